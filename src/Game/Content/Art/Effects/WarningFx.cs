/*
 * Paints one frame of a pulsing attack warning centred on the canvas origin, so the caller must
 * move the canvas to the right spot first. Ring and Star both derive a size pulse and a rotation
 * from the same phase, then build up from a soft glow through dark outlines to bright colour. The
 * order of drawing matters, because later layers cover the middle of earlier ones.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>Attack warnings: a yellow ring for a regular blow, a red spiked star for a special move.</summary>
public static class WarningFx
{
    private static readonly SKColor Yellow = InkPen.Hex(0xffd83a);
    private static readonly SKColor Red = InkPen.Hex(0xff2e3a);

    public static void Ring(SKCanvas c, int f, int n)
    {
        // Maps a wave of -1 to 1 onto 0 to 1, which gives radii from 34 to 44.
        float pulse = 0.5f + 0.5f * Rig.Wave(Rig.Phase(f, n));
        float r = 34f + 10f * pulse;
        InkPen.Glow(c, Vector2.Zero, r + 18f, InkPen.WithAlpha(Yellow, (byte)(70 + 60 * pulse)), 0.55f);
        using var ring = new SKPath();
        ring.AddCircle(0, 0, r);
        // Three strokes share one path, widest first: 13 under 8 leaves 2.5 of ink showing on each
        // side.
        InkPen.Stroke(c, ring, InkPen.Ink, 13f);
        InkPen.Stroke(c, ring, Yellow, 8f);
        InkPen.Stroke(c, ring, InkPen.Lighten(Yellow, 0.6f), 2.5f);
        // Three bright ticks chase round the ring as the blow charges.
        float spin = 120f * Rig.Phase(f, n);
        for (int i = 0; i < 3; i++)
        {
            using var tick = new SKPath();
            tick.AddArc(new SKRect(-r, -r, r, r), spin + i * 120f, 28f);
            InkPen.Stroke(c, tick, SKColors.White, 4f);
        }
        // A bright dot at the centre marks the demon that is about to strike.
        InkPen.Dot(c, Vector2.Zero, 7f + 2f * pulse, InkPen.Ink);
        InkPen.Dot(c, Vector2.Zero, 5f + 2f * pulse, Yellow);
    }

    public static void Star(SKCanvas c, int f, int n)
    {
        float pulse = 0.5f + 0.5f * Rig.Wave(Rig.Phase(f, n));
        float outer = 44f + 14f * pulse, inner = outer * 0.45f;
        // One cycle turns the star by 45 degrees, the gap between two spikes, so its end matches
        // its start.
        float spin = 360f / 8f * Rig.Phase(f, n);
        InkPen.Glow(c, Vector2.Zero, outer + 16f, InkPen.WithAlpha(Red, (byte)(80 + 70 * pulse)), 0.4f);
        const int Spikes = 8;
        var pts = new Vector2[Spikes * 2];
        // Sixteen points, 22.5 degrees apart, alternate between the outer and inner radius to form
        // eight spikes.
        for (int i = 0; i < pts.Length; i++)
            pts[i] = Rig.Dir(spin + i * 180f / Spikes) * (i % 2 == 0 ? outer : inner);
        using var star = InkPen.Poly(false, pts);
        using (var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7f, Color = InkPen.Ink, StrokeJoin = SKStrokeJoin.Miter })
            c.DrawPath(star, outline);
        InkPen.Fill(c, star, Red);
        using var core = InkPen.Circle(Vector2.Zero, inner * 0.6f);
        InkPen.Flat(c, core, InkPen.Lighten(Red, 0.55f + 0.3f * pulse));
    }
}
