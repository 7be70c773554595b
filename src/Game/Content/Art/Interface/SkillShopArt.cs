/*
 * Paints three upgrade icons on 128-pixel squares and defines them in the bank by name. Each
 * function draws its own symbol first and calls Arrow last, so the shared mark lies on top. Heart
 * and Drop also use Shine for a highlight. The symbols leave room for the arrow in the upper
 * right, so a change to its shape affects all three.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>
/// The sword master's stat upgrades: a heart, a spirit drop and a blade, each with the same gold
/// rising arrow in the corner so the three read as one family beside the round skill icons.
/// </summary>
internal static class SkillShopArt
{
    private const int S = 128;
    private static readonly SKColor Gold = InterfaceArt.Gold;

    public static void Register(SpriteBank bank)
    {
        bank.Define("icon/upgrade_hp", S, S, Heart);
        bank.Define("icon/upgrade_mp", S, S, Drop);
        bank.Define("icon/upgrade_damage", S, S, Blade);
    }

    private static void Heart(SKCanvas c)
    {
        using var p = new SKPath();
        // The outline runs from the notch down the left side to the point and back up the right,
        // mirrored about x = 56. That axis is left of the tile's centre to make room for the
        // arrow.
        p.MoveTo(56, 44);
        p.CubicTo(40, 14, 6, 30, 14, 60);
        p.CubicTo(20, 82, 44, 98, 56, 112);
        p.CubicTo(68, 98, 92, 82, 98, 60);
        p.CubicTo(106, 30, 72, 14, 56, 44);
        p.Close();
        using var fill = Ink.Vertical(24, 112, new SKColor(0xFF, 0x8A, 0x80), new SKColor(0xB0, 0x12, 0x22));
        IconArt.Glyph(c, p, fill);
        Shine(c, 30, 46);
        Arrow(c);
    }

    private static void Drop(SKCanvas c)
    {
        using var p = new SKPath();
        // Mirrored about x = 54: each control point on the right has a partner at 108 minus its x,
        // such as 74 and 34. Changing one side alone makes the drop lopsided.
        p.MoveTo(54, 14);
        p.CubicTo(74, 44, 94, 62, 94, 82);
        p.CubicTo(94, 104, 76, 116, 54, 116);
        p.CubicTo(32, 116, 14, 104, 14, 82);
        p.CubicTo(14, 62, 34, 44, 54, 14);
        p.Close();
        using var fill = Ink.Vertical(14, 116, new SKColor(0x8C, 0xD0, 0xFF), new SKColor(0x1C, 0x3C, 0xB8));
        IconArt.Glyph(c, p, fill);
        Shine(c, 34, 80);
        Arrow(c);
    }

    private static void Blade(SKCanvas c)
    {
        using var blade = new SKPath();
        blade.MoveTo(30, 100);
        blade.QuadTo(60, 60, 96, 16);
        blade.QuadTo(74, 62, 40, 108);
        blade.Close();
        using var steel = Ink.Vertical(16, 108, SKColors.White, new SKColor(0xB8, 0xC8, 0xD8));
        IconArt.Glyph(c, blade, steel);
        using var hilt = new SKPath();
        hilt.MoveTo(34, 104);
        hilt.LineTo(20, 114);
        IconArt.Line(c, hilt, new SKColor(0x3A, 0x2A, 0x4A), 9);
        using var guard = new SKPath();
        // The guard is drawn after blade and hilt because it hides the place where they meet,
        // around (33,103).
        guard.AddOval(SKRect.Create(24, 94, 18, 18));
        IconArt.Glyph(c, guard, Gold, 6);
        Arrow(c);
    }

    private static void Shine(SKCanvas c, float x, float y)
    {
        using var p = Ink.Fill(Ink.Alpha(SKColors.White, 0.7f));
        // The rectangle is the oval's bounding box, so half of 12 and half of 20 are subtracted to
        // centre it on the given point.
        c.DrawOval(SKRect.Create(x - 6, y - 10, 12, 20), p);
    }

    /// <summary>The shared "more" mark: a gold arrow pointing up in the top right.</summary>
    private static void Arrow(SKCanvas c)
    {
        // The head spans x 84 to 124 and the shaft 96 to 112, both centred on 104.
        using var p = Ink.Polygon(104, 8, 124, 34, 112, 34, 112, 58, 96, 58, 96, 34, 84, 34);
        IconArt.Glyph(c, p, Gold, 6);
    }
}
