/*
 * Paints two browse arrows and a kimono as 128-pixel sprites and defines them in the bank under
 * fixed names. Both arrows come from one function with a direction flag, while the kimono is built
 * in layers from robe to collar to sash. Coordinates are absolute, so S cannot change by itself.
 */
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>The tailor's icons: the browse arrows and a folded kimono for the shop button.</summary>
internal static class OutfitArt
{
    private const int S = 128;
    private static readonly SKColor Cream = new(0xFF, 0xF4, 0xE0);
    private static readonly SKColor Indigo = new(0x3A, 0x46, 0x8A);
    private static readonly SKColor Sash = new(0xD4, 0x2A, 0x36);

    public static void Register(SpriteBank bank)
    {
        bank.Define("icon/arrow_left", S, S, c => Arrow(c, true));
        bank.Define("icon/arrow_right", S, S, c => Arrow(c, false));
        bank.Define("icon/outfit", S, S, Kimono);
    }

    /// <summary>
    /// Every x value is chosen in mirrored pairs about 64: tip 30 or 98, back 84 or 44, inner 62 or
    /// 66. A change to one side needs 128 minus that value on the other, or the two buttons stop
    /// matching.
    /// </summary>
    private static void Arrow(SKCanvas c, bool left)
    {
        using var p = new SKPath();
        // A thick chevron: reads at thumb size and in silhouette.
        float tip = left ? 30f : 98f, back = left ? 84f : 44f, inner = left ? 62f : 66f;
        p.MoveTo(tip, 64);
        p.LineTo(back, 22);
        p.LineTo(back + (left ? 14f : -14f), 38);
        p.LineTo(inner, 64);
        p.LineTo(back + (left ? 14f : -14f), 90);
        p.LineTo(back, 106);
        p.Close();
        IconArt.Glyph(c, p, Cream);
    }

    private static void Kimono(SKCanvas c)
    {
        using var body = new SKPath();
        // Sleeves spread wide, the robe narrowing to the hem.
        body.MoveTo(46, 22);
        body.LineTo(82, 22);
        body.LineTo(118, 42);
        body.LineTo(108, 66);
        body.LineTo(92, 60);
        body.LineTo(94, 108);
        body.LineTo(34, 108);
        body.LineTo(36, 60);
        body.LineTo(20, 66);
        body.LineTo(10, 42);
        body.Close();
        // The gradient runs from 22 to 108, the robe's shoulder and hem.
        using var shade = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 22), new SKPoint(0, 108), new[] { new SKColor(0x56, 0x64, 0xB0), Indigo }, SKShaderTileMode.Clamp) };
        IconArt.Glyph(c, body, shade);
        using var collar = new SKPath();
        collar.MoveTo(50, 22);
        collar.LineTo(64, 56);
        collar.LineTo(78, 22);
        IconArt.Line(c, collar, Cream, 7);
        using var sash = new SKPaint { IsAntialias = true, Color = Sash };
        // The sash is as wide as the robe under the sleeves, x 36 to 92, and starts at y 62, just
        // below the collar's point at 56.
        c.DrawRect(SKRect.Create(36, 62, 56, 12), sash);
    }
}
