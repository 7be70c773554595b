using BenchmarkDotNet.Attributes;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// One whole frame of level 5: the Oni swinging, smashing and charging at an invincible hero while
/// the level's demons crowd in, including the UI draw list the window would collect.
/// </summary>
[MemoryDiagnoser]
public class BossFightBenchmarks
{
    private HeadlessHost host = null!;
    private readonly List<UIDrawItem> drawList = new();
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "yokai-bench-" + Guid.NewGuid().ToString("N"));
        host = GameSetup.CreateHeadlessHost(folder, 7);
        host.LoadScene(LevelTable.SceneName(5));
        host.Step(10);
        Playermau.PlayerSingleton.Instance!.playerHealth!.invincible = true;
        var oni = host.Engine.FindObjectOfType<Enemymau.OniAIHealth>()!;
        // Below two fifths, so the rage slam is in the rotation too.
        oni.currentHealth = oni.maxHealth / 3;
        // Every wave is in and every move has come round at least once.
        host.Step(60 * 30);
        for (int i = 0; i < 5; i++) host.Engine.UI.CollectDrawList(drawList);
    }

    [Benchmark]
    public void FrameOfTheOniFight()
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
