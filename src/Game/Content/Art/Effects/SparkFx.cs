/*
 * Paints two impact flashes around the canvas origin, which the caller has to centre first. Hit
 * and Crit share Burst, which layers a glow, tapered rays, a bright core and flying embers, and
 * differ in reach, ray count, colours and seed. Crit then lays a four-point star over the result.
 * Progress through the clip sets all growth and fading.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>Impact bursts: white-hot for a hit, bigger and gold for a critical one.</summary>
public static class SparkFx
{
    public static void Hit(SKCanvas c, int f, int n) =>
        Burst(c, f, n, 62f, 9, InkPen.Hex(0xffffff), InkPen.Hex(0xffe6a0), 3);

    public static void Crit(SKCanvas c, int f, int n)
    {
        Burst(c, f, n, 100f, 12, InkPen.Hex(0xfff4c0), InkPen.Hex(0xffb020), 5);
        // A four-point star flash sets the critical hit apart.
        float t = Rig.Progress(f, n);
        // The star peaks at 110 when t is 0.25, starting from 77 at t 0 and falling to 11 at t 1.
        float size = 110f * (1f - MathF.Abs(t - 0.25f) * 1.2f);
        if (size <= 4f) return;
        using var flash = InkPen.Poly(true,
            new Vector2(0, -size), new Vector2(size * 0.12f, -size * 0.12f), new Vector2(size, 0), new Vector2(size * 0.12f, size * 0.12f),
            new Vector2(0, size), new Vector2(-size * 0.12f, size * 0.12f), new Vector2(-size, 0), new Vector2(-size * 0.12f, -size * 0.12f));
        InkPen.Flat(c, flash, InkPen.WithAlpha(InkPen.Hex(0xfff8d8), (byte)(240 * (1f - t))));
    }

    private static void Burst(SKCanvas c, int f, int n, float reach, int rays, SKColor core, SKColor tint, int seed)
    {
        float t = Rig.Progress(f, n);
        float grow = Rig.EaseOut(Math.Min(1f, t * 1.6f + 0.15f));
        float fade = 1f - t * 0.7f;
        InkPen.Glow(c, Vector2.Zero, reach * (0.45f + 0.5f * grow), InkPen.WithAlpha(tint, (byte)(200 * fade)), 0.15f);
        // The fixed seed is restarted for each frame, so a ray keeps its angle and length
        // throughout the clip; otherwise the rays would jump about. Each ray draws its angle first
        // and its length second, so an extra draw would reshuffle the rest.
        var rng = new Random(seed);
        for (int i = 0; i < rays; i++)
        {
            float angle = i * 360f / rays + (float)rng.NextDouble() * 18f;
            float len = reach * (0.6f + 0.4f * (float)rng.NextDouble());
            // The inner end moves from 0.15 to 0.7 of the ray's length, so the burst hollows out
            // as it ages.
            float inner = len * (0.15f + 0.55f * t);
            float outer = len * grow;
            var d = Rig.Dir(angle);
            var side = new Vector2(-d.Y, d.X) * (4.5f * fade + 1f);
            using var ray = InkPen.Poly(false, d * inner + side, d * outer, d * inner - side);
            InkPen.Flat(c, ray, InkPen.WithAlpha(tint, (byte)(255 * fade)));
            using var thin = InkPen.Poly(false, d * inner + side * 0.4f, d * outer * 0.92f, d * inner - side * 0.4f);
            InkPen.Flat(c, thin, InkPen.WithAlpha(core, (byte)(255 * fade)));
        }
        float coreR = reach * 0.28f * (1f - t) + 3f;
        InkPen.Dot(c, Vector2.Zero, coreR, InkPen.WithAlpha(core, (byte)(255 * fade)));
        // Late embers fly on past the rays.
        for (int i = 0; i < rays / 2; i++)
        {
            // Half as many embers as rays, rounded down, at twice the ray spacing: 9 rays give 4
            // embers 80 degrees apart, 12 give 6 at 60 degrees.
            var d = Rig.Dir(i * 720f / rays + 20f);
            InkPen.Dot(c, d * reach * (0.5f + 0.6f * t), 3f * fade + 1f, InkPen.WithAlpha(tint, (byte)(255 * fade)));
        }
    }
}
