using BenchmarkDotNet.Attributes;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Scenes;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// One whole frame of a crowded fight: the training ground with thirty melee demons around the hero,
/// including the UI draw list the window would collect. <see cref="FrameOfTheScriptedFight"/> is the
/// heaviest one, the fight the window's "--bench fight" draws: the crowd, a boss and the four skills.
/// </summary>
[MemoryDiagnoser]
public class CombatFrameBenchmarks
{
    private HeadlessHost host = null!;
    private readonly List<UIDrawItem> drawList = new();
    private string folder = "";
    private readonly CrowdFightScript script = new();
    private int frame;

    /// <summary>True: the hero is down, so the demons stand idle and nothing is spawned (the steady path).</summary>
    [Params(false, true)]
    public bool HeroDown;

    [GlobalSetup(Target = nameof(FrameWithThirtyDemons))]
    public void Setup()
    {
        Open();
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

    [GlobalSetup(Target = nameof(FrameOfTheScriptedFight))]
    public void SetupScripted()
    {
        Open();
        host.Prefs.SetInt(YokaiBlade.Game.Persistence.SaveKeys.TutorialBoss, 1);
        host.LoadScene(CrowdFightScript.Scene);
        // Under way: the crowd is in, the boss has come and every skill has been cast.
        while (frame < 240) FrameOfTheScriptedFight();
    }

    private void Open()
    {
        folder = Path.Combine(Path.GetTempPath(), "yokai-bench-" + Guid.NewGuid().ToString("N"));
        host = GameSetup.CreateHeadlessHost(folder, 7);
    }

    /// <summary>The scripted fight ignores <see cref="HeroDown"/>: its hero never falls.</summary>
    [Benchmark]
    public void FrameOfTheScriptedFight()
    {
        script.Feed(host.Engine, frame++);
        host.Engine.Tick(HeadlessHost.FrameSeconds);
        host.Engine.UI.CollectDrawList(drawList);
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
