using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Eats a dead body away from the sky side and lets its motes drift up.</summary>
public static class Dissolve
{
    /// <summary>Begins a layer the body is painted into; call <see cref="End"/> after it.</summary>
    public static void Begin(SKCanvas c) => c.SaveLayer();

    public static void End(SKCanvas c, SKRect body, float amount, SKColor mote, int seed)
    {
        if (amount > 0f)
        {
            using var eraser = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.Black };
            var rng = new Random(seed);
            int holes = (int)(70 * amount);
            for (int i = 0; i < holes; i++)
            {
                // Holes gather along the top of the body and spread down as it goes.
                float x = body.Left + (float)rng.NextDouble() * body.Width;
                float depth = (float)Math.Pow(rng.NextDouble(), 1.6) * body.Height * (0.3f + 0.9f * amount);
                float r = 2.5f + (float)rng.NextDouble() * 7f * amount;
                c.DrawCircle(x, body.Top + depth, r, eraser);
            }
        }
        c.Restore();
        if (amount <= 0f) return;
        var motes = new Random(seed + 7);
        for (int i = 0; i < 16; i++)
        {
            float x = body.Left + (float)motes.NextDouble() * body.Width;
            float y = body.Top - (float)motes.NextDouble() * 60f * amount;
            float r = 1.5f + (float)motes.NextDouble() * 3f;
            InkPen.Glow(c, new Vector2(x, y), r * 3f, InkPen.WithAlpha(mote, (byte)(150 * amount)), 0.1f);
            InkPen.Dot(c, new Vector2(x, y), r, InkPen.WithAlpha(mote, 255));
        }
    }
}
