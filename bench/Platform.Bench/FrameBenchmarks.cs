/*
 * Ticks a scene of entities that each rewrite their own rotation in Update, so the cost measured
 * is that of dispatching updates and changing transforms.
 */
using BenchmarkDotNet.Attributes;

namespace YokaiBlade.Platform.Bench;

/// <summary>The steady per-frame cost of a scene full of updating components; should allocate nothing.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Engine engine = null!;

    private sealed class Spinner : Component
    {
        private float angle;
        protected internal override void Update()
        {
            // Scaling by the frame time makes the turn 90 degrees a second whatever the tick
            // length.
            angle += 90f * Time.DeltaTime;
            Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, angle);
        }
    }

    [Params(1000)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        engine.RegisterScene("Bench", e =>
        {
            for (int i = 0; i < Count; i++) e.CreateEntity("Spinner" + i).AddComponent<Spinner>();
        });
        engine.LoadScene("Bench");
        engine.ApplyPendingSceneLoad();
        // Ten unmeasured ticks keep first-use work out of the result.
        for (int i = 0; i < 10; i++) engine.Tick(1.0 / 60.0);
    }

    [Benchmark]
    public void Frame() => engine.Tick(1.0 / 60.0);
}
