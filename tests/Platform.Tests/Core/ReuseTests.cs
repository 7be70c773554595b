/*
 * Checks that a template set to reuse its copies hands a removed copy out again as if it were
 * newly built, and that it builds a fresh one when that can't be done. Setup registers the
 * template with a shared call list; a test then instantiates a copy, changes it, destroys it,
 * steps the world and instantiates again, comparing the two references to tell reuse from a new
 * build. Other tests cover spare copies built ahead, scene loads, allocation per frame and the
 * order in which a reused copy is found by physics queries.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.Core;

public class ReuseTests
{
    /// <summary>A shot-like component whose life changes every kind of field a copy owns.</summary>
    private sealed class Shot : Component
    {
        public int hits;
        public float speed = 3f;
        public readonly List<int> struck = new();
        /// <summary>
        /// The readonly collections can't be replaced by plain assignment, so their contents have
        /// to be put back for a copy to look new.
        /// </summary>
        public readonly HashSet<string> seen = new();
        public readonly Dictionary<string, int> counts = new();
        public readonly int[] slots = new int[3];
        /// <summary>
        /// Starts with an entry, so emptying the list is not enough: the next life must find
        /// exactly "a" in it again.
        /// </summary>
        public List<string> starting = new() { "a" };
        public Transform? target;
        /// <summary>
        /// Has to be set by the callback given to AddComponent, because Awake already adds to it.
        /// It is shared by the test's copies and must still be set in a later life.
        /// </summary>
        public List<string> calls = null!;
        public int frameWoken;

        protected internal override void Awake() { calls.Add("Awake"); frameWoken = Time.FrameCount; }
        protected internal override void OnEnable() => calls.Add("OnEnable");
        protected internal override void Start() => calls.Add("Start");
        protected internal override void OnDisable() => calls.Add("OnDisable");
        protected internal override void OnDestroy() => calls.Add("OnDestroy");
        /// <summary>
        /// Called by name through Invoke, to show whether a delayed call outlives its copy.
        /// </summary>
        public void Late() => calls.Add("Late");
    }

    /// <summary>A plain helper object of the game's own, as a movement core is.</summary>
    private sealed class Steps
    {
        public int taken;
        /// <summary>
        /// Has a starting entry for the same reason as Shot.starting, but one object deeper, inside
        /// a helper that the component owns.
        /// </summary>
        public readonly List<int> marks = new() { 1 };
        public Vector2 heading = Vector2.UnitX;
    }

    /// <summary>Owns a helper and an event whose listeners it was built with.</summary>
    private sealed class WithSteps : Component
    {
        public readonly Steps steps = new();
        public readonly UIEvent<int> changed = new();
    }

    /// <summary>Holds a helper object of its own that no reuse could put back.</summary>
    private sealed class WithHelper : Component
    {
        public readonly System.Text.StringBuilder notes = new();
    }

    /// <summary>
    /// Builds a world with a reusable "shot" template that has one Shot on the root and one on its
    /// child "glow". Each callback therefore shows up twice in the shared call list per copy, and
    /// each copy counts as two entities. The optional callback adds further parts to the root
    /// before the template is complete.
    /// </summary>
    private static (TestWorld World, Template Template, List<string> Calls) Setup(Action<Entity>? more = null)
    {
        var calls = new List<string>();
        var world = new TestWorld();
        var template = world.Engine.RegisterTemplate("shot", e =>
        {
            e.Tag = "Shot";
            e.Layer = 3;
            e.AddComponent<Shot>(s => s.calls = calls);
            var child = e.CreateChild("glow");
            child.Transform.LocalPosition = new Vector2(0f, 0.5f);
            child.AddComponent<Shot>(s => s.calls = calls);
            more?.Invoke(e);
        });
        // Reuse is switched on before the first copy is made; without it the tests that expect the
        // same object back would fail.
        template.Reuse();
        return (world, template, calls);
    }

    /// <summary>
    /// Changes the root's Shot fields, name, tag and layer, and the child's active state, position
    /// and scale, so that a value left over from the first life shows up in the later checks.
    /// </summary>
    private static void Wear(Entity e, TestWorld world)
    {
        var s = e.GetComponent<Shot>()!;
        s.hits = 7;
        s.speed = -1f;
        s.struck.Add(4);
        s.seen.Add("x");
        s.counts["y"] = 2;
        s.slots[1] = 9;
        s.starting.Add("b");
        // Points at an entity outside the copy, which the next life must not still refer to.
        s.target = world.Engine.CreateEntity("far").Transform;
        s.Enabled = false;
        e.Name = "worn";
        e.Tag = "Untagged";
        e.Layer = 8;
        var glow = e.Transform.GetChild(0);
        glow.Entity.SetActive(false);
        glow.LocalPosition = new Vector2(5f, 5f);
        glow.LocalScale = new Vector2(2f, 2f);
        // Hangs a foreign entity under the copy. It is not part of the template, so the next life
        // must have glow as its only child.
        world.Engine.CreateEntity("stuck").Transform.SetParent(e.Transform);
    }

    [Fact]
    public void A_removed_copy_comes_back_exactly_as_newly_built_with_its_callbacks_again()
    {
        var (world, template, calls) = Setup();
        var first = world.Engine.Instantiate(template, new Vector2(1f, 2f));
        world.Step();
        Wear(first, world);
        world.Engine.Destroy(first);
        world.Step();
        // Drops the first life's entries, so the list compared below holds the second life only.
        calls.Clear();

        var again = world.Engine.Instantiate(template, new Vector2(3f, 4f));
        // Proves that the same object came back; without this a fresh build would satisfy the
        // checks that follow.
        Assert.Same(first, again);
        var s = again.GetComponent<Shot>()!;
        Assert.Equal((0, 3f, true, null), (s.hits, s.speed, s.Enabled, s.target));
        Assert.Empty(s.struck);
        Assert.Empty(s.seen);
        Assert.Empty(s.counts);
        Assert.Equal(new[] { 0, 0, 0 }, s.slots);
        Assert.Equal(new[] { "a" }, s.starting);
        Assert.Equal(("shot", "Shot", 3, new Vector2(3f, 4f)), (again.Name, again.Tag, again.Layer, again.Transform.Position));
        Assert.Same(again, world.Engine.FindWithTag("Shot"));
        var glow = Assert.Single(again.Transform.Children);
        Assert.True(glow.Entity.ActiveSelf);
        Assert.Equal((new Vector2(0f, 0.5f), Vector2.One), (glow.LocalPosition, glow.LocalScale));
        // Root (3, 4) plus the child's restored offset (0, 0.5) gives (3, 4.5), so a worn offset
        // or scale would show here as well.
        Assert.Equal(new Vector2(3f, 4.5f), glow.Position);
        Assert.False(again.IsDestroyed);
        // Instantiate runs Awake and OnEnable at once, for the root and then the child. Start
        // waits for the next step, which is why it is only expected after it.
        Assert.Equal(new[] { "Awake", "OnEnable", "Awake", "OnEnable" }, calls);
        world.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Awake", "OnEnable", "Start", "Start" }, calls);
        // Awake ran before the step that moved the frame count on by one, so a value from the
        // first life would be too old.
        Assert.Equal(world.Time.FrameCount - 1, s.frameWoken);
    }

    [Fact]
    public void Delayed_calls_and_timed_removals_of_the_last_life_do_not_reach_the_next()
    {
        var (world, template, calls) = Setup();
        var first = world.Engine.Instantiate(template, Vector2.Zero);
        world.Step();
        first.GetComponent<Shot>()!.Invoke(nameof(Shot.Late), 0.5f);
        // Gives the child its own timed removal, which is still waiting when the next line removes
        // the whole copy.
        world.Engine.Destroy(first.Transform.GetChild(0).Entity.GetComponent<Shot>()!.Entity, 0.3f);
        world.Engine.Destroy(first);
        world.Step();
        var again = world.Engine.Instantiate(template, Vector2.Zero);
        Assert.Same(first, again);
        // Both delays must have run out by now, or the checks below would prove nothing.
        world.Step(60);
        Assert.DoesNotContain("Late", calls);
        Assert.Single(again.Transform.Children);
        Assert.False(again.Transform.GetChild(0).Entity.IsDestroyed);
    }

    /// <summary>
    /// Each change alters the parts of the copy before it is destroyed, so that it no longer
    /// matches what the template builds.
    /// </summary>
    public enum Change { ComponentRemoved, ComponentAdded, ChildRemoved }

    [Theory]
    [InlineData(Change.ComponentRemoved)]
    [InlineData(Change.ComponentAdded)]
    [InlineData(Change.ChildRemoved)]
    public void A_copy_that_lost_or_gained_parts_is_not_handed_out_again(Change change)
    {
        var (world, template, _) = Setup();
        var first = world.Engine.Instantiate(template, Vector2.Zero);
        world.Step();
        var glow = first.Transform.GetChild(0).Entity;
        switch (change)
        {
            case Change.ComponentRemoved: world.Engine.Destroy(glow.GetComponent<Shot>()); break;
            case Change.ComponentAdded: first.AddComponent<WithHelper>(); break;
            case Change.ChildRemoved: world.Engine.Destroy(glow); break;
        }
        world.Step();
        world.Engine.Destroy(first);
        world.Step();
        // The next copy has to be a new object with both Shots, on the root and on glow, whatever
        // happened to the first.
        var next = world.Engine.Instantiate(template, Vector2.Zero);
        Assert.NotSame(first, next);
        Assert.Equal(2, next.GetComponentsInChildren<Shot>().Count);
    }

    [Fact]
    public void A_helper_object_and_an_event_of_a_reused_copy_come_back_as_built()
    {
        int heard = 0;
        // This listener belongs to the template's build, so it must survive reuse.
        var (world, template, _) = Setup(e => e.AddComponent<WithSteps>(w => w.changed.AddListener(_ => heard++)));
        var first = world.Engine.Instantiate(template, Vector2.Zero);
        world.Step();
        var w = first.GetComponent<WithSteps>()!;
        w.steps.taken = 5;
        w.steps.marks.Add(9);
        w.steps.heading = -Vector2.UnitY;
        // Added during the first life, so it must be gone in the second: one Invoke then brings
        // heard to 1, where a leftover listener would make it 101.
        w.changed.AddListener(_ => heard += 100);
        world.Engine.Destroy(first);
        world.Step();

        var again = world.Engine.Instantiate(template, Vector2.Zero);
        Assert.Same(first, again);
        Assert.Null(template.NotReusedBecause);
        var back = again.GetComponent<WithSteps>()!;
        Assert.Equal((0, Vector2.UnitX), (back.steps.taken, back.steps.heading));
        Assert.Equal(new[] { 1 }, back.steps.marks);
        back.changed.Invoke(1);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_template_whose_copies_own_other_state_is_built_anew_with_one_warning()
    {
        // WithHelper holds a StringBuilder, which reuse can't restore, so one such component is
        // enough to make the template build each copy anew.
        var (world, template, _) = Setup(e => e.AddComponent<WithHelper>());
        var copies = new List<Entity>();
        for (int i = 0; i < 3; i++)
        {
            var e = world.Engine.Instantiate(template, Vector2.Zero);
            copies.Add(e);
            world.Engine.Destroy(e);
            world.Step();
        }
        Assert.Equal(3, copies.Distinct().Count());
        // The reason names the type and the field that prevent reuse, so a maintainer can find the
        // cause.
        Assert.Contains("WithHelper.notes", template.NotReusedBecause);
        // Three rounds must leave a single warning; repeating it per copy would flood the log of a
        // game that spawns often.
        Assert.Single(world.Engine.Log.Lines, l => l.Contains("Template 'shot' is built anew", StringComparison.Ordinal));
    }

    [Fact]
    public void Spare_copies_built_ahead_run_nothing_and_are_out_of_sight_until_handed_out()
    {
        var (world, template, calls) = Setup();
        // Taken before the spares are built, so the checks can show that spares are not counted as
        // entities.
        int entities = world.Engine.EntityCount;
        world.Engine.PrepareSpareCopies(template, 3);
        world.Step(2);
        Assert.Empty(calls);
        Assert.Equal(entities, world.Engine.EntityCount);
        Assert.Null(world.Engine.FindWithTag("Shot"));
        Assert.Equal(3, world.Engine.SpareCopyCount);
        var copy = world.Engine.Instantiate(template, new Vector2(1f, 1f));
        Assert.Equal(2, world.Engine.SpareCopyCount);
        Assert.Equal(new[] { "Awake", "OnEnable", "Awake", "OnEnable" }, calls);
        Assert.Same(copy, world.Engine.FindWithTag("Shot"));
        // Handing out one copy adds two entities, the root and its glow child.
        Assert.Equal(entities + 2, world.Engine.EntityCount);
    }

    [Fact]
    public void A_scene_load_drops_the_kept_copies()
    {
        var (world, template, _) = Setup();
        var first = world.Engine.Instantiate(template, Vector2.Zero);
        world.Engine.Destroy(first);
        world.Step();
        // Shows that the removed copy was kept, so the zero after the load means it was dropped.
        Assert.Equal(1, world.Engine.SpareCopyCount);
        world.Engine.LoadScene(TestWorld.SceneName);
        world.Step();
        Assert.Equal(0, world.Engine.SpareCopyCount);
        Assert.NotSame(first, world.Engine.Instantiate(template, Vector2.Zero));
    }

    [Fact]
    public void Spawning_and_removing_reused_copies_frame_after_frame_allocates_nothing()
    {
        var (world, template, calls) = Setup();
        var live = new Queue<Entity>();
        // One frame's work: three copies come in, and the oldest beyond nine are removed after a
        // short delay. Clearing the call list keeps its capacity, so logging callbacks stops
        // allocating once the list has grown.
        void Churn()
        {
            for (int i = 0; i < 3; i++) live.Enqueue(world.Engine.Instantiate(template, new Vector2(i, 0f)));
            while (live.Count > 9) world.Engine.Destroy(live.Dequeue(), 0.05f);
            calls.Clear();
        }
        // Warm-up, in which the queue, the call list and the spare copies grow to their steady
        // size before anything is measured.
        for (int i = 0; i < 60; i++) { Churn(); world.Step(); }
        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) { Churn(); world.Step(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - start);
        // Nine live copies of two entities make 18, and copies waiting out their delay come on
        // top. The upper bound catches removals that never happen.
        Assert.InRange(world.Engine.EntityCount, 18, 40);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_handed_out_again_meets_others_in_the_order_a_new_copy_would(bool reused)
    {
        // Contacts and queries go by creation: a second life must not jump ahead of what was made since its first.
        var world = new TestWorld();
        var template = world.Engine.RegisterTemplate("bolt", e =>
        {
            e.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic);
            e.AddComponent<CircleCollider2D>(c => { c.radius = 1f; c.isTrigger = true; });
        });
        if (reused) template.Reuse();
        var firstLife = world.Engine.Instantiate(template, Vector2.Zero);
        world.Step();
        world.Engine.Destroy(firstLife);
        world.Step();
        // Made between the two lives, so the wall is younger than the first bolt but older than
        // the second.
        var wall = world.Engine.CreateEntity("wall");
        wall.AddComponent<BoxCollider2D>(b => b.size = Vector2.One);
        var secondLife = world.Engine.Instantiate(template, Vector2.Zero);
        world.Step();

        // Confirms that each case took the path it is meant to test. ReferenceEquals compares
        // identity and bypasses the overloaded equality of engine objects.
        Assert.Equal(reused, ReferenceEquals(firstLife, secondLife));
        var found = world.Engine.Physics.OverlapCircleAll(Vector2.Zero, 0.5f);
        Assert.Equal(new[] { "wall", "bolt" }, found.Select(c => c.Name.Replace("(Clone)", "", StringComparison.Ordinal)));
    }
}
