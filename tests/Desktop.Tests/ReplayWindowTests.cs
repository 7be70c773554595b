namespace YokaiBlade.Desktop.Tests;

/// <summary>
/// The window itself, under a virtual display: a run played with real key presses and clicks is
/// recorded, then played back in an empty data folder, and both draw the same picture at the end.
/// </summary>
public sealed class ReplayWindowTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "yokai-window", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    private static string Game => VirtualDisplay.Game;

    private static (int code, string output) Run(string script, int timeoutSeconds) => VirtualDisplay.Run(script, timeoutSeconds);

    [Fact]
    public void A_replay_in_an_empty_data_folder_draws_the_same_picture_as_the_recorded_run()
    {
        Assert.True(File.Exists("/usr/bin/xvfb-run") && File.Exists("/usr/bin/xdotool"), "this test needs xvfb-run and xdotool (apt-get install xvfb xdotool)");
        Directory.CreateDirectory(root);
        string recorded = Path.Combine(root, "recorded.png"), replayed = Path.Combine(root, "replayed.png"), file = Path.Combine(root, "run.replay");
        // The English button, a run to the right and a swing, at whatever frames they land; 900 frames
        // leave room for a busy machine that maps the window late.
        string record = $"""
            dotnet '{Game}' --data-dir '{root}/a' --record '{file}' --screenshot '{recorded}' --frames 900 &
            pid=$!
            xdotool search --sync --name 'Yokai Blade' > /dev/null
            sleep 1.5
            xdotool mousemove 840 550 mousedown 1; sleep 0.1; xdotool mouseup 1
            sleep 6
            xdotool keydown d; sleep 1.2; xdotool keyup d
            xdotool keydown j; sleep 0.1; xdotool keyup j
            wait $pid
            """;
        var (code, output) = Run(record, 90);
        Assert.True(code == 0 && File.Exists(recorded) && File.Exists(file), $"recording failed ({code}): {output}");
        string replay = File.ReadAllText(file);
        Assert.Contains("k=D", replay, StringComparison.Ordinal);

        (code, output) = Run($"dotnet '{Game}' --data-dir '{root}/b' --replay '{file}' --screenshot '{replayed}' --frames 900", 90);
        Assert.True(code == 0 && File.Exists(replayed), $"replay failed ({code}): {output}");
        Assert.DoesNotContain("left its recording", output, StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(recorded), File.ReadAllBytes(replayed));
    }

    [Fact]
    public void A_replay_refuses_a_data_folder_that_holds_saved_progress()
    {
        Directory.CreateDirectory(Path.Combine(root, "used"));
        File.WriteAllText(Path.Combine(root, "used", "prefs.json"), "{\"yokaiblade-prefs\":1}\n{\"end\":0}\n");
        string file = Path.Combine(root, "run.replay");
        File.WriteAllText(file, "yokaiblade-replay 1\nseed 0\ndate 2026-03-14T10:00:00\nscene Language Select\nstore \nframes 0\nhashes 0\n");
        int exit = YokaiBlade.Desktop.Program.Main(new[] { "--data-dir", Path.Combine(root, "used"), "--replay", file });
        Assert.Equal(YokaiBlade.Desktop.Program.ExitBadOptions, exit);
        Assert.Equal("{\"yokaiblade-prefs\":1}\n{\"end\":0}\n", File.ReadAllText(Path.Combine(root, "used", "prefs.json")));
    }
}
