/*
 * Checks when coroutines resume, what ends them and what their runners leave behind, by stepping a
 * TestWorld and comparing the frame numbers or notes that small iterators record. The expected
 * values rest on 60 steps to a game second at normal time scale, so a 0.5 s wait takes 30 frames.
 * Many tests step once before starting anything, which makes frame 1 the base for their
 * arithmetic. Starting a routine runs its first part inside the call, so a first entry carries the
 * frame of the start. The later tests cover pooled runners and pooled routine objects, where state
 * left from one run could leak into the next.
 */
using System.Collections;
using YokaiBlade.Platform.Tests.Core;

namespace YokaiBlade.Platform.Tests.Time;

public class RoutineTests
{
    /// <summary>
    /// Records the frame on entry and again after each wait, so a full run leaves count + 1
    /// entries: a count of 2 started on frame 3 with null waits gives 3, 4, 5. The same wait object
    /// is yielded on each pass, so it has to work more than once when count is above 1.
    /// </summary>
    private static IEnumerator Steps(List<int> frames, GameTime time, object? wait, int count)
    {
        for (int i = 0; i < count; i++)
        {
            frames.Add(time.FrameCount);
            yield return wait;
        }
        // Runs only when the last wait has ended, which lets a test see the final resume as well
        // as the starts of the waits.
        frames.Add(time.FrameCount);
    }

    [Fact]
    public void The_first_step_runs_inside_the_starting_call_and_the_next_one_on_the_following_frame()
    {
        var world = new TestWorld();
        var frames = new List<int>();
        var host = world.Add<RoutineHost>();
        // The host starts the routine from its own Update on frame 3, so the start falls in the
        // middle of a frame rather than between two steps.
        host.atFrame = 3;
        host.routine = () => Steps(frames, world.Time, null, 2);

        world.Step(3);
        Assert.Equal(new[] { 3 }, frames); // not stepped again in the same frame's routine pass
        world.Step(2);
        Assert.Equal(new[] { 3, 4, 5 }, frames);
        Assert.True(host.handle!.IsDone);

        var between = new List<int>();
        // Started between steps this time: the frame counter still reads 5, and the first part has
        // run before StartCoroutine returns.
        host.StartCoroutine(Steps(between, world.Time, null, 1));
        Assert.Equal(new[] { 5 }, between);
    }

