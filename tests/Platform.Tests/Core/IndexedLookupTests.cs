/*
 * Changes cameras, tags, enabled flags and entity lists in awkward orders and checks that lookups
 * and updates still answer correctly. Each test works on its own TestWorld, where Step plays
 * frames and applies removals. Creation order decides between several matches, while the update
 * order also depends on when a component was last switched on.
 */
namespace YokaiBlade.Platform.Tests.Core;

/// <summary>The engine keeps cameras, tags and frame lists indexed; the answers must stay those of a full search.</summary>
public class IndexedLookupTests
{
    /// <summary>
    /// Notes the order of updates in a static list, which must be cleared right before the frame
    /// under test.
    /// </summary>
    private sealed class Ticker : Component
    {
        public static readonly List<string> Ticks = new();
        protected internal override void Update() => Ticks.Add(Name);
    }

    [Fact]
    public void The_main_camera_follows_cameras_being_enabled_disabled_retagged_and_removed()
    {
        var world = new TestWorld();
        var plain = world.Engine.CreateEntity("plain").AddComponent<Camera>();
        // With no camera tagged "MainCamera", an enabled untagged one is used.
        Assert.Same(plain, world.Engine.MainCamera);
        var tagged = world.Engine.CreateEntity("tagged");
        tagged.Tag = "MainCamera";
        var main = tagged.AddComponent<Camera>();
        Assert.Same(main, world.Engine.MainCamera);
        main.Enabled = false;
        Assert.Same(plain, world.Engine.MainCamera);
        main.Enabled = true;
        tagged.Tag = "Untagged";
        Assert.Same(plain, world.Engine.MainCamera);
        // Tagged in creation order here, but the next test tags out of order and shows that
        // creation, not tagging, decides.
        plain.Entity.Tag = "MainCamera";
        tagged.Tag = "MainCamera";
        // Both tagged: the one made first.
        Assert.Same(plain, world.Engine.MainCamera);
        world.Engine.Destroy(plain.Entity);
        world.Step();
        Assert.Same(main, world.Engine.MainCamera);
        tagged.SetActive(false);
        // The other camera's entity is gone, so no fallback is left.
        Assert.Null(world.Engine.MainCamera);
    }

    [Fact]
    public void A_tag_lookup_finds_the_first_made_among_retagged_and_removed_entities()
    {
        var world = new TestWorld();
        var list = new List<Entity>();
        for (int i = 0; i < 5; i++) list.Add(world.Engine.CreateEntity("coin" + i));
        // Tagged in the order 3, 1, 4, yet the lookups must answer 1, 3, 4.
        list[3].Tag = "Money";
        list[1].Tag = "Money";
        list[4].Tag = "Money";
        Assert.Same(list[1], world.Engine.FindWithTag("Money"));
        Assert.Equal(new[] { "coin1", "coin3", "coin4" }, world.Engine.FindAllWithTag("Money").Select(e => e.Name));
        list[1].Tag = "Spent";
        Assert.Same(list[3], world.Engine.FindWithTag("Money"));
        Assert.Same(list[1], world.Engine.FindWithTag("Spent"));
        world.Engine.Destroy(list[3]);
        // The removal has not been applied yet, but lookups already pass over the destroyed
        // entity.
        Assert.Same(list[4], world.Engine.FindWithTag("Money"));
        world.Step();
        list[3].Tag = "Money"; // a removed entity does not come back by a new tag
        Assert.Equal(new[] { "coin4" }, world.Engine.FindAllWithTag("Money").Select(e => e.Name));
        // Leaves coin0 and coin2: coin1 is "Spent", coin3 removed and coin4 "Money". The name
        // filter keeps other entities of the world out of the count.
        Assert.Equal(2, world.Engine.FindAllWithTag("Untagged").Count(e => e.Name.StartsWith("coin", StringComparison.Ordinal)));
    }

    [Fact]
    public void Disabling_and_enabling_updaters_in_any_order_keeps_every_other_one_updating_in_order()
    {
        var world = new TestWorld();
        var tickers = new List<Ticker>();
        for (int i = 0; i < 8; i++) tickers.Add(world.Add<Ticker>("t" + i));
        world.Step();
        tickers[2].Enabled = false;
        tickers[5].Entity.SetActive(false);
        world.Step();
        tickers[0].Enabled = false;
        // Switching on again puts an updater at the end, not back in its old place. That is why t2
        // comes after t6 below, and t5 after t2 later on.
        tickers[2].Enabled = true;
        world.Engine.Destroy(tickers[7].Entity);
        // Lets the changes and the removal of t7 settle, so that the recorded frame shows the
        // resulting order alone.
        world.Step();
        Ticker.Ticks.Clear();
        world.Step();
        Assert.Equal(new[] { "t1", "t3", "t4", "t6", "t2" }, Ticker.Ticks);
        tickers[5].Entity.SetActive(true);
        tickers[3].Enabled = false;
        Ticker.Ticks.Clear();
        world.Step();
        Assert.Equal(new[] { "t1", "t4", "t6", "t2", "t5" }, Ticker.Ticks);
    }

    [Fact]
    public void Removing_many_entities_keeps_the_rest_findable()
    {
        var world = new TestWorld();
        var all = new List<Entity>();
        for (int i = 0; i < 300; i++) all.Add(world.Engine.CreateEntity("e" + i));
        for (int i = 0; i < 300; i += 3) world.Engine.Destroy(all[i]);
        world.Step();
        // Enough dead slots to pack the list; then remove some more from the packed list.
        for (int i = 1; i < 300; i += 3) world.Engine.Destroy(all[i]);
        world.Step();
        // Takes 2, 11, 20 and so on out of the survivors, whose places may have moved when the
        // list was packed.
        for (int i = 2; i < 300; i += 9) world.Engine.Destroy(all[i]);
        world.Step();
        for (int i = 0; i < 300; i++)
        {
            // For example 5 is kept, as 5 % 3 = 2 and 3 % 9 = 3, while 11 is gone, as 9 % 9 = 0.
            bool kept = i % 3 == 2 && (i - 2) % 9 != 0;
            Assert.Equal(kept ? all[i] : null, world.Engine.FindEntity("e" + i));
        }
    }
}
