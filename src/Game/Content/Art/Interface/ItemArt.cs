using SkiaSharp;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>
/// Shop and slot pictures: corked bottles that grow with the potion's size (red for health, blue for
/// mana, so the pool reads at a glance) and a red lucky envelope with a gold seal.
/// </summary>
internal static class ItemArt
{
    private const int S = 128;
    private static readonly SKColor Outline = InterfaceArt.Outline;
    private static readonly SKColor Gold = InterfaceArt.Gold;
    private static readonly SKColor HealthLight = new(0xFF, 0x8A, 0x80);
    private static readonly SKColor HealthDark = new(0xB0, 0x12, 0x22);
    private static readonly SKColor ManaLight = new(0x8C, 0xD0, 0xFF);
    private static readonly SKColor ManaDark = new(0x1C, 0x3C, 0xB8);

    public static void Register(SpriteBank bank)
    {
        bank.Define("item/hp_small", S, S, c => Bottle(c, 0, HealthLight, HealthDark));
        bank.Define("item/hp_medium", S, S, c => Bottle(c, 1, HealthLight, HealthDark));
        bank.Define("item/hp_big", S, S, c => Bottle(c, 2, HealthLight, HealthDark));
        bank.Define("item/mp_small", S, S, c => Bottle(c, 0, ManaLight, ManaDark));
        bank.Define("item/mp_medium", S, S, c => Bottle(c, 1, ManaLight, ManaDark));
        bank.Define("item/mp_big", S, S, c => Bottle(c, 2, ManaLight, ManaDark));
        bank.Define("item/lucky", S, S, Envelope);
    }

    /// <summary>Size 0, 1, 2: a round flask, a taller flask, a big square jar with a gold band.</summary>
    private static void Bottle(SKCanvas c, int size, SKColor light, SKColor dark)
    {
        float r = 26f + size * 7f;
        float cx = 64f, cy = 118f - r - 4f;
        float neckW = 16f + size * 3f, neckH = 14f + size * 2f;
        float neckTop = cy - r - neckH + 6f;

        using var body = new SKPath();
        if (size == 2) body.AddRoundRect(SKRect.Create(cx - r, cy - r, r * 2, r * 2), 16, 16);
        else body.AddCircle(cx, cy, r);
        body.AddRect(SKRect.Create(cx - neckW / 2, neckTop, neckW, neckH + 4));

        using var o = Ink.Stroke(Outline, 7);
        c.DrawPath(body, o);
        using var glass = Ink.Fill(new SKColor(0xF4, 0xF0, 0xF8, 0xD8));
        c.DrawPath(body, glass);

        // the liquid fills the lower part of the bowl, lighter at the top
        c.Save();
        c.ClipPath(body);
        float level = cy - r * 0.35f;
        using var liquid = Ink.Vertical(level, cy + r, light, dark);
        c.DrawRect(SKRect.Create(cx - r - 2, level, r * 2 + 4, r * 2), liquid);
        using var surface = Ink.Stroke(Ink.Alpha(SKColors.White, 0.55f), 3);
        c.DrawLine(cx - r, level, cx + r, level, surface);
        c.Restore();

        // sky-side rim light
        using var shine = Ink.Stroke(Ink.Alpha(SKColors.White, 0.8f), 5);
        using var arc = new SKPath();
        arc.AddArc(SKRect.Create(cx - r + 8, cy - r + 8, (r - 8) * 2, (r - 8) * 2), 200, 60);
        c.DrawPath(arc, shine);

        if (size == 2)
        {
            using var band = Ink.Fill(Gold);
            c.DrawRect(SKRect.Create(cx - r, cy - 4, r * 2, 8), band);
        }

        // cork
        using var corkPath = new SKPath();
        corkPath.AddRoundRect(SKRect.Create(cx - neckW / 2 - 3, neckTop - 12, neckW + 6, 14), 4, 4);
        c.DrawPath(corkPath, o);
        using var cork = Ink.Vertical(neckTop - 12, neckTop + 2, new SKColor(0xD8, 0xA8, 0x6C), new SKColor(0x8C, 0x5C, 0x30));
        c.DrawPath(corkPath, cork);

        // a plus for health, a drop for mana, in gold on the glass
        using var mark = Ink.Fill(SKColors.White);
        using var markEdge = Ink.Stroke(Outline, 3);
        using var glyph = new SKPath();
        float m = 7f + size * 1.5f;
        if (light == HealthLight)
        {
            glyph.AddRect(SKRect.Create(cx - m / 3, cy + 2 - m, m * 2 / 3, m * 2));
            glyph.AddRect(SKRect.Create(cx - m, cy + 2 - m / 3, m * 2, m * 2 / 3));
        }
        else
        {
            glyph.MoveTo(cx, cy - m - 2);
            glyph.QuadTo(cx + m, cy + 2, cx, cy + m + 2);
            glyph.QuadTo(cx - m, cy + 2, cx, cy - m - 2);
            glyph.Close();
        }
        c.DrawPath(glyph, markEdge);
        c.DrawPath(glyph, mark);
    }

    private static void Envelope(SKCanvas c)
    {
        var rect = SKRect.Create(30, 14, 68, 100);
        using var o = Ink.Stroke(Outline, 7);
        c.DrawRoundRect(rect, 8, 8, o);
        using var paper = Ink.Vertical(14, 114, new SKColor(0xF0, 0x40, 0x3A), new SKColor(0xA8, 0x10, 0x1C));
        c.DrawRoundRect(rect, 8, 8, paper);

        // the flap folds down over the top third
        using var flap = Ink.Polygon(30, 22, 98, 22, 98, 40, 64, 62, 30, 40);
        using var flapFill = Ink.Fill(new SKColor(0xC8, 0x1C, 0x26));
        c.DrawPath(flap, flapFill);
        using var flapEdge = Ink.Stroke(Ink.Alpha(Outline, 0.7f), 3);
        c.DrawPath(flap, flapEdge);

        // gold seal with a square hole, like an old coin
        using var sealEdge = Ink.Stroke(Outline, 4);
        c.DrawCircle(64, 64, 14, sealEdge);
        using var seal = Ink.Radial(60, 60, 16, InterfaceArt.GoldLight, Gold);
        c.DrawCircle(64, 64, 14, seal);
        using var hole = Ink.Fill(new SKColor(0xA8, 0x10, 0x1C));
        c.DrawRect(SKRect.Create(59, 59, 10, 10), hole);
        c.DrawRect(SKRect.Create(59, 59, 10, 10), sealEdge);

        // gold trim near the bottom and a rim light on the sky side
        using var trim = Ink.Stroke(Gold, 3);
        c.DrawLine(38, 100, 90, 100, trim);
        using var rim = Ink.Stroke(Ink.Alpha(SKColors.White, 0.45f), 3);
        c.DrawLine(35, 46, 35, 108, rim);
    }
}
