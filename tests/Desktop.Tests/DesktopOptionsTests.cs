/*
 * Pins down the command line that DesktopOptions.TryParse accepts: both spellings of an option,
 * the defaults, and the combinations it refuses. Each test passes an argument array and looks at
 * the returned flag, then at the options object or, on refusal, the error text.
 */
namespace YokaiBlade.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read_with_its_value()
    {
        // The value "-7" starts with a dash and must still be read as the seed, and "Waiting Hall"
        // is one array element, so its space splits nothing.
        string[] args = { "--data-dir", "/tmp/yb", "--scene", "Waiting Hall", "--seed", "-7", "--screenshot", "s.png", "--frames", "12", "--font", "f.ttf" };
        Assert.True(DesktopOptions.TryParse(args, out var o, out _));
        Assert.Equal("/tmp/yb", o.DataDir);
        Assert.Equal("Waiting Hall", o.Scene);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("s.png", o.Screenshot);
        Assert.Equal(12, o.Frames);
        Assert.Equal("f.ttf", o.Font);
    }

    [Fact]
    public void Every_option_is_also_read_in_the_equals_form()
    {
        // Only the first equals sign separates name from value: "--data-dir=/tmp/a=b" yields
        // "/tmp/a=b".
        string[] args = { "--data-dir=/tmp/a=b", "--scene=Level 5", "--seed=-7", "--screenshot=s.png", "--frames=12", "--font=f.ttf" };
        Assert.True(DesktopOptions.TryParse(args, out var o, out var error), error);
        Assert.Equal("/tmp/a=b", o.DataDir);
        Assert.Equal("Level 5", o.Scene);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("s.png", o.Screenshot);
        Assert.Equal(12, o.Frames);
        Assert.Equal("f.ttf", o.Font);
    }

    [Fact]
    public void No_options_runs_until_the_window_closes()
    {
        Assert.True(DesktopOptions.TryParse(Array.Empty<string>(), out var o, out _));
        Assert.Null(o.Scene);
        Assert.Null(o.Screenshot);
        // Zero means no frame limit here, while a typed "--frames 0" is refused.
        Assert.Equal(0, o.Frames);
        Assert.False(o.DevChecks);
    }

    [Fact]
    public void The_check_scenes_come_only_with_the_development_switch_which_takes_no_value()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--dev-checks", "--scene", "Desktop Check" }, out var o, out var error), error);
        Assert.True(o.DevChecks);
        Assert.Equal("Desktop Check", o.Scene);
        // A switch that takes no value must refuse one given in the equals form, not ignore it.
        Assert.False(DesktopOptions.TryParse(new[] { "--dev-checks=yes" }, out _, out _));
    }

    [Fact]
    public void A_screenshot_without_a_frame_count_waits_sixty_frames()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--screenshot", "a.png" }, out var o, out _));
        // The frame count depends on the screenshot option: 0 when neither is given, 60 when only
        // the screenshot is.
        Assert.Equal(60, o.Frames);
    }

    /// <summary>
    /// The cases cover unknown names, missing or empty values in both forms, numbers that do not
    /// parse, frame counts below 1, an option standing where a value belongs, an unknown benchmark
    /// kind, and a benchmark combined with a replay.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "1.5")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir", "--scene", "X")]
    [InlineData("--font", "")]
    [InlineData("--scene=")]
    [InlineData("--bogus=1")]
    [InlineData("--frames=0")]
    [InlineData("--bench", "idle")]
    [InlineData("--bench", "fight", "--replay", "r.replay")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var error));
        // A refusal must also carry text that can be shown to the user.
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void A_record_or_a_replay_file_is_read_but_not_both()
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--record", "run.replay" }, out var rec, out _));
        // The casts give the null a type, so both tuples have the same type and one assertion
        // covers the set path and the unset one.
        Assert.Equal(("run.replay", (string?)null), (rec.Record, rec.Replay));
        Assert.True(DesktopOptions.TryParse(new[] { "--replay=run.replay" }, out var play, out _));
        Assert.Equal(((string?)null, "run.replay"), (play.Record, play.Replay));
        Assert.False(DesktopOptions.TryParse(new[] { "--record", "a", "--replay", "b" }, out _, out var error));
        Assert.Contains("cannot be used together", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("fight")]
    [InlineData("final")]
    [InlineData("hub")]
    [InlineData("boot")]
    [InlineData("empty")]
    [InlineData("headless")]
    public void A_benchmark_kind_is_read(string kind)
    {
        Assert.True(DesktopOptions.TryParse(new[] { "--bench=" + kind, "--frames", "50" }, out var o, out var error), error);
        Assert.Equal(kind, o.Bench);
        // A frame count may accompany a benchmark and is kept as typed.
        Assert.Equal(50, o.Frames);
    }
}
