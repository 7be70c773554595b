/*
 * Drives routines as runners, each holding a stack of nested enumerators. Starting one adds it to
 * the running list and steps it at once; Step advances it until it yields something to wait for
 * and records that wait on the runner, and ResumeDue tests the wait in later frames. Every started
 * routine ends through Finish, which only marks it done. The sweep closing ResumeDue alone
 * shortens the list, so indexes stay valid while routine code starts or stops other routines.
 */
using System.Collections;

namespace YokaiBlade.Platform;

/// <summary>
/// Runs the routines of all components. A routine's first step runs inside the call that
/// starts it; later steps run in the frame's routine phase, never twice in one frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine engine;
    private readonly List<Coroutine> running = new();
    // Runners of routines whose handle nobody holds, free for the next such routine.
    private readonly Stack<Coroutine> spare = new();
    private bool anyFinished;

    internal RoutineScheduler(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine) => Start(owner, routine, new Coroutine());

    /// <summary>Starts a routine whose handle is not given out, on a runner that is reused once it ends.</summary>
    internal void Run(Component owner, IEnumerator routine)
    {
        Coroutine c;
        if (spare.Count > 0)
        {
            c = spare.Pop();
            // Only these four fields need resetting: Finish has emptied the stack and both wait
            // references, and Recycle has cleared the owner and the listed mark.
            c.IsDone = false;
            c.wait = default;
            c.resumeAt = 0;
            c.lastStepFrame = 0;
        }
        else c = new Coroutine { reusable = true };
        Start(owner, routine, c);
        // Refused at once: never in the running list, so free again now.
        if (c.IsDone && !c.listed) Recycle(c);
    }

    /// <summary>
    /// A refused start still returns a runner, already done, so a routine that waits on it
    /// continues at once.
    /// </summary>
    private Coroutine Start(Component owner, IEnumerator routine, Coroutine c)
    {
        c.owner = owner;
        c.stack.Add(routine);
        if (owner.destroyed || !owner.Entity.ActiveInHierarchy || owner.Entity.pendingDestroy)
        {
            engine.Log.Warning($"Routine could not start because '{owner.Entity.Name}' is inactive or removed.");
            c.IsDone = true;
            c.stack.Clear();
            return c;
        }
        // Leaves recycling to the sweep. A routine that ends in its first step is done but still
        // in the list; if Run recycled it too, the spare stack would hold it twice.
        c.listed = true;
        // Added before the first step, so that step can already stop it through its owner or
        // entity.
        running.Add(c);
        Step(c);
        return c;
    }

    internal void Stop(Coroutine? c)
    {
        if (c is null || c.IsDone) return;
        Finish(c);
    }

    internal void StopAllOwnedBy(Component owner)
    {
        // Indexed because a finally block run by Finish may start a routine and grow the list,
        // which would break a foreach.
        for (int i = 0; i < running.Count; i++)
            if (ReferenceEquals(running[i].owner, owner) && !running[i].IsDone) Finish(running[i]);
    }

    internal void StopAllOnEntity(Entity e)
    {
        for (int i = 0; i < running.Count; i++)
            if (ReferenceEquals(running[i].owner.Entity, e) && !running[i].IsDone) Finish(running[i]);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal void ResumeDue()
    {
        var time = engine.Time;
        int frame = time.FrameCount;
        // Routines started during this pass land beyond this count; their first step has already
        // run.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsDone) continue;
            var owner = c.owner;
            // An inactive owner ends the routine rather than pausing it, even when its wait is not
            // yet due.
            if (owner.destroyed || !owner.Entity.ActiveInHierarchy) { Finish(c); continue; }
            // A routine started in frame 10 that yields null is skipped in frame 10's pass and
            // resumes in frame 11.
            if (c.lastStepFrame == frame) continue;
            bool due = c.wait switch
            {
                Coroutine.WaitKind.NextFrame => true,
                Coroutine.WaitKind.GameTime => time.time >= c.resumeAt,
                Coroutine.WaitKind.RealTime => time.unscaledTime >= c.resumeAt,
                Coroutine.WaitKind.Until => SafeCondition(c),
                Coroutine.WaitKind.Routine => c.waitingFor!.IsDone,
                _ => true,
            };
            if (due) Step(c);
        }
        if (anyFinished)
        {
            // Compacts in place and keeps the order: for A, done, B, B moves to index 1, to ends
            // at 2 and one tail entry is cut.
            int to = 0;
            for (int from = 0; from < running.Count; from++)
            {
                var c = running[from];
                if (!c.IsDone) running[to++] = c;
                else if (c.reusable) Recycle(c);
            }
            running.RemoveRange(to, running.Count - to);
            anyFinished = false;
        }
    }

    private void Recycle(Coroutine c)
    {
        c.owner = null!;
        c.listed = false;
        spare.Push(c);
    }

    private bool SafeCondition(Coroutine c)
    {
        try { return c.until!(); }
        catch (Exception ex)
        {
            engine.Log.Error($"Routine condition on '{c.owner.Entity.Name}' failed: {ex.Message}");
            Finish(c);
            return false;
        }
    }

    private void Step(Coroutine c)
    {
        c.lastStepFrame = engine.Time.FrameCount;
        while (!c.IsDone)
        {
            var top = c.stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                engine.Log.Error($"Routine on '{c.owner.Entity.Name}' ({c.owner.GetType().Name}) threw: {ex}");
                // An error in a nested routine ends the whole stack; the outer routine gets no
                // chance to catch it.
                Finish(c);
                return;
            }
            if (c.IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                // The outer routine goes on in the same frame, with no wait in between.
                c.stack.RemoveAt(c.stack.Count - 1);
                if (c.stack.Count == 0) { Finish(c); return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    c.wait = Coroutine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    c.wait = Coroutine.WaitKind.GameTime;
                    c.resumeAt = GameTime.Due(engine.Time.NowPrecise, w.Seconds);
                    return;
                case WaitForSecondsRealtime r:
                    c.wait = Coroutine.WaitKind.RealTime;
                    c.resumeAt = GameTime.Due(engine.Time.unscaledTime, r.Seconds);
                    return;
                case WaitUntil u:
                    c.wait = Coroutine.WaitKind.Until;
                    c.until = u.Condition;
                    return;
                case IEnumerator nested:
                    c.stack.Add(nested);
                    continue;
                case Coroutine other:
                    if (other.IsDone) continue;
                    c.wait = Coroutine.WaitKind.Routine;
                    c.waitingFor = other;
                    return;
                default:
                    // Any other yielded value, such as a number, waits one frame, just as null
                    // does.
                    c.wait = Coroutine.WaitKind.NextFrame;
                    return;
            }
        }
    }

    private void Finish(Coroutine c)
    {
        // Set before the finally blocks run, so a Stop call from one of them returns early instead
        // of finishing the runner again.
        c.IsDone = true;
        // A routine ended before its last step still runs its finally blocks, innermost first, so
        // whatever it set up for its duration (a busy flag) is undone even when its owner is hidden.
        for (int i = c.stack.Count - 1; i >= 0; i--)
        {
            if (c.stack[i] is not IDisposable d) continue;
            try { d.Dispose(); }
            catch (Exception ex)
            {
                engine.Log.Error($"Routine on '{c.owner.Entity.Name}' ({c.owner.GetType().Name}) failed while stopping: {ex.Message}");
            }
        }
        c.stack.Clear();
        c.until = null;
        c.waitingFor = null;
        anyFinished = true;
    }
}
