using System.Diagnostics;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Bot;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Platform;

namespace YokaiBlade.Campaign.Tests.Bot;

/// <summary>
/// The whole run: the levels in order, one game per area on the same data folder, closed and
/// opened again between areas the way a player quits and comes back, with the progress compared
/// across each restart. Any error line in the log stops the run.
/// </summary>
public sealed class CampaignRun(string folder, int seed, BotRules rules)
{
    private readonly List<LevelRecord> records = new();
    private readonly List<string> problems = new();

    public IReadOnlyList<LevelRecord> Records => records;
    public IReadOnlyList<string> Problems => problems;
    /// <summary>What each visit to the shops bought.</summary>
    public List<string> Purchases { get; } = new();
    public string LogPath => Path.Combine(folder, "bot.log");
    /// <summary>Where a failing run leaves the replay of the game that failed, beside the log.</summary>
    public string ReplayPath => Path.Combine(folder, "bot.replay");
    public TimeSpan WallTime { get; private set; }
    /// <summary>The game-complete panel was reached and passed on the way home.</summary>
    public bool GameCompleted { get; private set; }
    public long Frames { get; private set; }

    /// <summary>Plays the given levels (in order, from level 1); false when something went wrong (see <see cref="Problems"/>).</summary>
    public bool Run(IReadOnlyList<int> levels)
    {
        var clock = Stopwatch.StartNew();
        // Asked before the first game opens: the question opens scratch games of its own.
        var labels = new Dictionary<int, string>();
        foreach (int level in levels) labels[level] = BossLabel(level);
        using var logFile = new StreamWriter(LogPath, append: false);
        Dictionary<string, Saved>? before = null;
        int i = 0;
        while (i < levels.Count && problems.Count == 0)
        {
            var area = LevelTable.AreaOf(levels[i]);
            int stint = Stint(levels[i]);
            var store = Replay.ReadStore(folder);
            var host = GameSetup.CreateHeadlessHost(folder, seed + stint);
            var recording = ReplaySession.Record(host.Engine, seed + stint, HeadlessHost.FixedDate, GameSetup.FirstScene, store);
            host.Engine.Log.AddSink((_, line) => logFile.WriteLine(line));
            var driver = new Driver(host);
            var bot = new CampaignBot(driver, rules);
            try
            {
                bot.Boot();
                if (before is not null) CompareProgress(before, Progress(host), area);
                bot.Shopper.Shop(stint - 1, rules.CoinsToKeep);
                Purchases.Add($"before {(stint > (int)Area.Volcano ? "the last fight" : area.ToString())}: {string.Join(", ", bot.Shopper.Bought)}");
                while (i < levels.Count && Stint(levels[i]) == stint && problems.Count == 0)
                {
                    int level = levels[i];
                    var record = bot.PlayLevel(level);
                    record.Boss = labels[level];
                    records.Add(record);
                    if (!record.Cleared)
                    {
                        problems.Add($"level {level} was not cleared in {record.Tries} tries ({record.GameSeconds:0} game seconds)");
                        break;
                    }
                    i++;
                    bool last = i >= levels.Count || Stint(levels[i]) != stint || levels[i] != level + 1;
                    bot.LeaveClearedLevel(home: last);
                    GameCompleted |= bot.GameCompleted;
                    CheckLog(host);
                    if (clock.Elapsed > rules.WallClockCap) problems.Add($"the run passed its cap of {rules.WallClockCap.TotalMinutes:0} minutes at level {level}");
                }
            }
            catch (BotStuckException stuck)
            {
                problems.Add(stuck.Message);
            }
            catch (Exception ex)
            {
                problems.Add("the game threw: " + ex);
            }
            CheckLog(host);
            Frames += driver.Frames;
            recording.Detach();
            if (problems.Count > 0) recording.Replay.Save(ReplayPath);
            host.Dispose();
            before = ReadStore(folder);
        }
        WallTime = clock.Elapsed;
        return problems.Count == 0;
    }

    /// <summary>
    /// One game per area, and one more for the last fight: a player goes home after the volcano's
    /// levels to spend what they paid before facing the three bosses.
    /// </summary>
    private static int Stint(int level) => level == LevelTable.Count ? (int)Area.Volcano + 1 : (int)LevelTable.AreaOf(level);

    /// <summary>"Oni" for a built boss, "Spider Girl (not built)" for a slot still empty, "-" for none.</summary>
    public static string BossLabel(int level)
    {
        var kind = LevelTable.Get(level)!.Boss;
        if (kind == BossKind.None) return "-";
        return BuiltBosses.IsBuilt(level) ? kind.ToString() : kind + " (not built)";
    }

    private void CheckLog(HeadlessHost host)
    {
        foreach (var line in host.Log)
            if (line.StartsWith("Error: ", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal))
            {
                problems.Add("the log has: " + line);
                break;
            }
        host.Engine.Log.Clear();
    }

    /// <summary>What a restart must keep: every saved value, read back from the running game's store.</summary>
    private static Dictionary<string, Saved> Progress(HeadlessHost host)
    {
        var store = new Dictionary<string, Saved>();
        foreach (var key in host.Prefs.Keys) store[key] = new Saved(host.Prefs.GetString(key, ""), host.Prefs.GetInt(key), host.Prefs.GetFloat(key));
        return store;
    }

    private static Dictionary<string, Saved> ReadStore(string folder)
    {
        using var host = new HeadlessHost(folder);
        return Progress(host);
    }

    /// <summary>Lost is gone, changed text, or a number that went down; counters that run on (time played) may grow.</summary>
    private void CompareProgress(Dictionary<string, Saved> before, Dictionary<string, Saved> after, Area area)
    {
        foreach (var (key, was) in before)
        {
            if (!after.TryGetValue(key, out var now)) problems.Add($"after the restart before {area}, \"{key}\" was lost");
            else if (now.Text != was.Text || now.Int < was.Int || now.Float < was.Float) problems.Add($"after the restart before {area}, \"{key}\" went from {was} to {now}");
        }
    }

    private readonly record struct Saved(string Text, int Int, float Float);
}
