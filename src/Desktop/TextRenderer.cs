using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using YokaiBlade.Platform;
using NVector4 = System.Numerics.Vector4;

namespace YokaiBlade.Desktop;

/// <summary>
/// Text with a dark outline, laid out line by line in a rectangle. Glyphs are rasterised at the
/// window's real pixel size so full screen stays sharp.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    public const int OutlinePixels = 2;

    private readonly FontSystem fonts;
    private readonly NfcCache nfc = new();
    private readonly StringBuilder line = new();
    private Color[] colors = new Color[256];

    public TextRenderer(byte[] fontData)
    {
        fonts = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
        fonts.AddFont(fontData);
    }

    /// <summary>Back-buffer pixels per canvas pixel, set each frame from the letterbox.</summary>
    public float PixelScale { get; set; } = 1f;

    public Vector2 Measure(string text, float fontSize)
    {
        var font = Font(fontSize);
        line.Clear().Append(nfc.Get(text));
        return font.MeasureString(line, new Vector2(1f / PixelScale), 0f, 0f, FontSystemEffect.Stroked, Amount);
    }

    /// <summary>Draws <paramref name="text"/> aligned in the rectangle, rotated about its centre (degrees, counter-clockwise).</summary>
    public void Draw(QuadBatch batch, string text, IReadOnlyList<UITextRun>? runs, NVector4 baseColor, float fontSize,
        UITextAlign align, float x, float y, float w, float h, float rotationDegrees = 0f)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return;
        string source = text;
        text = nfc.Get(text);
        var font = Font(fontSize);
        var scale = new Vector2(1f / PixelScale);
        float lineHeight = font.LineHeight / PixelScale;
        int lines = 1;
        for (int i = 0; i < text.Length; i++) if (text[i] == '\n') lines++;
        float total = lines * lineHeight;
        int col = (int)align % 3, row = (int)align / 3;
        float top = row switch { 0 => y, 1 => y + (h - total) / 2f, _ => y + h - total };
        var centre = new Vector2(x + w / 2f, y + h / 2f);
        float rotation = -rotationDegrees * MathF.PI / 180f;

        int start = 0, lineIndex = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            line.Clear().Append(text, start, end - start);
            if (line.Length > 0)
            {
                FillColors(source, text, runs, baseColor, start, line.Length);
                float width = font.MeasureString(line, scale, 0f, 0f, FontSystemEffect.Stroked, Amount).X;
                float left = col switch { 0 => x, 1 => x + (w - width) / 2f, _ => x + w - width };
                var pos = new Vector2(left, top + lineIndex * lineHeight);
                // The library rotates about its position, less the origin in unscaled font pixels.
                var origin = (centre - pos) * PixelScale;
                font.DrawText(batch, line, centre, colors, rotation, origin, scale, 0f, 0f, 0f, TextStyle.None, FontSystemEffect.Stroked, Amount);
            }
            lineIndex++;
            start = end + 1;
        }
    }

    private int Amount => Math.Max(1, (int)MathF.Round(OutlinePixels * PixelScale));

    private DynamicSpriteFont Font(float canvasSize) => fonts.GetFont(MathF.Max(1f, MathF.Round(canvasSize * PixelScale)));

    /// <summary>The colour of each character of one line, from the runs (which index the text as the game wrote it).</summary>
    private void FillColors(string source, string composed, IReadOnlyList<UITextRun>? runs, NVector4 baseColor, int start, int length)
    {
        if (colors.Length < length) colors = new Color[Math.Max(length, colors.Length * 2)];
        var plain = WorldRenderer.ToColor(baseColor);
        for (int i = 0; i < length; i++) colors[i] = plain;
        if (runs is null || runs.Count == 0) return;
        bool sameIndices = ReferenceEquals(source, composed);
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            int from = sameIndices ? run.Start : ComposedIndex(source, run.Start);
            int to = sameIndices ? run.Start + run.Length : ComposedIndex(source, run.Start + run.Length);
            var c = WorldRenderer.ToColor(run.Color);
            for (int i = Math.Max(from, start); i < Math.Min(to, start + length); i++) colors[i - start] = c;
        }
    }

    /// <summary>Where a character of decomposed text lands once composed: combining marks fold into their letter.</summary>
    private static int ComposedIndex(string source, int index)
    {
        int n = 0;
        for (int i = 0; i < index && i < source.Length; i++)
        {
            var cat = char.GetUnicodeCategory(source[i]);
            if (i == 0 || cat != System.Globalization.UnicodeCategory.NonSpacingMark) n++;
        }
        return n;
    }

    public void Dispose() => fonts.Dispose();
}
