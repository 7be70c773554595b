namespace YokaiBlade.Platform;

/// <summary>
/// The engine's clocks. Game time is summed in double precision so that it never drifts,
/// and read as a float: 60 frames of 1/60 s read exactly 1.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedStep = 0.02f;

    internal double time;
    internal double fixedTime;
    internal double unscaledTime;
    internal double sceneStartTime;
    internal double frameDelta;
    internal double unscaledFrameDelta;
    internal double accumulator;
    internal bool inFixedStep;

    /// <summary>Game time in seconds since the game started (fixed-step time inside fixed steps).</summary>
    public float Now => (float)(inFixedStep ? fixedTime : time);
    public double NowPrecise => inFixedStep ? fixedTime : time;

    /// <summary>Game time since the current scene finished loading.</summary>
    public float TimeSinceSceneLoad => (float)(time - sceneStartTime);

    /// <summary>Game seconds of this frame; the fixed step inside fixed-step and trigger callbacks.</summary>
    public float DeltaTime => inFixedStep ? FixedDeltaTime : (float)frameDelta;

    public float FixedDeltaTime { get; set; } = DefaultFixedStep;

    public float UnscaledTime => (float)unscaledTime;
    public double UnscaledTimePrecise => unscaledTime;
    public float UnscaledDeltaTime => (float)unscaledFrameDelta;

    /// <summary>Clock-speed factor: 0 pauses game time, fixed steps and every wait on game time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }
    private float timeScale = 1f;

    public int FrameCount { get; internal set; }

    /// <summary>Frames per second the window loop aims for; -1 leaves it to the platform.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// When a wait of <paramref name="seconds"/> from <paramref name="now"/> comes due. A float such as
    /// 0.1f sits a hair above its decimal value, which would push "0.1 s at 60 fps" from frame 6 to 7;
    /// so the due time is pulled back by the float's rounding, far less than any frame.
    /// </summary>
    internal static double Due(double now, double seconds)
    {
        double s = Math.Max(0.0, seconds);
        return now + s - (1e-7 + s * 1.2e-7);
    }

    /// <summary>
    /// True once <paramref name="seconds"/> of game time have passed since <paramref name="since"/>
    /// (a <see cref="NowPrecise"/> reading). Compared in double precision with the same rounding
    /// allowance as timed waits, so a tick every second at 60 fps lands on frame 60, 120, 180...
    /// however long the game has run; a float clock at an hour in would slip a frame now and then.
    /// </summary>
    public bool HasElapsed(double since, double seconds) => NowPrecise >= Due(since, seconds);

    /// <summary>At most this many fixed steps run in one frame, so a slow frame cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;
}
