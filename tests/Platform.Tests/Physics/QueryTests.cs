/*
 * Checks the physics world's overlap queries and raycasts, and the bounds of the colliders they
 * test against. Each test builds its scene through PhysicsFixture.Load and queries it without
 * running a tick, so the answers have to come from the current state of the entities. Positions
 * and sizes are chosen so that the expected distances can be worked out by hand. Circle and Box
 * create bare colliders with no rigidbody, on the Enemy layer unless told otherwise.
 */
using System.Numerics;
using static YokaiBlade.Platform.Tests.Physics.PhysicsFixture;

namespace YokaiBlade.Platform.Tests.Physics;

public class QueryTests
{
    private static Collider2D Circle(Engine e, string name, Vector2 at, float radius = 0.5f, int layer = Enemy, bool trigger = false)
    {
        var ent = e.CreateEntity(name);
        ent.Layer = layer;
        ent.Transform.Position = at;
        return ent.AddComponent<CircleCollider2D>(c => { c.radius = radius; c.isTrigger = trigger; });
    }

    private static Collider2D Box(Engine e, string name, Vector2 at, Vector2 size, int layer = Enemy)
    {
        var ent = e.CreateEntity(name);
        ent.Layer = layer;
        ent.Transform.Position = at;
        return ent.AddComponent<BoxCollider2D>(b => b.size = size);
    }

    /// <summary>
    /// The far enemy is created first and must be listed first, so the order is not by distance.
    /// Its centre is 1.2 away, outside the radius of 1, but its edge reaches in to 0.7. The hero is
    /// within reach and is left out by the mask alone.
    /// </summary>
    [Fact]
    public void Overlap_circle_keeps_the_mask_and_answers_in_creation_order()
    {
        var engine = Load(e =>
        {
            Circle(e, "FarRightEnemy", new Vector2(1.2f, 0f));
            Circle(e, "Hero", Vector2.Zero, layer: Player);
            Circle(e, "LeftEnemy", new Vector2(-0.5f, 0f));
            Circle(e, "OutOfReach", new Vector2(3f, 0f));
            Box(e, "Crate", new Vector2(0f, 1f), Vector2.One, layer: Ground);
        });
        int enemies = 1 << Enemy;

        var hits = engine.Physics.OverlapCircleAll(Vector2.Zero, 1f, enemies);
        Assert.Equal(new[] { "FarRightEnemy", "LeftEnemy" }, hits.Select(c => c.Name));

        var both = engine.Physics.OverlapCircleAll(Vector2.Zero, 1f, enemies | 1 << Ground);
        Assert.Equal(new[] { "FarRightEnemy", "LeftEnemy", "Crate" }, both.Select(c => c.Name));
        // The form that returns a single collider gives null when nothing is there, as the next
        // line shows.
        Assert.Equal("Hero", engine.Physics.OverlapCircle(Vector2.Zero, 1f, 1 << Player)?.Name);
        Assert.Null(engine.Physics.OverlapCircle(new Vector2(50f, 0f), 1f));
    }

    // A query remembers nothing of the last one: each thing a shape is made from, changed in between, counts.
    [Theory]
    [InlineData("moved")]
    [InlineData("offset")]
    [InlineData("box resized")]
    [InlineData("circle resized")]
    [InlineData("parent scaled")]
    public void A_shape_changed_between_two_queries_is_found_as_it_now_is(string change)
    {
        Collider2D? box = null, circle = null;
        Entity? parent = null;
        var engine = Load(e =>
        {
            parent = e.CreateEntity("Holder");
            parent.Transform.Position = new Vector2(3f, 0f);
            box = Box(e, "Box", new Vector2(3f, 0f), Vector2.One);
            box.Transform.SetParent(parent.Transform);
            circle = Circle(e, "Circle", new Vector2(3f, 0f));
        });
        // The probe covers x from 4.3 to 4.5, while both shapes end at 3.5, so the first query
        // finds nothing and any later hit is due to the change.
        var probe = new Vector2(4.4f, 0f);
        Assert.Empty(engine.Physics.OverlapCircleAll(probe, 0.1f));
        // Every case changes one shape just enough. The box cases all bring its right edge to 4.5,
        // for instance 3 + 3 / 2 when it is resized or its parent is scaled, and the circle grows
        // to reach 3 + 1.4 = 4.4. The other shape stays out of reach, so exactly one hit is
        // expected.
        switch (change)
        {
            case "moved": box!.Transform.Position = new Vector2(4f, 0f); break;
            case "offset": box!.offset = new Vector2(1f, 0f); break;
            case "box resized": ((BoxCollider2D)box!).size = new Vector2(3f, 1f); break;
            case "circle resized": ((CircleCollider2D)circle!).radius = 1.4f; break;
            case "parent scaled": parent!.Transform.LocalScale = new Vector2(3f, 1f); break;
        }
        var hit = Assert.Single(engine.Physics.OverlapCircleAll(probe, 0.1f));
        Assert.Same(change == "circle resized" ? circle : box, hit);
    }

