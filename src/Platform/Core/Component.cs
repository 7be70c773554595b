using System.Collections;
using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// A behaviour on an entity. Override only the callbacks you need: the engine notices
/// which ones a type overrides and calls just those.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    internal Callbacks callbacks;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool startQueued;
    internal bool inFrameLists;
    /// <summary>Positions in the engine's update, late-update and fixed-update lists (-1 when not in one), so disabling does not search them.</summary>
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;
    internal Dictionary<string, Action>? invokeTargets;

    public Entity Entity { get; internal set; } = null!;

    /// <summary>A removed copy of a reused template comes back as a component never woken.</summary>
    internal void ResetForReuse(bool enabled)
    {
        destroyed = false;
        awoken = started = enabledCalled = startQueued = inFrameLists = false;
        updateSlot = lateSlot = fixedSlot = -1;
        this.enabled = enabled;
        TakeNewCreationOrder();
    }

    /// <summary>
    /// A part whose place among its kind follows its creation (colliders, bodies) takes a new one when
    /// its copy comes back, as a newly built copy would: contacts then come in the same order.
    /// </summary>
    internal virtual void TakeNewCreationOrder() { }
    public Transform Transform => Entity.Transform;
    public Engine Engine => Entity.Engine;
    public GameTime Time => Entity.Engine.Time;
    public Log Log => Entity.Engine.Log;
    public string Name => Entity.Name;
    public string Tag => Entity.Tag;

    /// <summary>Switching a component off stops its callbacks, not its routines or delayed calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Entity?.Engine.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !destroyed && Entity.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => Entity.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Entity.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Entity.GetComponentInParent<T>();
    public bool CompareTag(string tag) => Entity.Tag == tag;

    // Routines ---------------------------------------------------------------

    /// <summary>Starts a routine; its first step runs now, inside the caller's frame.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine nobody needs a handle of (to stop it or wait for it); its runner is reused
    /// afterwards, so routines started often in a fight allocate only their own iterator.
    /// </summary>
    public void RunCoroutine(IEnumerator routine) => Engine.Routines.Run(this, routine);

    /// <summary>
    /// Runs <paramref name="then"/> on <paramref name="arg"/> after <paramref name="seconds"/> of game time, as
    /// a routine of this component (so not at all if it is hidden or removed first), allocating nothing.
    /// Pass a static lambda or a static method, so no delegate is made per call.
    /// </summary>
    public void RunAfter<T>(float seconds, Action<T> then, T arg) where T : class
        => Engine.Routines.Run(this, DelayedCall<T>.Take(seconds, then, arg));

    public void StopCoroutine(Coroutine? handle) => Engine.Routines.Stop(handle);

    public void StopAllCoroutines() => Engine.Routines.StopAllOwnedBy(this);

    // Delayed calls by name --------------------------------------------------

    /// <summary>Calls this component's own parameterless method <paramref name="methodName"/> after a delay of game time.</summary>
    public void Invoke(string methodName, float delay) => Engine.Invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float rate) => Engine.Invokes.Schedule(this, methodName, delay, rate);

    public void CancelInvoke(string methodName) => Engine.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => Engine.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => Engine.Invokes.IsPending(this, methodName);

    // Spawning and removal ---------------------------------------------------

    public Entity Instantiate(Template template, Vector2 position, Vector3 eulerAngles = default, Transform? parent = null)
        => Engine.Instantiate(template, position, eulerAngles, parent);

    public void Destroy(EngineObject? target, float delay = 0f) => Engine.Destroy(target, delay);

    public T? FindObjectOfType<T>() where T : class => Engine.FindObjectOfType<T>();
}
