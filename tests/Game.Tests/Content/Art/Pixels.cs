using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Art;

/// <summary>What the picture checks read from a baked sprite's pixels (RGBA, rows from the top).</summary>
internal static class Pixels
{
    public static byte Alpha(Sprite s, int x, int y) => s.Rgba[(y * s.Width + x) * 4 + 3];

    /// <summary>Pixels whose alpha is above <paramref name="threshold"/>.</summary>
    public static int CountAbove(Sprite s, int threshold)
    {
        int n = 0;
        for (int i = 3; i < s.Rgba.Length; i += 4) if (s.Rgba[i] > threshold) n++;
        return n;
    }

    /// <summary>Pixels painted solidly enough to see, and pixels left fully clear.</summary>
    public static (int Visible, int Clear) Coverage(Sprite s)
    {
        int visible = 0, clear = 0;
        for (int i = 3; i < s.Rgba.Length; i += 4)
        {
            if (s.Rgba[i] >= 64) visible++;
            else if (s.Rgba[i] == 0) clear++;
        }
        return (visible, clear);
    }

    /// <summary>Pixels where some channel moved by more than <paramref name="threshold"/>.</summary>
    public static int ChangedPixels(Sprite a, Sprite b, int threshold = 20)
    {
        int changed = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            int d = 0;
            for (int k = 0; k < 4; k++) d = Math.Max(d, Math.Abs(a.Rgba[i + k] - b.Rgba[i + k]));
            if (d > threshold) changed++;
        }
        return changed;
    }

    /// <summary>Pixels where the summed change of the given channels (0 red, 1 green, 2 blue, 3 alpha) is above <paramref name="threshold"/>.</summary>
    public static int Differing(Sprite a, Sprite b, int threshold, params int[] channels)
    {
        int n = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            int d = 0;
            foreach (int ch in channels) d += Math.Abs(a.Rgba[i + ch] - b.Rgba[i + ch]);
            if (d > threshold) n++;
        }
        return n;
    }

    /// <summary>The strongest alpha along the top and bottom rows, or all four borders with <paramref name="sides"/>.</summary>
    public static int EdgeAlpha(Sprite s, bool sides = true)
    {
        int max = 0;
        for (int x = 0; x < s.Width; x++)
        {
            max = Math.Max(max, Alpha(s, x, 0));
            max = Math.Max(max, Alpha(s, x, s.Height - 1));
        }
        if (!sides) return max;
        for (int y = 0; y < s.Height; y++)
        {
            max = Math.Max(max, Alpha(s, 0, y));
            max = Math.Max(max, Alpha(s, s.Width - 1, y));
        }
        return max;
    }

    /// <summary>Mean colour distance over the pixels both sprites paint solidly.</summary>
    public static float MeanColourDistance(Sprite a, Sprite b)
    {
        double sum = 0;
        int n = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            if (a.Rgba[i + 3] < 250 || b.Rgba[i + 3] < 250) continue;
            var ca = new Vector3(a.Rgba[i], a.Rgba[i + 1], a.Rgba[i + 2]);
            var cb = new Vector3(b.Rgba[i], b.Rgba[i + 1], b.Rgba[i + 2]);
            sum += Vector3.Distance(ca, cb);
            n++;
        }
        return n == 0 ? 0f : (float)(sum / n);
    }

    /// <summary>How much of the two silhouettes overlaps: shared pixels over pixels of either.</summary>
    public static float SilhouetteOverlap(Sprite a, Sprite b)
    {
        int both = 0, either = 0;
        for (int i = 3; i < a.Rgba.Length; i += 4)
        {
            bool ia = a.Rgba[i] >= 128, ib = b.Rgba[i] >= 128;
            if (ia && ib) both++;
            if (ia || ib) either++;
        }
        return either == 0 ? 0f : both / (float)either;
    }

    /// <summary>Pale blue-white pixels, the colour of the hero's blade trail.</summary>
    public static int CyanPixels(Sprite s)
    {
        int n = 0;
        for (int i = 0; i < s.Rgba.Length; i += 4)
        {
            byte r = s.Rgba[i], g = s.Rgba[i + 1], b = s.Rgba[i + 2], a = s.Rgba[i + 3];
            if (a >= 96 && b >= 180 && g >= 160 && b - r >= 40) n++;
        }
        return n;
    }

    public static int FrontmostColumn(Sprite s)
    {
        for (int x = s.Width - 1; x >= 0; x--)
            for (int y = 0; y < s.Height; y++)
                if (Alpha(s, x, y) >= 128) return x;
        return -1;
    }

    public static int TopRow(Sprite s)
    {
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width; x++)
                if (Alpha(s, x, y) >= 128) return y;
        return s.Height;
    }

    public static int BottomRow(Sprite s)
    {
        for (int y = s.Height - 1; y >= 0; y--)
            for (int x = 0; x < s.Width; x++)
                if (Alpha(s, x, y) >= 128) return y;
        return -1;
    }

    /// <summary>Rows from the topmost to the lowest solid pixel; 0 for an empty picture.</summary>
    public static int PaintedHeight(Sprite s)
    {
        int top = TopRow(s), bottom = BottomRow(s);
        return bottom < top ? 0 : bottom - top + 1;
    }

    /// <summary>Rows holding a solid run of body; drifting motes are too thin to count.</summary>
    public static int BodyRows(Sprite s)
    {
        int rows = 0;
        for (int y = 0; y < s.Height; y++)
        {
            int solid = 0;
            for (int x = 0; x < s.Width; x++)
                if (Alpha(s, x, y) >= 128) solid++;
            if (solid >= 12) rows++;
        }
        return rows;
    }

    public static float PaintedWidth(Sprite s)
    {
        int left = s.Width, right = -1;
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width; x++)
                if (Alpha(s, x, y) >= 128) { left = Math.Min(left, x); right = Math.Max(right, x); }
        return right - left + 1;
    }

    /// <summary>Share of a row painted solidly.</summary>
    public static float RowCoverage(Sprite s, int y)
    {
        int n = 0;
        for (int x = 0; x < s.Width; x++) if (Alpha(s, x, y) > 128) n++;
        return n / (float)s.Width;
    }

    /// <summary>Mean difference of two columns, colours weighted by their alpha so hidden colour does not count.</summary>
    public static float ColumnDifference(Sprite s, int a, int b)
    {
        double sum = 0;
        for (int y = 0; y < s.Height; y++)
        {
            int ia = (y * s.Width + a) * 4, ib = (y * s.Width + b) * 4;
            float aa = s.Rgba[ia + 3] / 255f, ab = s.Rgba[ib + 3] / 255f;
            for (int ch = 0; ch < 3; ch++) sum += Math.Abs(s.Rgba[ia + ch] * aa - s.Rgba[ib + ch] * ab);
            sum += Math.Abs(s.Rgba[ia + 3] - s.Rgba[ib + 3]);
        }
        return (float)(sum / (s.Height * 4));
    }
}
