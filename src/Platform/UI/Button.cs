using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// A pressable widget. <see cref="onPointerDown"/> and <see cref="onPointerUp"/> bracket a hold;
/// <see cref="onClick"/> follows a release over the same button. A held button that is switched off
/// or hidden ends its hold (its <see cref="onPointerUp"/> runs), so no hold action is left stuck.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IUIVisual
{
    private Vector2 restScale = Vector2.One;

    public bool interactable = true;
    public ButtonTransition transition = ButtonTransition.Scale;
    public float pressedScale = 0.92f;
    /// <summary>Tinted by <see cref="ButtonTransition.ColorTint"/>; the entity's own graphic when left null.</summary>
    public Graphic? targetGraphic;
    public Vector4 pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Vector4 disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public UIEvent onClick { get; } = new();

    /// <summary>Runs when a switched-off button is pressed anyway, so it can say why (a locked level); such a button also takes the focus.</summary>
    public UIEvent onRefused { get; } = new();

    /// <summary>Switched off but able to say why when pressed.</summary>
    public bool Explains => !interactable && onRefused.ListenerCount > 0 && CanvasGroup.Allows(Entity);

    /// <summary>Plays no click sound (combat buttons have sounds of their own).</summary>
    public bool silent;
    public UIEvent onPointerDown { get; } = new();
    public UIEvent onPointerUp { get; } = new();

    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself and not switched off by a canvas group above it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.Allows(Entity);

    protected internal override void Awake()
    {
        RectTransform.Ensure(Entity);
        targetGraphic ??= GetComponent<Graphic>();
        foreach (var ev in new[] { onClick, onRefused, onPointerDown, onPointerUp }) { ev.log = Log; ev.owner = Name; }
    }

    protected internal override void OnDisable()
    {
        if (IsPressed) Release();
        if (targetGraphic is not null) targetGraphic.tint = Vector4.One;
    }

    /// <summary>Starts a hold, as a finger going down on the button; ignored when not interactable or already held.</summary>
    public bool Press()
    {
        if (IsPressed || !IsInteractable()) return false;
        IsPressed = true;
        if (transition == ButtonTransition.Scale)
        {
            restScale = Transform.LocalScale;
            Transform.LocalScale = restScale * pressedScale;
        }
        RefreshVisual();
        onPointerDown.Invoke();
        return true;
    }

    /// <summary>Ends a hold; false when it was not held.</summary>
    public bool Release()
    {
        if (!IsPressed) return false;
        IsPressed = false;
        if (transition == ButtonTransition.Scale) Transform.LocalScale = restScale;
        RefreshVisual();
        onPointerUp.Invoke();
        return true;
    }

    /// <summary>Runs the click listeners if the button is interactable.</summary>
    public bool Click()
    {
        if (!IsInteractable())
        {
            if (Explains) onRefused.Invoke();
            return false;
        }
        if (!silent) Engine.Audio.PlayOneShot(Engine.UI.clickSound, 0.7f, 0.04f);
        onClick.Invoke();
        return true;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Press();
    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => Release();
    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();

    public void RefreshVisual()
    {
        if (transition != ButtonTransition.ColorTint || targetGraphic is null) return;
        targetGraphic.tint = !IsInteractable() ? disabledColor : IsPressed ? pressedColor : Vector4.One;
    }
}
