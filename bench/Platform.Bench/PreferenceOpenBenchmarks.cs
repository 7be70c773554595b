using System.Text;
using BenchmarkDotNet.Attributes;

namespace YokaiBlade.Platform.Bench;

/// <summary>
/// Opening a store whose main file is as large as a save may be (just under 1 MB) and as bad as
/// it can be: end lines only, each checked against the whole file before it; or whole lines of
/// entries. Either must open in a few milliseconds, never in seconds.
/// </summary>
[MemoryDiagnoser]
public class PreferenceOpenBenchmarks
{
    private string folder = "";

    [Params("end lines", "entries")]
    public string Content = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "yokaiblade-open-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var sb = new StringBuilder();
        string line = Content == "end lines"
            ? "{\"end\":1,\"g\":1,\"c\":\"00000000\"}\n"
            : "{\"k\":\"Task_1_EnemiesDefeated\",\"t\":\"i\",\"v\":12,\"g\":1,\"c\":\"00000000\"}\n";
        while (sb.Length + line.Length < 1000 * 1024) sb.Append(line);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), sb.ToString());
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public int Open()
    {
        using var store = PreferenceStore.Open(folder, new Log());
        return store.Keys.Count;
    }
}
