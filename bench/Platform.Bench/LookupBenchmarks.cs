using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// The lookups a frame makes among 2,000 entities: the main camera (made last), a tag a few
/// coins carry, an updater switched off and on, and the world position of a deep child whose
/// root moves. None should grow with the number of entities or allocate.
/// </summary>
[MemoryDiagnoser]
public class LookupBenchmarks
{
    private sealed class Idle : Component
    {
        public int frames;
        protected internal override void Update() => frames++;
    }

    private Engine engine = null!;
    private Entity middle = null!;
    private Transform root = null!;
    private Transform leaf = null!;
    private float x;

    [Params(2000)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        engine.RegisterScene("Bench", e =>
        {
            for (int i = 0; i < Count; i++)
            {
                var body = e.CreateEntity("Thing" + i);
                body.AddComponent<Idle>();
                if (i % 100 == 99) body.Tag = "Money";
            }
            var chain = e.CreateEntity("Root");
            var t = chain.Transform;
            for (int i = 0; i < 8; i++)
            {
                var child = t.Entity.CreateChild("Link" + i);
                child.Transform.LocalPosition = new Vector2(0.5f, 0.25f);
                child.Transform.LocalEulerAngles = new Vector3(0f, i % 2 == 0 ? 180f : 0f, 5f);
                t = child.Transform;
            }
            root = chain.Transform;
            leaf = t;
            var cam = e.CreateEntity("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
        });
        engine.LoadScene("Bench");
        engine.ApplyPendingSceneLoad();
        engine.Tick(1.0 / 60.0);
        middle = engine.FindEntity("Thing" + Count / 2)!;
    }

    [Benchmark]
    public Camera? MainCamera() => engine.MainCamera;

    [Benchmark]
    public Entity? TaggedCoin() => engine.FindWithTag("Money");

    [Benchmark]
    public void SwitchAnUpdaterOffAndOn()
    {
        middle.SetActive(false);
        middle.SetActive(true);
    }

    [Benchmark]
    public Vector2 DeepChildAfterTheRootMoves()
    {
        x += 0.01f;
        root.LocalPosition = new Vector2(x, 0f);
        var sum = Vector2.Zero;
        // A frame reads a moving body's position many times (physics, drawing, the camera).
        for (int i = 0; i < 8; i++) sum += leaf.Position;
        return sum;
    }
}
