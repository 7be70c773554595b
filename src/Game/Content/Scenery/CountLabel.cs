using System.Globalization;

namespace YokaiBlade.Game.Content.Scenery;

/// <summary>"done/total" labels, cached so a counter that ticks often writes no new strings.</summary>
public static class CountLabel
{
    private static readonly Dictionary<long, string> cache = new();

    public static string Format(int done, int total)
    {
        long key = ((long)done << 32) | (uint)total;
        if (!cache.TryGetValue(key, out var s))
        {
            s = done.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
            cache[key] = s;
        }
        return s;
    }
}
