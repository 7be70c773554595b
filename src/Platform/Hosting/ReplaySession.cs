namespace YokaiBlade.Platform;

/// <summary>
/// Ties a replay to a running game. Recording, it keeps the game's input and the state hash of
/// each second; playing, it feeds the recorded input and checks each second's hash against the
/// recording, logging once ("The replay left its recording at second N.") where they part.
/// </summary>
public sealed class ReplaySession
{
    private readonly Engine engine;
    private readonly long startFrame;
    private readonly InputTape tape;

    private ReplaySession(Engine engine, Replay replay, bool playing, bool holdDate = true)
    {
        this.engine = engine;
        Replay = replay;
        Playing = playing;
        startFrame = engine.Time.FrameCount;
        if (holdDate) engine.Date.Source = () => replay.Date;
        tape = playing ? replay.Tape.PlayFromStart() : replay.Tape;
        engine.Input.Tape = tape;
        engine.FrameEnded += OnFrameEnded;
    }

    public Replay Replay { get; }
    public bool Playing { get; }
    /// <summary>Hashes this run has made so far, one per second of frames.</summary>
    public List<ulong> Hashes { get; } = new();
    /// <summary>The first second whose hash differs from the recording; 0 while they agree.</summary>
    public int DivergedAt { get; private set; }
    /// <summary>Playing: every recorded frame has been fed.</summary>
    public bool Finished => Playing && tape.Finished;

    /// <summary>
    /// Starts recording a game that has just been made. With <paramref name="holdDate"/> the date it
    /// sees is held at <paramref name="date"/> for the whole run, so the replay sees the same day even
    /// past midnight; without, the game keeps its own clock and the replay starts on that day.
    /// </summary>
    public static ReplaySession Record(Engine engine, int seed, DateTime date, string scene, byte[] startingStore, bool holdDate = true) =>
        new(engine, new Replay { Seed = seed, Date = date, Scene = scene, StartingStore = startingStore, Tape = new InputTape(playing: false) }, false, holdDate);

    /// <summary>Plays a replay into a game made with its seed on a data folder holding its starting store.</summary>
    public static ReplaySession Play(Engine engine, Replay replay) => new(engine, replay, true);

    /// <summary>Stops feeding or recording; the game goes on with live input.</summary>
    public void Detach()
    {
        engine.FrameEnded -= OnFrameEnded;
        if (ReferenceEquals(engine.Input.Tape, tape)) engine.Input.Tape = null;
    }

    private void OnFrameEnded()
    {
        long frames = engine.Time.FrameCount - startFrame;
        if (frames <= 0 || frames % Replay.FramesPerHash != 0) return;
        if (Playing && tape.Position < frames) return; // past the end of the tape
        ulong hash = StateHash.Compute(engine);
        Hashes.Add(hash);
        if (!Playing)
        {
            Replay.Hashes.Add(hash);
            return;
        }
        int second = Hashes.Count;
        if (DivergedAt == 0 && second <= Replay.Hashes.Count && Replay.Hashes[second - 1] != hash)
        {
            DivergedAt = second;
            engine.Log.Error($"The replay left its recording at second {second}.");
        }
    }
}
