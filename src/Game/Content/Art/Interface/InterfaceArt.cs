/*
 * Registers the stretchable panels, buttons and gauges and the fixed-size round button and level
 * tiles, then passes the same bank on to ScreenArt and IconArt, so one call to Register covers all
 * three classes. Variants share one painter and differ by the colours or flag that a lambda
 * supplies. The colour fields form a palette that IconArt, ItemArt and TalkArt also read, so
 * changing one recolours their pictures too. Drawing runs from back to front, usually a dark
 * outline, a body, a trim and a highlight.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>Panels, buttons, gauges and map tiles: dark lacquer with gold trim, paper, pressable buttons.</summary>
internal static class InterfaceArt
{
    public static readonly SKColor Lacquer = new(0x24, 0x16, 0x1C);
    public static readonly SKColor LacquerLight = new(0x4A, 0x26, 0x30);
    public static readonly SKColor Gold = new(0xE8, 0xB8, 0x54);
    public static readonly SKColor GoldLight = new(0xFF, 0xE4, 0x9A);
    public static readonly SKColor Outline = new(0x14, 0x0C, 0x10);

    public static void Register(SpriteBank bank)
    {
        // The border of 24 on each side leaves a 48 pixel middle to stretch. Corner curves must
        // end within the border or they would be distorted.
        bank.Define("ui/panel", 96, 96, c => Panel(c, 96, Lacquer, LacquerLight, Gold), border: new Vector4(24));
        bank.Define("ui/panel_light", 96, 96, PaperPanel, border: new Vector4(24));
        bank.Define("ui/death_panel", 96, 96, c => Panel(c, 96, new SKColor(0x2A, 0x0E, 0x10), new SKColor(0x5E, 0x1A, 0x1A), Gold), border: new Vector4(24));
        bank.Define("ui/button", 64, 64, c => Button(c, new SKColor(0x3A, 0x4E, 0x8E)), border: new Vector4(20));
        bank.Define("ui/button_red", 64, 64, c => Button(c, new SKColor(0xB8, 0x38, 0x2E)), border: new Vector4(20));
        bank.Define("ui/button_green", 64, 64, c => Button(c, new SKColor(0x3A, 0x8A, 0x4A)), border: new Vector4(20));
        bank.Define("ui/round", 160, 160, Round);
        // With 10 kept at top and bottom of a height of 24, just 4 rows are left to stretch.
        bank.Define("ui/bar_back", 64, 24, BarBack, border: new Vector4(10));
        bank.Define("ui/bar_fill", 64, 24, BarFill, border: new Vector4(10));
        bank.Define("ui/bar_frame", 64, 24, BarFrame, border: new Vector4(10));
        bank.Define("ui/level_button", 120, 120, c => LevelTile(c, false));
        bank.Define("ui/level_button_locked", 120, 120, c => LevelTile(c, true));
        ScreenArt.Register(bank);
        // LevelTile in turn uses IconArt.Padlock, so the two classes call each other, though not
        // while their static fields are being set.
        IconArt.Register(bank);
    }

    /// <summary>
    /// A lacquer panel whose corners fit inside the nine-slice border, so it stretches to any
    /// size without bending the trim.
    /// </summary>
    private static void Panel(SKCanvas c, int size, SKColor dark, SKColor light, SKColor trim)
    {
        // Each inset plus its corner radius has to stay below the border of 24. Here they come to
        // 19 for the outline, body and gold trim, and 20.5 for the fine line; check the sum when
        // changing either number.
        var outer = SKRect.Create(1, 1, size - 2, size - 2);
        using var o = Ink.Fill(Outline);
        c.DrawRoundRect(outer, 18, 18, o);
        // Three colours with dark given twice keep the light tone to the upper part and leave the
        // rest even.
        using var body = Ink.Vertical(3, size - 3, light, dark, dark);
        c.DrawRoundRect(SKRect.Create(3, 3, size - 6, size - 6), 16, 16, body);
        using var gold = Ink.Stroke(trim, 2.5f);
        c.DrawRoundRect(SKRect.Create(8, 8, size - 16, size - 16), 11, 11, gold);
        using var fine = Ink.Stroke(Ink.Alpha(trim, 0.45f), 1f);
        c.DrawRoundRect(SKRect.Create(12.5f, 12.5f, size - 25, size - 25), 8, 8, fine);
        using var gloss = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x18));
        c.DrawRoundRect(SKRect.Create(4, 4, size - 8, 8), 6, 6, gloss);
    }

    private static void PaperPanel(SKCanvas c)
    {
        // Uses the same corner sums as Panel, 19 at each layer, with literals for its single size
        // of 96.
        using var o = Ink.Fill(new SKColor(0x5A, 0x3A, 0x28));
        c.DrawRoundRect(SKRect.Create(1, 1, 94, 94), 18, 18, o);
        using var paper = Ink.Vertical(4, 92, new SKColor(0xFA, 0xF0, 0xDC), new SKColor(0xEC, 0xDC, 0xBC));
        c.DrawRoundRect(SKRect.Create(4, 4, 88, 88), 15, 15, paper);
        using var gold = Ink.Stroke(new SKColor(0xC8, 0x94, 0x40), 2.5f);
        c.DrawRoundRect(SKRect.Create(9, 9, 78, 78), 10, 10, gold);
    }

    /// <summary>A raised face over a darker lip: the game shifts the label down when pressed.</summary>
    private static void Button(SKCanvas c, SKColor face)
    {
        using var o = Ink.Fill(Outline);
        c.DrawRoundRect(SKRect.Create(1, 2, 62, 61), 14, 14, o);
        using var lip = Ink.Fill(Ink.Mix(face, SKColors.Black, 0.45f));
        // The lip ends at y 61 and the face at y 54, so 7 pixels of the darker colour show below
        // as the button's thickness. The face must be drawn second.
        c.DrawRoundRect(SKRect.Create(3, 8, 58, 53), 12, 12, lip);
        using var top = Ink.Vertical(4, 54, Ink.Mix(face, SKColors.White, 0.3f), face);
        c.DrawRoundRect(SKRect.Create(3, 4, 58, 50), 12, 12, top);
        using var trim = Ink.Stroke(Gold, 2f);
        c.DrawRoundRect(SKRect.Create(5, 6, 54, 46), 10, 10, trim);
        using var shine = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x40));
        c.DrawRoundRect(SKRect.Create(9, 9, 46, 12), 6, 6, shine);
    }

    private static void Round(SKCanvas c)
    {
        using var shadow = Ink.Soft(new SKColor(0, 0, 0, 0x70), 4);
        c.DrawCircle(80, 83, 74, shadow);
        // The gradient spans 6 to 154, the top and bottom of a circle of radius 74 about y 80.
        using var rim = Ink.Vertical(6, 154, GoldLight, Gold, new SKColor(0x9A, 0x6A, 0x2A));
        c.DrawCircle(80, 80, 74, rim);
        using var o = Ink.Stroke(Outline, 3);
        c.DrawCircle(80, 80, 74, o);
        using var face = Ink.Radial(70, 60, 90, new SKColor(0x4A, 0x2E, 0x3A, 0xF0), new SKColor(0x1E, 0x12, 0x18, 0xF0));
        // A radius of 64 inside 74 leaves a gold ring 10 wide. The same outline paint then edges
        // the ring on its inner side as well.
        c.DrawCircle(80, 80, 64, face);
        c.DrawCircle(80, 80, 64, o);
        // Fades to full transparency at y 80, where the oval ends, so the gloss has no visible
        // lower edge.
        using var gloss = Ink.Vertical(18, 80, new SKColor(0xFF, 0xFF, 0xFF, 0x38), new SKColor(0xFF, 0xFF, 0xFF, 0));
        c.DrawOval(80, 50, 50, 30, gloss);
    }

    private static void BarBack(SKCanvas c)
    {
        using var o = Ink.Fill(Outline);
        c.DrawRoundRect(SKRect.Create(0, 0, 64, 24), 10, 10, o);
        // The well begins 2 pixels in and BarFill begins 3 in, so at equal size a thin line of the
        // well stays visible round a full bar.
        using var well = Ink.Vertical(2, 22, new SKColor(0x10, 0x0A, 0x0E), new SKColor(0x34, 0x26, 0x2C));
        c.DrawRoundRect(SKRect.Create(2, 2, 60, 20), 8, 8, well);
    }

    /// <summary>White so the game can tint it red, blue or yellow; a light top band keeps it glossy after tinting.</summary>
    private static void BarFill(SKCanvas c)
    {
        using var fill = Ink.Vertical(3, 21, SKColors.White, new SKColor(0xE4, 0xE4, 0xE4), new SKColor(0xB8, 0xB8, 0xB8));
        c.DrawRoundRect(SKRect.Create(3, 3, 58, 18), 7, 7, fill);
        using var shine = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
        c.DrawRoundRect(SKRect.Create(6, 5, 52, 4), 2, 2, shine);
    }

    private static void BarFrame(SKCanvas c)
    {
        // Strokes alone are used, so the middle stays transparent and a fill beneath shows
        // through. The gold reaches 2.75 inwards, just short of where BarFill begins.
        using var gold = Ink.Stroke(Gold, 2.5f);
        c.DrawRoundRect(SKRect.Create(1.5f, 1.5f, 61, 21), 9, 9, gold);
        using var o = Ink.Stroke(Outline, 1f);
        c.DrawRoundRect(SKRect.Create(0.5f, 0.5f, 63, 23), 10, 10, o);
    }

    private static void LevelTile(SKCanvas c, bool locked)
    {
        // The flag changes the face, the trim and the mark in the middle; the geometry is shared,
        // so both states line up when one replaces the other.
        var face = locked ? new SKColor(0x6A, 0x66, 0x6C) : new SKColor(0xC8, 0x40, 0x30);
        using var o = Ink.Fill(Outline);
        c.DrawRoundRect(SKRect.Create(4, 6, 112, 110), 24, 24, o);
        using var lip = Ink.Fill(Ink.Mix(face, SKColors.Black, 0.45f));
        // The lip extends to y 113 and the face to y 104, which leaves a 9 pixel step at the
        // bottom.
        c.DrawRoundRect(SKRect.Create(7, 14, 106, 99), 21, 21, lip);
        using var top = Ink.Vertical(8, 104, Ink.Mix(face, SKColors.White, 0.3f), face);
        c.DrawRoundRect(SKRect.Create(7, 8, 106, 96), 21, 21, top);
        using var trim = Ink.Stroke(locked ? new SKColor(0xA8, 0xA4, 0xA8) : Gold, 3f);
        c.DrawRoundRect(SKRect.Create(12, 13, 96, 86), 16, 16, trim);
        // At this scale the lock spans roughly y 30 to 84, inside the trim.
        if (locked) IconArt.Padlock(c, 60, 58, 0.55f, new SKColor(0xD8, 0xD4, 0xD8));
        else
        {
            // a space for the level number, which the game writes on top
            using var disc = Ink.Fill(new SKColor(0x00, 0x00, 0x00, 0x30));
            c.DrawCircle(60, 56, 30, disc);
        }
    }
}
