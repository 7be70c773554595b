namespace YokaiBlade.Platform;

/// <summary>
/// The routine "wait some seconds of game time, then call one method with one argument", reused run
/// after run so the many short waits of a fight (a push wearing off, a shot's fuse) allocate nothing.
/// It is a routine like any other: it ends early, without the call, when its owner is hidden or removed.
/// </summary>
internal sealed class DelayedCall<T> : ReusableRoutine where T : class
{
    private Action<T> then = null!;
    private T arg = null!;
    private float seconds;

    public static DelayedCall<T> Take(float seconds, Action<T> then, T arg)
    {
        var c = RoutinePool<DelayedCall<T>>.Take();
        c.then = then;
        c.arg = arg;
        c.seconds = seconds;
        c.Begin();
        return c;
    }

    protected override bool Step()
    {
        if (step == 0) return WaitSeconds(seconds, 1);
        then(arg);
        return false;
    }

    protected override void Release()
    {
        then = null!;
        arg = null!;
        RoutinePool<DelayedCall<T>>.Give(this);
    }
}