    // Query: a circle of radius 1 at the origin.
    [Theory]
    [InlineData("circle", 1.5f, 0f, true)]      // edges meet exactly
    [InlineData("circle", 1.5001f, 0f, false)]
    [InlineData("box", 1.5f, 0f, true)]         // left face exactly at x = 1
    [InlineData("box", 1.5001f, 0f, false)]
    [InlineData("box", 1.45f, 1.45f, false)]    // bounds overlap, but the corner lies outside the circle
    [InlineData("box", 1.2f, 1.2f, true)]
    public void Overlap_circle_counts_a_touching_edge_and_tests_the_true_shape(string shape, float x, float y, bool found)
    {
        var engine = Load(e =>
        {
            // Both shapes reach half a unit from their centre, so at x = 1.5 they just touch the
            // query circle. For the box at (1.45, 1.45) the nearest corner is (0.95, 0.95), about
            // 1.34 from the origin and a miss; at (1.2, 1.2) it is (0.7, 0.7), about 0.99 away and
            // a hit.
            if (shape == "circle") Circle(e, "Target", new Vector2(x, y));
            else Box(e, "Target", new Vector2(x, y), Vector2.One);
        });

        Assert.Equal(found, engine.Physics.OverlapCircle(Vector2.Zero, 1f, AllLayers) is not null);
    }

    private const int AllLayers = PhysicsWorld.AllLayers;

    [Fact]
    public void The_non_allocating_forms_agree_with_the_array_form()
    {
        var engine = Load(e =>
        {
            // E0 sits at 0.4 and E4 at the origin, so creation order is the reverse of nearest
            // first and the two cannot be confused.
            for (int i = 0; i < 5; i++) Circle(e, "E" + i, new Vector2(0.1f * (4 - i), 0f));
        });
        var world = engine.Physics;
        var expected = world.OverlapCircleAll(Vector2.Zero, 1f, AllLayers).Select(c => c.Name).ToArray();
        Assert.Equal(new[] { "E0", "E1", "E2", "E3", "E4" }, expected);

        var list = new List<Collider2D> { null! }; // stale content is cleared
        Assert.Equal(5, world.OverlapCircle(Vector2.Zero, 1f, AllLayers, list));
        Assert.Equal(expected, list.Select(c => c.Name));

        var small = new Collider2D[3];
        // With a buffer that is too small, the return value is the number written, not the number
        // found, and the entries are the first ones in the usual order.
        Assert.Equal(3, world.OverlapCircleNonAlloc(Vector2.Zero, 1f, small, AllLayers));
        Assert.Equal(expected.Take(3), small.Select(c => c.Name));

        // This box covers x from 0.1 to 0.3. All five circles have radius 0.5 and centres between
        // 0 and 0.4, so it meets every one.
        var boxes = world.OverlapBoxAll(new Vector2(0.2f, 0f), new Vector2(0.2f, 0.2f), AllLayers);
        Assert.Equal(expected, boxes.Select(c => c.Name));
        // The list still holds five results from before, so a count of five here also depends on
        // it being emptied first.
        Assert.Equal(5, world.OverlapBox(Vector2.Zero, new Vector2(0.1f, 0.1f), AllLayers, list));
        Assert.Equal(2, world.OverlapBoxNonAlloc(Vector2.Zero, Vector2.One, new Collider2D[2], AllLayers));
    }

