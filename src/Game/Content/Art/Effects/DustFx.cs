using System.Numerics;
using SkiaSharp;
using YokaiBlade.Game.Content.Art.Characters;

namespace YokaiBlade.Game.Content.Art.Effects;

/// <summary>A puff of dust kicked up by a landing or a dodge.</summary>
public static class DustFx
{
    public static void Puff(SKCanvas c, int f, int n)
    {
        float t = Rig.Progress(f, n);
        float spread = Rig.EaseOut(t);
        byte alpha = (byte)(235 * (1f - t * 0.7f));
        var dust = InkPen.Hex(0xd6c8ae);
        var shade = InkPen.Hex(0x9c8a70);
        // Clouds roll outward along the ground and rise as they thin.
        for (int i = 0; i < 7; i++)
        {
            float side = i - 3f;
            float x = side * (9f + 13f * spread);
            float y = 28f - MathF.Abs(side) * 2f - spread * (8f + (3f - MathF.Abs(side)) * 6f);
            float r = (20f - MathF.Abs(side) * 2.5f) * (0.55f + 0.6f * spread);
            using var puff = InkPen.Circle(new Vector2(x, y), r);
            InkPen.Flat(c, puff, InkPen.WithAlpha(shade, alpha));
            using var top = InkPen.Circle(new Vector2(x - r * 0.2f, y - r * 0.25f), r * 0.75f);
            InkPen.Flat(c, top, InkPen.WithAlpha(dust, alpha));
        }
    }
}
