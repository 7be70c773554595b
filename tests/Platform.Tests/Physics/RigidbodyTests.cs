/*
 * Checks how the physics world moves bodies: gravity, drag, forces, direct moves, landing on
 * ground and against walls, and layer filtering. Tests build a scene in the callback given to
 * Load, which fills in captured locals, then advance the engine and compare positions and
 * velocities. One step lasts 0.02 s, so expected numbers can be worked out by hand: 5 units/s is
 * 0.1 per step. The ground's top lies at y = 0, so a circle of radius 0.5 rests at y = 0.5.
 */
using System.Numerics;
using static YokaiBlade.Platform.Tests.Physics.PhysicsFixture;

namespace YokaiBlade.Platform.Tests.Physics;

public class RigidbodyTests
{
    public enum GroundKind { NoBody, StaticBody, KinematicBody }

    /// <summary>
    /// The resting height is half the scaled height above the ground's top at y = 0: a circle at
    /// scale 2 has radius 1 and rests at 1, and a box scaled 3 by 2 also rests at 1, whatever its
    /// width.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f, GroundKind.NoBody, 0.5f)]
    [InlineData(false, 2f, 2f, GroundKind.NoBody, 1f)]
    [InlineData(true, 1f, 1f, GroundKind.NoBody, 0.5f)]
    [InlineData(true, 3f, 2f, GroundKind.NoBody, 1f)]
    [InlineData(false, 1f, 1f, GroundKind.StaticBody, 0.5f)]
    [InlineData(true, 1f, 1f, GroundKind.KinematicBody, 0.5f)]
    public void A_falling_body_lands_on_the_ground_and_stays_there(bool box, float scaleX, float scaleY, GroundKind ground, float restingY)
    {
        Rigidbody2D rb = null!;
        Rigidbody2D? groundBody = null;
        var engine = Load(e =>
        {
            var g = GroundBox(e);
            if (ground != GroundKind.NoBody)
                groundBody = g.Entity.AddComponent<Rigidbody2D>(r => r.bodyType = ground == GroundKind.StaticBody ? RigidbodyType2D.Static : RigidbodyType2D.Kinematic);
            var hero = e.CreateEntity("Hero");
            hero.Transform.Position = new Vector2(0f, 4f);
            hero.Transform.LocalScale = new Vector2(scaleX, scaleY);
            rb = hero.AddComponent<Rigidbody2D>();
            if (box) hero.AddComponent<BoxCollider2D>();
            else hero.AddComponent<CircleCollider2D>();
        });

        // 60 steps are 1.2 s, in which free fall would cover about 7 units, so a body still above
        // 3 was not pulled by gravity.
        engine.Steps(60);
        Assert.True(rb.position.Y < 4f - 1f, "it should be falling");
        engine.Steps(200);

        AssertNear(new Vector2(0f, restingY), rb.position);
        // Exactly zero: if contact left the downward speed in place, gravity would add to it step
        // after step while the body seemed to rest.
        Assert.Equal(0f, rb.velocity.Y);
        if (groundBody is not null) AssertNear(new Vector2(0f, -0.5f), groundBody.position, 0f);
    }

    private sealed class Runner : Component
    {
        public float speed;
        public Rigidbody2D body = null!;
        /// <summary>
        /// Writes X again at each fixed update but hands Y back unchanged, so gravity and ground
        /// contact keep control of the vertical speed.
        /// </summary>
        protected internal override void FixedUpdate() => body.velocity = new Vector2(speed, body.velocity.Y);
    }

    [Theory]
    [InlineData(5f, 2f)]
    [InlineData(-5f, -2f)]
    public void A_wall_stops_a_runner_and_it_keeps_standing_on_the_ground(float speed, float stopX)
    {
        Rigidbody2D rb = null!;
        var engine = Load(e =>
        {
            GroundBox(e);
            Wall(e, 3f);
            Wall(e, -3f);
            rb = CircleBody(e, "Hero", new Vector2(0f, 0.5f));
            var body = rb;
            rb.Entity.AddComponent<Runner>(r => { r.speed = speed; r.body = body; });
        });

        // At 0.1 per step the runner covers the 2 units in about 20 steps; the other 130 press it
        // against the wall, where it must neither sink nor climb.
        engine.Steps(150);

        AssertNear(new Vector2(stopX, 0.5f), rb.position);
        Assert.Equal(0f, rb.velocity.X); // the step zeroes what pushes into the wall
    }

    /// <summary>
    /// Both cases use mass 2 and a push of 10. The impulse gives 10 / 2 = 5, then 5 × 0.02 = 0.1 of
    /// travel; the force gives 10 / 2 × 0.02 = 0.1, then 0.002 of travel, as the position moves
    /// with the already updated velocity.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Impulse, 5f, 0.1f)]
    [InlineData(ForceMode2D.Force, 0.1f, 0.002f)]
    public void An_impulse_changes_velocity_at_once_a_force_only_over_one_step(ForceMode2D mode, float velocityAfter, float moved)
    {
        Rigidbody2D rb = null!;
        var engine = Load(e =>
        {
            rb = CircleBody(e, "Ball", Vector2.Zero);
            rb.gravityScale = 0f;
            rb.mass = 2f;
        });

        rb.AddForce(new Vector2(10f, 0f), mode);
        Assert.Equal(Vector2.Zero, rb.velocity); // nothing happens before the step
        engine.Steps(1);
        Assert.Equal(velocityAfter, rb.velocity.X, 5);
        Assert.Equal(moved, rb.position.X, 5);

        engine.Steps(1); // neither keeps pushing
        Assert.Equal(velocityAfter, rb.velocity.X, 5);
    }

