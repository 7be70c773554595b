/*
 * Fills a scene with enemies that share one animator controller, then measures a tick of that
 * scene while a rotating share of the animators is given new parameters. Setup builds the
 * controller and clips, registers and loads the scene, and runs the measured method itself as
 * warm-up, so the frame counter is already at 120 when measuring begins. The counter decides which
 * animators are touched and when, so successive calls do different work.
 */
using BenchmarkDotNet.Attributes;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// 500 enemies stepping their animators: walk and attack cycles with a footstep and an impact
/// event each, flags flipping now and then. The steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private Engine engine = null!;
    private readonly List<Animator> animators = new();
    private int frame;

    /// <summary>
    /// Receives the clip events. The clips name these methods by string, so a rename here must be
    /// repeated in BuildController, and the compiler will not notice a mismatch.
    /// </summary>
    private sealed class Walker : Component
    {
        public int hits;
        private void Footstep() { }
        public void DealDamage() => hits++;
    }

    [Params(500)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        var controller = BuildController();
        engine = new Engine();
        engine.RegisterScene("Bench", e =>
        {
            for (int i = 0; i < Count; i++)
            {
                var body = e.CreateEntity("Enemy" + i);
                body.AddComponent<SpriteRenderer>();
                body.AddComponent<Walker>();
                // The scene builder appends and nothing clears the list, so the scene is meant to
                // be loaded once per instance.
                animators.Add(body.AddComponent<Animator>(a => a.runtimeAnimatorController = controller));
            }
        });
        engine.LoadScene("Bench");
        engine.ApplyPendingSceneLoad();
        for (int i = 0; i < 120; i++) Frame();
    }

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("Enemy").AddBool("run").AddTrigger("attack");
        var idle = c.AddState("idle", Clip("idle", 4, loop: true));
        var walk = Clip("run", 8, loop: true);
        walk.AddEventAtFrame(0, "Footstep");
        walk.AddEventAtFrame(4, "Footstep");
        var run = c.AddState("run", walk);
        var swing = Clip("attack", 6, loop: false);
        swing.AddEventAtFrame(3, "DealDamage");
        var attack = c.AddState("Enemy-Attack", swing);
        // An attack can be entered from run alone, and it leaves by exit time back to run. An idle
        // enemy therefore needs the run flag before its attack trigger can lead anywhere.
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        run.AddTransition(attack).If("attack");
        attack.AddExitTimeTransition(run);
        return c;
    }

    private static AnimationClip Clip(string name, int frames, bool loop)
    {
        var sprites = new Sprite[frames];
        for (int i = 0; i < frames; i++) sprites[i] = new Sprite($"{name}/{i}", 1, 1, new byte[4]);
        return new AnimationClip(name, sprites, 12f, loop);
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        // Visits every seventh animator from a moving offset: frame 40 starts at index 5 (5, 12,
        // 19...), frame 80 at 3. As 7 shares no factor with 40 or 90, all seven groups get their
        // turn.
        for (int i = frame % 7; i < animators.Count; i += 7)
        {
            var a = animators[i];
            // Attack wins when both periods coincide, so at frame 360 the run flag is not flipped.
            if (frame % 40 == 0) a.SetTrigger("attack");
            else if (frame % 90 == 0) a.SetBool("run", !a.GetBool("run"));
        }
        engine.Tick(1.0 / 60.0);
    }
}
