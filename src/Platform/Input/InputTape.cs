namespace YokaiBlade.Platform;

/// <summary>
/// The player's input frame by frame, kept as runs of equal frames. While recording, each frame's
/// latched input is added (a frame like the one before only lengthens its run, so a steady frame
/// allocates nothing); while playing, each frame takes its input from the tape instead of the
/// devices, and no input at all once the tape has run out, so a run can be repeated exactly.
/// </summary>
public sealed class InputTape
{
    // Runs of a fight come and go many times a second; sized so recording one seldom grows them.
    private readonly List<InputFrame> runs = new(4096);
    private readonly List<int> counts = new(4096);
    // The frames met lately, newest last: a run like one of them shares its kept copy (a fight
    // repeats a few key combinations over and over), so only a frame not met lately is copied.
    private readonly List<InputFrame> recent = new(Recent);
    private const int Recent = 32;
    private int playRun, playInRun;

    public InputTape(bool playing) => Playing = playing;

    /// <summary>True when frames come from the tape; false when they are added to it.</summary>
    public bool Playing { get; }
    /// <summary>Frames on the tape.</summary>
    public int Length { get; private set; }
    /// <summary>Frames played so far.</summary>
    public int Position { get; private set; }
    public bool Finished => Playing && Position >= Length;
    public int RunCount => runs.Count;

    public (InputFrame Frame, int Count) Run(int index) => (runs[index], counts[index]);

    /// <summary>Adds <paramref name="count"/> frames like <paramref name="frame"/> (kept as given when new).</summary>
    public void Append(InputFrame frame, int count = 1)
    {
        if (count <= 0) return;
        Length += count;
        int last = runs.Count - 1;
        if (last >= 0 && runs[last].Equals(frame)) counts[last] += count;
        else
        {
            runs.Add(Kept(frame));
            counts.Add(count);
        }
    }

    // The frames on the tape are only read, so equal runs may share one copy.
    private InputFrame Kept(InputFrame frame)
    {
        for (int i = recent.Count - 1; i >= 0; i--)
            if (recent[i].Equals(frame)) return recent[i];
        var copy = frame.Clone();
        if (recent.Count == Recent) recent.RemoveAt(0);
        recent.Add(copy);
        return copy;
    }

    /// <summary>A tape that plays these frames from the start (this one is left as it is).</summary>
    public InputTape PlayFromStart()
    {
        var t = new InputTape(playing: true);
        for (int i = 0; i < runs.Count; i++) t.Append(runs[i], counts[i]);
        return t;
    }

    /// <summary>The next frame to play, or null past the end.</summary>
    internal InputFrame? Next()
    {
        if (playRun >= runs.Count) return null;
        var f = runs[playRun];
        Position++;
        if (++playInRun >= counts[playRun])
        {
            playRun++;
            playInRun = 0;
        }
        return f;
    }
}
