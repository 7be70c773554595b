using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by a fill rectangle
/// (its anchors, or its image's fill amount when that image uses a fill method) and a handle.
/// Pressing or dragging on it sets the value while it is <see cref="interactable"/>.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, IUIVisual
{
    private float min;
    private float max = 1f;
    private float current;
    private bool whole;

    public bool interactable = true;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public RectTransform? fillRect;
    public RectTransform? handleRect;

    /// <summary>Raised with the new value whenever it changes, by code or by the pointer.</summary>
    public UIEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => min;
        set { if (min == value) return; min = value; Set(current, true); }
    }

    public float maxValue
    {
        get => max;
        set { if (max == value) return; max = value; Set(current, true); }
    }

    /// <summary>Rounds every value to an integer (halves to even).</summary>
    public bool wholeNumbers
    {
        get => whole;
        set { if (whole == value) return; whole = value; Set(current, true); }
    }

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as a 0..1 share of the range; 0 when the range is empty.</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : Mathf.Clamp01((current - min) / (max - min));
        set => Set(min + (max - min) * Mathf.Clamp01(value), true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public bool IsInteractable() => interactable && CanvasGroup.Allows(Entity);

    protected internal override void Awake()
    {
        RectTransform.Ensure(Entity);
        onValueChanged.log = Log;
        onValueChanged.owner = Name;
        RefreshVisual();
    }

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        if (float.IsNaN(v)) v = lo;
        v = Mathf.Clamp(v, lo, hi);
        if (whole) v = MathF.Round(v);
        if (v == current) { RefreshVisual(); return; }
        current = v;
        RefreshVisual();
        if (notify) onValueChanged.Invoke(v);
    }

    public void RefreshVisual()
    {
        float n = normalizedValue;
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reverse = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fillRect is not null && !fillRect.IsDestroyed)
        {
            var image = fillRect.Entity.GetComponent<Image>();
            if (image is not null && image.fillMethod != UIFillMethod.None) image.fillAmount = n;
            else
            {
                var aMin = fillRect.anchorMin;
                var aMax = fillRect.anchorMax;
                float lo = reverse ? 1f - n : 0f, hi = reverse ? 1f : n;
                if (horizontal) { aMin.X = lo; aMax.X = hi; } else { aMin.Y = lo; aMax.Y = hi; }
                fillRect.anchorMin = aMin;
                fillRect.anchorMax = aMax;
            }
        }
        if (handleRect is not null && !handleRect.IsDestroyed)
        {
            float at = reverse ? 1f - n : n;
            var aMin = handleRect.anchorMin;
            var aMax = handleRect.anchorMax;
            if (horizontal) { aMin.X = aMax.X = at; } else { aMin.Y = aMax.Y = at; }
            handleRect.anchorMin = aMin;
            handleRect.anchorMax = aMax;
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.position);
    void IDragHandler.OnDrag(PointerEventData eventData) => SetFromPointer(eventData.position);

    /// <summary>Moves the value to where a canvas point (y up) lies along the slider's track.</summary>
    public void SetFromPointer(Vector2 canvasPoint)
    {
        if (!IsInteractable()) return;
        // The track is the area the fill moves in: the fill's parent, or the slider itself.
        var track = fillRect?.ParentRect ?? GetComponent<RectTransform>()!;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, canvasPoint, out var local)) return;
        var r = track.localRect;
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal ? (r.width > 0 ? (local.X - r.xMin) / r.width : 0f) : (r.height > 0 ? (local.Y - r.yMin) / r.height : 0f);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        normalizedValue = t;
    }
}
