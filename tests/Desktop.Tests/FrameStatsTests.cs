namespace YokaiBlade.Desktop.Tests;

public class FrameStatsTests
{
    [Theory]
    [InlineData(10, 500L, 1L)]    // a short run: every frame, the slow first one included
    [InlineData(61, 500L, 1L)]    // one steady frame after the warm-up
    [InlineData(300, 900L, 2L)]   // a long run with a slow warm-up
    public void The_maximum_is_never_below_the_average(int frames, long firstFrameTicks, long steadyTicks)
    {
        var stats = new FrameStats();
        for (int i = 0; i < frames; i++) stats.RecordUpdate(i == 0 ? firstFrameTicks : steadyTicks);
        Assert.True(stats.UpdateMaxTicks >= stats.UpdateAverageTicks, $"max {stats.UpdateMaxTicks} < avg {stats.UpdateAverageTicks}");
    }

    [Fact]
    public void A_long_run_reports_the_frames_after_the_warm_up_only()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 100; i++) stats.RecordUpdate(i < FrameStats.WarmUpFrames ? 1000L : 10L);
        Assert.Equal(100 - FrameStats.WarmUpFrames, stats.ReportedFrames);
        Assert.Equal(10.0, stats.UpdateAverageTicks);
        Assert.Equal(10L, stats.UpdateMaxTicks);
    }
}
