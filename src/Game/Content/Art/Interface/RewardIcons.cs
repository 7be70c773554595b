using SkiaSharp;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>Glyphs of the task and daily-reward panels: the claimed tick, the watch-a-video mark and the potion family.</summary>
internal static class RewardIcons
{
    private const int S = 128;

    public static void Register(SpriteBank bank)
    {
        bank.Define("icon/check", S, S, Check);
        bank.Define("icon/video", S, S, Video);
        bank.Define("icon/task_potion", S, S, Potion);
    }

    private static void Check(SKCanvas c)
    {
        // a brushed tick over a red hanko seal: "stamped as received"
        using var seal = new SKPath();
        seal.AddCircle(64, 64, 50);
        using var red = Ink.Radial(56, 54, 60, new SKColor(0xE8, 0x4A, 0x3A), new SKColor(0xA8, 0x22, 0x1E));
        IconArt.Glyph(c, seal, red, 7);
        using var ring = Ink.Stroke(Ink.Alpha(SKColors.White, 0.55f), 4);
        c.DrawCircle(64, 64, 40, ring);
        using var tick = new SKPath();
        tick.MoveTo(36, 66);
        tick.LineTo(56, 88);
        tick.LineTo(94, 40);
        IconArt.Line(c, tick, SKColors.White, 13);
    }

    private static void Video(SKCanvas c)
    {
        // a small screen with a play mark: pressing it plays an advertisement first
        using var screen = new SKPath();
        screen.AddRoundRect(SKRect.Create(14, 26, 100, 76), 14, 14);
        using var face = Ink.Vertical(26, 102, new SKColor(0x5A, 0x3A, 0x78), new SKColor(0x2A, 0x1A, 0x3C));
        IconArt.Glyph(c, screen, face, 7);
        using var play = new SKPath();
        play.MoveTo(52, 44);
        play.LineTo(84, 64);
        play.LineTo(52, 84);
        play.Close();
        IconArt.Glyph(c, play, InterfaceArt.GoldLight, 5);
    }

    private static void Potion(SKCanvas c)
    {
        // a round gourd flask of red healing draught with a cork
        using var flask = new SKPath();
        flask.AddCircle(64, 78, 36);
        flask.AddRect(SKRect.Create(52, 22, 24, 30));
        using var glass = Ink.Vertical(22, 114, new SKColor(0xF0, 0xF4, 0xFF), new SKColor(0xC8, 0xD4, 0xE8));
        IconArt.Glyph(c, flask, glass, 7);
        using var draught = new SKPath();
        draught.AddCircle(64, 80, 28);
        using var red = Ink.Vertical(56, 108, new SKColor(0xFF, 0x5A, 0x4A), new SKColor(0xB0, 0x1E, 0x22));
        c.DrawPath(draught, red);
        using var shine = Ink.Fill(Ink.Alpha(SKColors.White, 0.7f));
        c.DrawOval(SKRect.Create(48, 64, 12, 18), shine);
        using var cork = new SKPath();
        cork.AddRoundRect(SKRect.Create(50, 12, 28, 16), 5, 5);
        IconArt.Glyph(c, cork, new SKColor(0xB8, 0x82, 0x4A), 5);
    }
}