    [Theory]
    [InlineData(1f, 0f, 10f, -0.1962f)]      // gravity only
    [InlineData(0.5f, 0f, 10f, -0.0981f)]    // half gravity
    [InlineData(0f, 5f, 9.0909f, 0f)]        // drag: v / (1 + drag × dt)
    public void One_step_applies_gravity_scale_and_drag(float gravityScale, float drag, float vx, float vy)
    {
        Rigidbody2D rb = null!;
        var engine = Load(e =>
        {
            rb = CircleBody(e, "Ball", Vector2.Zero);
            rb.gravityScale = gravityScale;
            rb.drag = drag;
            rb.velocity = new Vector2(10f, 0f);
        });

        engine.Steps(1);

        Assert.Equal(vx, rb.velocity.X, 3);
        Assert.Equal(vy, rb.velocity.Y, 3);
        // Holds only if the position advances with the velocity after gravity and drag; the old
        // velocity would give y = 0 in the first row instead of -0.003924.
        AssertNear(rb.velocity * 0.02f, rb.position, 1e-5f);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, 3f, 4f)]
    [InlineData(RigidbodyType2D.Dynamic, 3f, 4f)]
    [InlineData(RigidbodyType2D.Static, 0f, 0f)]
    public void MovePosition_takes_effect_at_the_next_step_and_the_last_call_wins(RigidbodyType2D type, float x, float y)
    {
        Rigidbody2D rb = null!;
        var engine = Load(e => rb = CircleBody(e, "Mover", Vector2.Zero, type: type));

        rb.MovePosition(new Vector2(-7f, 1f));
        rb.MovePosition(new Vector2(3f, 4f));
        Assert.Equal(Vector2.Zero, rb.position);
        engine.Steps(1);

        Assert.Equal(new Vector2(x, y), rb.position);
        Assert.Equal(Vector2.Zero, rb.velocity); // the move is not turned into speed, nor does gravity act in that step
        engine.Steps(1);
        // Checked for the kinematic body alone: the dynamic one starts to fall in the second step,
        // and the static one ignored the request and is still at zero.
        if (type == RigidbodyType2D.Kinematic) Assert.Equal(new Vector2(3f, 4f), rb.position);
    }

    [Fact]
    public void A_dynamic_body_moved_into_the_ground_is_pushed_back_out()
    {
        Rigidbody2D rb = null!;
        var engine = Load(e =>
        {
            GroundBox(e);
            rb = CircleBody(e, "Hero", new Vector2(0f, 0.5f));
        });

        // At y = 0.2 the circle reaches 0.3 below the surface, so the step that performs the move
        // also has to lift it by 0.3 and leave x alone.
        rb.MovePosition(new Vector2(2f, 0.2f));
        engine.Steps(1);

        AssertNear(new Vector2(2f, 0.5f), rb.position);
    }

    [Fact]
    public void Kinematic_bodies_ignore_gravity_and_pass_through_the_ground()
    {
        Rigidbody2D rb = null!;
        var engine = Load(e =>
        {
            GroundBox(e);
            rb = CircleBody(e, "Platform", new Vector2(0f, 2f), type: RigidbodyType2D.Kinematic);
            rb.velocity = new Vector2(0f, -5f);
        });

        // 50 steps are 1 s, so the body travels 5 units, from 2 down to -3, straight through the
        // ground's surface at 0.
        engine.Steps(50);

        AssertNear(new Vector2(0f, -3f), rb.position);
        Assert.Equal(new Vector2(0f, -5f), rb.velocity);
    }

    [Fact]
    public void Dynamic_bodies_pass_through_each_other()
    {
        Rigidbody2D a = null!, b = null!;
        var engine = Load(e =>
        {
            a = CircleBody(e, "A", new Vector2(0f, 0f));
            b = CircleBody(e, "B", new Vector2(0.2f, 0f));
            // With gravity off, a push between the overlapping circles is the one thing that could
            // move them, which allows the exact comparison below.
            a.gravityScale = b.gravityScale = 0f;
        });

        engine.Steps(10);

        Assert.Equal(new Vector2(0f, 0f), a.position);
        Assert.Equal(new Vector2(0.2f, 0f), b.position);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_layer_matrix_decides_whether_a_body_lands(bool ignore, bool lands)
    {
        Rigidbody2D rb = null!;
        var engine = Load(e =>
        {
            GroundBox(e, layer: Ground);
            rb = CircleBody(e, "Hero", new Vector2(0f, 2f), layer: Player);
        });
        engine.Physics.IgnoreLayerCollision(Ground, Player, ignore);

        engine.Steps(100);

        // After 2 s a body that lands rests at 0.5, while an ignored pair lets it fall about 20
        // units, so 0.4 separates the two outcomes.
        Assert.Equal(lands, rb.position.Y > 0.4f);
        Assert.Equal(ignore, engine.Physics.GetIgnoreLayerCollision(Player, Ground));
    }

    [Fact]
    public void Ignoring_layers_is_symmetric_and_can_be_undone()
    {
        var world = new Engine().Physics;
        world.IgnoreLayerCollision(Player, Enemy);
        Assert.True(world.GetIgnoreLayerCollision(Enemy, Player));
        Assert.False(world.GetIgnoreLayerCollision(Player, Player));
        world.IgnoreLayerCollision(Enemy, Player, false);
        Assert.False(world.GetIgnoreLayerCollision(Player, Enemy));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.IgnoreLayerCollision(32, 0));
    }
}
