namespace YokaiBlade.Platform;

/// <summary>
/// A named method call at a moment of a clip (the frame of impact of a swing, a footstep).
/// The receiver's signature picks which parameter it gets: none, the int, the float, the string,
/// or this event itself.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds from the start of the clip, at clip speed 1.</summary>
    public float time;
    public string functionName = "";
    public int intParameter;
    public float floatParameter;
    public string stringParameter = "";

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    public override string ToString() => $"{functionName}@{time:0.###}s";
}
