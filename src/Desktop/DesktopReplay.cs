using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// Every desktop run keeps its replay: the seed, the progress it started from and each frame's
/// input. It is saved to the --record file on exit, and beside the log whenever the run logged an
/// error, so the fault can be played again. With --replay the window plays a saved one instead.
/// </summary>
public sealed class DesktopReplay
{
    public const string BesideLogName = "yokaiblade.replay";

    private ReplaySession? session;
    private int errors;

    /// <summary>The replay to play, loaded before the store is opened; null for a live run.</summary>
    public Replay? Playing { get; private init; }

    /// <summary>Reads --replay and checks the data folder holds no progress a replay would overwrite.</summary>
    public static DesktopReplay? Prepare(DesktopOptions options, string folder, out string error)
    {
        error = "";
        if (options.Replay is null) return new DesktopReplay();
        var replay = Platform.Replay.Load(options.Replay, out error);
        if (replay is null) return null;
        if (Platform.Replay.ReadStore(folder).Length > 0)
        {
            error = $"--replay needs a data folder without saved progress, so none is overwritten; '{folder}' has some (choose another with --data-dir).";
            return null;
        }
        replay.WriteStore(folder);
        return new DesktopReplay { Playing = replay };
    }

    /// <summary>The seed of the run: the replay's, or the one asked for.</summary>
    public int Seed(DesktopOptions options) => Playing?.Seed ?? options.Seed;

    /// <summary>Starts recording or playing on a new engine, before its first scene loads.</summary>
    public void Start(Engine engine, int seed, string scene, byte[] startingStore, bool holdDate)
    {
        engine.Log.AddSink((level, _) => { if (level == LogLevel.Error) errors++; });
        if (Playing is not null)
        {
            session = ReplaySession.Play(engine, Playing);
            engine.FrameEnded += HandBackAtEnd;
            void HandBackAtEnd()
            {
                if (session is null || !session.Finished) return;
                engine.FrameEnded -= HandBackAtEnd;
                session.Detach();
                engine.Log.Debug("The replay has ended; the controls are live again.");
            }
            return;
        }
        // An asked-for recording holds the date for the run, so its replay sees the same day; the
        // always-kept one leaves the game its clock (a replay of a run past midnight may part there).
        session = ReplaySession.Record(engine, seed, engine.Date.Now, scene, startingStore, holdDate);
    }

    /// <summary>Saves the recording where it was asked for, and beside the log when the run logged an error.</summary>
    public void Finish(DesktopOptions options, string folder, Log log)
    {
        if (session is null || session.Playing) return;
        session.Detach();
        Save(options.Record, log);
        if (errors > 0) Save(Path.Combine(folder, BesideLogName), log);
    }

    private void Save(string? path, Log log)
    {
        if (path is null) return;
        try
        {
            session!.Replay.Save(path);
            log.Debug($"Replay saved to '{path}'.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The replay could not be saved to '{path}': {ex.Message}");
        }
    }
}
