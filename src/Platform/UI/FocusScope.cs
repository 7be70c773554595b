namespace YokaiBlade.Platform;

/// <summary>
/// A panel that keys and the gamepad can drive: while it is the newest one open, the arrows or the
/// d-pad move the focus among its buttons, Enter / Space / A press the focused one, Escape / B press
/// <see cref="cancel"/> (or run <see cref="onCancel"/>) and the shoulder buttons press the page buttons.
/// Nothing else hears those presses while a panel is open.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>Pressed by Escape / B; when null, <see cref="onCancel"/> runs instead.</summary>
    public Button? cancel;
    public UIEvent onCancel { get; } = new();
    /// <summary>Focused when the panel opens; the first button in reading order when null.</summary>
    public Button? first;
    public Button? pagePrevious, pageNext;

    internal long openedAt;

    protected internal override void Awake()
    {
        onCancel.log = Log;
        onCancel.owner = Name;
    }

    protected internal override void OnEnable() => Engine.UI.OpenScope(this);

    protected internal override void OnDisable() => Engine.UI.CloseScope(this);

    /// <summary>Makes <paramref name="panel"/> a focus panel closed by <paramref name="cancel"/>.</summary>
    public static FocusScope Add(Entity panel, Button? cancel, Button? first = null) =>
        panel.GetComponent<FocusScope>() ?? panel.AddComponent<FocusScope>(s => { s.cancel = cancel; s.first = first; });
}
