/*
 * Paints the arrow, the talisman and the burst that ends either shot, around points given by the
 * caller. Each method works from its arguments alone and layers its shapes from back to front.
 * RangedDemonArt calls them once per frame, with the clip position already turned into a flutter
 * phase or a burst progress.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The ranged demons' shots: the kappa's reed arrow and the priest's burning talisman.</summary>
public static class RangedShotPainter
{
    private static readonly SKColor Shaft = InkPen.Hex(0xc8b07a);
    private static readonly SKColor Head = InkPen.Hex(0x8fd8c0);
    private static readonly SKColor Paper = InkPen.Hex(0xf4e8c8);
    private static readonly SKColor Seal = InkPen.Hex(0xc0282a);
    private static readonly SKColor Flame = InkPen.Hex(0xff9a30);
    private static readonly SKColor FlameCore = InkPen.Hex(0xfff0a0);

    public static void Arrow(SKCanvas c, Vector2 tail, Vector2 tip, float alpha)
    {
        // Tail and tip must differ, because normalising a zero vector gives NaN.
        var dir = Vector2.Normalize(tip - tail);
        var side = new Vector2(-dir.Y, dir.X);
        InkPen.Line(c, tail, tip, InkPen.Ink, 5f);
        InkPen.Line(c, tail, tip, InkPen.Fade(Shaft, alpha), 2.6f);
        // The point starts at tip and runs 12 pixels past it, so the arrow is longer than the
        // distance from tail to tip.
        using (var point = InkPen.Poly(false, tip + dir * 12f, tip + side * 5f, tip - side * 5f))
            InkPen.Part(c, point, InkPen.Fade(Head, alpha), 0.6f, 3f);
        for (int i = 0; i < 2; i++)
        {
            // Two pairs of barbs sit 4 and 9 pixels along from the tail, sweeping back 8 and out
            // 6.
            var at = tail + dir * (4f + i * 5f);
            InkPen.Line(c, at, at - dir * 8f + side * 6f, InkPen.Hex(0x4f9a84), 3f);
            InkPen.Line(c, at, at - dir * 8f - side * 6f, InkPen.Hex(0x4f9a84), 3f);
        }
    }

    /// <summary>A paper strip with a red seal, its lower end alight.</summary>
    public static void Talisman(SKCanvas c, Vector2 centre, float flame, float flutter)
    {
        // Only the lower corners and the flames take this shift of up to 4 pixels, so the strip
        // swings from its fixed top edge.
        float bend = 4f * Rig.Wave(flutter);
        // Flame is expected in 0..1; above 1.7 the product no longer fits a byte.
        InkPen.Glow(c, centre + new Vector2(0, 10), 14f + 12f * flame, InkPen.WithAlpha(Flame, (byte)(150 * flame)), 0.15f);
        using var paper = InkPen.Poly(false,
            centre + new Vector2(-7, -16), centre + new Vector2(7, -16), centre + new Vector2(7 + bend, 14), centre + new Vector2(-7 + bend, 14));
        InkPen.Part(c, paper, Paper, 0.4f, 3.5f);
        InkPen.Dot(c, centre + new Vector2(0, -6), 4f, Seal);
        InkPen.Line(c, centre + new Vector2(-3, 2), centre + new Vector2(3 + bend * 0.5f, 8), Seal, 2f);
        for (int i = 0; i < 3; i++)
        {
            float x = -5 + i * 5 + bend;
            // Ranges from 2 to 14 at full flame. The 0.3 phase step keeps the three tongues from
            // rising together.
            float h = (8f + 6f * Rig.Wave(flutter + i * 0.3f)) * flame;
            using var tongue = InkPen.Poly(true, centre + new Vector2(x - 4, 14), centre + new Vector2(x, 14 + h + 8), centre + new Vector2(x + 4, 14));
            InkPen.Flat(c, tongue, Flame);
            InkPen.Dot(c, centre + new Vector2(x, 17), 2.2f * flame, FlameCore);
        }
    }

    /// <summary>A burst of a shot, t from 0 to 1.</summary>
    public static void Burst(SKCanvas c, Vector2 centre, float t, SKColor colour)
    {
        // Grows from 10 to 36, fast at first: halfway through it is already 29.5.
        float r = 10f + 26f * Rig.EaseOut(t);
        // Fades from 230 to 0, so the last frame of a burst is fully transparent; t must stay
        // within 0..1.
        byte a = (byte)(230 * (1f - t));
        InkPen.Glow(c, centre, r * 1.4f, InkPen.WithAlpha(colour, a), 0.25f);
        for (int i = 0; i < 6; i++)
        {
            // Six rays 60 degrees apart, turned by 15, each covering the outer half of the radius.
            var d = Rig.Dir(i * 60f + 15f);
            InkPen.Line(c, centre + d * r * 0.5f, centre + d * r, InkPen.WithAlpha(FlameCore, a), 3f);
        }
    }
}
