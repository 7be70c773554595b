/*
 * Checks how entities and components are found by type, tag, name and place in the tree, and which
 * of them a lookup must leave out. Each test builds its own TestWorld, arranges a few entities and
 * compares what the lookups return with the state of the chain above the target. Removal is
 * requested with Destroy and the tests step the world when they need it carried out. The component
 * types searched for are mostly Crate and Demon, which share the IHittable interface, while only
 * Demon derives from EnemyBase.
 */
namespace YokaiBlade.Platform.Tests.Core;

public class LookupTests
{
    [Fact]
    public void Lookup_by_type_finds_derived_types_and_interfaces_in_creation_order()
    {
        var world = new TestWorld(e =>
        {
            e.CreateEntity("crate").AddComponent<Crate>();
            e.CreateEntity("demon").AddComponent<Demon>();
        });
        // The crate was created first but is no EnemyBase, so the search has to pass over it.
        Assert.Equal("demon", world.Engine.FindObjectOfType<EnemyBase>()!.Name);
        // IHittable has no Name, hence the cast to Component. Both entities match the interface,
        // and the crate wins because it was created first.
        Assert.Equal("crate", world.Engine.FindObjectOfType<IHittable>() is Component c ? c.Name : null);
        Assert.Equal(2, world.Engine.FindObjectsOfType<IHittable>().Count);
        Assert.Null(world.Engine.FindObjectOfType<Spawner>());
    }

    /// <summary>
    /// Ways to take the target out of sight. InactiveParent and BeingRemoved act on the parent
    /// only, so they also check that the state reaches the child.
    /// </summary>
    public enum Hide { None, Inactive, InactiveParent, BeingRemoved, Removed }

    [Theory]
    [InlineData(Hide.None, true)]
    [InlineData(Hide.Inactive, false)]
    [InlineData(Hide.InactiveParent, false)]
    [InlineData(Hide.BeingRemoved, false)]
    [InlineData(Hide.Removed, false)]
    public void Scene_wide_lookups_skip_inactive_and_removed_entities(Hide how, bool found)
    {
        var world = new TestWorld();
        var parent = world.Engine.CreateEntity("parent");
        var child = parent.CreateChild("target");
        child.Tag = "Player";
        child.AddComponent<Demon>();
        switch (how)
        {
            case Hide.Inactive: child.SetActive(false); break;
            case Hide.InactiveParent: parent.SetActive(false); break;
            // There is no step here, so the lookups run while the removal is still pending, and
            // the child must already be hidden though only its parent was destroyed.
            case Hide.BeingRemoved: world.Engine.Destroy(parent); break;
            // The step carries the removal out before the lookups run.
            case Hide.Removed: world.Engine.Destroy(child); world.Step(); break;
        }
        Assert.Equal(found, world.Engine.FindObjectOfType<Demon>() is not null);
        Assert.Equal(found, world.Engine.FindWithTag("Player") is not null);
        Assert.Equal(found ? 1 : 0, world.Engine.FindAllWithTag("Player").Count);
        Assert.Equal(found, world.Engine.FindEntity("target") is not null);
    }

    [Fact]
    public void Inactive_entities_can_still_be_listed_on_request()
    {
        var world = new TestWorld();
        var e = world.Engine.CreateEntity("asleep");
        e.AddComponent<Crate>();
        e.SetActive(false);
        Assert.Empty(world.Engine.FindObjectsOfType<Crate>());
        Assert.Single(world.Engine.FindObjectsOfType<Crate>(includeInactive: true));
        Assert.NotNull(world.Engine.FindEntity("asleep", includeInactive: true));
    }

    [Fact]
    public void Find_with_tag_returns_the_first_active_entity_carrying_it()
    {
        var world = new TestWorld();
        var hidden = world.Engine.CreateEntity("hidden");
        // The inactive entity is created first and has the same tag, so a lookup that ignored the
        // active state would return it instead of the later one.
        hidden.Tag = "PointMove";
        hidden.SetActive(false);
        var shown = world.Engine.CreateEntity("shown");
        shown.Tag = "PointMove";
        world.Engine.CreateEntity("other").Tag = "Player";
        Assert.Same(shown, world.Engine.FindWithTag("PointMove"));
        Assert.Null(world.Engine.FindWithTag("pointmove")); // tags match exactly
        Assert.True(shown.CompareTag("PointMove"));
    }

