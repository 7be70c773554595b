using System.Collections;

namespace YokaiBlade.Platform;

/// <summary>
/// The routine "wait some seconds of game time, then call one method with one argument", kept in a
/// pool so the many short waits of a fight (a push wearing off, a shot's fuse) allocate nothing.
/// It is a routine like any other: it ends early, without the call, when its owner is hidden or removed.
/// </summary>
internal sealed class DelayedCall<T> : IEnumerator, IDisposable where T : class
{
    [ThreadStatic] private static Stack<DelayedCall<T>>? pool;

    private Action<T> then = null!;
    private T arg = null!;
    private float seconds;
    private int step;

    public static DelayedCall<T> Take(float seconds, Action<T> then, T arg)
    {
        pool ??= new Stack<DelayedCall<T>>();
        var c = pool.Count > 0 ? pool.Pop() : new DelayedCall<T>();
        c.then = then;
        c.arg = arg;
        c.seconds = seconds;
        c.step = 0;
        return c;
    }

    public object? Current => step == 1 ? Wait.Seconds(seconds) : null;

    public bool MoveNext()
    {
        if (step == 0)
        {
            step = 1;
            return true;
        }
        if (step != 1) return false;
        step = 2;
        try { then(arg); }
        finally { Release(); }
        return false;
    }

    // Stopped before its call: back to the pool all the same.
    public void Dispose()
    {
        if (step < 2) Release();
    }

    private void Release()
    {
        step = 3;
        then = null!;
        arg = null!;
        pool!.Push(this);
    }

    public void Reset() => throw new NotSupportedException();
}
