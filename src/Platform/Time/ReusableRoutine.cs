using System.Collections;

namespace YokaiBlade.Platform;

/// <summary>
/// A routine written out as a small state machine instead of an iterator method, so one object serves
/// run after run: it goes back to its pool when it ends or is stopped. For the routines a fight starts
/// many times a second. <see cref="Step"/> runs the part due now, picked by <see cref="step"/>.
/// </summary>
public abstract class ReusableRoutine : IEnumerator, IDisposable
{
    private object? current;
    private bool live;

    /// <summary>Which part runs at the next step; 0 when a run starts.</summary>
    protected int step;

    public object? Current => current;

    /// <summary>Arms the object for a new run (from the pool's hand-out).</summary>
    protected void Begin()
    {
        live = true;
        step = 0;
        current = null;
    }

    public bool MoveNext()
    {
        if (!live) return false;
        current = null;
        bool more;
        try { more = Step(); }
        catch
        {
            End();
            throw;
        }
        if (!more) End();
        return more;
    }

    /// <summary>Runs the part due now; true after <see cref="WaitSeconds"/> or <see cref="NextFrame"/> to go on, false at the end.</summary>
    protected abstract bool Step();

    protected bool WaitSeconds(float seconds, int next)
    {
        current = Wait.Seconds(seconds);
        step = next;
        return true;
    }

    protected bool NextFrame(int next)
    {
        step = next;
        return true;
    }

    /// <summary>Stopped before its end (its owner hidden or removed): <see cref="Stopped"/>, then back to the pool.</summary>
    public void Dispose()
    {
        if (!live) return;
        try { Stopped(); }
        finally { End(); }
    }

    /// <summary>What an iterator's finally blocks would do when the routine is cut short.</summary>
    protected virtual void Stopped() { }

    private void End()
    {
        live = false;
        current = null;
        Release();
    }

    /// <summary>Drops what the run held and gives this object back to its pool.</summary>
    protected abstract void Release();

    public void Reset() => throw new NotSupportedException();
}

/// <summary>The free objects of one kind of <see cref="ReusableRoutine"/>, one pool per thread (each test runs its own game).</summary>
public static class RoutinePool<T> where T : ReusableRoutine, new()
{
    [ThreadStatic] private static Stack<T>? free;

    public static T Take()
    {
        free ??= new Stack<T>();
        return free.Count > 0 ? free.Pop() : new T();
    }

    public static void Give(T routine) => (free ??= new Stack<T>()).Push(routine);
}
