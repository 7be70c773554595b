/*
 * Keeps the figures of one kind of frame and turns them into two lines of a report. Frame times
 * and shaded screens are stored frame by frame, because a percentile needs the single values; the
 * other figures are only summed. Sorting and dividing wait until a line is asked for, so adding a
 * frame costs a few writes and allocates nothing.
 */
using System.Globalization;

namespace YokaiBlade.Desktop.Bench;

/// <summary>Per-frame figures of one kind of benchmark frame, summarised as percentiles and averages.</summary>
public sealed class BenchSamples
{
    private readonly double[] ms, shaded;
    private long calls, quads, updateBytes, drawBytes;
    private double screens, screensMax;

    public BenchSamples(int capacity)
    {
        ms = new double[capacity];
        shaded = new double[capacity];
    }

    public int Count { get; private set; }

    public void Add(double frameMs, int drawCalls, int quadCount, double screensShaded, long update, long draw)
    {
        // Frames past the capacity are dropped whole, before any sum changes, so sums and arrays
        // cover the same frames.
        if (Count >= ms.Length) return;
        shaded[Count] = screensShaded;
        ms[Count++] = frameMs;
        calls += drawCalls;
        quads += quadCount;
        screens += screensShaded;
        screensMax = Math.Max(screensMax, screensShaded);
        updateBytes += update;
        drawBytes += draw;
    }

    /// <summary>The <paramref name="p"/> quantile (0 to 1) of the frame times, nearest rank.</summary>
    public double Percentile(double p) => NearestRank(ms, p);

    /// <summary>The <paramref name="p"/> quantile of the screens of pixels shaded per frame.</summary>
    public double ScreensPercentile(double p) => NearestRank(shaded, p);

    private double NearestRank(double[] values, double p)
    {
        if (Count == 0) return 0;
        // Sorts a copy of the filled part, leaving the stored values in frame order.
        var sorted = values.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        // With 10 values, p 0.5 gives index 4, the fifth smallest; p 0 gives -1, which the clamp
        // lifts to 0.
        int rank = (int)Math.Ceiling(p * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }

    public string TimeLine()
    {
        double total = 0;
        for (int i = 0; i < Count; i++) total += ms[i];
        // Frames over total time, not a mean of rates: 10 ms and 30 ms give 50 fps.
        double fps = total > 0 ? Count * 1000.0 / total : 0;
        return string.Format(CultureInfo.InvariantCulture,
            "{0:0.0} fps, frame ms median {1:0.00}, p90 {2:0.00}, p99 {3:0.00}, max {4:0.00}",
            fps, Percentile(0.5), Percentile(0.9), Percentile(0.99), Percentile(1));
    }

    public string WorkLine()
    {
        // At least 1, so an empty set prints zeros.
        double n = Math.Max(1, Count);
        return string.Format(CultureInfo.InvariantCulture,
            "draw calls {0:0.0}, quads {1:0.0}, screens of pixels {2:0.00} (p90 {6:0.00}, p99 {7:0.00}, max {3:0.00}), bytes allocated: update {4:0.0}, draw {5:0.0}",
            calls / n, quads / n, screens / n, screensMax, updateBytes / n, drawBytes / n, ScreensPercentile(0.9), ScreensPercentile(0.99));
    }
}
