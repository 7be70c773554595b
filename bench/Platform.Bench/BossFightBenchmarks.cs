using BenchmarkDotNet.Attributes;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// One whole frame of each level whose boss is built (5 the Oni, 9 the Spider Girl, ...): the boss at a third
/// of its health using every move at an invincible hero while the level's demons crowd in, including
/// the UI draw list the window would collect.
/// </summary>
[MemoryDiagnoser]
public class BossFightBenchmarks
{
    private HeadlessHost host = null!;
    private readonly List<UIDrawItem> drawList = new();
    private string folder = "";

    /// <summary>Every level whose boss slot holds a built boss, so a new boss is measured without touching this file.</summary>
    public static IEnumerable<int> BossLevels() => LevelTable.All
        .Where(l => l.Boss == BossKind.FireKingAndNekochan
            || (l.Boss != BossKind.None && YokaiBlade.Game.Content.Templates.Bosses.BossTable.Find(l.Boss) is not null))
        .Select(l => l.Number);

    [ParamsSource(nameof(BossLevels))]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "yokai-bench-" + Guid.NewGuid().ToString("N"));
        host = GameSetup.CreateHeadlessHost(folder, 7);
        // The boss warning panel would pause the clock half a minute in.
        host.Prefs.SetInt(YokaiBlade.Game.Persistence.SaveKeys.TutorialBoss, 1);
        host.LoadScene(LevelTable.SceneName(Level));
        host.Step(10);
        Playermau.PlayerSingleton.Instance!.playerHealth!.invincible = true;
        var boss = host.Engine.FindObjectOfType<Enemymau.BossHealthCore>()!;
        // Below two fifths, so the moves of a worn-down boss are in the rotation too.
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
