using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Checks;

/// <summary>Small pictures for the desktop check scene, painted pixel by pixel.</summary>
public static class CheckArt
{
    /// <summary>An arrow pointing right with a dark outline, so mirroring is plain to see.</summary>
    public static Sprite Arrow(string name, Vector4 fill, Vector2 pivot)
    {
        const int w = 96, h = 64;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float fx = x + 0.5f, fy = y + 0.5f;
            float inside = ArrowDistance(fx, fy, w, h);
            if (inside < 0f) continue;
            var c = inside < 3f ? new Vector4(0.08f, 0.06f, 0.1f, 1f) : fill * (0.75f + 0.25f * (1f - fy / h));
            Put(px, w, x, y, c with { W = 1f });
        }
        return new Sprite(name, w, h, px, 64f, pivot);
    }

    /// <summary>Pixels inside the arrow (distance to its edge, roughly), negative outside.</summary>
    private static float ArrowDistance(float x, float y, int w, int h)
    {
        float cy = h / 2f;
        if (x < w * 0.55f)
        {
            float half = h * 0.2f;
            return MathF.Min(MathF.Min(half - MathF.Abs(y - cy), x), w * 0.55f + 20f - x);
        }
        float tip = w - x; // the head narrows to the tip
        float halfHead = tip / (w * 0.45f) * (h / 2f);
        return MathF.Min(halfHead - MathF.Abs(y - cy), tip * 0.6f);
    }

    /// <summary>A vertical gradient block with a light top edge.</summary>
    public static Sprite Block(string name, int w, int h, Vector4 top, Vector4 bottom, float pixelsPerUnit, Vector2 pivot)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            var c = Vector4.Lerp(top, bottom, y / (float)(h - 1));
            if (y < 3) c = Vector4.Lerp(c, Vector4.One, 0.5f);
            Put(px, w, x, y, c);
        }
        return new Sprite(name, w, h, px, pixelsPerUnit, pivot);
    }

    /// <summary>A soft round glow, transparent at the rim.</summary>
    public static Sprite Glow(string name, int size, Vector4 color)
    {
        var px = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
            if (d >= 1f) continue;
            Put(px, size, x, y, color with { W = color.W * (1f - d * d) });
        }
        return new Sprite(name, size, size, px, 64f);
    }

    /// <summary>A lacquer panel with a gold trim and rounded corners, for nine-slice stretching.</summary>
    public static Sprite Panel(string name)
    {
        const int s = 48, radius = 14;
        var px = new byte[s * s * 4];
        for (int y = 0; y < s; y++)
        for (int x = 0; x < s; x++)
        {
            float dx = MathF.Max(0, MathF.Max(radius - x - 0.5f, x + 0.5f - (s - radius)));
            float dy = MathF.Max(0, MathF.Max(radius - y - 0.5f, y + 0.5f - (s - radius)));
            float d = radius - MathF.Sqrt(dx * dx + dy * dy); // distance in from the rounded edge
            if (dx == 0 && dy == 0) d = MathF.Min(MathF.Min(x + 0.5f, s - x - 0.5f), MathF.Min(y + 0.5f, s - y - 0.5f));
            if (d <= 0) continue;
            var c = d < 3f ? new Vector4(0.85f, 0.68f, 0.3f, 1f) : new Vector4(0.12f, 0.06f, 0.07f, 0.92f);
            if (d < 1f) c.W *= d;
            Put(px, s, x, y, c);
        }
        return new Sprite(name, s, s, px, 100f) { Border = new Vector4(radius + 2, radius + 2, radius + 2, radius + 2) };
    }

    private static void Put(byte[] px, int w, int x, int y, Vector4 c)
    {
        int i = (y * w + x) * 4;
        px[i] = (byte)(Math.Clamp(c.X, 0f, 1f) * 255f);
        px[i + 1] = (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f);
        px[i + 2] = (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f);
        px[i + 3] = (byte)(Math.Clamp(c.W, 0f, 1f) * 255f);
    }
}
