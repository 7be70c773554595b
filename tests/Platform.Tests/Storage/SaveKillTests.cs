using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace YokaiBlade.Platform.Tests.Storage;

/// <summary>
/// A game process killed at every step of its saves, the first of them right after a recovery
/// from a damaged file. Whatever step it dies at, the next start loads every value that was
/// reported on disk, and the values of one save together.
/// </summary>
public class SaveKillTests
{
    private const int Saves = 3;
    private const int StartLevel = 10;

    /// <summary>Two saves, then the main file damaged in a line other than the level's.</summary>
    private static void Prepare(TempFolder dir)
    {
        using (var store = PreferenceStore.Open(dir.Path, new Log()))
        {
            store.SetInt("Level", StartLevel - 1);
            store.SetFloat("ExperiencePoints", (StartLevel - 1) * 0.5f);
            store.SetString("inventory", "");
            store.SetInt("MoneyAmount", 777);
            store.WaitUntilSaved();
            store.SetInt("Level", StartLevel);
            store.SetFloat("ExperiencePoints", StartLevel * 0.5f);
            store.SetInt("DiamondAmount", 5);
            store.WaitUntilSaved();
        }
        var text = File.ReadAllText(dir.Main);
        int at = text.IndexOf("\"MoneyAmount\"", StringComparison.Ordinal);
        var bytes = Encoding.UTF8.GetBytes(text);
        bytes[at + 3] ^= 0x01;
        File.WriteAllBytes(dir.Main, bytes);
    }

    private static List<string> RunChild(TempFolder dir, int killAt)
    {
        string child = Path.Combine(AppContext.BaseDirectory, "YokaiBlade.Platform.SaveChild.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { child, dir.Path, killAt.ToString(CultureInfo.InvariantCulture), Saves.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var lines = new List<string>();
        while (p.StandardOutput.ReadLine() is { } line) lines.Add(line);
        p.WaitForExit();
        return lines;
    }

    [Fact]
    public void A_kill_at_any_step_of_any_save_loses_nothing_that_was_on_disk()
    {
        List<string> steps;
        using (var dir = new TempFolder())
        {
            Prepare(dir);
            steps = RunChild(dir, 0).Where(l => l.StartsWith("step ", StringComparison.Ordinal)).ToList();
        }
        Assert.True(steps.Count >= 3 * Saves, string.Join("; ", steps));
        Assert.Contains(steps, s => s.EndsWith(" main set aside", StringComparison.Ordinal));
        Assert.Contains(steps, s => s.EndsWith(" main moved to backup", StringComparison.Ordinal));

        for (int k = 1; k <= steps.Count; k++)
        {
            using var dir = new TempFolder();
            Prepare(dir);
            var output = RunChild(dir, k);
            int flushed = StartLevel;
            foreach (var l in output)
                if (l.StartsWith("flushed ", StringComparison.Ordinal)) flushed = int.Parse(l[8..], CultureInfo.InvariantCulture);
            string where = $"killed at {steps[k - 1]}";

            var log = new Log();
            int level;
            using (var store = PreferenceStore.Open(dir.Path, log))
            {
                level = store.GetInt("Level");
                Assert.True(level >= flushed && level <= flushed + 1, $"{where}: level {level}, {flushed} was on disk");
                // One save's values come back together, never mixed with another's.
                Assert.Equal(level * 0.5f, store.GetFloat("ExperiencePoints"));
                Assert.Equal(100 * (level - StartLevel), store.GetString("inventory").Length);
                Assert.Equal(777, store.GetInt("MoneyAmount"));
                Assert.Equal(0, log.Count(LogLevel.Error));

                // And what is left on disk takes the next save and gives it back.
                store.SetInt("Level", level + 1);
                Assert.True(store.WaitUntilSaved(), where);
            }
            using var again = PreferenceStore.Open(dir.Path, new Log());
            Assert.Equal(level + 1, again.GetInt("Level"));

            // Dying once the new file is whole, the save counts even though it was not reported.
            if (steps[k - 1].EndsWith(" main set aside", StringComparison.Ordinal)
                || steps[k - 1].EndsWith(" main moved to backup", StringComparison.Ordinal))
                Assert.Equal(flushed + 1, level);
        }
    }
}
