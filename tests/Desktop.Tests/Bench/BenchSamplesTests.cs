/*
 * Checks that BenchSamples finds percentiles by nearest rank and keeps no more samples than its
 * capacity.
 */
using YokaiBlade.Desktop.Bench;

namespace YokaiBlade.Desktop.Tests.Bench;

public class BenchSamplesTests
{
    [Theory]
    [InlineData(0.5, 50)]
    [InlineData(0.99, 99)]
    [InlineData(1.0, 100)]
    [InlineData(0.0, 1)]
    public void Percentiles_are_the_nearest_rank_whatever_the_order(double p, double expected)
    {
        var samples = new BenchSamples(100);
        // 1..100 ms, shuffled by a fixed stride.
        for (int i = 0; i < 100; i++) samples.Add((i * 37 % 100) + 1, 0, 0, ((i * 37 % 100) + 1) / 10.0, 0, 0);
        // 37 and 100 share no factor, so each value from 1 to 100 occurs once and rank equals
        // value: 0.99 gives 99, and 0 is raised to rank 1.
        Assert.Equal(expected, samples.Percentile(p));
        Assert.Equal(expected / 10.0, samples.ScreensPercentile(p), 9);
    }

    [Fact]
    public void Samples_past_the_capacity_are_dropped()
    {
        var samples = new BenchSamples(2);
        samples.Add(5, 1, 1, 1, 0, 0);
        samples.Add(7, 1, 1, 1, 0, 0);
        samples.Add(1000, 1, 1, 1, 0, 0);
        Assert.Equal(2, samples.Count);
        // The largest kept value is 7, so 1000 neither replaced a sample nor counted.
        Assert.Equal(7, samples.Percentile(1));
    }
}
