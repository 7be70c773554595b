using System.Globalization;

namespace Playermau;

/// <summary>How the hero's numbers are written on screen: invariant culture everywhere.</summary>
public static class Stats
{
    public static string Pair(int current, int max)
        => current.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);

    /// <summary>At most two decimals, trailing zeros dropped: 3.5, 3.52, 3.64 (a float sum would print 3.6399999).</summary>
    public static string Decimal(float value)
        => float.IsFinite(value) && MathF.Abs(value) < 1e15f
            ? Math.Round((decimal)value, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture)
            : value.ToString("0.##", CultureInfo.InvariantCulture); // beyond what a decimal holds: never throws

    /// <summary>Nearest integer, exact halves to the even neighbour.</summary>
    public static int RoundHalfEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
