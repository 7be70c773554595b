namespace YokaiBlade.Platform;

/// <summary>
/// A strip of sprites played at <see cref="frameRate"/> frames per second, with method calls at
/// chosen moments. Frame i shows from i/frameRate up to (i+1)/frameRate seconds. A clip that does
/// not loop holds its last frame once it has played through.
/// </summary>
public sealed class AnimationClip
{
    public const float DefaultFrameRate = 12f;

    // Sorted by time, so one pass over a stretch of time fires them in order.
    private readonly List<AnimationEvent> eventList = new();
    private float rate = DefaultFrameRate;

    public string name;
    public Sprite[] frames;
    public bool loop;

    public AnimationClip(string name, Sprite[] frames, float frameRate = DefaultFrameRate, bool loop = true)
    {
        this.name = name;
        this.frames = frames ?? Array.Empty<Sprite>();
        this.frameRate = frameRate;
        this.loop = loop;
    }

    /// <summary>Frames per second; must be above 0.</summary>
    public float frameRate
    {
        get => rate;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "A clip's frame rate must be above 0.");
            rate = value;
        }
    }

    /// <summary>Seconds for one play-through: frames / frameRate.</summary>
    public float length => frames.Length / rate;

    /// <summary>The clip's events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    /// <summary>Adds an event, keeping the list in time order (events at the same time keep the order they were added).</summary>
    public AnimationEvent AddEvent(AnimationEvent evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        int i = eventList.Count;
        while (i > 0 && eventList[i - 1].time > evt.time) i--;
        eventList.Insert(i, evt);
        return evt;
    }

    public AnimationEvent AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    /// <summary>Adds an event at the moment <paramref name="frame"/> first shows (frame / frameRate seconds).</summary>
    public AnimationEvent AddEventAtFrame(int frame, string functionName)
    {
        if (frame < 0) throw new ArgumentOutOfRangeException(nameof(frame), "Frames count from 0.");
        return AddEvent(new AnimationEvent(frame / rate, functionName));
    }

    public bool RemoveEvent(AnimationEvent evt) => eventList.Remove(evt);

    // Frame boundaries are multiples of 1/frameRate that summed frame times only approach;
    // the slack keeps a frame from showing one tick late.
    internal const double TimeSlack = 1e-6;

    /// <summary>Index of the frame shown <paramref name="time"/> seconds after the clip started (looping or holding the last frame).</summary>
    public int FrameIndexAt(double time)
    {
        int count = frames.Length;
        if (count == 0) return -1;
        if (time <= 0) return 0;
        int index = (int)Math.Floor(time * rate + TimeSlack);
        if (loop)
        {
            index %= count;
            return index < 0 ? index + count : index;
        }
        return index >= count ? count - 1 : index;
    }

    /// <summary>The sprite shown at <paramref name="time"/>, or null for a clip without frames.</summary>
    public Sprite? SpriteAt(double time)
    {
        int i = FrameIndexAt(time);
        return i < 0 ? null : frames[i];
    }

    public override string ToString() => name;
}
