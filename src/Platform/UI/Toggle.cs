/*
 * Holds an on/off state that clicks and code both change through Set, which stores it, updates the
 * graphic and then, unless told not to, raises onValueChanged.
 */
namespace YokaiBlade.Platform;

/// <summary>An on/off switch flipped by a click; its <see cref="graphic"/> (a check mark) shows while on.</summary>
public sealed class Toggle : Component, IPointerClickHandler, IUIVisual
{
    private bool on;

    public bool interactable = true;
    public Graphic? graphic;
    public UIEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public bool IsInteractable() => interactable && CanvasGroup.Allows(Entity);

    protected internal override void Awake()
    {
        RectTransform.Ensure(Entity);
        onValueChanged.log = Log;
        onValueChanged.owner = Name;
    }

    private void Set(bool value, bool notify)
    {
        // Writing the current value raises nothing, so a listener that sets the same value again
        // does not loop.
        if (on == value) return;
        on = value;
        RefreshVisual();
        if (notify) onValueChanged.Invoke(value);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        // The interactable check guards clicks only; code can still set isOn on a disabled toggle.
        if (IsInteractable()) isOn = !on;
    }

    public void RefreshVisual()
    {
        if (graphic is not null && !graphic.IsDestroyed) graphic.Enabled = on;
    }
}
