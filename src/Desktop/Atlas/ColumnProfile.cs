using Microsoft.Xna.Framework;

namespace YokaiBlade.Desktop;

/// <summary>
/// Where a large picture (a painted backdrop layer) has content and where it is wholly opaque, band by band
/// of <see cref="Band"/> columns, in rows of its packed part (y down). A band's opaque run keeps a row and a
/// column of margin inside the opaque pixels, so a bilinear sample anywhere in it is opaque too.
/// </summary>
public sealed class ColumnProfile
{
    public const int Band = 16;
    /// <summary>Runs of content a band keeps apart at most, and the clear rows that part two runs.</summary>
    public const int MaxSpans = 3, MinGap = 12;
    /// <summary>Pictures smaller than this are not worth cutting.</summary>
    public const int MinWidth = 256, MinHeight = 64;

    private ColumnProfile(int width, int height, int bands)
    {
        Width = width;
        Height = height;
        SpanTop = new short[bands * MaxSpans];
        SpanBottom = new short[bands * MaxSpans];
        SpanCount = new byte[bands];
        OpaqueTop = new short[bands];
        OpaqueBottom = new short[bands];
    }

    /// <summary>The part's size in pixels.</summary>
    public int Width { get; }
    public int Height { get; }

    public int Bands => SpanCount.Length;

    /// <summary>
    /// Per band, up to <see cref="MaxSpans"/> runs of rows that may show anything (a row and a column of margin round
    /// each), top down: run k of band b at [b * MaxSpans + k]; none when the band is clear.
    /// </summary>
    public short[] SpanTop { get; }
    public short[] SpanBottom { get; }
    public byte[] SpanCount { get; }

    /// <summary>Per band: the longest run of rows opaque across the band and a column beside it; empty when none.</summary>
    public short[] OpaqueTop { get; }
    public short[] OpaqueBottom { get; }

    /// <summary>The profile of <paramref name="part"/> of a straight-alpha picture, or null when it is too small to matter.</summary>
    public static ColumnProfile? Of(byte[] rgba, int sourceWidth, Rectangle part)
    {
        if (part.Width < MinWidth || part.Height < MinHeight) return null;
        int bands = (part.Width + Band - 1) / Band;
        var p = new ColumnProfile(part.Width, part.Height, bands);
        for (int b = 0; b < bands; b++)
        {
            int c0 = part.X + b * Band, c1 = Math.Min(part.Right, c0 + Band);
            // A bilinear sample at the band's side reads the column beside it; past the part's edge it reads the edge again.
            int o0 = Math.Max(part.X, c0 - 1), o1 = Math.Min(part.Right, c1 + 1);
            int run = 0, bestTop = 0, bestLength = 0, spans = 0;
            for (int row = 0; row < part.Height; row++)
            {
                int line = (part.Y + row) * sourceWidth;
                bool any = false, all = true;
                for (int c = o0; c < o1; c++)
                {
                    byte a = rgba[(line + c) * 4 + 3];
                    if (a != 255) all = false;
                    if (a != 0) any = true;
                }
                if (any) spans = p.Extend(b, spans, row);
                run = all ? run + 1 : 0;
                if (run > bestLength)
                {
                    bestLength = run;
                    bestTop = row - run + 1;
                }
            }
            p.SpanCount[b] = (byte)spans;
            for (int k = 0; k < spans; k++)
            {
                int i = b * MaxSpans + k;
                p.SpanTop[i] = (short)Math.Max(0, p.SpanTop[i] - 1);
                p.SpanBottom[i] = (short)Math.Min(part.Height, p.SpanBottom[i] + 1);
            }
            // The rows next to the run are not opaque, unless the run reaches the part's edge, which repeats outward.
            int top = bestTop + (bestTop > 0 ? 1 : 0), bottom = bestTop + bestLength - (bestTop + bestLength < part.Height ? 1 : 0);
            if (bestLength > 0 && bottom > top)
            {
                p.OpaqueTop[b] = (short)top;
                p.OpaqueBottom[b] = (short)bottom;
            }
        }
        return p;
    }

    /// <summary>
    /// Adds a row with content to band <paramref name="b"/>: it lengthens the last run across a short gap, or starts
    /// a run; past the last run allowed, the last one reaches down to it.
    /// </summary>
    private int Extend(int b, int spans, int row)
    {
        int last = b * MaxSpans + spans - 1;
        if (spans > 0 && (row - SpanBottom[last] < MinGap || spans == MaxSpans))
        {
            SpanBottom[last] = (short)(row + 1);
            return spans;
        }
        SpanTop[last + 1] = (short)row;
        SpanBottom[last + 1] = (short)(row + 1);
        return spans + 1;
    }
}
