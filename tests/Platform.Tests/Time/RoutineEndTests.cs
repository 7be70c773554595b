/*
 * Checks that a coroutine's finally blocks run exactly once for each way it can end. Busy,
 * optionally waiting on Inner, logs when it starts and when its finally block runs; the test
 * starts it through a RoutineHost, ends it in the middle of a wait and compares the log. A
 * suspended iterator runs its finally blocks only when it is resumed to the end or disposed, so
 * stopping one without disposing it would leave "free" out.
 */
using System.Collections;

namespace YokaiBlade.Platform.Tests.Time;

/// <summary>What a routine set up for its duration is undone however it ends.</summary>
public class RoutineEndTests
{
    public enum Ending { RunsOut, StoppedByHandle, StopAll, EntityHidden, EntityRemoved, Throws }

    private static IEnumerator Busy(List<string> log, Func<bool> shouldThrow, bool nested)
    {
        log.Add("busy");
        try
        {
            if (nested) yield return Inner(log);
            yield return Wait.Seconds(0.5f);
            if (shouldThrow()) throw new InvalidOperationException("boom");
        }
        finally
        {
            log.Add("free");
        }
    }

    private static IEnumerator Inner(List<string> log)
    {
        try
        {
            yield return Wait.Seconds(0.2f);
        }
        finally
        {
            log.Add("inner free");
        }
    }

    [Theory]
    [InlineData(Ending.RunsOut, false)]
    [InlineData(Ending.StoppedByHandle, false)]
    [InlineData(Ending.StopAll, true)]
    [InlineData(Ending.EntityHidden, false)]
    [InlineData(Ending.EntityHidden, true)]
    [InlineData(Ending.EntityRemoved, true)]
    [InlineData(Ending.Throws, false)]
    public void A_routine_runs_its_finally_blocks_once_however_it_ends(Ending ending, bool nested)
    {
        var world = new Core.TestWorld();
        var log = new List<string>();
        var host = world.Add<RoutineHost>();
        host.routine = () => Busy(log, () => ending == Ending.Throws, nested);
        world.Step(3);
        // Three frames are well short of either wait, so the routine is suspended when it is ended
        // below.
        Assert.Equal(new[] { "busy" }, log);

        // RunsOut and Throws need no action here, as the routine ends by itself during the next 60
        // frames, after its 0.5 s wait.
        switch (ending)
        {
            case Ending.StoppedByHandle: host.StopCoroutine(host.handle); break;
            case Ending.StopAll: host.StopAllCoroutines(); break;
            case Ending.EntityHidden: host.Entity.SetActive(false); break;
            case Ending.EntityRemoved: world.Engine.Destroy(host.Entity); break;
        }
        world.Step(60);

        // A nested routine cut off mid-wait unwinds from the inside out, Inner before Busy.
        var expected = nested && ending != Ending.RunsOut && ending != Ending.Throws
            ? new[] { "busy", "inner free", "free" }
            : new[] { "busy", "free" };
        Assert.Equal(expected, log);
        Assert.True(host.handle!.IsDone);
    }
}
