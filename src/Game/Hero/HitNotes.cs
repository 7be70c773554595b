using System.Globalization;

namespace Playermau;

/// <summary>
/// The debug notes of the hero's hits, made once per number: a fight logs them on every blow, and the
/// same few numbers come again and again.
/// </summary>
public static class HitNotes
{
    private const int Kept = 256;
    private static readonly string?[] inRange = new string?[64];
    private static readonly Dictionary<int, string> critical = new();
    private static readonly Lock gate = new();

    /// <summary>"DealDamage() called, enemies in range: n".</summary>
    public static string InRange(int count)
    {
        if ((uint)count >= (uint)inRange.Length) return "DealDamage() called, enemies in range: " + count.ToString(CultureInfo.InvariantCulture);
        return inRange[count] ??= "DealDamage() called, enemies in range: " + count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"Sát thương chí mạng! Gây n sát thương." (a critical hit of n).</summary>
    public static string Critical(int damage)
    {
        lock (gate)
        {
            if (critical.TryGetValue(damage, out var s)) return s;
            s = "Sát thương chí mạng! Gây " + damage.ToString(CultureInfo.InvariantCulture) + " sát thương.";
            if (critical.Count < Kept) critical[damage] = s;
            return s;
        }
    }
}
