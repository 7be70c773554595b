using BenchmarkDotNet.Attributes;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Persistence;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// One whole frame of a boss level (5: the Oni, 18: the Tengu, 23: the Fox): the boss below two
/// fifths of its health, every move in its rotation, fighting an invincible hero while the level's
/// demons crowd in, including the UI draw list the window would collect.
/// </summary>
[MemoryDiagnoser]
public class BossFightBenchmarks
{
    private HeadlessHost host = null!;
    private readonly List<UIDrawItem> drawList = new();
    private string folder = "";

    [Params(5, 18, 23)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "yokai-bench-" + Guid.NewGuid().ToString("N"));
        host = GameSetup.CreateHeadlessHost(folder, 7);
        // The boss warning has been read: it would stop the clock half a minute in.
        host.Prefs.SetInt(SaveKeys.TutorialBoss.Name, 1);
        host.LoadScene(LevelTable.SceneName(Level));
        host.Step(10);
        Playermau.PlayerSingleton.Instance!.playerHealth!.invincible = true;
        var boss = host.Engine.FindObjectOfType<Enemymau.BossHealthCore>()!;
        // Below two fifths, so the last moves are in the rotation too.
        boss.currentHealth = boss.maxHealth / 3;
        // Every wave is in and every move has come round at least once.
        host.Step(60 * 30);
        for (int i = 0; i < 5; i++) host.Engine.UI.CollectDrawList(drawList);
    }

    [Benchmark]
    public void FrameOfTheBossFight()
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
