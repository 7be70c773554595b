using BenchmarkDotNet.Attributes;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// The store's per-frame cost: a value changing every frame, then the frame's auto-save check.
/// The clock stands still so that every operation is a frame between two saves; the save itself
/// (once a second at most) is measured on its own: what the frame pays to start it in
/// <see cref="SetAndSave"/>, what the saving thread then spends on the disk in <see cref="SetAndSaveToDisk"/>.
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private string folder = "";
    private PreferenceStore store = null!;
    private int n;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "yokaiblade-bench-" + Guid.NewGuid().ToString("N"));
        store = PreferenceStore.Open(folder, new Log());
        for (int i = 0; i < 100; i++) store.SetInt("Task_" + i + "_EnemiesDefeated", i);
        store.SetInt("MoneyAmount", 0);
        store.SetFloat("ExperiencePoints", 0f);
        store.Flush();
        store.SetInt("MoneyAmount", 1);
        store.Tick(0); // schedules the next save, which the still clock never reaches
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SetIntAndTick()
    {
        store.SetInt("MoneyAmount", ++n);
        store.Tick(0.5);
    }

    [Benchmark]
    public void SetFloatAndTick()
    {
        store.SetFloat("ExperiencePoints", ++n * 0.25f);
        store.Tick(0.5);
    }

    [Benchmark]
    public int GetIntAndTick()
    {
        int v = store.GetInt("MoneyAmount");
        store.Tick(0.5);
        return v;
    }

    [Benchmark]
    public void SetAndSave()
    {
        store.SetInt("MoneyAmount", ++n);
        store.Flush();
    }

    [Benchmark]
    public bool SetAndSaveToDisk()
    {
        store.SetInt("MoneyAmount", ++n);
        return store.WaitUntilSaved();
    }
}
