using YokaiBlade.Campaign.Tests.Bot;
using YokaiBlade.Game.Content.Bot;
using YokaiBlade.Game.Content.Levels;
using Xunit.Abstractions;

namespace YokaiBlade.Campaign.Tests;

public class CampaignTests(ITestOutputHelper output)
{
    /// <summary>About a dozen: a crowd still readable on one screen.</summary>
    private const int MostFoesAtOnce = 14;

    /// <summary>
    /// The levels the bot must clear, in order from level 1: all of them, to the game-complete panel
    /// and the closing screen. A level whose boss is not built yet ends on its quota, and it is still
    /// played: it opens the next one.
    /// </summary>
    public static readonly int LastGatedLevel = LevelTable.Count;

    private static List<int> GatedLevels()
    {
        var levels = new List<int>();
        foreach (var def in LevelTable.All) if (def.Number <= LastGatedLevel) levels.Add(def.Number);
        return levels;
    }

    [Fact]
    public void The_bot_plays_the_campaign_through_the_controls_and_keeps_its_progress_over_restarts()
    {
        var covered = BuiltBosses.Covered();
        var folder = Path.Combine(Path.GetTempPath(), "yokai-campaign", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var campaign = new CampaignRun(folder, seed: 7, new BotRules());
        bool ok = campaign.Run(GatedLevels());
        output.WriteLine(CampaignTable.Format(campaign.Records));
        foreach (var p in campaign.Purchases) output.WriteLine(p);
        output.WriteLine($"{covered.Count} levels have their boss or need none; {campaign.Frames} frames in {campaign.WallTime.TotalSeconds:0.0} s; log at {campaign.LogPath}");
        Assert.True(ok, string.Join("\n", campaign.Problems) + $"\nlog: {campaign.LogPath}\nreplay: {campaign.ReplayPath}");

        foreach (int level in covered)
            if (level <= LastGatedLevel) Assert.Contains(campaign.Records, r => r.Level == level && r.Cleared);
        if (LastGatedLevel == LevelTable.Count) Assert.True(campaign.GameCompleted, "the game-complete panel never showed");
        var first = campaign.Records[0];
        Assert.True(first.Tries == 1 && first.Deaths == 0 && first.HealthLeft >= 0.5f,
            $"level 1 should fall on the first try with health to spare: {first.Tries} tries, {first.Deaths} deaths, {first.HealthLeft:P0} left");
        foreach (var r in campaign.Records)
            Assert.True(r.MostFoes <= MostFoesAtOnce, $"level {r.Level} had {r.MostFoes} demons on screen at once");
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
