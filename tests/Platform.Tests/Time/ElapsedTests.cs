namespace YokaiBlade.Platform.Tests.Time;

public class ElapsedTests
{
    /// <summary>The frame on which a once-a-second check first holds, counted from a start this far into the game.</summary>
    private static int FramesUntilASecond(double startSeconds, double frame)
    {
        var t = new GameTime { time = startSeconds };
        double since = t.NowPrecise;
        for (int n = 1; n < 1000; n++)
        {
            t.time += frame;
            if (t.HasElapsed(since, 1.0)) return n;
        }
        return -1;
    }

    [Theory]
    [InlineData(0.0, 60)]
    [InlineData(1.0 / 60.0, 60)]
    [InlineData(2.0 / 60.0, 60)]
    [InlineData(18.0 / 60.0, 60)]
    [InlineData(4096.0 + 7.0 / 60.0, 60)]
    [InlineData(86_400.0 + 13.0 / 60.0, 60)]
    public void A_second_is_sixty_frames_at_sixty_a_second_however_late_in_the_game(double start, int frames)
    {
        Assert.Equal(frames, FramesUntilASecond(start, 1.0 / 60.0));
        Assert.Equal(50, FramesUntilASecond(start, 0.02));
    }

    [Fact]
    public void The_same_check_on_float_readings_would_miss_the_sixtieth_frame()
    {
        // What the double comparison guards against: from two frames in, a second of float readings comes up short.
        float since = (float)(2.0 / 60.0);
        float at60 = (float)(62.0 / 60.0);
        Assert.True(at60 - since < 1f);
        Assert.Equal(60, FramesUntilASecond(2.0 / 60.0, 1.0 / 60.0));
    }
}
