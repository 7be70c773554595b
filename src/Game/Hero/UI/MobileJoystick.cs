/*
 * Turns a drag on the stick into left, right or stop calls on PlayerMovement. OnDrag measures the
 * pointer from the fixed area, limits it to the stick's radius, moves the knob and asks
 * CalculateMovementInput for a direction. Only the sign of that direction's X reaches the hero, so
 * the push has no strength.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>The on-screen stick: dragging steers the hero left or right; letting go stops it.</summary>
public sealed class MobileJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? joystickTransform;
    public float dragThreshold = 0.5f;
    public int dragMovementDistance = 30;
    public int dragOffsetDistance = 100;
    public event Action<Vector2>? OnMove;
    public PlayerMovement? playerMovement;

    private RectTransform? area;

    protected override void Awake()
    {
        area = GetComponent<RectTransform>();
        joystickTransform ??= area;
    }

    protected override void Start()
    {
        if (playerMovement is not null) return;
        var rig = PlayerSingleton.Find(this);
        playerMovement = rig?.playerMovement;
    }

    public void OnPointerDown(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        // Measured from the stick's fixed base, so the moving knob does not shift its own origin.
        var frame = area ?? joystickTransform;
        if (frame is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(frame, eventData.position, out var offset)) return;
        // Limited to the radius, then scaled to a length of 0 to 1: at the default 100, a drag of
        // (150, 0) becomes (1, 0) and puts the knob 30 out.
        if (offset.Length() > dragOffsetDistance) offset = Vector2.Normalize(offset) * dragOffsetDistance;
        offset /= dragOffsetDistance;
        if (joystickTransform is not null && joystickTransform != area) joystickTransform.anchoredPosition = offset * dragMovementDistance;
        var input = CalculateMovementInput(offset);
        if (playerMovement is null) return;
        if (input.X > 0) playerMovement.OnRightButton();
        else if (input.X < 0) playerMovement.OnLeftButton();
        else playerMovement.OffMoveButton();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (joystickTransform is not null && joystickTransform != area) joystickTransform.anchoredPosition = Vector2.Zero;
        OnMove?.Invoke(Vector2.Zero);
        // Letting go of the stick stops the hero, as players expect.
        playerMovement?.OffMoveButton();
    }

    internal Vector2 CalculateMovementInput(Vector2 offset)
    {
        // Each axis has its own dead zone: at 0.5, (0.6, 0.3) gives (1, 0), while (0.4, 0.9) gives
        // (0, 1), which stops the hero.
        float x = MathF.Abs(offset.X) > dragThreshold ? offset.X : 0f;
        float y = MathF.Abs(offset.Y) > dragThreshold ? offset.Y : 0f;
        var v = new Vector2(x, y);
        // Normalizing a zero vector would give NaN, so a centred stick returns zero itself.
        return v.Length() > 0.00001f ? Vector2.Normalize(v) : Vector2.Zero;
    }
}
