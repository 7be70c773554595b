using System.Globalization;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.Ending;

/// <summary>
/// The campaign's tallies for the closing screen. Each is a counter in the preference store,
/// raised at the moment it happens, so nothing is lost when the game closes mid-level.
/// </summary>
public static class CampaignRecord
{
    public static void DemonSlain(Engine engine) => Add(engine.Prefs, SaveKeys.DemonsSlain);

    public static void BossBeaten(Engine engine) => Add(engine.Prefs, SaveKeys.BossesBeaten);

    public static void HeroDied(Engine engine) => Add(engine.Prefs, SaveKeys.HeroDeaths);

    private static void Add(PreferenceStore prefs, SaveKey key)
    {
        int n = key.ReadInt(prefs);
        // A tally that reached the top stays there rather than turning negative.
        if (n < int.MaxValue) prefs.SetInt(key, n + 1);
    }

    /// <summary>Seconds as "m:ss", or "h:mm:ss" from the first hour on; a damaged negative value reads as 0.</summary>
    public static string FormatTime(int seconds)
    {
        var inv = CultureInfo.InvariantCulture;
        int s = Math.Max(0, seconds);
        int h = s / 3600, m = s / 60 % 60, r = s % 60;
        return h > 0
            ? h.ToString(inv) + ":" + m.ToString("00", inv) + ":" + r.ToString("00", inv)
            : m.ToString(inv) + ":" + r.ToString("00", inv);
    }
}
