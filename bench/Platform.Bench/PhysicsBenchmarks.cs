/*
 * Builds a walled strip of ground with patrolling bodies and overlapping trigger areas, lets it
 * run, then measures either the physics step alone or a whole engine tick. Patrol keeps the bodies
 * moving for as long as the benchmark runs, and Pickup gives the trigger callbacks a receiver.
 * Nothing is reset between calls, so each one continues from the positions the last one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// One fixed physics step of a crowded level: walking bodies on a ground between walls and many
/// trigger pickups and zones. Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private Engine engine = null!;

    private sealed class Patrol : Component
    {
        public Rigidbody2D body = null!;
        public float speed;
        protected internal override void FixedUpdate()
        {
            float x = body.position.X;
            // Sets the sign through Abs instead of negating, so a body that stays beyond the limit
            // for several steps keeps heading inward and does not flip back and forth. The limit
            // of 45 lies short of the walls, whose inner faces are at 49.5.
            if (x > 45f) speed = -MathF.Abs(speed);
            else if (x < -45f) speed = MathF.Abs(speed);
            // Passing the old Y through leaves falling and landing to the physics.
            body.velocity = new Vector2(speed, body.velocity.Y);
        }
    }

    private sealed class Pickup : Component
    {
        public int touches;
        protected internal override void OnTriggerEnter2D(Collider2D other) => touches++;
        protected internal override void OnTriggerStay2D(Collider2D other) => touches++;
    }

    [Params(200)]
    public int Bodies;

    [Params(300)]
    public int Triggers;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        engine.RegisterScene("Bench", e =>
        {
            var ground = e.CreateEntity("Ground");
            // Centre -0.5 with a height of 1 puts the walking surface at y = 0.
            ground.Transform.Position = new Vector2(0f, -0.5f);
            ground.AddComponent<BoxCollider2D>(b => b.size = new Vector2(120f, 1f));
            foreach (float x in new[] { -50f, 50f })
            {
                var wall = e.CreateEntity("Wall");
                wall.Transform.Position = new Vector2(x, 5f);
                wall.AddComponent<BoxCollider2D>(b => b.size = new Vector2(1f, 10f));
            }
            for (int i = 0; i < Bodies; i++)
            {
                var walker = e.CreateEntity("Walker" + i);
                // The float factor comes first, so the division is not an integer one: with 200
                // bodies, number 100 starts at x = 0. Heights run from 0.5 to 3.5, so the 0.4
                // circles start clear of the ground.
                walker.Transform.Position = new Vector2(-45f + 90f * i / Bodies, 0.5f + (i % 4));
                var rb = walker.AddComponent<Rigidbody2D>();
                walker.AddComponent<CircleCollider2D>(c => c.radius = 0.4f);
                walker.AddComponent<Patrol>(p => { p.body = rb; p.speed = 2f + i % 5; });
            }
            for (int i = 0; i < Triggers; i++)
            {
                var zone = e.CreateEntity("Zone" + i);
                // With 300 triggers the spacing is 0.32, less than the width of a 0.6 box, so
                // neighbouring columns overlap.
                zone.Transform.Position = new Vector2(-48f + 96f * i / Triggers, 0.3f + (i % 3) * 0.5f);
                if (i % 2 == 0) zone.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.25f; });
                else zone.AddComponent<BoxCollider2D>(b => { b.isTrigger = true; b.size = new Vector2(0.6f, 0.6f); });
                zone.AddComponent<Pickup>();
            }
        });
        engine.LoadScene("Bench");
        engine.ApplyPendingSceneLoad();
        // Ten simulated seconds let the walkers drop and spread out before measuring.
        for (int i = 0; i < 500; i++) engine.Tick(0.02);
    }

    /// <summary>
    /// Calls the physics directly and so leaves out the rest of Engine.Tick.
    /// </summary>
    [Benchmark]
    public void Step() => engine.Physics.Step(0.02f);

    /// <summary>A whole frame with one fixed step, for scale against the physics share.</summary>
    [Benchmark]
    public void FrameWithOneStep() => engine.Tick(0.02);
}
