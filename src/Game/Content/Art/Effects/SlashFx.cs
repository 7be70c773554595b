using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>The hero's swing trails: white-cyan crescents that flash and thin away.</summary>
public static class SlashFx
{
    private static readonly SKColor Core = InkPen.Hex(0xf6feff);
    private static readonly SKColor Edge = InkPen.Hex(0x6fe0ff);

    /// <summary>Downward cut from high behind to low in front.</summary>
    public static void Slash1(SKCanvas c, int f, int n) => Crescent(c, f, n, new Vector2(-30, 10), 100f, 230f, 85f, 30f);

    /// <summary>Rising cut from low behind to high in front.</summary>
    public static void Slash2(SKCanvas c, int f, int n) => Crescent(c, f, n, new Vector2(-30, -10), 100f, -40f, 160f, 30f);

    /// <summary>The finisher: a big overhead sweep.</summary>
    public static void Slash3(SKCanvas c, int f, int n) => Crescent(c, f, n, new Vector2(-20, 20), 132f, 240f, 70f, 48f);

    private static void Crescent(SKCanvas c, int f, int n, Vector2 centre, float radius, float from, float to, float width)
    {
        float t = Rig.Progress(f, n);
        // Frame 0 is still sweeping; the arc is whole from frame 1 and then thins and fades.
        float sweep = f == 0 ? 0.55f : 1f;
        float end = from + (to - from) * sweep;
        float start = from + (to - from) * Math.Max(0f, t - 0.25f) * 0.9f;
        float alpha = f == 0 ? 0.9f : 1f - Math.Max(0f, t - 0.2f) * 1.1f;
        float w = width * (f == 0 ? 0.7f : 1f - t * 0.6f);
        HeroEffects.SwingTrail(c, centre, radius + t * 8f, w, start, end, Math.Clamp(alpha, 0.3f, 1f), Core, Edge);
    }
}
