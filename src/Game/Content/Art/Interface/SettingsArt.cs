/*
 * Draws three pause-menu icons on 128-pixel squares and defines them in the bank by name. Each
 * function layers its picture from the base shape to the details, using absolute coordinates that
 * depend on the size in S.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>Icons of the pause menu: the sound row, the language row and the exit door.</summary>
internal static class SettingsArt
{
    private const int S = 128;
    private static readonly SKColor Cream = new(0xFF, 0xF4, 0xE0);
    private static readonly SKColor Gold = InterfaceArt.Gold;

    public static void Register(SpriteBank bank)
    {
        bank.Define("icon/sound", S, S, Sound);
        bank.Define("icon/language", S, S, Language);
        bank.Define("icon/exit", S, S, Exit);
    }

    private static void Sound(SKCanvas c)
    {
        // a speaker with two sound waves
        using var speaker = Ink.Polygon(18, 50, 40, 50, 70, 24, 70, 104, 40, 78, 18, 78);
        IconArt.Glyph(c, speaker, Cream);
        using var wave = new SKPath();
        // Skia measures angles clockwise from the right, so -50 with a sweep of 100 gives an arc
        // facing right, even above and below y 64. This one peaks at x 90 and the outer one at
        // 112.
        wave.AddArc(SKRect.Create(58, 40, 32, 48), -50, 100);
        IconArt.Line(c, wave, Gold, 8);
        using var far = new SKPath();
        far.AddArc(SKRect.Create(52, 22, 60, 84), -50, 100);
        IconArt.Line(c, far, Gold, 8);
    }

    private static void Language(SKCanvas c)
    {
        // a paper globe: meridians and parallels over a lacquer-blue ball
        using var ball = new SKPath();
        ball.AddCircle(64, 64, 46);
        using var sea = Ink.Radial(50, 46, 70, new SKColor(0x9A, 0xC8, 0xFF), new SKColor(0x3A, 0x6E, 0xC8), new SKColor(0x24, 0x3A, 0x7A));
        IconArt.Glyph(c, ball, sea);
        using var line = Ink.Stroke(Cream, 4);
        // The oval's vertical radius of 46 matches the ball, so the curved meridian touches both
        // poles. At y 42 and 86 the ball is about 40 wide on each side of its centre, which keeps
        // the 26 to 102 lines inside it.
        c.DrawOval(64, 64, 20, 46, line);
        c.DrawLine(64, 18, 64, 110, line);
        c.DrawLine(18, 64, 110, 64, line);
        c.DrawLine(26, 42, 102, 42, line);
        c.DrawLine(26, 86, 102, 86, line);
        using var rim = Ink.Stroke(InterfaceArt.Outline, 4);
        // The rim goes on last to cover the ends of the lines that reach the edge.
        c.DrawCircle(64, 64, 46, rim);
    }

    private static void Exit(SKCanvas c)
    {
        // an open sliding door with an arrow leaving through it
        using var frame = new SKPath();
        frame.AddRoundRect(SKRect.Create(20, 18, 56, 92), 6, 6);
        IconArt.Glyph(c, frame, new SKColor(0x6A, 0x46, 0x2A));
        using var paper = Ink.Fill(new SKColor(0xF4, 0xE4, 0xBC));
        // The paper panel fills only x 28 to 48. The rest of the frame stays dark and reads as the
        // opening, where the arrow starts at 56 before passing the frame's right edge at 76.
        c.DrawRect(28, 26, 20, 76, paper);
        using var lattice = Ink.Stroke(new SKColor(0x6A, 0x46, 0x2A), 3);
        c.DrawLine(38, 26, 38, 102, lattice);
        c.DrawLine(28, 52, 48, 52, lattice);
        c.DrawLine(28, 78, 48, 78, lattice);
        using var arrow = Ink.Polygon(56, 56, 88, 56, 88, 40, 114, 64, 88, 88, 88, 72, 56, 72);
        IconArt.Glyph(c, arrow, new SKColor(0xF0, 0x5A, 0x4A), 7);
    }
}
