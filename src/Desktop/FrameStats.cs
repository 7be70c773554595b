using System.Diagnostics;
using System.Globalization;

namespace YokaiBlade.Desktop;

/// <summary>CPU time of the update and the draw of each frame, summed for a report when the game closes.</summary>
internal sealed class FrameStats
{
    private long updateTicks, drawTicks, updateMax, drawMax, start;
    private int updates, draws;
    private long drawCalls;
    private int drawCallsMax, drawCallsLast;

    public void BeginUpdate() => start = Stopwatch.GetTimestamp();

    public void EndUpdate()
    {
        long d = Stopwatch.GetTimestamp() - start;
        updateTicks += d;
        if (d > updateMax && updates > 60) updateMax = d; // the first second includes one-off baking
        updates++;
    }

    public void BeginDraw() => start = Stopwatch.GetTimestamp();

    public void EndDraw(int calls)
    {
        drawCalls += calls;
        drawCallsLast = calls;
        if (calls > drawCallsMax) drawCallsMax = calls;
        long d = Stopwatch.GetTimestamp() - start;
        drawTicks += d;
        if (d > drawMax && draws > 60) drawMax = d;
        draws++;
    }

    private static string Ms(double ticks) => (ticks * 1000.0 / Stopwatch.Frequency).ToString("0.00", CultureInfo.InvariantCulture);

    public string Report() =>
        "Frame time over " + updates.ToString(CultureInfo.InvariantCulture) + " frames: update avg " + Ms(updates > 0 ? updateTicks / (double)updates : 0)
        + " ms (max " + Ms(updateMax) + "), draw avg " + Ms(draws > 0 ? drawTicks / (double)draws : 0) + " ms (max " + Ms(drawMax) + "); draw calls avg "
        + (draws > 0 ? drawCalls / (double)draws : 0).ToString("0.0", CultureInfo.InvariantCulture)
        + " (max " + drawCallsMax.ToString(CultureInfo.InvariantCulture) + ", last frame " + drawCallsLast.ToString(CultureInfo.InvariantCulture) + ")";
}
