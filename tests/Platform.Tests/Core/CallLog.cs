/*
 * Writes down the engine callbacks it receives, so tests can compare their order and frame.
 */
namespace YokaiBlade.Platform.Tests.Core;

/// <summary>Records every callback as "who:Callback@frame".</summary>
internal sealed class CallLog : Component
{
    /// <summary>
    /// Tests put one shared list here in AddComponent's setup action, which runs before Awake; set
    /// later, the first calls would land in the component's own list.
    /// </summary>
    public List<string> calls = new();
    public string who = "";

    private void Note(string what) => calls.Add($"{who}:{what}@{Engine.Time.FrameCount}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