    /// <summary>
    /// The ways a collider can drop out of a query. Each is applied alone to a target that was
    /// found a moment earlier.
    /// </summary>
    public enum Hidden { DisabledCollider, InactiveEntity, TriggerWithTriggersOff, IgnoreRaycastLayer, MovedAway }

    [Theory]
    [InlineData(Hidden.DisabledCollider)]
    [InlineData(Hidden.InactiveEntity)]
    [InlineData(Hidden.TriggerWithTriggersOff)]
    [InlineData(Hidden.IgnoreRaycastLayer)]
    [InlineData(Hidden.MovedAway)]
    public void Queries_skip_what_does_not_take_part(Hidden how)
    {
        Collider2D target = null!;
        // A trigger on layer 0 is found by a query with default arguments, which lets one target
        // serve every case, including the one that turns triggers off.
        var engine = Load(e => target = Circle(e, "Target", Vector2.Zero, layer: 0, trigger: true));
        // Proves the target can be found at first; without this, the null below could come from a
        // faulty setup.
        Assert.NotNull(engine.Physics.OverlapCircle(Vector2.Zero, 0.1f));

        switch (how)
        {
            case Hidden.DisabledCollider: target.enabled = false; break;
            case Hidden.InactiveEntity: target.Entity.SetActive(false); break;
            case Hidden.TriggerWithTriggersOff: engine.Physics.queriesHitTriggers = false; break;
            case Hidden.IgnoreRaycastLayer: target.Entity.Layer = LayerMask.IgnoreRaycastLayer; break;
            case Hidden.MovedAway: target.Transform.Position = new Vector2(10f, 0f); break; // no step needed
        }

        Assert.Null(engine.Physics.OverlapCircle(Vector2.Zero, 0.1f));
        // The ray starts above the origin and points straight down through the target's old place,
        // so raycasts are held to the same rules as overlaps.
        Assert.False(engine.Physics.Raycast(new Vector2(0f, 5f), -Vector2.UnitY));
    }

