using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// A label. Its markup is read once per change of <see cref="text"/>; coloured stretches keep their
/// tag's colour but follow the label's alpha, so fading a label fades all of it.
/// </summary>
public sealed class Text : Graphic
{
    private string source = "";
    private string plain = "";
    private bool hasColor;
    private readonly List<RichTextSpan> spans = new();
    private readonly List<UITextRun> runs = new();
    private Vector4 runsFor = new(float.NaN);

    public float fontSize = 24f;
    public UITextAlign alignment = UITextAlign.UpperLeft;
    /// <summary>Outline drawn around the glyphs; zero alpha for none.</summary>
    public Vector4 outlineColor;

    public Text() => raycastTarget = false;

    /// <summary>The text as written, markup included.</summary>
    public string text
    {
        get => source;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, source) || value == source) return;
            source = value;
            plain = RichText.Parse(value, spans, out hasColor);
            runsFor = new Vector4(float.NaN);
        }
    }

    /// <summary>What the player reads: the text without its markup.</summary>
    public string plainText => plain;

    /// <summary>Coloured runs for a given label colour, or null when the text has no colour tags.</summary>
    internal IReadOnlyList<UITextRun>? RunsFor(Vector4 labelColor)
    {
        if (!hasColor) return null;
        if (labelColor == runsFor) return runs;
        runs.Clear();
        for (int i = 0; i < spans.Count; i++)
        {
            var s = spans[i];
            var c = s.Tagged ? new Vector4(s.Color.X, s.Color.Y, s.Color.Z, s.Color.W * labelColor.W) : labelColor;
            runs.Add(new UITextRun(s.Start, s.Length, c));
        }
        runsFor = labelColor;
        return runs;
    }

    internal override void Emit(List<UIDrawItem> items, RectTransform rt, float groupAlpha, bool clip, in Rect clipRect)
    {
        if (plain.Length == 0) return;
        var item = UISystem.Place(rt.localRect, rt.toScreen, clip, clipRect);
        var c = EffectiveColor(groupAlpha);
        item.Kind = UIDrawKind.Text;
        item.Text = plain;
        item.Color = c;
        item.Runs = RunsFor(c);
        item.FontSize = fontSize * UISystem.VerticalScale(rt.toScreen);
        item.Align = alignment;
        item.OutlineColor = new Vector4(outlineColor.X, outlineColor.Y, outlineColor.Z, outlineColor.W * c.W);
        items.Add(item);
    }
}
