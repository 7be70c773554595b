/*
 * Guards the physics step against garbage: 20 patrolling bodies walk over the ground through 30
 * trigger coins, and once a long warm-up is over, 200 further steps must not allocate a byte on
 * this thread. Patrol keeps contacts starting and ending, and Counter proves that they do.
 */
using System.Numerics;
using static YokaiBlade.Platform.Tests.Physics.PhysicsFixture;

namespace YokaiBlade.Platform.Tests.Physics;

public class SteadyStepTests
{
    private sealed class Patrol : Component
    {
        public Rigidbody2D body = null!;
        public float speed = 4f;
        protected internal override void FixedUpdate()
        {
            float x = body.position.X;
            // Sets the sign from the side rather than flipping it, so a walker still beyond 5 on
            // the next step does not turn around again.
            if (x > 5f) speed = -MathF.Abs(speed);
            else if (x < -5f) speed = MathF.Abs(speed);
            body.velocity = new Vector2(speed, body.velocity.Y);
        }
    }

    private sealed class Counter : Component
    {
        /// <summary>
        /// Grows by one per enter and per stay and drops by one per exit, so it measures contact
        /// activity, not current contacts.
        /// </summary>
        public int touches;
        protected internal override void OnTriggerEnter2D(Collider2D other) => touches++;
        protected internal override void OnTriggerStay2D(Collider2D other) => touches++;
        protected internal override void OnTriggerExit2D(Collider2D other) => touches--;
    }

    [Fact]
    public void Stepping_a_busy_scene_allocates_nothing_once_warm()
    {
        var counters = new List<Counter>();
        var engine = Load(e =>
        {
            GroundBox(e);
            for (int i = 0; i < 20; i++)
            {
                var rb = CircleBody(e, "Walker" + i, new Vector2(-5f + i * 0.5f, 0.5f));
                rb.Entity.AddComponent<Patrol>(p => { p.body = rb; p.speed = 2f + i % 3; });
            }
            for (int i = 0; i < 30; i++)
            {
                var zone = e.CreateEntity("Coin" + i);
                zone.Transform.Position = new Vector2(-6f + i * 0.4f, 0.5f);
                zone.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.2f; });
                counters.Add(zone.AddComponent<Counter>());
            }
        });
        engine.Steps(600); // long enough for every walker to cover its whole beat

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) engine.Physics.Step(0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Runs after the measurement because the query itself may allocate, and rules out a zero
        // that comes from an idle scene.
        Assert.True(counters.Sum(c => c.touches) > 0, "the walkers should be touching coins");
        Assert.Equal(0, allocated);
    }
}
