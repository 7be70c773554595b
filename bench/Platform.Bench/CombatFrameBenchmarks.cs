using BenchmarkDotNet.Attributes;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Scenes;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// One whole frame of a crowded fight: the training ground with thirty melee demons around the hero,
/// including the UI draw list the window would collect.
/// </summary>
[MemoryDiagnoser]
public class CombatFrameBenchmarks
{
    private HeadlessHost host = null!;
    private readonly List<UIDrawItem> drawList = new();
    private string folder = "";

    /// <summary>True: the hero is down, so the demons stand idle and nothing is spawned (the steady path).</summary>
    [Params(false, true)]
    public bool HeroDown;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "yokai-bench-" + Guid.NewGuid().ToString("N"));
        host = GameSetup.CreateHeadlessHost(folder, 7);
        host.LoadScene(TrainingGround.Name);
        host.Step(10);
        var hero = Playermau.PlayerSingleton.Instance!.playerHealth!;
        hero.invincible = true; // the fight goes on for the whole measurement
        host.TapKey("F6");
        host.Step(120);
        if (HeroDown)
        {
            hero.invincible = false;
            hero.TakeDamage(100000);
            host.Step(600); // numbers, sparks and wind-ups of the last blows run out
        }
        for (int i = 0; i < 5; i++) host.Engine.UI.CollectDrawList(drawList);
    }

    [Benchmark]
    public void FrameWithThirtyDemons()
    {
        host.Engine.Tick(HeadlessHost.FrameSeconds);
        host.Engine.UI.CollectDrawList(drawList);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
