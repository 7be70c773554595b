namespace YokaiBlade.Platform;

/// <summary>Yield this to resume after some seconds of game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Yield this to resume after some seconds of real (unscaled) time.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Yield this to resume on the first frame the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>Shared wait objects, so routines in the steady path allocate nothing per yield.</summary>
public static class Wait
{
    [ThreadStatic] private static Dictionary<float, WaitForSeconds>? seconds;
    [ThreadStatic] private static Dictionary<float, WaitForSecondsRealtime>? realtime;

    /// <summary>Yield null for "next frame"; this name only reads better.</summary>
    public static object? NextFrame => null;

    public static WaitForSeconds Seconds(float s)
    {
        seconds ??= new Dictionary<float, WaitForSeconds>();
        if (!seconds.TryGetValue(s, out var w)) seconds[s] = w = new WaitForSeconds(s);
        return w;
    }

    public static WaitForSecondsRealtime Realtime(float s)
    {
        realtime ??= new Dictionary<float, WaitForSecondsRealtime>();
        if (!realtime.TryGetValue(s, out var w)) realtime[s] = w = new WaitForSecondsRealtime(s);
        return w;
    }
}
