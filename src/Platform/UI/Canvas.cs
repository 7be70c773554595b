namespace YokaiBlade.Platform;

/// <summary>
/// Root of a UI tree. Every entity below it that has a <see cref="RectTransform"/> is laid out,
/// drawn and hit-tested as part of it. A canvas nested under another one is just part of the outer tree.
/// </summary>
public sealed class Canvas : Component
{
    internal long registration;
    internal bool warnedNoCamera;

    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    /// <summary>Higher canvases draw later and get the pointer first.</summary>
    public int sortingOrder;

    protected internal override void Awake() => RectTransform.Ensure(Entity);
    protected internal override void OnEnable() => Engine.UI.Register(this);
    protected internal override void OnDisable() => Engine.UI.Unregister(this);

    /// <summary>True when no ancestor carries a canvas of its own.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.Entity.OwnCanvas is { Enabled: true }) return false;
            return true;
        }
    }
}
