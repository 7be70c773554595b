using System.Collections;

namespace YokaiBlade.Platform;

/// <summary>Handle of a running routine: stop it, or yield it to wait for its end.</summary>
public sealed class Coroutine
{
    internal readonly List<IEnumerator> stack = new(2);
    internal Component owner = null!;
    internal WaitKind wait;
    internal double resumeAt;
    internal Func<bool>? until;
    internal Coroutine? waitingFor;
    internal int lastStepFrame;
    /// <summary>Started without a handle given out, so the scheduler may reuse it once it ends.</summary>
    internal bool reusable;
    internal bool listed;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal enum WaitKind { NextFrame, GameTime, RealTime, Until, Routine }
}
