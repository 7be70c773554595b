/*
 * Checks how FirstSceneBuild passes on the outcome of a build action: Join waits for it and throws
 * its failure once, while Settle writes the failure to the log instead.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Tests;

public class FirstSceneBuildTests
{
    [Fact]
    public void A_scene_that_fails_to_build_stops_the_first_frame_once_and_is_logged_on_a_way_out()
    {
        var failing = new FirstSceneBuild(() => throw new InvalidOperationException("no camera"));
        Assert.Throws<InvalidOperationException>(failing.Join);
        // The failure was delivered by the first Join, so this one must return quietly.
        failing.Join();

        var log = new Log();
        new FirstSceneBuild(() => throw new InvalidOperationException("no camera")).Settle(log);
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains("The first scene could not be built", log.Lines[0]);
    }

    [Fact]
    public void Joining_waits_until_the_scene_is_whole()
    {
        bool built = false;
        using var release = new ManualResetEventSlim();
        // The action blocks until release is set, so the constructor has to return while the build
        // is unfinished.
        var build = new FirstSceneBuild(() => { release.Wait(); built = true; });
        Assert.False(built);
        release.Set();
        build.Join();
        Assert.True(built);
    }
}
