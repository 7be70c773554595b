using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.EnemyScript.UI;

namespace YokaiBlade.Campaign.Tests.Bot;

/// <summary>
/// Which boss levels really hold their boss, asked of the game itself: the level is opened in a
/// scratch game and looked at for a boss gauge. So the list grows by itself as bosses are built.
/// A scratch game resets the game's single instances, so every level is asked before any game runs.
/// </summary>
public static class BuiltBosses
{
    private static readonly Dictionary<int, bool> known = new();

    public static bool IsBuilt(int level)
    {
        if (LevelTable.Get(level) is not { } def || def.Boss == BossKind.None) return false;
        lock (known)
        {
            if (known.Count == 0) ProbeAll();
            return known[level];
        }
    }

    private static void ProbeAll()
    {
        foreach (var def in LevelTable.All)
        {
            if (def.Boss == BossKind.None) continue;
            bool built;
            var folder = Path.Combine(Path.GetTempPath(), "yokai-boss-probe", Guid.NewGuid().ToString("N"));
            try
            {
                using (var host = GameSetup.CreateHeadlessHost(folder, 1))
                {
                    host.LoadScene(def.Scene);
                    host.Step(2);
                    built = host.FindAll<BossHealthBar>().Count > 0;
                }
            }
            finally
            {
                try { Directory.Delete(folder, true); } catch (IOException) { }
            }
            known[def.Number] = built;
        }
    }

    /// <summary>Levels the campaign vouches for: every level without a boss or whose boss is built.</summary>
    public static List<int> Covered()
    {
        var levels = new List<int>();
        foreach (var def in LevelTable.All)
            if (def.Boss == BossKind.None || IsBuilt(def.Number)) levels.Add(def.Number);
        return levels;
    }
}
