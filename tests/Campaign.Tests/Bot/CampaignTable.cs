/*
 * Turns the records of a run into a Markdown table, one row per record in the order given, under a
 * fixed header of thirteen columns. An empty list gives the two header lines alone.
 */
using System.Globalization;
using System.Text;
using YokaiBlade.Game.Content.Bot;

namespace YokaiBlade.Campaign.Tests.Bot;

/// <summary>The per-level table the campaign prints and the note quotes.</summary>
public static class CampaignTable
{
    public static string Format(IReadOnlyList<LevelRecord> rows)
    {
        var sb = new StringBuilder();
        sb.AppendLine("| Level | Boss | Cleared | Game s | Tries | Deaths | Revives | Hero lv | Coins | Special | Boss fight s | Health left | Most foes |");
        sb.AppendLine("|---:|---|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var r in rows)
        {
            // One row is built over three appends, and its cells must keep the header's order and
            // count.
            sb.Append(CultureInfo.InvariantCulture, $"| {r.Level} | {r.Boss} | {(r.Cleared ? "yes" : "NO")} | {r.GameSeconds:0} | {r.Tries} | {r.Deaths} | {r.Revives} | ");
            // Zero boss seconds print as a dash.
            sb.Append(CultureInfo.InvariantCulture, $"{r.HeroLevel} | {r.Coins} | {r.SpecialCoins} | {(r.BossSeconds > 0 ? r.BossSeconds.ToString("0", CultureInfo.InvariantCulture) : "-")} | ");
            sb.AppendLine(CultureInfo.InvariantCulture, $"{r.HealthLeft * 100:0}% | {r.MostFoes} |");
        }
        return sb.ToString();
    }
}
