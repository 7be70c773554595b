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
            world.Engine.Destroy(doomed[next++]);
            if (next % 3 == 0) world.Engine.Destroy(doomed[next++].GetComponent<Busy>());
        }
        AllocatedOver(world, 180, RemoveSome); // the lists reach their working size and the entity list is compacted once
        long bytes = AllocatedOver(world, 100, RemoveSome);
        Assert.Equal(0, bytes);
        Assert.Equal(600 - 280, world.Engine.EntityCount);
    }
}
