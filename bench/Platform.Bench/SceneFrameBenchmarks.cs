/*
 * Runs five kinds of entity together in one gravity-free strip and measures a full engine tick.
 * Wanderers turn round at the ends, projectiles wrap from one end to the other, scanners query
 * circles, and animators and coroutines run beside them. The components keep counters that Setup
 * reads after 300 warm-up ticks, and it throws if any part of the scene has not been working.
 * Changing counts, timings or warm-up length therefore means changing that check too.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// One whole frame of a busy scene: moving bodies with trigger areas, a swarm of projectiles wrapping
/// round a strip, circle queries, running animators and waiting routines. Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    /// <summary>
    /// Half the strip's length: x runs from -20 to 20, and both the turning points and the wrap are
    /// derived from it.
    /// </summary>
    private const float StripHalf = 20f;
    private Engine engine = null!;

    private sealed class Wanderer : Component
    {
        public Rigidbody2D body = null!;
        public float speed;
        /// <summary>
        /// Net number of overlaps, raised on enter and lowered on exit, whereas enters only grows
        /// and so still proves activity after the areas have parted.
        /// </summary>
        public int touches;
        public int enters;

        protected internal override void FixedUpdate()
        {
            float x = body.position.X;
            // Turns one unit before the end. Abs fixes the direction, so a wanderer still outside
            // on the next step is not sent out again.
            if (x > StripHalf - 1f) speed = -MathF.Abs(speed);
            else if (x < -StripHalf + 1f) speed = MathF.Abs(speed);
            body.velocity = new Vector2(speed, 0f);
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            touches++;
            enters++;
        }

        protected internal override void OnTriggerExit2D(Collider2D other) => touches--;
    }

    // Moved by hand each step and wrapped, as a pooled shot would be reused instead of respawned.
    private sealed class Projectile : Component
    {
        public Rigidbody2D body = null!;
        public float speed;

        protected internal override void FixedUpdate()
        {
            var p = body.position;
            float x = p.X + speed * Time.DeltaTime;
            // Shifts by the whole length, keeping the overshoot: 20.1 becomes -19.9. One shift is
            // enough because a step at speeds up to 12 is tiny beside the length of 40.
            if (x > StripHalf) x -= 2f * StripHalf;
            else if (x < -StripHalf) x += 2f * StripHalf;
            body.MovePosition(new Vector2(x, p.Y));
        }
    }

    private sealed class Scanner : Component
    {
        /// <summary>
        /// Reused for every query, so that scanning does not create a list per frame.
        /// </summary>
        private readonly List<Collider2D> hits = new(64);
        public int seen;

        protected internal override void Update() =>
            seen += Engine.Physics.OverlapCircle(Transform.Position, 1.5f, PhysicsWorld.AllLayers, hits);
    }

    /// <summary>
    /// Keeps one endless routine alive per entity, which is why the check expects exactly as many
    /// routines as there are pulses.
    /// </summary>
    private sealed class Pulse : Component
    {
        public int beats;

        protected internal override void Start() => StartCoroutine(Beat());

        private IEnumerator Beat()
        {
            while (true)
            {
                yield return Wait.Seconds(0.25f);
                beats++;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var clip = LoopClip();
        var controller = new AnimatorController("Loop");
        controller.AddState("loop", clip);
        // The fixed seed gives the same scene on each run, so results can be compared. An extra
        // draw shifts all the values drawn after it.
        var random = new Random(3);
        float Rand(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);

        engine = new Engine();
        engine.Physics.Gravity = Vector2.Zero;
        engine.RegisterScene("Bench", e =>
        {
            for (int i = 0; i < 200; i++)
            {
                var w = e.CreateEntity("Wanderer" + i);
                w.Transform.Position = new Vector2(Rand(-19f, 19f), Rand(0f, 6f));
                var rb = w.AddComponent<Rigidbody2D>(b => b.gravityScale = 0f);
                w.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.4f; });
                w.AddComponent<Wanderer>(m => { m.body = rb; m.speed = Rand(1f, 4f); });
            }
            for (int i = 0; i < 500; i++)
            {
                var p = e.CreateEntity("Shot" + i);
                p.Transform.Position = new Vector2(Rand(-StripHalf, StripHalf), Rand(0f, 6f));
                // Kinematic, since Projectile sets the position itself through MovePosition.
                var rb = p.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic);
                p.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.1f; });
                // Even shots fly right and odd ones left, so the two streams keep crossing.
                p.AddComponent<Projectile>(m => { m.body = rb; m.speed = Rand(6f, 12f) * (i % 2 == 0 ? 1f : -1f); });
            }
            for (int i = 0; i < 50; i++)
            {
                var s = e.CreateEntity("Scanner" + i);
                // Fifty scanners 0.8 apart span -20 to 19.2. Their 1.5 radius makes neighbours
                // overlap, and y = 3 is the middle of the band where the moving bodies are placed.
                s.Transform.Position = new Vector2(-StripHalf + 0.8f * i, 3f);
                s.AddComponent<Scanner>();
            }
            for (int i = 0; i < 200; i++)
            {
                var a = e.CreateEntity("Animated" + i);
                a.AddComponent<SpriteRenderer>();
                a.AddComponent<Animator>(x => x.runtimeAnimatorController = controller);
            }
            for (int i = 0; i < 200; i++) e.CreateEntity("Pulse" + i).AddComponent<Pulse>();
        });
        engine.LoadScene("Bench");
        engine.ApplyPendingSceneLoad();
        // 300 ticks of a sixtieth are five seconds, time for about 20 beats of 0.25 s. The check
        // asks for 19, which leaves room for one beat falling late.
        for (int i = 0; i < 300; i++) engine.Tick(1.0 / 60.0);
        CheckTheSceneIsBusy();
    }

    // A benchmark of a scene that quietly does nothing would measure nothing.
    private void CheckTheSceneIsBusy()
    {
        // Beats holds the minimum over all pulses, so a single stalled routine fails the check,
        // while enters and seen are sums and need only one active entity. With no pulses at all it
        // would stay at int.MaxValue, and the routine count catches that case.
        int enters = 0, seen = 0, beats = int.MaxValue;
        foreach (var w in engine.FindObjectsOfType<Wanderer>()) enters += w.enters;
        foreach (var s in engine.FindObjectsOfType<Scanner>()) seen += s.seen;
        foreach (var p in engine.FindObjectsOfType<Pulse>()) beats = Math.Min(beats, p.beats);
        int animated = 0;
        // An animator counts once it has a current sprite, so all 200 must have begun showing
        // their clip.
        foreach (var a in engine.FindObjectsOfType<Animator>()) if (a.CurrentSprite is not null) animated++;
        if (enters == 0 || seen == 0 || beats < 19 || animated != 200 || engine.Routines.Count != 200)
            throw new InvalidOperationException($"Bench scene is idle: enters {enters}, seen {seen}, beats {beats}, animated {animated}.");
    }

    private static AnimationClip LoopClip()
    {
        var sprites = new Sprite[6];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = new Sprite("loop/" + i, 1, 1, new byte[4]);
        return new AnimationClip("loop", sprites, 12f, loop: true);
    }

    [Benchmark]
    public void Frame() => engine.Tick(1.0 / 60.0);
}
