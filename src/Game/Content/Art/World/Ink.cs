/*
 * Supplies the paints, colour arithmetic and path builders that the art painters draw with. The
 * paint and path helpers return a new disposable object on each call, and the caller owns it.
 * Ridge and Wrapped serve the tiling layers: Ridge yields heights that match at both edges,
 * RidgePath samples such a function into a closed area, and Wrapped repeats a painter across the
 * seam.
 */
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>Small drawing helpers shared by the backdrop, prop and interface painters.</summary>
internal static class Ink
{
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Soft(SKColor color, float blur) => new()
    {
        Color = color, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(float x, float y, float r, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, colors, null, SKShaderTileMode.Clamp),
    };

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps the channels between a and b, so the byte casts below cannot overflow.
        // They drop fractions: halfway from 0 to 255 gives 127.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// Replaces the colour's alpha instead of scaling it; 0.5 gives 127 whatever it was before.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    /// <summary>
    /// Paints a layer so it repeats seamlessly across <paramref name="width"/>: whatever crosses
    /// one edge is painted again coming in from the other.
    /// </summary>
    public static void Wrapped(SKCanvas canvas, int width, Action<SKCanvas> paint)
    {
        // Calls paint three times, so it must draw the same picture each time; random marks need
        // reseeding inside it.
        for (int k = -1; k <= 1; k++)
        {
            canvas.Save();
            canvas.Translate(k * width, 0);
            paint(canvas);
            canvas.Restore();
        }
    }

    /// <summary>A ridge line that is periodic over the width, so mountains and hills tile.</summary>
    public static float Ridge(float x, int width, float baseY, float amplitude, int seed, int waves = 4)
    {
        float y = baseY;
        // Reseeding on each call gives every x the same set of waves.
        var rng = new Dice(seed);
        for (int i = 1; i <= waves; i++)
        {
            // A whole number of cycles makes the heights at 0 and width equal.
            int cycles = i * 2 - 1 + rng.Int(2);
            float phase = rng.Float() * MathF.Tau;
            // Later waves are weaker. With four, the sum can reach about 2.3 times amplitude.
            float amp = amplitude / (i * 0.9f);
            y -= amp * MathF.Sin(x / width * MathF.Tau * cycles + phase);
        }
        return y;
    }

    /// <summary>The area under a ridge down to <paramref name="bottom"/>.</summary>
    public static SKPath RidgePath(int width, float bottom, Func<float, float> ridge, float step = 8f)
    {
        var path = new SKPath();
        path.MoveTo(0, bottom);
        // The 0.01 absorbs rounding, so the sample at width itself is kept.
        for (float x = 0; x <= width + 0.01f; x += step) path.LineTo(x, ridge(x));
        path.LineTo(width, bottom);
        path.Close();
        return path;
    }

    public static SKPath Polygon(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        // Expects x, y pairs; an odd count fails on the missing y.
        for (int i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    /// <summary>Five-petal sakura blossom.</summary>
    public static void Blossom(SKCanvas c, float x, float y, float r, SKColor petal, SKColor heart)
    {
        using var p = Fill(petal);
        for (int i = 0; i < 5; i++)
        {
            // Petals lie 72 degrees apart, the first pointing up.
            float a = i * MathF.Tau / 5f - MathF.PI / 2f;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.5f, p);
        }
        using var h = Fill(heart);
        c.DrawCircle(x, y, r * 0.22f, h);
    }
}
