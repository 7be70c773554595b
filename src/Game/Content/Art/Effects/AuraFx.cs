/*
 * Paints three light effects around a body centred on the origin, each as a function of frame
 * number and frame count with no state kept between calls. Aura and Guard take a repeating phase,
 * while LevelUp takes progress and plays through once. Each one lays soft glows down first and
 * sharper strokes or dots on top.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>Lights around the hero: the invincibility aura, the guard arc and the level-up column.</summary>
public static class AuraFx
{
    private static readonly SKColor Gold = InkPen.Hex(0xffe08a);
    private static readonly SKColor Pale = InkPen.Hex(0xfff6d6);

    /// <summary>A pale golden flame-edged shell around a 1.8-unit body; loops.</summary>
    public static void Aura(SKCanvas c, int f, int n)
    {
        float ph = Rig.Phase(f, n);
        const int Steps = 40;
        var pts = new Vector2[Steps];
        for (int i = 0; i < Steps; i++)
        {
            float a = i * 360f / Steps;
            var d = Rig.Dir(a);
            // Licks of light climb the sides and travel round the loop.
            float lick = 1f + 0.08f * MathF.Sin((i * 3f / Steps + ph) * MathF.PI * 2f * 2f) + 0.06f * MathF.Max(0f, -d.Y);
            pts[i] = new Vector2(d.X * 66f, d.Y * 112f) * lick;
        }
        using var shell = InkPen.Poly(true, pts);
        // The middle stays almost clear so the body inside reads through it.
        InkPen.Flat(c, shell, InkPen.WithAlpha(Gold, 28));
        // The shell never shrinks below 92 percent, about 60.7 by 103, so this 54 by 98 hole stays
        // inside it and the band runs unbroken all round.
        using (var hole = InkPen.Oval(Vector2.Zero, 54f, 98f))
        using (var band = shell.Op(hole, SKPathOp.Difference))
            if (band is not null)
            {
                InkPen.Halo(c, band, InkPen.WithAlpha(Gold, 170), 8f);
                InkPen.Flat(c, band, InkPen.WithAlpha(Pale, 110));
            }
        InkPen.Stroke(c, shell, InkPen.WithAlpha(Pale, 230), 3f);
        for (int i = 0; i < 6; i++)
        {
            // Sparks are spaced a sixth of the climb apart. The remainder wraps each one from top
            // to bottom, which goes unseen because its alpha has faded to 0 by then.
            float rise = (ph + i / 6f) % 1f;
            var at = new Vector2(MathF.Sin(i * 2.3f) * 50f, 100f - rise * 210f);
            InkPen.Glow(c, at, 9f, InkPen.WithAlpha(Gold, (byte)(220 * (1f - rise))), 0.25f);
        }
    }

    /// <summary>Blue-white arc in front of a guarding body, facing right.</summary>
    public static void Guard(SKCanvas c, int f, int n)
    {
        float w = Rig.Wave(Rig.Phase(f, n));
        float r = 78f + 4f * w;
        // The circle's centre sits 20 left of the origin, and the facets below use the same centre
        // and radius, so they stay on the arc as it pulses.
        var rect = new SKRect(-r - 20f, -r, r - 20f, r);
        using var arc = new SKPath();
        arc.AddArc(rect, -60f, 120f);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7f))
        using (var soft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22f, Color = InkPen.WithAlpha(InkPen.Hex(0x7cc8ff), (byte)(150 + 40 * w)), MaskFilter = blur, StrokeCap = SKStrokeCap.Round })
            c.DrawPath(arc, soft);
        InkPen.Stroke(c, arc, InkPen.Hex(0xa8dcff), 9f);
        InkPen.Stroke(c, arc, InkPen.Hex(0xf4fbff), 4f);
        // Three hex facets make it read as a shield and not a slash.
        for (int i = -1; i <= 1; i++)
        {
            var at = new Vector2(-20f, 0) + Rig.Dir(90f + i * 32f) * r;
            // The middle facet is larger and is the only one whose size pulses.
            InkPen.Dot(c, at, 5f + (i == 0 ? 2f * w + 2f : 0f), InkPen.Hex(0xf4fbff));
        }
    }

    /// <summary>Golden light rising up the body with climbing rings.</summary>
    public static void LevelUp(SKCanvas c, int f, int n)
    {
        float t = Rig.Progress(f, n);
        // Climbs to 1 at t = 0.3, then fades more slowly: about 0.59 at t = 0.65 and 0.18 at the
        // end, so some light is left on the last frame.
        float strength = t < 0.3f ? t / 0.3f : 1f - (t - 0.3f) / 0.85f;
        var column = new SKRect(-44, -150, 44, 130);
        // The gradient runs from bottom to top, so the column is strongest at the feet and fully
        // clear at its upper end.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, column.Bottom), new SKPoint(0, column.Top),
            new[] { InkPen.WithAlpha(Gold, (byte)(200 * strength)), InkPen.WithAlpha(Pale, (byte)(150 * strength)), InkPen.WithAlpha(Pale, 0) },
            new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur })
            c.DrawRoundRect(column, 40, 40, paint);
        for (int i = 0; i < 3; i++)
        {
            float rise = (t + i / 3f) % 1f;
            float y = 120f - rise * 250f;
            // The floor of 0.25 keeps the rings visible at the very start, when strength is still
            // 0. The product cannot pass 255, so the cast holds.
            byte a = (byte)(255 * (1f - rise) * Math.Max(0.25f, strength));
            using var ring = new SKPath();
            ring.AddOval(new SKRect(-58, y - 12, 58, y + 12));
            InkPen.Stroke(c, ring, InkPen.WithAlpha(Gold, a), 5f);
            InkPen.Stroke(c, ring, InkPen.WithAlpha(SKColors.White, a), 2f);
        }
        for (int i = 0; i < 10; i++)
        {
            // The uneven step of 0.173 scatters the starting heights, and the factor 1.4 makes the
            // motes climb faster than the rings.
            float rise = (t * 1.4f + i * 0.173f) % 1f;
            var at = new Vector2(MathF.Sin(i * 1.9f) * 60f, 130f - rise * 270f);
            InkPen.Glow(c, at, 8f, InkPen.WithAlpha(Gold, (byte)(230 * (1f - rise))), 0.3f);
            InkPen.Dot(c, at, 2f, InkPen.WithAlpha(SKColors.White, (byte)(255 * (1f - rise))));
        }
    }
}
