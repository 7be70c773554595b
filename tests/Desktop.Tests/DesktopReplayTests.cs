/*
 * Runs a real Engine on an empty scene with DesktopReplay attached, then checks which replay files
 * are left on disk. RunFrames keeps the order the recorder needs: Prepare, Start, scene load,
 * ticks, then Finish, which receives the options and the log.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Tests;

public sealed class DesktopReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the fresh GUID gives each one its own folder
    /// and a file left by another test cannot upset the File.Exists checks.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "yokai-desktop-replay", Guid.NewGuid().ToString("N"));

    public DesktopReplayTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException must not fail the test.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private string BesideLog => Path.Combine(folder, DesktopReplay.BesideLogName);

    private void RunFrames(bool logError, DesktopOptions options)
    {
        var engine = new Engine(new EngineOptions { Seed = 3 });
        engine.RegisterScene("Empty", _ => { });
        var replays = DesktopReplay.Prepare(options, folder, out _)!;
        replays.Start(engine, 3, "Empty", Array.Empty<byte>(), holdDate: options.Record is not null);
        engine.LoadScene("Empty");
        engine.ApplyPendingSceneLoad();
        // J goes down before the first tick and is not released, so the tape's first run already
        // holds it.
        engine.Input.SetKey(Key.J, true);
        for (int i = 0; i < 130; i++) engine.Tick(1 / 60.0);
        if (logError) engine.Log.Error("Something went wrong.");
        replays.Finish(options, folder, engine.Log);
    }

    [Fact]
    public void A_run_that_logged_an_error_leaves_its_replay_beside_the_log()
    {
        DesktopOptions.TryParse(Array.Empty<string>(), out var options, out _);
        RunFrames(logError: true, options);
        var replay = Replay.Load(BesideLog, out var error);
        Assert.True(replay is not null, error);
        // All 130 ticks are on the tape, but only two state hashes: they are taken far less often
        // than once a tick.
        Assert.Equal((3, 130, 2), (replay!.Seed, replay.Tape.Length, replay.Hashes.Count));
        Assert.Equal("k=J b= p=0,0,0,0 s=0 l=0,0 f=0", replay.Tape.Run(0).Frame.ToString());
    }

    [Fact]
    public void A_clean_run_leaves_no_replay_unless_one_was_asked_for()
    {
        DesktopOptions.TryParse(Array.Empty<string>(), out var quiet, out _);
        RunFrames(logError: false, quiet);
        Assert.False(File.Exists(BesideLog));

        string asked = Path.Combine(folder, "asked.replay");
        DesktopOptions.TryParse(new[] { "--record", asked }, out var recording, out _);
        RunFrames(logError: false, recording);
        Assert.True(File.Exists(asked));
        Assert.False(File.Exists(BesideLog));
    }
}
