/*
 * Gives the physics tests an engine with a scene already built, ready-made ground, walls and
 * bodies, and a way to step it. A test passes its setup to Load, then either queries the world
 * directly or advances it with Steps.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.Physics;

/// <summary>Builds small physics scenes through a registered scene and steps them one fixed step per tick.</summary>
internal static class PhysicsFixture
{
    public const double Step = 0.02;
    public const int Player = 8, Enemy = 9, Ground = 10, Pickup = 11;

    public static Engine Load(Action<Engine> build)
    {
        var engine = new Engine();
        engine.RegisterScene("PhysicsTest", build);
        engine.LoadScene("PhysicsTest");
        // Runs the build callback before returning, so variables a test assigns inside it can be
        // used right after Load.
        engine.ApplyPendingSceneLoad();
        return engine;
    }

    /// <summary>Runs whole ticks of exactly one fixed step each.</summary>
    public static void Steps(this Engine engine, int count)
    {
        for (int i = 0; i < count; i++) engine.Tick(Step);
    }

    /// <summary>A box whose top edge is at <paramref name="top"/>, 1 unit thick.</summary>
    public static BoxCollider2D GroundBox(Engine engine, float top = 0f, float width = 100f, int layer = Ground)
    {
        var e = engine.CreateEntity("Ground");
        e.Layer = layer;
        // The position is the centre, half a unit below the top edge: a top of 0 puts the box
        // between -1 and 0.
        e.Transform.Position = new Vector2(0f, top - 0.5f);
        return e.AddComponent<BoxCollider2D>(b => b.size = new Vector2(width, 1f));
    }

    public static BoxCollider2D Wall(Engine engine, float x, int layer = Ground)
    {
        var e = engine.CreateEntity("Wall");
        e.Layer = layer;
        // Centred at 5 with a height of 10, the wall spans 0 to 10 and stands on ground at the
        // default top. The x given is its centre, so its faces lie half a unit to either side.
        e.Transform.Position = new Vector2(x, 5f);
        return e.AddComponent<BoxCollider2D>(b => b.size = new Vector2(1f, 10f));
    }

    public static Rigidbody2D CircleBody(Engine engine, string name, Vector2 at, float radius = 0.5f,
        RigidbodyType2D type = RigidbodyType2D.Dynamic, bool trigger = false, int layer = 0)
    {
        var e = engine.CreateEntity(name);
        e.Layer = layer;
        e.Transform.Position = at;
        var rb = e.AddComponent<Rigidbody2D>(r => r.bodyType = type);
        e.AddComponent<CircleCollider2D>(c => { c.radius = radius; c.isTrigger = trigger; });
        return rb;
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        // Limits the straight-line distance, not each axis: being off by 0.0008 on both is 0.0011
        // in all and fails the default tolerance.
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
