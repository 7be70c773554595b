using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// Quick construction of UI trees. Positions and sizes are in the parent's units (reference pixels
/// on an overlay canvas), y up; an anchor (0..1, bottom left origin) is both the anchor point and,
/// unless said otherwise, the rectangle's pivot stays centred. Each call returns the widget it made;
/// its entity is a child of the component's entity given as parent.
/// </summary>
public static class UIBuilder
{
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Clear = Vector4.Zero;

    /// <summary>A root canvas on a new entity of the current scene.</summary>
    public static Canvas Canvas(Engine engine, string name, int sortingOrder = 0, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var e = engine.CreateEntity(name);
        RectTransform.Ensure(e);
        return e.AddComponent<Canvas>(c => { c.sortingOrder = sortingOrder; c.renderMode = mode; });
    }

    /// <summary>A world-space canvas <paramref name="size"/> world units large at a world position.</summary>
    public static Canvas WorldCanvas(Engine engine, string name, Vector2 position, Vector2 size, int sortingOrder = 0)
    {
        var c = Canvas(engine, name, sortingOrder, RenderMode.WorldSpace);
        c.Transform.Position = position;
        c.GetComponent<RectTransform>()!.sizeDelta = size;
        return c;
    }

    /// <summary>An empty rectangle (no graphic) spanning the anchors, inset by nothing.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rt = Child(parent, name);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    /// <summary>A coloured panel spanning the anchors (it catches the pointer, so what is under it does not).</summary>
    public static Image Panel(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector4? color = null, Sprite? sprite = null)
    {
        var rt = Rect(parent, name, anchorMin, anchorMax);
        return rt.Entity.AddComponent<Image>(i => { i.color = color ?? new Vector4(0.08f, 0.06f, 0.07f, 0.92f); i.sprite = sprite; });
    }

    /// <summary>A fixed-size image hung on an anchor.</summary>
    public static Image Image(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite = null, Vector4? color = null)
    {
        var rt = Child(parent, name).SetRect(anchor, position, size);
        return rt.Entity.AddComponent<Image>(i => { i.sprite = sprite; i.color = color ?? White; });
    }

    /// <summary>A label filling its parent (move or resize it with its RectTransform).</summary>
    public static Text Text(Component parent, string name, string text, float fontSize = 28f, UITextAlign align = UITextAlign.MiddleCenter, Vector4? color = null)
    {
        var rt = Child(parent, name).Stretch();
        return rt.Entity.AddComponent<Text>(t => { t.text = text; t.fontSize = fontSize; t.alignment = align; t.color = color ?? White; });
    }

    /// <summary>A fixed-size label hung on an anchor.</summary>
    public static Text Text(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 28f, UITextAlign align = UITextAlign.MiddleCenter, Vector4? color = null)
    {
        var label = Text(parent, name, text, fontSize, align, color);
        label.rectTransform.SetRect(anchor, position, size);
        return label;
    }

    /// <summary>A button with a background image and, unless <paramref name="label"/> is null, a centred label child named "Label".</summary>
    public static Button Button(Component parent, string name, string? label, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, Sprite? sprite = null, Vector4? color = null)
    {
        var image = Image(parent, name, anchor, position, size, sprite, color ?? new Vector4(0.45f, 0.12f, 0.1f, 1f));
        var b = image.Entity.AddComponent<Button>(x => x.targetGraphic = image);
        if (label is not null) Text(image, "Label", label, MathF.Min(32f, size.Y * 0.45f));
        if (onClick is not null) b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// A horizontal slider: a dark back, a "Fill Area" holding the "Fill" image, and an optional round
    /// "Handle" (made when <paramref name="withHandle"/>) the pointer can drag.
    /// </summary>
    public static Slider Slider(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        float min = 0f, float max = 1f, float value = 0f, Vector4? fillColor = null, bool withHandle = false)
    {
        var back = Image(parent, name, anchor, position, size, null, new Vector4(0.05f, 0.04f, 0.05f, 0.9f));
        var area = Rect(back, "Fill Area", Vector2.Zero, Vector2.One);
        var fill = Rect(area, "Fill", Vector2.Zero, new Vector2(0f, 1f));
        fill.Entity.AddComponent<Image>(i => { i.color = fillColor ?? new Vector4(0.85f, 0.2f, 0.18f, 1f); i.raycastTarget = false; });
        RectTransform? handle = null;
        if (withHandle)
        {
            var handleArea = Rect(back, "Handle Slide Area", Vector2.Zero, Vector2.One);
            var knob = Image(handleArea, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y * 1.4f, size.Y * 1.4f), null, new Vector4(0.95f, 0.8f, 0.4f, 1f));
            handle = knob.rectTransform;
        }
        var s = back.Entity.AddComponent<Slider>(x => { x.fillRect = fill; x.handleRect = handle; });
        s.minValue = min;
        s.maxValue = max;
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>
    /// A vertical scroll list: the returned ScrollRect's entity is the clipping viewport, and its
    /// <see cref="ScrollRect.content"/> ("Content", a <see cref="VerticalLayoutGroup"/>) takes the rows.
    /// </summary>
    public static ScrollRect ScrollList(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, float spacing = 8f)
    {
        var view = Panel(parent, name, anchorMin, anchorMax, new Vector4(0f, 0f, 0f, 0.25f));
        var content = Child(view, "Content");
        content.SetRect(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        content.Entity.AddComponent<VerticalLayoutGroup>(g => g.spacing = spacing);
        return view.Entity.AddComponent<ScrollRect>(s => s.content = content);
    }

    private static RectTransform Child(Component parent, string name)
    {
        var e = parent.Entity.CreateChild(name);
        return e.AddComponent<RectTransform>();
    }
}