    /// <summary>
    /// The frame count is the wait times 60, and at least 1: 0.25 s gives 15, while 0.01 s and 0 s
    /// both resume on the next frame, never in the starting one. Values such as 0.1, 0.3 and 0.7
    /// have no exact float form, so they catch rounding that would move the resume by a frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.25f, 15)]
    [InlineData(1f, 60)]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(0.7f, 42)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 1)]
    public void A_wait_on_game_time_resumes_on_the_first_frame_at_or_after_it(float seconds, int framesLater)
    {
        var world = new TestWorld();
        var frames = new List<int>();
        var host = world.Add<RoutineHost>();
        host.atFrame = 7;
        host.routine = () => Steps(frames, world.Time, new WaitForSeconds(seconds), 1);
        // Stops one frame short of the expected resume, so a wait that ends early fails here and
        // one that ends late fails after the next step. For 0.5 s that is frame 36, then 37.
        world.Step(7 + framesLater - 1);
        Assert.Equal(new[] { 7 }, frames);
        world.Step();
        Assert.Equal(new[] { 7, 7 + framesLater }, frames);
    }

    [Fact]
    public void A_stopped_clock_freezes_game_time_waits_while_real_time_waits_go_on()
    {
        var world = new TestWorld();
        var game = new List<int>();
        var real = new List<int>();
        var host = world.Add<RoutineHost>();
        world.Step();
        host.StartCoroutine(Steps(game, world.Time, Wait.Seconds(0.5f), 1));
        host.StartCoroutine(Steps(real, world.Time, Wait.Realtime(0.5f), 1));
        // Set after both waits have begun, so the scale has to act on waits already running and
        // not only on new ones.
        world.Time.TimeScale = 0f;
        world.Step(60);
        Assert.Equal(new[] { 1 }, game);
        Assert.Equal(new[] { 1, 31 }, real);

        // The clock stood still for frames 2 to 61, so the whole half second is still to come: 30
        // more frames end on 91. The 29 steps reach frame 90, where the wait must still hold.
        world.Time.TimeScale = 1f;
        world.Step(29);
        Assert.Single(game);
        world.Step();
        Assert.Equal(new[] { 1, 91 }, game);
    }

    /// <summary>
    /// The ways to interrupt a running routine from outside; the switch in the test below turns
    /// each into a call on the host, its entity or the parent.
    /// </summary>
    public enum Switch { RemoveEntity, RemoveParent, Deactivate, DeactivateParent, DisableComponent, StopAll }

    [Theory]
    [InlineData(Switch.RemoveEntity, false)]
    [InlineData(Switch.RemoveParent, false)]
    [InlineData(Switch.Deactivate, false)]
    [InlineData(Switch.DeactivateParent, false)]
    [InlineData(Switch.StopAll, false)]
    [InlineData(Switch.DisableComponent, true)]
    public void A_routine_ends_with_its_entity_but_not_with_its_component_switched_off(Switch how, bool goesOn)
    {
        var world = new TestWorld();
        var parent = world.Engine.CreateEntity("parent");
        var host = parent.CreateChild("child").AddComponent<RoutineHost>();
        var frames = new List<int>();
        world.Step();
        // A count of 100 is far more than the 8 frames stepped after it, so the routine cannot
        // finish by itself and IsDone tells only of the interruption.
        var handle = host.StartCoroutine(Steps(frames, world.Time, null, 100));
        world.Step(2);
        switch (how)
        {
            case Switch.RemoveEntity: world.Engine.Destroy(host.Entity); break;
            case Switch.RemoveParent: world.Engine.Destroy(parent); break;
            case Switch.Deactivate: host.Entity.SetActive(false); break;
            case Switch.DeactivateParent: parent.SetActive(false); break;
            case Switch.DisableComponent: host.Enabled = false; break;
            case Switch.StopAll: host.StopAllCoroutines(); break;
        }
        world.Step(3);
        // Switching the entity back on must not revive the routine. Without this step, a routine
        // that was merely paused would look the same as one that had ended.
        if (how is Switch.Deactivate) host.Entity.SetActive(true);
        if (how is Switch.DeactivateParent) parent.SetActive(true);
        world.Step(3);

        Assert.Equal(goesOn, !handle.IsDone);
        // Removal lets the frame it was asked in finish; everything else stops the routine at once.
        int last = how is Switch.RemoveEntity or Switch.RemoveParent ? 4 : 3;
        // The start is on frame 1 and 2 + 3 + 3 steps follow, so a routine that was not
        // interrupted has its newest entry on frame 9.
        if (goesOn) Assert.Equal(9, frames[^1]);
        else Assert.Equal(last, frames[^1]);
    }

    /// <summary>
    /// The 0.1 s wait takes 6 frames, so a start on frame 1 logs its end on frame 7.
    /// </summary>
    private static IEnumerator Inner(List<string> log, GameTime time)
    {
        log.Add("inner-begin@" + time.FrameCount);
        yield return Wait.Seconds(0.1f);
        log.Add("inner-end@" + time.FrameCount);
    }

    private static IEnumerator Outer(List<string> log, GameTime time)
    {
        log.Add("outer-begin@" + time.FrameCount);
        // Yields the bare iterator, not a handle from StartCoroutine, so the scheduler itself has
        // to run it as a nested routine.
        yield return Inner(log, time);
        log.Add("outer-after-inner@" + time.FrameCount);
    }

    [Fact]
    public void A_yielded_routine_runs_at_once_and_its_caller_goes_on_when_it_ends()
    {
        var world = new TestWorld();
        var host = world.Add<RoutineHost>();
        var log = new List<string>();
        world.Step();
        host.StartCoroutine(Outer(log, world.Time));
        // Both begin lines are there before any step, so the nested iterator is entered within the
        // starting call and costs no frame. Its end and the caller's next line likewise share
        // frame 7.
        Assert.Equal(new[] { "outer-begin@1", "inner-begin@1" }, log);
        world.Step(6);
        Assert.Equal(new[] { "outer-begin@1", "inner-begin@1", "inner-end@7", "outer-after-inner@7" }, log);
    }

    private static IEnumerator AwaitHandle(List<string> log, Component host, GameTime time)
    {
        // Starts the inner routine on its own, so it is scheduled separately and the outer one
        // waits on its handle.
        var other = host.StartCoroutine(Inner(log, time));
        yield return other;
        log.Add("after-handle@" + time.FrameCount);
    }

    [Fact]
    public void Yielding_a_started_routine_waits_for_its_end()
    {
        var world = new TestWorld();
        var host = world.Add<RoutineHost>();
        var log = new List<string>();
        world.Step();
        host.StartCoroutine(AwaitHandle(log, host, world.Time));
        world.Step(10);
        Assert.Equal("inner-end@7", log[1]);
        Assert.StartsWith("after-handle@", log[2], StringComparison.Ordinal);
        // Parses the number after the prefix, since the exact frame is left open: it depends on
        // which of the two routines is resumed first within a frame.
        int resumed = int.Parse(log[2].AsSpan("after-handle@".Length));
        Assert.InRange(resumed, 7, 8); // the frame the inner one ends, or the next
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_its_condition_holds()
    {
        var world = new TestWorld();
        var host = world.Add<RoutineHost>();
        bool open = false;
        var frames = new List<int>();
        world.Step();
        host.StartCoroutine(Steps(frames, world.Time, new WaitUntil(() => open), 1));
        world.Step(5);
        Assert.Single(frames);
        // Changed between steps after frame 6, so frame 7 is the first on which the condition can
        // be seen to hold.
        open = true;
        world.Step();
        Assert.Equal(new[] { 1, 7 }, frames);
    }

    [Fact]
    public void Stopping_one_routine_by_its_handle_leaves_the_others_running()
    {
        var world = new TestWorld();
        var host = world.Add<RoutineHost>();
        var stopped = new List<int>();
        var kept = new List<int>();
        world.Step();
        var a = host.StartCoroutine(Steps(stopped, world.Time, null, 10));
        var b = host.StartCoroutine(Steps(kept, world.Time, null, 10));
        world.Step(2);
        // Stopped after frame 3, so that list ends at 3 while its neighbour on the same host goes
        // on to 5.
        host.StopCoroutine(a);
        world.Step(2);
        Assert.True(a.IsDone);
        Assert.False(b.IsDone);
        Assert.Equal(new[] { 1, 2, 3 }, stopped);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, kept);
        host.StopCoroutine(a); // a second stop is harmless
        host.StopCoroutine(null);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_entity()
    {
        var world = new TestWorld();
        var host = world.Add<RoutineHost>();
        host.Entity.SetActive(false);
        var frames = new List<int>();
        // A refused start still returns a handle, already done, so callers can test IsDone without
        // a null check. The iterator body is never entered, which is why the list stays empty.
        var handle = host.StartCoroutine(Steps(frames, world.Time, null, 3));
        Assert.True(handle.IsDone);
        Assert.Empty(frames);
        Assert.Contains(world.Engine.Log.Lines, l => l.StartsWith("Warning: Routine could not start", StringComparison.Ordinal));
    }

    /// <summary>
    /// Alternates a timed wait with a one-frame wait and never ends, so both kinds of resume keep
    /// happening for as long as the world is stepped. Wait.Seconds is called anew each time round,
    /// so it counts towards the allocation measured below.
    /// </summary>
    private static IEnumerator Loop(float seconds)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds);
            yield return null;
        }
    }

    [Fact]
    public void Resuming_waiting_routines_allocates_nothing()
    {
        var world = new TestWorld();
        // The lengths run from 0.05 to 0.11 s in seven sizes, so the routines fall due on
        // different frames.
        for (int i = 0; i < 100; i++) world.Add<RoutineHost>().StartCoroutine(Loop(0.05f + i % 7 * 0.01f));
        // Two game seconds of warm-up let each length come round several times, so first-use costs
        // fall outside the measured part.
        world.Step(120);
        int before = world.Engine.Routines.Count;
        // Counts the bytes allocated by this thread alone, so tests running in parallel on other
        // threads do not disturb the result. The assertions wait until after the second reading
        // because they may allocate themselves.
        long start = GC.GetAllocatedBytesForCurrentThread();
        world.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;
        Assert.Equal(100, before);
        Assert.Equal(100, world.Engine.Routines.Count);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// How the first routine gives up its runner: by finishing, by its entity being hidden, by its
    /// entity being destroyed, or by never being allowed to start.
    /// </summary>
    public enum FirstEnd { RanOut, EntityHidden, OwnerRemoved, Refused }

    /// <summary>A runner given back to the scheduler takes nothing of its last routine into the next one.</summary>
    [Theory]
    [InlineData(FirstEnd.RanOut)]
    [InlineData(FirstEnd.EntityHidden)]
    [InlineData(FirstEnd.OwnerRemoved)]
    [InlineData(FirstEnd.Refused)]
    public void A_routine_on_a_reused_runner_starts_fresh_whatever_ended_the_last_one(FirstEnd how)
    {
        var world = new TestWorld();
        var first = world.Add<RoutineHost>("first");
        var second = world.Add<RoutineHost>("second");
        world.Step();
        var old = new List<int>();
        if (how == FirstEnd.Refused) first.Entity.SetActive(false);
        // Except for RanOut, the routine gets a 1 s wait that cannot end within the three steps
        // below, so the runner comes back with a wait still pending, or without having run.
        first.RunCoroutine(Steps(old, world.Time, how == FirstEnd.RanOut ? null : Wait.Seconds(1f), 2));
        if (how == FirstEnd.EntityHidden) first.Entity.SetActive(false);
        if (how == FirstEnd.OwnerRemoved) world.Engine.Destroy(first.Entity);
        world.Step(3); // the runner is back with the scheduler
        var frames = new List<int>();
        second.RunCoroutine(Steps(frames, world.Time, Wait.Seconds(0.5f), 2));
        world.Step(61);
        // Starts on frame 4 and waits 30 frames twice: 34, then 64. Remains of the earlier 1 s
        // wait or its ending would shift or cut these numbers.
        Assert.Equal(new[] { 4, 34, 64 }, frames);
        Assert.Equal(how switch { FirstEnd.RanOut => new[] { 1, 2, 3 }, FirstEnd.Refused => Array.Empty<int>(), _ => new[] { 1 } }, old);
        Assert.Equal(0, world.Engine.Routines.Count);
    }

    public enum Owner { Kept, Hidden, Removed }

    [Theory]
    [InlineData(Owner.Kept, new[] { 31 })]
    [InlineData(Owner.Hidden, new int[0])]
    [InlineData(Owner.Removed, new int[0])]
    public void A_call_after_a_wait_comes_on_time_and_lapses_with_its_owner(Owner what, int[] expected)
    {
        var world = new TestWorld();
        var host = world.Add<RoutineHost>();
        world.Step();
        var frames = new List<int>();
        // The list is handed over as an argument and comes back to the callback as f. The call is
        // due 30 frames after frame 1, hence the expected 31.
        host.RunAfter(0.5f, f => f.Add(world.Time.FrameCount), frames);
        if (what == Owner.Hidden) host.Entity.SetActive(false);
        if (what == Owner.Removed) world.Engine.Destroy(host.Entity);
        world.Step(60);
        Assert.Equal(expected, frames);
        Assert.Equal(0, world.Engine.Routines.Count);
    }

    /// <summary>Waits a second, then notes its end; notes a stop instead when cut short.</summary>
    private sealed class Noted : ReusableRoutine
    {
        public List<string> notes = null!;
        /// <summary>
        /// Sets the notes before Begin, so the object is fully prepared by the time it is handed to
        /// RunCoroutine.
        /// </summary>
        public static Noted Take(List<string> notes)
        {
            var n = RoutinePool<Noted>.Take();
            n.notes = notes;
            n.Begin();
            return n;
        }
        /// <summary>
        /// Called once per resume: the first call asks for a 1 s wait and names 1 as the step to go
        /// on with, the second notes the end and returns false to finish.
        /// </summary>
        protected override bool Step()
        {
            if (step == 0) return WaitSeconds(1f, 1);
            notes.Add("ended");
            return false;
        }
        protected override void Stopped() => notes.Add("stopped");
        /// <summary>
        /// Gives the object back to the pool it was taken from, which is what lets the next Take
        /// return the same instance.
        /// </summary>
        protected override void Release() => RoutinePool<Noted>.Give(this);
    }

    [Theory]
    [InlineData(false, "ended")]
    [InlineData(true, "stopped")]
    public void A_reused_routine_object_runs_its_stop_only_when_cut_short_and_serves_the_next_run(bool cut, string expected)
    {
        var world = new TestWorld();
        var host = world.Add<RoutineHost>();
        world.Step();
        var notes = new List<string>();
        var first = Noted.Take(notes);
        host.RunCoroutine(first);
        world.Step(30);
        // Comes at frame 31, half way through the wait that would end on frame 61. Uncut, the 40
        // steps that follow carry the run past its end.
        if (cut) host.StopAllCoroutines();
        world.Step(40);
        Assert.Equal(new[] { expected }, notes);
        var next = Noted.Take(notes);
        // Holds because Noted is private to this class and xUnit runs the tests of one class one
        // after another, so no other test can take the pooled object in between.
        Assert.Same(first, next);
        host.RunCoroutine(next);
        world.Step(61);
        Assert.Equal(new[] { expected, "ended" }, notes);
    }
}
