/*
 * Both lists gain one entry per Awake, Start and Update, so the same index in seen and counts
 * describes one callback, in the order they ran.
 */
namespace YokaiBlade.Platform.Tests.Core;

/// <summary>Looks the single instance up in each of its callbacks.</summary>
internal sealed class ManagerWatcher : Component
{
    public readonly List<SingleManager?> seen = new();
    public readonly List<int> counts = new();

    private void Look()
    {
        seen.Add(FindObjectOfType<SingleManager>());
        counts.Add(Engine.FindObjectsOfType<SingleManager>().Count);
    }

    protected internal override void Awake() => Look();
    protected internal override void Start() => Look();
    protected internal override void Update() => Look();
}
