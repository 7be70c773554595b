/*
 * Checks what survives a scene load, what is removed by it, and what lookups and callbacks see
 * meanwhile. Scenes registers two scenes that each contain a SingleManager; the first to wake
 * keeps itself across loads, and a later one destroys its own entity in Awake. Loading "A" and
 * then "B" thus sets a kept manager against a fresh copy, with CallLog components recording
 * callbacks and ManagerWatcher components recording lookups. Further tests cover equality of
 * removed objects and a load of an unknown scene.
 */
namespace YokaiBlade.Platform.Tests.Core;

public class SceneLoadTests
{
    private sealed class Scenes
    {
        public readonly Engine engine = new();
        public readonly List<string> calls = new();
        /// <summary>
        /// This and the next three fields are filled when scene B is built, so they are null until
        /// it is loaded.
        /// </summary>
        public ManagerWatcher? watcher;
        public ManagerWatcher? earlyWatcher;
        public SingleManager? copy;
        public CallLog? copySibling;

        public Scenes()
        {
            // The static field outlives a test, and a manager left in it could make this test's
            // first one remove itself as a copy.
            SingleManager.instance = null;
            engine.RegisterScene("A", e =>
            {
                var m = e.CreateEntity("Manager");
                m.AddComponent<SingleManager>();
                m.CreateChild("ManagerChild").AddComponent<CallLog>(c => { c.calls = calls; c.who = "keptChild"; });
                e.CreateEntity("Scenery").AddComponent<CallLog>(c => { c.calls = calls; c.who = "sceneryA"; });
            });
            engine.RegisterScene("B", e =>
            {
                // Created before the manager and so woken before it, unlike the second watcher at
                // the end of this scene. The two see different counts in Awake.
                earlyWatcher = e.CreateEntity("EarlyWatcher").AddComponent<ManagerWatcher>();
                var m = e.CreateEntity("Manager");
                copy = m.AddComponent<SingleManager>();
                copySibling = m.AddComponent<CallLog>(c => { c.calls = calls; c.who = "copy"; });
                m.CreateChild("CopyChild").AddComponent<CallLog>(c => { c.calls = calls; c.who = "copyChild"; });
                watcher = e.CreateEntity("Watcher").AddComponent<ManagerWatcher>();
            });
        }

        /// <summary>
        /// LoadScene only requests the load and ApplyPendingSceneLoad carries it out. The tick then
        /// runs the first frame, so the new components have had Start and one Update when this
        /// returns.
        /// </summary>
        public void Load(string name)
        {
            engine.LoadScene(name);
            engine.ApplyPendingSceneLoad();
            engine.Tick(1 / 60.0);
        }
    }

    [Fact]
    public void A_kept_entity_survives_the_load_and_the_new_scenes_copy_goes_before_its_first_frame()
    {
        var s = new Scenes();
        s.Load("A");
        var original = SingleManager.instance!;
        s.engine.Tick(1 / 60.0);
        s.Load("B");
        s.engine.Tick(1 / 60.0);

        Assert.Same(original, SingleManager.instance);
        Assert.False(original == null);
        Assert.Equal(Engine.PersistentSceneName, original.Entity.SceneName);
        // The manager has lived through four ticks and a load, and must not be started a second
        // time.
        Assert.Equal(1, original.starts);
        Assert.True(s.copy == null);
        Assert.True(s.copySibling == null);
        // The removed copy equals null but its fields can still be read, and they show that
        // neither Start nor Update ran.
        Assert.Equal(0, s.copy!.starts + s.copy.updates);
        // The prefix matches both "copy" and "copyChild", so neither the sibling component nor the
        // child may have logged a single callback.
        Assert.DoesNotContain(s.calls, c => c.StartsWith("copy", StringComparison.Ordinal));
        Assert.Contains(s.calls, c => c.StartsWith("sceneryA:OnDestroy", StringComparison.Ordinal));
        // "OnD" covers OnDisable as well as OnDestroy: the kept child must get neither from the
        // load.
        Assert.DoesNotContain(s.calls, c => c.StartsWith("keptChild:OnD", StringComparison.Ordinal));
        Assert.NotNull(s.engine.FindEntity("ManagerChild"));
        Assert.Null(s.engine.FindEntity("Scenery"));
        Assert.Null(s.engine.FindEntity("CopyChild", includeInactive: true));
        Assert.Equal("B", s.engine.CurrentScene);
    }

    [Fact]
    public void Lookups_never_see_the_removed_copy_even_during_the_load()
    {
        var s = new Scenes();
        s.Load("A");
        var original = SingleManager.instance!;
        s.Load("B");
        s.engine.Tick(1 / 60.0);

        foreach (var w in new[] { s.earlyWatcher!, s.watcher! })
        {
            Assert.Equal(4, w.seen.Count); // Awake, Start, two Updates
            Assert.All(w.seen, m => Assert.Same(original, m));
        }
        // Woken before the copy decided to go, the early watcher still counts it in its Awake;
        // from then on, and for anything woken after the copy, there is one.
        Assert.Equal(new[] { 2, 1, 1, 1 }, s.earlyWatcher!.counts);
        Assert.Equal(new[] { 1, 1, 1, 1 }, s.watcher!.counts);
    }

    [Fact]
    public void A_first_scene_without_an_earlier_instance_keeps_its_own_copy()
    {
        var s = new Scenes();
        s.Load("B");
        Assert.Same(s.copy, SingleManager.instance);
        Assert.False(s.copy == null);
        Assert.Contains("copy:Start@1", s.calls);
        // Scene A brings a manager of its own, which finds B's instance already there and removes
        // itself, so the roles are reversed here.
        s.Load("A");
        Assert.Same(s.copy, SingleManager.instance);
        Assert.Null(s.engine.FindEntity("Watcher"));
    }

    [Fact]
    public void A_removed_component_and_its_entity_compare_equal_to_null_and_to_each_other()
    {
        var s = new Scenes();
        s.Load("A");
        var scenery = s.engine.FindEntity("Scenery")!;
        var log = scenery.GetComponent<CallLog>()!;
        EngineObject? nothing = null;
        // A live object compared with a null variable is unequal; the same comparison turns true
        // after the load.
        Assert.False(log == nothing);
        s.Load("B");
        Assert.True(log == null);
        Assert.True(scenery == null);
        Assert.True(log == scenery); // both gone
        Assert.False(EngineObject.IsAlive(log));
        // The C# reference is still set, so members can be read after removal even though the
        // object equals null.
        Assert.True(log!.IsDestroyed);
        Assert.Null(scenery!.GetComponent<CallLog>());
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_keeps_the_current_one()
    {
        var s = new Scenes();
        s.Load("A");
        s.engine.LoadScene("Nowhere");
        // The failed request leaves nothing pending, so the next tick carries on in the current
        // scene.
        Assert.False(s.engine.IsSceneLoadPending);
        s.engine.Tick(1 / 60.0);
        Assert.Equal("A", s.engine.CurrentScene);
        Assert.Contains("Error: Scene 'Nowhere' couldn't be loaded because it is not registered.", s.engine.Log.Lines);
    }
}
