using SkiaSharp;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>Glyphs of the task and daily-reward panels: the claimed tick and the watch-a-video mark.</summary>
internal static class RewardIcons
{
    private const int S = 128;

    public static void Register(SpriteBank bank)
    {
        bank.Define("icon/check", S, S, Check);
        bank.Define("icon/video", S, S, Video);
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
}
