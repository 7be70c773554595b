/*
 * Registers two 128 by 128 pictures with the sprite bank, each under a name and with the method
 * that paints it. Talk borrows IconArt.Glyph for its outlined bubble, and Ring strokes two circles
 * of the same radius.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Interface;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Hub;

/// <summary>The hall's talk prompt: a speech bubble with three dots, and a gold ring the tutorial puts round what it explains.</summary>
internal static class TalkArt
{
    private const int S = 128;

    public static void Register(SpriteBank bank)
    {
        bank.Define("icon/talk", S, S, Talk);
        bank.Define("ui/tutorial_ring", S, S, Ring);
    }

    private static void Talk(SKCanvas c)
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(SKRect.Create(18, 24, 92, 64), 26, 26);
        using var tail = Ink.Polygon(38, 80, 60, 86, 30, 108);
        // The tail joins the bubble's own path so that Glyph strokes both before filling either;
        // drawn apart, a dark seam would cross the bubble where they overlap.
        bubble.AddPath(tail);
        using var cream = Ink.Vertical(24, 108, new SKColor(0xFF, 0xF8, 0xEC), new SKColor(0xF0, 0xDC, 0xB8));
        IconArt.Glyph(c, bubble, cream);
        using var dot = Ink.Fill(new SKColor(0xB8, 0x30, 0x26));
        // Dot centres fall at x 42, 64 and 86, even about the canvas centre.
        for (int i = 0; i < 3; i++) c.DrawCircle(42 + i * 22, 56, 7, dot);
    }

    private static void Ring(SKCanvas c)
    {
        // A wide translucent stroke reaches from radius 45 to 59, staying inside the 64 available.
        using var glow = Ink.Stroke(new SKColor(0xFF, 0xD8, 0x70, 0x60), 14);
        c.DrawCircle(64, 64, 52, glow);
        using var ring = Ink.Stroke(InterfaceArt.Gold, 5);
        c.DrawCircle(64, 64, 52, ring);
    }
}
