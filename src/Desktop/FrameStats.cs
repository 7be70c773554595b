using System.Diagnostics;
using System.Globalization;

namespace YokaiBlade.Desktop;

/// <summary>
/// CPU time of the update and the draw of each frame, summed for a report when the game closes.
/// The first second holds one-off baking, so the average and the maximum both skip it once the run is
/// longer than that; a shorter run reports every frame in both.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 60;

    private readonly Window update = new(), draw = new();
    private long start;
    private long drawCalls;
    private int drawCallsMax, drawCallsLast, draws;

    public void BeginUpdate() => start = Stopwatch.GetTimestamp();

    public void EndUpdate() => RecordUpdate(Stopwatch.GetTimestamp() - start);

    public void RecordUpdate(long ticks) => update.Add(ticks);

    public void BeginDraw() => start = Stopwatch.GetTimestamp();

    public void EndDraw(int calls) => RecordDraw(Stopwatch.GetTimestamp() - start, calls);

    public void RecordDraw(long ticks, int calls)
    {
        drawCalls += calls;
        drawCallsLast = calls;
        if (calls > drawCallsMax) drawCallsMax = calls;
        draws++;
        draw.Add(ticks);
    }

    /// <summary>Ticks of one kind of work: every frame, and the frames after the warm-up.</summary>
    private sealed class Window
    {
        private long allTicks, allMax, steadyTicks, steadyMax;
        private int all, steady;

        public void Add(long ticks)
        {
            allTicks += ticks;
            if (ticks > allMax) allMax = ticks;
            if (all >= WarmUpFrames)
            {
                steadyTicks += ticks;
                if (ticks > steadyMax) steadyMax = ticks;
                steady++;
            }
            all++;
        }

        public int Frames => steady > 0 ? steady : all;
        public double Average => Frames == 0 ? 0 : (steady > 0 ? steadyTicks : allTicks) / (double)Frames;
        public long Max => steady > 0 ? steadyMax : allMax;
    }

    public double UpdateAverageTicks => update.Average;
    public long UpdateMaxTicks => update.Max;
    public int ReportedFrames => update.Frames;

    private static string Ms(double ticks) => (ticks * 1000.0 / Stopwatch.Frequency).ToString("0.00", CultureInfo.InvariantCulture);

    public string Report() =>
        "Frame time over " + update.Frames.ToString(CultureInfo.InvariantCulture) + " frames: update avg " + Ms(update.Average)
        + " ms (max " + Ms(update.Max) + "), draw avg " + Ms(draw.Average) + " ms (max " + Ms(draw.Max) + "); draw calls avg "
        + (draws > 0 ? drawCalls / (double)draws : 0).ToString("0.0", CultureInfo.InvariantCulture)
        + " (max " + drawCallsMax.ToString(CultureInfo.InvariantCulture) + ", last frame " + drawCallsLast.ToString(CultureInfo.InvariantCulture) + ")";
}
