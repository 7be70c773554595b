/*
 * Checks which trigger callbacks arrive, in what order and how often. TriggerLog components write
 * into a list that entities of a scene can share, so one comparison covers both sides of a
 * contact. Scenes are built first; a test then steps the engine, may break or change something,
 * and compares the log. A contact needs a trigger collider on one side, a kinematic or dynamic
 * body on one side and a layer pair that is not ignored; it reports enter in its first step, stay
 * in later ones and a single exit.
 */
using System.Numerics;
using static YokaiBlade.Platform.Tests.Physics.PhysicsFixture;

namespace YokaiBlade.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>A zone box at the origin and a kinematic trigger circle overlapping it, both logging into one list.</summary>
    private static (Engine engine, Rigidbody2D mover, BoxCollider2D zone, List<string> log) Overlapping()
    {
        var log = new List<string>();
        Rigidbody2D mover = null!;
        BoxCollider2D zone = null!;
        var engine = Load(e =>
        {
            // Created before the mover, which puts the zone's line first in the expected logs.
            var z = e.CreateEntity("Zone");
            zone = z.AddComponent<BoxCollider2D>(b => b.isTrigger = true);
            z.AddComponent<TriggerLog>(t => t.lines = log);
            // Kinematic and without speed, so the overlap lasts until a test breaks it; the circle
            // spans -0.3 to 0.7 and the zone -0.5 to 0.5.
            mover = CircleBody(e, "Mover", new Vector2(0.2f, 0f), type: RigidbodyType2D.Kinematic, trigger: true);
            mover.Entity.AddComponent<TriggerLog>(t => t.lines = log);
        });
        return (engine, mover, zone, log);
    }

    [Fact]
    public void A_body_crossing_a_zone_gets_enter_then_stay_each_step_then_exit()
    {
        var log = new List<string>();
        var steps = new List<int>();
        Rigidbody2D mover = null!;
        var engine = Load(e =>
        {
            var z = e.CreateEntity("Zone");
            z.AddComponent<BoxCollider2D>(b => b.isTrigger = true);
            // The extra 0.05 puts both edge crossings half a step away from a step boundary (20.5
            // and 40.5 steps), so rounding cannot move them to a neighbouring step.
            mover = CircleBody(e, "Mover", new Vector2(-3.05f, 0f), type: RigidbodyType2D.Kinematic);
            mover.velocity = new Vector2(5f, 0f); // 0.1 per step
            mover.Entity.AddComponent<TriggerLog>(t => t.lines = log);
        });

        // Stepping singly lets steps[i] hold the step in which log[i] was written.
        for (int step = 1; step <= 50; step++)
        {
            int before = log.Count;
            engine.Steps(1);
            for (int i = before; i < log.Count; i++) steps.Add(step);
        }

        // Touching starts when the right edge reaches x = -0.5 (step 21) and ends once the left edge passes 0.5 (step 41).
        Assert.Equal("Mover:Enter:Zone", log[0]);
        Assert.Equal(21, steps[0]);
        // Steps 22 to 40 are the 19 between enter and exit; the enter and exit steps report no
        // stay of their own.
        Assert.Equal(Enumerable.Repeat("Mover:Stay:Zone", 19), log.Skip(1).Take(19));
        Assert.Equal(Enumerable.Range(22, 19), steps.Skip(1).Take(19));
        Assert.Equal("Mover:Exit:Zone", log[20]);
        Assert.Equal(41, steps[20]);
        Assert.Equal(21, log.Count);
        Assert.Equal(0, engine.Physics.TriggerContactCount);
    }

    /// <summary>
    /// DisableBody takes away the moving body and BothSolid the triggers, two conditions a contact
    /// depends on; the others remove or move one collider.
    /// </summary>
    public enum Ending { DisableCollider, DeactivateEntity, DestroyEntity, DestroyCollider, DisableBody, BothSolid, MoveApart }

    // Removal waits for the end of the frame, so the step of that frame still reports a stay.
    [Theory]
    [InlineData(Ending.DisableCollider, true, false)]
    [InlineData(Ending.DisableCollider, false, false)]
    [InlineData(Ending.DeactivateEntity, true, false)]
    [InlineData(Ending.DeactivateEntity, false, false)]
    [InlineData(Ending.DestroyEntity, true, true)]
    [InlineData(Ending.DestroyEntity, false, true)]
    [InlineData(Ending.DestroyCollider, true, true)]
    [InlineData(Ending.DisableBody, true, false)]
    [InlineData(Ending.BothSolid, true, false)]
    [InlineData(Ending.MoveApart, true, false)]
    public void A_contact_ends_with_one_exit_on_both_sides_however_it_is_broken(Ending how, bool onMover, bool stayFirst)
    {
        var (engine, mover, zone, log) = Overlapping();
        // The first step yields the enters and the second the stays, so the contact is established
        // before it is broken.
        engine.Steps(2);
        Assert.Equal(new[] { "Zone:Enter:Mover", "Mover:Enter:Zone", "Zone:Stay:Mover", "Mover:Stay:Zone" }, log);
        log.Clear();

        // DisableBody and BothSolid do not use the target, so onMover makes no difference to them.
        Collider2D target = onMover ? mover.GetComponent<Collider2D>()! : zone;
        switch (how)
        {
            case Ending.DisableCollider: target.enabled = false; break;
            case Ending.DeactivateEntity: target.Entity.SetActive(false); break;
            case Ending.DestroyEntity: engine.Destroy(target.Entity); break;
            case Ending.DestroyCollider: engine.Destroy(target); break;
            case Ending.DisableBody: mover.Enabled = false; break;
            // Both flags have to go, since one remaining trigger would keep the contact alive.
            case Ending.BothSolid: zone.isTrigger = mover.GetComponent<Collider2D>()!.isTrigger = false; break;
            case Ending.MoveApart: target.Transform.Position = new Vector2(5f, 0f); break;
        }
        // More steps than the exit needs, so a repeated exit or a late stay would show up in the
        // log.
        engine.Steps(5);

        var exits = new[] { "Zone:Exit:Mover", "Mover:Exit:Zone" };
        Assert.Equal(stayFirst ? new[] { "Zone:Stay:Mover", "Mover:Stay:Zone" }.Concat(exits) : exits, log);
        Assert.Equal(0, engine.Physics.TriggerContactCount);
    }

    [Fact]
    public void Switching_a_collider_back_on_starts_a_new_contact()
    {
        var (engine, mover, zone, log) = Overlapping();
        engine.Steps(1);
        zone.enabled = false;
        // No step has run since the zone was disabled: the exits are delivered during the
        // assignment itself.
        Assert.Equal(new[] { "Zone:Enter:Mover", "Mover:Enter:Zone", "Zone:Exit:Mover", "Mover:Exit:Zone" }, log);
        log.Clear();

        zone.enabled = true;
        engine.Steps(1);

        Assert.Equal(new[] { "Zone:Enter:Mover", "Mover:Enter:Zone" }, log);
    }

    /// <summary>
    /// Removes itself and its target in the middle of contact reporting. Destroy only takes effect
    /// at the end of the frame, so the transform can still be read for the spark, and a bullet's
    /// second enter in the same step is still delivered.
    /// </summary>
    private sealed class Bullet : Component
    {
        public Template? spark;
        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            Destroy(Entity);
            Destroy(other.Entity);
            if (spark is not null) Instantiate(spark, Transform.Position);
        }
    }

    [Fact]
    public void Removing_and_spawning_inside_an_enter_callback_is_safe()
    {
        var log = new List<string>();
        var engine = Load(e =>
        {
            var spark = e.RegisterTemplate("Spark", s => s.AddComponent<CircleCollider2D>(c => c.isTrigger = true));
            var enemy = e.CreateEntity("Enemy");
            enemy.AddComponent<BoxCollider2D>(b => b.size = new Vector2(2f, 2f));
            enemy.AddComponent<TriggerLog>(t => t.lines = log);
            var bystander = e.CreateEntity("Bystander");
            bystander.AddComponent<CircleCollider2D>(c => c.isTrigger = true);
            bystander.AddComponent<TriggerLog>(t => t.lines = log);
            for (int i = 0; i < 3; i++)
            {
                var rb = CircleBody(e, "Bullet" + i, new Vector2(0.1f * i, 0f), radius: 0.2f, type: RigidbodyType2D.Kinematic, trigger: true, layer: Player);
                rb.Entity.AddComponent<Bullet>(b => b.spark = spark);
            }
        });
        // The bullets lie 0.1 apart with radius 0.2, so they overlap; without this they would
        // destroy each other and spawn extra sparks.
        engine.Physics.IgnoreLayerCollision(Player, Player); // bullets do not hit each other

        engine.Steps(3);

        Assert.Equal(0, engine.Log.Count(LogLevel.Error));
        Assert.Null(engine.FindEntity("Enemy"));
        for (int i = 0; i < 3; i++) Assert.Null(engine.FindEntity("Bullet" + i));
        // Each bullet hit once; the bystander saw each bullet come and go once; the enemy's exits came with its removal.
        Assert.Equal(3, log.Count(l => l.StartsWith("Enemy:Enter:", StringComparison.Ordinal)));
        Assert.Equal(3, log.Count(l => l.StartsWith("Bystander:Enter:Bullet", StringComparison.Ordinal)));
        Assert.Equal(3, log.Count(l => l.StartsWith("Bystander:Exit:Bullet", StringComparison.Ordinal)));
        // The enters and the removals fall in the same frame, so no contact lives to a second
        // step.
        Assert.DoesNotContain(log, l => l.Contains(":Stay:", StringComparison.Ordinal));
        // 3 bullets × 2 targets, the enemy and the bystander, make 6.
        Assert.Equal(6, engine.FindObjectsOfType<CircleCollider2D>().Count(c => c.Name == "Spark")); // one per enter
        // The two trigger-only survivors have no moving body, so the sparks and the bystander make no contact.
        Assert.Equal(0, engine.Physics.TriggerContactCount);
    }

    public enum Side { None, Static, Kinematic, Dynamic }

    /// <summary>
    /// Only A carries the trigger flag; B is solid. A static body counts like no body, a kinematic
    /// or dynamic one on either side is enough, and the last row shows that a moving body without a
    /// trigger reports nothing.
    /// </summary>
    [Theory]
    [InlineData(Side.None, Side.None, true, false)]
    [InlineData(Side.Static, Side.None, true, false)]
    [InlineData(Side.Static, Side.Static, true, false)]
    [InlineData(Side.Kinematic, Side.None, true, true)]
    [InlineData(Side.None, Side.Dynamic, true, true)]
    [InlineData(Side.Kinematic, Side.Kinematic, true, true)]
    [InlineData(Side.Dynamic, Side.Static, true, true)]
    [InlineData(Side.Dynamic, Side.None, false, false)]
    public void A_trigger_contact_needs_a_trigger_and_a_moving_body_on_one_side(Side a, Side b, bool trigger, bool touches)
    {
        var log = new List<string>();
        var engine = Load(e =>
        {
            Make(e, "A", a, trigger, log);
            Make(e, "B", b, false, log);
        });

        engine.Steps(2);

        Assert.Equal(touches, log.Contains("A:Enter:B") && log.Contains("B:Enter:A"));
        // When touches is false, the comparison above would also accept a callback on one side
        // only, so the log has to be empty as well.
        if (!touches) Assert.Empty(log);

        static void Make(Engine e, string name, Side side, bool trigger, List<string> log)
        {
            var ent = e.CreateEntity(name);
            if (side != Side.None)
                ent.AddComponent<Rigidbody2D>(r =>
                {
                    r.bodyType = side == Side.Static ? RigidbodyType2D.Static : side == Side.Kinematic ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
                    // Otherwise a dynamic side would drop away from its partner; both circles
                    // start at the origin.
                    r.gravityScale = 0f;
                });
            ent.AddComponent<CircleCollider2D>(c => c.isTrigger = trigger);
            ent.AddComponent<TriggerLog>(t => t.lines = log);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_layer_matrix_decides_whether_a_trigger_fires(bool ignore)
    {
        var log = new List<string>();
        var engine = Load(e =>
        {
            var coin = e.CreateEntity("Coin");
            coin.Layer = Pickup;
            coin.AddComponent<CircleCollider2D>(c => c.isTrigger = true);
            coin.AddComponent<TriggerLog>(t => t.lines = log);
            CircleBody(e, "Hero", Vector2.Zero, type: RigidbodyType2D.Kinematic, layer: Player);
        });
        engine.Physics.IgnoreLayerCollision(Player, Pickup, ignore);

        engine.Steps(2);

        // The hero has no log, so the coin's lines are the whole expectation: enter in step 1,
        // stay in step 2.
        Assert.Equal(ignore ? Array.Empty<string>() : new[] { "Coin:Enter:Hero", "Coin:Stay:Hero" }, log);
    }

    [Fact]
    public void Contacts_are_reported_in_creation_order_not_in_position_order()
    {
        var log = new List<string>();
        var engine = Load(e =>
        {
            // Radius 3 covers the three zones at once, so their enters fall in one step.
            var hero = CircleBody(e, "Hero", Vector2.Zero, radius: 3f, type: RigidbodyType2D.Kinematic, trigger: true);
            hero.Entity.AddComponent<TriggerLog>(t => t.lines = log);
            // Created in an order that matches neither left to right, right to left nor nearest
            // first, so sorting by position would show.
            foreach (var (name, x) in new[] { ("Right", 2f), ("Left", -2f), ("Middle", 0f) })
            {
                var zone = e.CreateEntity(name);
                zone.Transform.Position = new Vector2(x, 0f);
                zone.AddComponent<BoxCollider2D>(b => b.isTrigger = true);
            }
        });

        engine.Steps(1);

        Assert.Equal(new[] { "Hero:Enter:Right", "Hero:Enter:Left", "Hero:Enter:Middle" }, log);
    }

    [Fact]
    public void A_hitbox_on_a_child_reports_to_the_child_and_to_the_body_it_belongs_to()
    {
        var log = new List<string>();
        var engine = Load(e =>
        {
            var hero = CircleBody(e, "Hero", new Vector2(0f, 0f), type: RigidbodyType2D.Kinematic);
            hero.Entity.AddComponent<TriggerLog>(t => t.lines = log);
            var hitbox = hero.Entity.CreateChild("Hitbox");
            // The hitbox spans 4.5 to 5.5 and the enemy 5 to 6, while the hero's circle ends at
            // 0.5.
            hitbox.Transform.LocalPosition = new Vector2(5f, 0f);
            hitbox.AddComponent<BoxCollider2D>(b => b.isTrigger = true);
            hitbox.AddComponent<TriggerLog>(t => t.lines = log);
            var enemy = e.CreateEntity("Enemy");
            enemy.Transform.Position = new Vector2(5.5f, 0f);
            enemy.AddComponent<BoxCollider2D>();
        });

        engine.Steps(1);

        // The hero's own circle is far from the enemy; its child's box reaches it.
        Assert.Equal(new[] { "Hitbox:Enter:Enemy", "Hero:Enter:Enemy" }, log);
        // The child has no body of its own; its collider belongs to the hero's, which supplies the
        // moving body the contact needs and explains the second log line.
        Assert.Same(engine.FindEntity("Hero")!.GetComponent<Rigidbody2D>(), engine.FindEntity("Hitbox")!.GetComponent<Collider2D>()!.attachedRigidbody);
    }

    [Fact]
    public void A_hero_kept_across_a_scene_load_leaves_the_old_scene_zones()
    {
        var log = new List<string>();
        var engine = new Engine();
        engine.RegisterScene("Hub", e =>
        {
            var hero = CircleBody(e, "Hero", Vector2.Zero, type: RigidbodyType2D.Kinematic);
            hero.Entity.AddComponent<TriggerLog>(t => t.lines = log);
            // Keeps the hero alive through the load; gate and shrine also sit at the origin, so it
            // overlaps a zone in both scenes without moving.
            e.DontDestroyOnLoad(hero.Entity);
            e.CreateEntity("Gate").AddComponent<BoxCollider2D>(b => b.isTrigger = true);
        });
        engine.RegisterScene("Forest", e => e.CreateEntity("Shrine").AddComponent<BoxCollider2D>(b => b.isTrigger = true));
        engine.LoadScene("Hub");
        engine.ApplyPendingSceneLoad();
        engine.Steps(1);

        engine.LoadScene("Forest");
        engine.ApplyPendingSceneLoad();
        engine.Steps(1);

        // The exit from the gate has to come before the shrine's enter, though the gate goes away
        // through the load and not through a move.
        Assert.Equal(new[] { "Hero:Enter:Gate", "Hero:Exit:Gate", "Hero:Enter:Shrine" }, log);
        Assert.Equal(1, engine.Physics.TriggerContactCount);
    }

    private sealed class SwitchOffOther : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => other.enabled = false;
    }

    [Fact]
    public void A_collider_switched_off_by_an_enter_callback_hears_nothing_more_but_its_exit()
    {
        var log = new List<string>();
        var engine = Load(e =>
        {
            // The trap has to be created before the coin: contacts are reported in creation order,
            // and its enter must come first to cut off the coin's.
            var trap = e.CreateEntity("Trap");
            trap.AddComponent<BoxCollider2D>(b => b.isTrigger = true);
            trap.AddComponent<SwitchOffOther>();
            var coin = e.CreateEntity("Coin");
            coin.AddComponent<BoxCollider2D>(b => b.isTrigger = true);
            coin.AddComponent<TriggerLog>(t => t.lines = log);
            var hero = CircleBody(e, "Hero", Vector2.Zero, type: RigidbodyType2D.Kinematic);
            hero.Entity.AddComponent<TriggerLog>(t => t.lines = log);
        });

        engine.Steps(3);

        // The trap's enter (older pair) switches the hero's collider off: the hero still hears that
        // enter, then its exit; the coin, whose enter was still to come, never meets the hero.
        Assert.Equal(new[] { "Hero:Enter:Trap", "Hero:Exit:Trap" }, log);
        Assert.Equal(0, engine.Physics.TriggerContactCount);
    }

    [Fact]
    public void An_entity_already_being_removed_starts_no_new_contact()
    {
        var log = new List<string>();
        Rigidbody2D bullet = null!;
        var engine = Load(e =>
        {
            var zone = e.CreateEntity("Zone");
            zone.AddComponent<BoxCollider2D>(b => b.isTrigger = true);
            zone.AddComponent<TriggerLog>(t => t.lines = log);
            bullet = CircleBody(e, "Bullet", new Vector2(5f, 0f), type: RigidbodyType2D.Kinematic);
        });

        // Destroy leaves the bullet in place until the frame ends, so it can still be moved into
        // the zone; a contact that already existed would report one more stay in this step, but no
        // new one may begin.
        engine.Destroy(bullet.Entity);
        bullet.position = Vector2.Zero; // flies into the zone in the frame it goes
        engine.Steps(1);

        Assert.Empty(log);
        Assert.Null(engine.FindEntity("Bullet"));
    }
}
