/*
 * Steps a TestWorld and checks that, once it is warm, further frames allocate no managed memory.
 * Each test builds its components, runs unmeasured frames so that lists and caches reach their
 * working size, and then measures with AllocatedOver. Counters in the components are checked at
 * the end, since zero bytes would mean little if the callbacks had not run.
 */
namespace YokaiBlade.Platform.Tests.Core;

public class SteadyFrameTests
{
    private sealed class Busy : Component
    {
        public int ticks;
        protected internal override void Update() => ticks++;
        protected internal override void LateUpdate() => ticks++;
        protected internal override void FixedUpdate() => ticks++;
        public void Beat() => ticks++;
    }

    /// <summary>
    /// Reads the calling thread's allocation counter before and after, so work on other threads is
    /// not seen. The eachFrame callback runs inside the measured span, before its step, and must
    /// not allocate either.
    /// </summary>
    private static long AllocatedOver(TestWorld world, int frames, Action? eachFrame = null)
    {
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            world.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }

    [Fact]
    public void Frames_of_callbacks_and_repeating_calls_allocate_nothing()
    {
        var world = new TestWorld();
        var all = new List<Busy>();
        for (int i = 0; i < 200; i++)
        {
            var b = world.Add<Busy>();
            // The interval depends on i % 5 and runs from 0.05 to 0.09 seconds, so repeats fall
            // due on different frames; i = 7 gives 0.07.
            b.InvokeRepeating(nameof(Busy.Beat), 0.1f, 0.05f + i % 5 * 0.01f);
            all.Add(b);
        }
        world.Step(60);
        Assert.Equal(0, AllocatedOver(world, 300));
        Assert.All(all, b => Assert.True(b.ticks > 600));
    }

    [Fact]
    public void Removing_entities_frame_after_frame_allocates_nothing()
    {
        var world = new TestWorld();
        var doomed = new List<Entity>();
        for (int i = 0; i < 600; i++) doomed.Add(world.Add<Busy>("doomed" + i).Entity);
        int next = 0;
        void RemoveSome()
        {
            // Each call destroys one whole entity. When next then reaches a multiple of 3, the
            // following entity loses only its Busy and stays counted, so 280 calls use up 419 of
            // the 600 entries but remove 280 entities.
            world.Engine.Destroy(doomed[next++]);
            if (next % 3 == 0) world.Engine.Destroy(doomed[next++].GetComponent<Busy>());
        }
        AllocatedOver(world, 180, RemoveSome); // the lists reach their working size and the entity list is compacted once
        long bytes = AllocatedOver(world, 100, RemoveSome);
        Assert.Equal(0, bytes);
        Assert.Equal(600 - 280, world.Engine.EntityCount);
    }

    /// <summary>A wait then a count, written out by hand so one object serves every run.</summary>
    private sealed class Pause : System.Collections.IEnumerator
    {
        private int step;
        public int finished;
        public object? Current => step == 1 ? Wait.Seconds(0.1f) : null;
        public bool MoveNext()
        {
            // The first call after Reset leaves step at 1 and yields the wait; the second counts a
            // finish and ends the run.
            if (++step == 1) return true;
            finished++;
            return false;
        }
        public void Reset() => step = 0;
    }

    private sealed class Repeater : Component
    {
        public readonly Pause pause = new();
        public int calls;
        protected internal override void Update()
        {
            // Starts are ten frames apart, about 0.167 seconds, longer than the 0.1 second wait,
            // so the shared pause has finished before Reset rewinds it.
            if (Time.FrameCount % 10 != 0) return;
            pause.Reset();
            RunCoroutine(pause);
            Invoke(nameof(Called), 0.05f);
            // The static lambda takes the component as an argument, so no closure is allocated per
            // call.
            RunAfter(0.08f, static (Repeater r) => r.later++, this);
        }
        public void Called() => calls++;
        public int later;
    }

    [Fact]
    public void Routines_without_a_handle_calls_after_a_wait_and_delayed_calls_started_again_and_again_allocate_nothing()
    {
        var world = new TestWorld();
        var all = new List<Repeater>();
        for (int i = 0; i < 50; i++) all.Add(world.Add<Repeater>());
        world.Step(60);
        Assert.Equal(0, AllocatedOver(world, 300));
        // The 360 frames so far hold 36 multiples of ten. Nine more frames outlast the longest
        // delay and stop short of frame 370, the next start.
        world.Step(9); // the last ones started run out; no more start
        Assert.All(all, r => Assert.Equal(36, r.pause.finished));
        Assert.All(all, r => Assert.Equal(36, r.calls));
        Assert.All(all, r => Assert.Equal(36, r.later));
    }
}
