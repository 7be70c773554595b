/*
 * Checks which scene names HeadlessBench accepts and what a run reports. LevelOf turns a name into
 * a level number, with 0 for a refusal, and Run either returns a report or returns null with the
 * reason in its out parameter. The last test really plays a level, so it is slower than the
 * others.
 */
using YokaiBlade.Desktop.Bench;

namespace YokaiBlade.Desktop.Tests.Bench;

public class HeadlessBenchTests
{
    /// <summary>
    /// The match is exact: the prefix is case-sensitive, only a plain number may follow, and it
    /// must lie in 1 to 46.
    /// </summary>
    [Theory]
    [InlineData("Level 1", 1)]
    [InlineData("Level 46", 46)]
    [InlineData("Level 47", 0)]
    [InlineData("Level 0", 0)]
    [InlineData("Level -5", 0)]
    [InlineData("Level 5x", 0)]
    [InlineData("Level ", 0)]
    [InlineData("Waiting Hall", 0)]
    [InlineData("level 5", 0)]
    public void Only_a_level_of_the_table_is_benchmarked(string scene, int level) => Assert.Equal(level, HeadlessBench.LevelOf(scene));

    [Fact]
    public void A_scene_that_is_no_level_is_refused_with_a_reason()
    {
        var folder = Path.Combine(Path.GetTempPath(), "yokai-headless-test", Guid.NewGuid().ToString("N"));
        Assert.Null(new HeadlessBench("Waiting Hall", 0).Run(folder, out var error));
        Assert.Contains("Waiting Hall", error, StringComparison.Ordinal);
        // A refusal must come before the output folder is created.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void The_first_level_is_played_to_its_end_twice_and_both_plays_agree()
    {
        // A fresh Guid keeps runs that overlap out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "yokai-headless-test", Guid.NewGuid().ToString("N"));
        try
        {
            var report = new HeadlessBench("Level 1", 3).Run(folder, out var error);
            Assert.True(report is not null, error);
            Assert.Contains("; cleared, 0 death(s)", report, StringComparison.Ordinal);
            Assert.Contains("x real time", report, StringComparison.Ordinal);
            // A second play that went otherwise would say so: the same seed gives the same game.
            Assert.DoesNotContain("went differently", report, StringComparison.Ordinal);
        }
        finally
        {
            // A folder that is missing or still in use raises an IOException, which is swallowed
            // so that it can't hide the test's own failure.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