    /// <summary>
    /// After the shape come the ray's origin, direction and length, then the expected distance and
    /// normal. A distance of -1 marks a miss, and the normal is then not checked.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 5f, 0f, -1f, 10f, 5f, 0f, 1f)]     // straight down onto a ground box
    [InlineData("circle", 0f, 5f, 0f, -1f, 10f, 5f, 0f, 1f)]  // a round hill whose top is at y = 0
    [InlineData("box", -60f, -0.5f, 1f, 0f, 20f, 10f, -1f, 0f)] // from the side: meets the left face
    [InlineData("box", 0f, 5f, 0f, -3f, 10f, 5f, 0f, 1f)]     // direction length does not matter
    [InlineData("box", 0f, -0.2f, 0f, -1f, 10f, 0f, 0f, 1f)]  // starting inside hits at once
    [InlineData("box", 0f, 5f, 0f, -1f, 4.9f, -1f, 0f, 0f)]   // too short: a miss
    [InlineData("box", 0f, 5f, 0f, 1f, 10f, -1f, 0f, 0f)]     // pointing away: a miss
    public void Raycast_finds_the_ground_at_the_right_distance(string ground, float ox, float oy, float dx, float dy,
        float length, float distance, float nx, float ny)
    {
        var engine = Load(e =>
        {
            // The default ground is 100 wide with its top at 0, so its left face is at x = -50 and
            // a ray from -60 meets it after 10. The hill's centre is at -2 with radius 2, which
            // puts its top at 0 as well.
            if (ground == "box") GroundBox(e);
            else Circle(e, "Hill", new Vector2(0f, -2f), radius: 2f, layer: Ground);
        });

        var hit = engine.Physics.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), length, 1 << Ground);

        Assert.Equal(distance >= 0f, (bool)hit);
        if (!hit) return;
        Assert.Equal(distance, hit.distance, 4);
        // The distance is in world units along the normalised direction: with (0, -3) from y = 5
        // the point is (0, 0), not (0, -10). For a ray that starts inside, the distance is 0 and
        // the point is the origin of the ray.
        AssertNear(new Vector2(ox, oy) + Vector2.Normalize(new Vector2(dx, dy)) * distance, hit.point, 1e-4f);
        AssertNear(new Vector2(nx, ny), hit.normal, 1e-4f);
        // The fraction is the share of the ray's length used up, so a hit after 5 of 10 gives 0.5.
        Assert.Equal(distance / length, hit.fraction, 4);
    }

    /// <summary>
    /// The colliders are created from the farthest to the nearest, so returning the first one
    /// created would fail. From y = 10 the enemy's top at 4.5 is met after 5.5, the ledge's at 2.5
    /// after 7.5, and the ground's after 10.
    /// </summary>
    [Fact]
    public void Raycast_returns_the_nearest_collider_and_honours_the_mask()
    {
        var engine = Load(e =>
        {
            GroundBox(e);
            Box(e, "Ledge", new Vector2(0f, 2f), new Vector2(2f, 1f), layer: Ground);
            Circle(e, "Enemy", new Vector2(0f, 4f));
        });

        Assert.Equal("Enemy", engine.Physics.Raycast(new Vector2(0f, 10f), -Vector2.UnitY).collider?.Name);
        var ground = engine.Physics.Raycast(new Vector2(0f, 10f), -Vector2.UnitY, 100f, 1 << Ground);
        Assert.Equal("Ledge", ground.collider?.Name);
        Assert.Equal(7.5f, ground.distance, 4);
        // A ray without a direction is a miss and does not throw.
        Assert.False(engine.Physics.Raycast(new Vector2(0f, 10f), Vector2.Zero));
    }

    /// <summary>
    /// The box is 2 by 1 with an offset of (0.5, 0.5). A scale of -2 turns the x offset into -1 and
    /// the width into 4: the sign moves the centre, but the size uses the absolute value. A half
    /// turn flips the offset in the same way and leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0f, 0f, 1f, 0.5f, 4f, 1f)]     // plain scale
    [InlineData(-2f, 1f, 0f, 0f, -1f, 0.5f, 4f, 1f)]   // mirrored by scale: offset mirrors, size stays positive
    [InlineData(1f, 1f, 180f, 0f, -0.5f, 0.5f, 2f, 1f)] // facing left by a half turn
    [InlineData(1f, 1f, 0f, 3f, 1.5f, 1.5f, 6f, 3f)]     // the parent's scale applies too
    public void Collider_bounds_follow_offset_and_the_absolute_world_scale(float sx, float sy, float yaw, float parentScale,
        float cx, float cy, float w, float h)
    {
        BoxCollider2D box = null!;
        Load(e =>
        {
            var root = e.CreateEntity("Root");
            var ent = root;
            // Zero means there is no parent at all, not a parent scaled to nothing. With 3, the
            // child's offset becomes (1.5, 1.5) and its size 6 by 3.
            if (parentScale != 0f)
            {
                root.Transform.LocalScale = new Vector2(parentScale, parentScale);
                ent = root.CreateChild("Child");
            }
            ent.Transform.LocalScale = new Vector2(sx, sy);
            ent.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            box = ent.AddComponent<BoxCollider2D>(b => { b.size = new Vector2(2f, 1f); b.offset = new Vector2(0.5f, 0.5f); });
        });

        var bounds = box.bounds;

        AssertNear(new Vector2(cx, cy), bounds.center, 1e-4f);
        AssertNear(new Vector2(w, h), bounds.size, 1e-4f);
    }

    [Fact]
    public void A_circle_radius_grows_with_the_larger_scale()
    {
        CircleCollider2D circle = null!;
        Load(e =>
        {
            var ent = e.CreateEntity("Ball");
            // The larger scale is judged without its sign: 3 beats 2, so the radius is 1.5 and the
            // bounds are 3 wide. Comparing the signed values would pick 2. The circle stays round,
            // with the same factor on both axes.
            ent.Transform.LocalScale = new Vector2(-3f, 2f);
            circle = ent.AddComponent<CircleCollider2D>(c => c.radius = 0.5f);
        });

        Assert.Equal(new Vector2(3f, 3f), circle.bounds.size);
    }
}
