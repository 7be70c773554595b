using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// A list that scrolls its <see cref="content"/> inside a <see cref="viewport"/> (its own rectangle
/// when left null) by dragging or the mouse wheel. The viewport clips what it shows. The content
/// must be a direct child of the viewport; it is kept from leaving gaps: a content shorter than the
/// viewport sits at its top.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool vertical = true;
    public bool horizontal;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 40f;

    protected internal override void Awake()
    {
        RectTransform.Ensure(Entity);
        var view = viewport ?? GetComponent<RectTransform>()!;
        if (view.Entity.GetComponent<RectMask2D>() is null) view.Entity.AddComponent<RectMask2D>();
    }

    private RectTransform View => viewport is not null && !viewport.IsDestroyed ? viewport : GetComponent<RectTransform>()!;

    void IDragHandler.OnDrag(PointerEventData eventData) => ScrollBy(CanvasToViewDelta(eventData.delta));

    void IScrollHandler.OnScroll(PointerEventData eventData) => ScrollBy(new Vector2(0f, -eventData.scrollDelta * scrollSensitivity));

    /// <summary>Moves the content by a delta in the viewport's units, then keeps it in bounds.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (content is null || content.IsDestroyed) return;
        if (!vertical) delta.Y = 0f;
        if (!horizontal) delta.X = 0f;
        content.anchoredPosition += delta;
        ClampContent(View.rect);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (!TryBounds(View.rect, out var view, out var box)) return 1f;
            float travel = box.height - view.height;
            return travel <= 0f ? 1f : Mathf.Clamp01(1f - (box.yMax - view.yMax) / travel);
        }
        set
        {
            if (content is null || content.IsDestroyed || !TryBounds(View.rect, out var view, out var box)) return;
            float travel = box.height - view.height;
            if (travel <= 0f) return;
            // At 1 the content's top meets the viewport's top; at 0 its bottom meets the bottom.
            float wantedTop = view.yMax + (1f - Mathf.Clamp01(value)) * travel;
            content.anchoredPosition += new Vector2(0f, wantedTop - box.yMax);
        }
    }

    /// <summary>Called by the layout pass before the content is laid out.</summary>
    internal void ClampContent(in Rect viewRect)
    {
        if (content is null || content.IsDestroyed || !TryBounds(viewRect, out var view, out var box)) return;
        var shift = Vector2.Zero;
        if (box.height <= view.height) shift.Y = view.yMax - box.yMax;
        else if (box.yMax < view.yMax) shift.Y = view.yMax - box.yMax;
        else if (box.yMin > view.yMin) shift.Y = view.yMin - box.yMin;
        if (box.width <= view.width) shift.X = view.xMin - box.xMin;
        else if (box.xMin > view.xMin) shift.X = view.xMin - box.xMin;
        else if (box.xMax < view.xMax) shift.X = view.xMax - box.xMax;
        if (!vertical) shift.Y = 0f;
        if (!horizontal) shift.X = 0f;
        if (shift != Vector2.Zero) content.anchoredPosition += shift;
    }

    /// <summary>The viewport's rectangle and the content's box in viewport coordinates.</summary>
    private bool TryBounds(in Rect viewRect, out Rect view, out Rect box)
    {
        view = viewRect;
        box = default;
        if (content is null || content.IsDestroyed || content.ParentRect != View) return false;
        var group = content.Entity.GetComponent<VerticalLayoutGroup>();
        if (group is { Enabled: true }) group.Arrange(content);
        content.ComputeIn(viewRect, out var pivotPos, out var local);
        box = new Rect(local.x + pivotPos.X, local.y + pivotPos.Y, local.width, local.height);
        return true;
    }

    private Vector2 CanvasToViewDelta(Vector2 canvasDelta)
    {
        var m = View.toScreen;
        m.M31 = 0f;
        m.M32 = 0f;
        return Matrix3x2.Invert(m, out var inv) ? Vector2.Transform(canvasDelta, inv) : canvasDelta;
    }
}
