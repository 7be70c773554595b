/*
 * Records clock readings from inside Update and FixedUpdate, for a test to compare after stepping
 * the world. The float fields keep the latest reading, while fixedFrames gains one entry per fixed
 * step.
 */
namespace YokaiBlade.Platform.Tests.Time;

/// <summary>Notes what the clocks read inside the frame and fixed-step callbacks.</summary>
internal sealed class ClockProbe : Component
{
    public readonly List<int> fixedFrames = new();
    /// <summary>
    /// Starts at -1 so an unrun callback cannot pass for a zero delta.
    /// </summary>
    public float updateDelta = -1f;
    public float fixedDelta = -1f;
    public float fixedNow = -1f;
    public float updateNow = -1f;

    protected internal override void Update()
    {
        updateDelta = Time.DeltaTime;
        updateNow = Time.Now;
    }

    protected internal override void FixedUpdate()
    {
        fixedFrames.Add(Time.FrameCount);
        fixedDelta = Time.DeltaTime;
        fixedNow = Time.Now;
    }

    public int FixedStepsIn(int frame) => fixedFrames.Count(f => f == frame);
}
