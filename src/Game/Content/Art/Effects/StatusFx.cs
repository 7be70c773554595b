/*
 * Paints one frame of a burning or a frozen status mark, with both entry points passing the frame
 * f and count n to Rig.Phase to place the frame in its cycle. Burn lays a glow, then five flames
 * of three nested layers built by Tongue, then rising sparks. Ice strokes and fills one fixed
 * polygon, then adds facet lines and a moving glint. The class keeps no state between calls, and
 * its coordinates are relative to the caller's canvas origin, with y growing downwards.
 */
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>Status marks laid over a body: flickering flames and an ice shell.</summary>
public static class StatusFx
{
    public static void Burn(SKCanvas c, int f, int n)
    {
        float ph = Rig.Phase(f, n);
        var outer = InkPen.Hex(0xff5a1e);
        var mid = InkPen.Hex(0xffa22a);
        var core = InkPen.Hex(0xfff0a0);
        InkPen.Glow(c, new Vector2(0, 40), 80f, InkPen.WithAlpha(outer, 90), 0.2f);
        // Tongues of fire at fixed roots, each flickering at its own pace.
        float[] roots = { -44, -22, 0, 20, 42 };
        for (int i = 0; i < roots.Length; i++)
        {
            // The phase is multiplied by 2 or 3, both whole numbers, so a phase running from 0 to
            // 1 ends on the value it began with and the loop does not jump. The 0.37 offset keeps
            // neighbouring flames out of step.
            float flick = MathF.Sin((ph * (2 + i % 2) + i * 0.37f) * MathF.PI * 2f);
            // Heights swing between 60 and 130; the middle flame, 45 taller, swings between 105
            // and 175.
            float h = 95f + 35f * flick + (i == 2 ? 45f : 0f);
            // Outer roots sit higher, which rounds the foot of the fire: root -44 gives 68.6 and
            // root 0 gives 95.
            float baseY = 95f - MathF.Abs(roots[i]) * 0.6f;
            Tongue(c, new Vector2(roots[i], baseY), h, 20f, 8f * flick, outer, 3f);
            Tongue(c, new Vector2(roots[i] + 2, baseY), h * 0.65f, 12f, 6f * flick, mid, 0f);
            Tongue(c, new Vector2(roots[i] + 3, baseY), h * 0.35f, 6f, 3f * flick, core, 0f);
        }
        for (int i = 0; i < 4; i++)
        {
            // Sparks run a quarter cycle apart and climb from y 20 to y -90. Alpha nears 0 as rise
            // nears 1, which hides the wrap back to the bottom.
            float rise = (ph * 2f + i * 0.25f) % 1f;
            InkPen.Dot(c, new Vector2(MathF.Sin(i * 2.7f) * 40f, 20f - rise * 110f), 3f * (1f - rise) + 1f, InkPen.WithAlpha(mid, (byte)(255 * (1f - rise))));
        }
    }

    /// <summary>
    /// Sway moves the tip and the control points beside it while the root stays fixed, so a flame
    /// bends instead of sliding.
    /// </summary>
    internal static void Tongue(SKCanvas c, Vector2 root, float height, float width, float sway, SKColor colour, float outline)
    {
        using var flame = new SKPath();
        flame.MoveTo(root.X - width, root.Y);
        flame.CubicTo(root.X - width, root.Y - height * 0.5f, root.X + sway - width * 0.3f, root.Y - height * 0.7f, root.X + sway, root.Y - height);
        flame.CubicTo(root.X + sway + width * 0.5f, root.Y - height * 0.6f, root.X + width, root.Y - height * 0.4f, root.X + width, root.Y);
        flame.QuadTo(root.X, root.Y + width * 0.6f, root.X - width, root.Y);
        flame.Close();
        // The stroke must come before the fill, which then covers its inner half; an outline of 0
        // skips it, as Burn's two inner layers do.
        if (outline > 0f) InkPen.Stroke(c, flame, InkPen.WithAlpha(InkPen.Hex(0x6a1408), 200), outline);
        InkPen.Flat(c, flame, colour);
    }

    public static void Ice(SKCanvas c, int f, int n)
    {
        var ice = InkPen.Hex(0x9ee8ff);
        var deep = InkPen.Hex(0x3aa8e0);
        // Jagged crystal shell around a standing body.
        var shell = new[]
        {
            new Vector2(-30, -100), new Vector2(-8, -92), new Vector2(6, -106), new Vector2(28, -88), new Vector2(48, -60),
            new Vector2(56, -10), new Vector2(62, 40), new Vector2(54, 98), new Vector2(20, 104), new Vector2(-14, 100),
            new Vector2(-58, 96), new Vector2(-62, 30), new Vector2(-54, -30), new Vector2(-48, -70),
        };
        using var path = InkPen.Poly(false, shell);
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = InkPen.Hex(0x1c4a70), StrokeJoin = SKStrokeJoin.Miter })
            c.DrawPath(path, stroke);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(-60, -100), new SKPoint(60, 100),
            new[] { InkPen.WithAlpha(SKColors.White, 200), InkPen.WithAlpha(ice, 150), InkPen.WithAlpha(deep, 170) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawPath(path, paint);
        // Facet lines from a few inner points.
        var inner = new[] { new Vector2(-10, -40), new Vector2(14, 20), new Vector2(-20, 60) };
        // Alternate corners get a line, seven in all, and the remainder picks inner points in the
        // order 0, 2, 1, so the facets spread over all three.
        for (int i = 0; i < shell.Length; i += 2)
            InkPen.Line(c, shell[i], inner[i % inner.Length], InkPen.WithAlpha(SKColors.White, 110), 1.5f);
        // A glint runs down the shell.
        float t = Rig.Phase(f, n);
        var glint = Vector2.Lerp(new Vector2(-40, -80), new Vector2(40, 80), t);
        InkPen.Glow(c, glint, 20f, InkPen.WithAlpha(SKColors.White, 230), 0.2f);
        InkPen.Line(c, glint + new Vector2(-9, 0), glint + new Vector2(9, 0), SKColors.White, 2f);
        InkPen.Line(c, glint + new Vector2(0, -9), glint + new Vector2(0, 9), SKColors.White, 2f);
    }
}
