/*
 * Checks when components wake, start, update, switch off and are destroyed, and on which frame.
 * CallLog components write "who:Callback@frame" lines into one list per test, so a comparison
 * covers both order and timing. TestWorld builds its scene at frame 0, and each Step then plays
 * numbered frames from 1. Changes made between steps carry the number of the last frame played.
 */
namespace YokaiBlade.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Keeps one component's lines and the spawn markers, in their order. The colon stops a name
    /// from matching a longer one that begins with it.
    /// </summary>
    private static List<string> Of(List<string> calls, string who) =>
        calls.Where(c => c.StartsWith(who + ":", StringComparison.Ordinal) || c.StartsWith("spawn", StringComparison.Ordinal)).ToList();

    [Fact]
    public void An_entity_built_with_its_scene_wakes_during_the_load_and_starts_on_the_first_frame()
    {
        var calls = new List<string>();
        var world = new TestWorld(e => e.CreateEntity("a").AddComponent<CallLog>(c => { c.calls = calls; c.who = "a"; }));
        Assert.Equal(new[] { "a:Awake@0", "a:OnEnable@0" }, calls);

        // A 60 fps frame is shorter than the fixed step, so frame 1 has no FixedUpdate and frame 2
        // has the first.
        world.Step(2);
        Assert.Equal(new[]
        {
            "a:Awake@0", "a:OnEnable@0",
            "a:Start@1", "a:Update@1", "a:LateUpdate@1",
            "a:FixedUpdate@2", "a:Update@2", "a:LateUpdate@2",
        }, calls);
    }

    [Fact]
    public void Scene_components_all_wake_before_any_of_them_starts_and_in_creation_order()
    {
        var calls = new List<string>();
        var world = new TestWorld(e =>
        {
            var a = e.CreateEntity("a");
            a.AddComponent<CallLog>(c => { c.calls = calls; c.who = "a"; });
            // The child is made after its parent and so follows it in each phase. Awake and
            // OnEnable run as a pair for each component, while Start, Update and LateUpdate each
            // pass over both before the next begins.
            a.CreateChild("b").AddComponent<CallLog>(c => { c.calls = calls; c.who = "b"; });
        });
        world.Step();
        Assert.Equal(new[]
        {
            "a:Awake@0", "a:OnEnable@0", "b:Awake@0", "b:OnEnable@0",
            "a:Start@1", "b:Start@1", "a:Update@1", "b:Update@1", "a:LateUpdate@1", "b:LateUpdate@1",
        }, calls);
    }

    // At 60 fps the first fixed step falls on frame 2, so every spawn below happens on frame 2
    // (frame 0 for a spawn from Awake during the load, frame 1 for one from Start). The start pass
    // runs before the fixed steps and again before the updates, so a copy spawned in a Start or a
    // fixed step starts in the same frame.
    [Theory]
    [InlineData("Awake", 0, 1)]
    [InlineData("Start", 1, 1)]
    [InlineData("FixedUpdate", 2, 2)]
    [InlineData("Update", 2, 3)]
    [InlineData("LateUpdate", 2, 3)]
    public void A_spawned_copy_wakes_inside_the_spawning_call_and_starts_at_the_next_start_pass(string phase, int spawnFrame, int startFrame)
    {
        var calls = new List<string>();
        var world = new TestWorld(e =>
        {
            var template = e.RegisterTemplate("child", c => c.AddComponent<CallLog>(l => { l.calls = calls; l.who = "child"; }));
            e.CreateEntity("spawner").AddComponent<Spawner>(s => { s.template = template; s.phase = phase; s.atFrame = spawnFrame; s.calls = calls; });
        });
        world.Step(4);

        var seen = Of(calls, "child");
        // Both wake-up lines stand between the markers, so the copy is awake before the spawning
        // call returns and its caller can use it at once.
        Assert.Equal(new[] { "spawn-begin", $"child:Awake@{spawnFrame}", $"child:OnEnable@{spawnFrame}", "spawn-end" }, seen.Take(4));
        // With Start in fifth place, nothing else reached the copy before it. A copy spawned in
        // Update on frame 2, say, gets no LateUpdate@2 and starts on frame 3.
        Assert.Equal($"child:Start@{startFrame}", seen[4]);
        Assert.Single(seen, c => c.Contains(":Start@", StringComparison.Ordinal));
        Assert.Contains($"child:Update@{startFrame}", seen);
        // A failure inside a callback could otherwise go unnoticed, as it may show up just in the
        // log.
        Assert.DoesNotContain(world.Engine.Log.Lines, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Spawns_from_several_starts_in_one_frame_all_wake_and_the_other_starts_still_run()
    {
        var calls = new List<string>();
        var world = new TestWorld(e =>
        {
            var template = e.RegisterTemplate("child", c => c.AddComponent<CallLog>(l => { l.calls = calls; l.who = "child"; }));
            for (int i = 0; i < 3; i++)
                e.CreateEntity("spawner" + i).AddComponent<Spawner>(s => { s.template = template; s.phase = "Start"; s.atFrame = 1; s.calls = calls; });
            // Made after the spawners, so its Start is still due when theirs add new components
            // during the same pass.
            e.CreateEntity("last").AddComponent<CallLog>(l => { l.calls = calls; l.who = "last"; });
        });
        world.Step(2);
        Assert.Equal(3, calls.Count(c => c == "child:Awake@1"));
        Assert.Equal(3, calls.Count(c => c == "child:Start@1"));
        Assert.Contains("last:Start@1", calls);
    }

    [Fact]
    public void Start_runs_once_and_waits_for_a_disabled_component_to_be_switched_on()
    {
        var calls = new List<string>();
        CallLog late = null!;
        // Switched off in the setup action, before it wakes: Awake still runs, but OnEnable and
        // Start wait.
        var world = new TestWorld(e =>
            late = e.CreateEntity("late").AddComponent<CallLog>(c => { c.calls = calls; c.who = "late"; c.Enabled = false; }));
        world.Step(5);
        Assert.Equal(new[] { "late:Awake@0" }, calls);

        late.Enabled = true;
        // OnEnable runs inside the assignment, between frames, so it carries frame 5, while Start
        // waits for frame 6.
        Assert.Equal("late:OnEnable@5", calls[^1]);
        world.Step();
        Assert.Equal(new[] { "late:Start@6", "late:FixedUpdate@6", "late:Update@6", "late:LateUpdate@6" }, calls.Skip(2).Take(4));

        // Off and on again adds one OnDisable and a second OnEnable, but Start does not repeat.
        late.Enabled = false;
        late.Enabled = true;
        world.Step(3);
        Assert.Single(calls, c => c.Contains(":Start@", StringComparison.Ordinal));
        Assert.Equal(2, calls.Count(c => c.Contains(":OnEnable@", StringComparison.Ordinal)));
        Assert.Single(calls, c => c.Contains(":OnDisable@", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_off_before_the_first_frame_holds_start_back_until_switched_on()
    {
        var calls = new List<string>();
        CallLog c = null!;
        var world = new TestWorld(e => c = e.CreateEntity("c").AddComponent<CallLog>(l => { l.calls = calls; l.who = "c"; }));
        // Here the component has already had Awake and OnEnable during the load, so a Start that
        // was due has to be held back.
        c.Enabled = false;
        world.Step(3);
        Assert.DoesNotContain(calls, x => x.Contains(":Start@", StringComparison.Ordinal) || x.Contains(":Update@", StringComparison.Ordinal));
        c.Enabled = true;
        world.Step();
        // Three frames passed while it was off, so it starts on the fourth.
        Assert.Contains("c:Start@4", calls);
        Assert.Single(calls, x => x.Contains(":Start@", StringComparison.Ordinal));
    }

    [Fact]
    public void An_inactive_entity_wakes_only_when_activated_and_its_callbacks_stop_while_inactive()
    {
        var calls = new List<string>();
        Entity e1 = null!;
        var world = new TestWorld(e =>
        {
            e1 = e.CreateEntity("sleeper");
            e1.AddComponent<CallLog>(l => { l.calls = calls; l.who = "s"; });
            // Inside the scene builder AddComponent does not wake the component at once, so
            // switching the entity off here still comes before Awake.
            e1.SetActive(false);
        });
        world.Step(2);
        Assert.Empty(calls);

        e1.SetActive(true);
        // Activation runs the missed Awake and then OnEnable inside the call, still on frame 2;
        // Start follows on the next frame.
        Assert.Equal(new[] { "s:Awake@2", "s:OnEnable@2" }, calls);
        world.Step();
        Assert.Equal("s:Start@3", calls[2]);

        e1.SetActive(false);
        Assert.Equal("s:OnDisable@3", calls[^1]);
        // Taken after OnDisable was noted, so an equal count later means that no callback at all
        // arrived.
        int before = calls.Count;
        world.Step(3);
        Assert.Equal(before, calls.Count);
    }

    [Fact]
    public void A_removed_entity_gets_disable_and_destroy_at_the_end_of_the_frame_and_reads_as_null()
    {
        var calls = new List<string>();
        var world = new TestWorld();
        var c = world.Engine.CreateEntity("gone").AddComponent<CallLog>(l => { l.calls = calls; l.who = "g"; });
        // Held separately so that the entity and its component can each be compared with null
        // after the removal.
        var entity = c.Entity;
        world.Step();
        world.Engine.Destroy(entity);
        Assert.False(c == null);
        Assert.Null(world.Engine.FindObjectOfType<CallLog>()); // lookups skip it at once
        world.Step();
        Assert.True(c == null);
        Assert.True(entity == null);
        // The entity still lives through the whole of frame 2, LateUpdate included, before
        // OnDisable and OnDestroy end it in that order.
        Assert.Equal(new[] { "g:LateUpdate@2", "g:OnDisable@2", "g:OnDestroy@2" }, calls.TakeLast(3));
    }
}
