namespace Enemymau;

/// <summary>
/// How a boss shows its warning markers: whether the x offset is mirrored by facing, whether the
/// marker travels with the boss, how long it stays, and for the regular attack whether it is instead
/// removed a set time after the wind-up.
/// </summary>
public readonly record struct MarkerStyle(bool Mirrored, bool Follows, float Seconds, float SecondsAfterWindUp = 0f)
{
    /// <summary>Left where it appeared, mirrored to the side the boss faces, gone after 0.6 s.</summary>
    public static readonly MarkerStyle Standing = new(Mirrored: true, Follows: false, Seconds: 0.6f);

    /// <summary>Travels with the boss, offset unmirrored, gone 1 s after it appeared (after the wind-up for the regular attack).</summary>
    public static readonly MarkerStyle Following = new(Mirrored: false, Follows: true, Seconds: 1f, SecondsAfterWindUp: 1f);
}
