using YokaiBlade.Campaign.Tests.Bot;
using YokaiBlade.Game.Content.Levels;
using Xunit.Abstractions;

namespace YokaiBlade.Campaign.Tests;

public class CampaignTests(ITestOutputHelper output)
{
    /// <summary>The levels the campaign plays today, in order from level 1.</summary>
    private static List<int> Playable()
    {
        var levels = new List<int>();
        for (int n = 1; n <= 46; n++) levels.Add(n);
        return levels;
    }

    [Fact]
    public void The_bot_plays_the_campaign_through_the_controls_and_keeps_its_progress_over_restarts()
    {
        var folder = Path.Combine(Path.GetTempPath(), "yokai-campaign", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var campaign = new CampaignRun(folder, seed: 7, new BotRules());
        bool ok = campaign.Run(Playable());
        output.WriteLine(CampaignTable.Format(campaign.Records));
        foreach (var p in campaign.Purchases) output.WriteLine(p);
        output.WriteLine($"{campaign.Frames} frames in {campaign.WallTime.TotalSeconds:0.0} s; log at {campaign.LogPath}");
        Assert.True(ok, string.Join("\n", campaign.Problems) + $"\nlog: {campaign.LogPath}");
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