    [Fact]
    public void Children_and_parent_lookups_walk_the_tree()
    {
        var world = new TestWorld();
        var root = world.Engine.CreateEntity("root");
        root.AddComponent<Crate>();
        var mid = root.CreateChild("mid");
        var leaf = mid.CreateChild("leaf");
        var demon = leaf.AddComponent<Demon>();

        Assert.Same(demon, root.GetComponentInChildren<EnemyBase>());
        Assert.Same(demon, leaf.GetComponentInChildren<Demon>()); // its own entity counts
        Assert.Same(root.GetComponent<Crate>(), leaf.GetComponentInParent<Crate>());
        Assert.Same(demon, leaf.GetComponentInParent<IHittable>()); // nearest first
        // The search goes upwards only: the demon sits on leaf, below mid, and neither mid nor
        // root has one.
        Assert.Null(mid.GetComponentInParent<Demon>());
        // Counts the crate on root itself and the demon two levels down.
        Assert.Equal(2, root.GetComponentsInChildren<IHittable>().Count);

        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Demon>());
        Assert.Same(demon, root.GetComponentInChildren<Demon>(includeInactive: true));
        // Turning mid off hides leaf with it, so of the two matches only the crate on root is
        // left.
        Assert.Single(root.GetComponentsInChildren<IHittable>());
    }

    [Fact]
    public void A_removed_component_is_no_longer_found_on_its_entity()
    {
        var world = new TestWorld();
        var e = world.Engine.CreateEntity("e");
        var crate = e.AddComponent<Crate>();
        world.Engine.Destroy(crate);
        world.Step();
        Assert.Null(e.GetComponent<Crate>());
        Assert.False(e.TryGetComponent<Crate>(out _));
        // The variable still refers to the object; the comparison is true because engine objects
        // overload equality and a removed one equals null. Its entity was not removed, so it stays
        // unequal to null.
        Assert.True(crate == null);
        Assert.False(e == null);
    }
    /// <summary>
    /// The first two changes end with the target hidden, the other three with it active.
    /// </summary>
    public enum Change { GrandparentOff, MovedUnderHidden, MovedOutOfHidden, GrandparentBackOn, TurnedOffAndOn }

    // Each lookup below is asked once before the change too, so an answer kept from before would show.
    [Theory]
    [InlineData(Change.GrandparentOff, false)]
    [InlineData(Change.MovedUnderHidden, false)]
    [InlineData(Change.MovedOutOfHidden, true)]
    [InlineData(Change.GrandparentBackOn, true)]
    [InlineData(Change.TurnedOffAndOn, true)]
    public void A_lookup_asked_before_a_change_of_the_chain_sees_the_change(Change change, bool found)
    {
        var world = new TestWorld();
        var grandparent = world.Engine.CreateEntity("grandparent");
        var parent = grandparent.CreateChild("parent");
        var hidden = world.Engine.CreateEntity("hidden");
        hidden.SetActive(false);
        var target = parent.CreateChild("target");
        target.AddComponent<Demon>();
        // These two cases must start hidden, so the chain is switched off before the first lookup:
        // before is false for them and true for the other three.
        if (change == Change.MovedOutOfHidden) target.Transform.SetParent(hidden.Transform);
        if (change == Change.GrandparentBackOn) grandparent.SetActive(false);
        bool before = world.Engine.FindObjectOfType<Demon>() is not null;
        Assert.Equal(before, target.ActiveInHierarchy);

        switch (change)
        {
            case Change.GrandparentOff: grandparent.SetActive(false); break;
            case Change.MovedUnderHidden: target.Transform.SetParent(hidden.Transform); break;
            // A null parent makes the target a root, which frees it from the inactive entity above
            // it.
            case Change.MovedOutOfHidden: target.Transform.SetParent(null); break;
            case Change.GrandparentBackOn: grandparent.SetActive(true); break;
            // The lookup in the middle takes an answer while the target is hidden, so the final
            // one has to notice a second change although the chain ends as it began.
            case Change.TurnedOffAndOn: parent.SetActive(false); Assert.Empty(world.Engine.FindObjectsOfType<Demon>()); parent.SetActive(true); break;
        }

        Assert.Equal(found, world.Engine.FindObjectOfType<Demon>() is not null);
        Assert.Equal(found, world.Engine.FindObjectsOfType<Demon>().Count == 1);
        Assert.Equal(found, target.ActiveInHierarchy);
    }
}
