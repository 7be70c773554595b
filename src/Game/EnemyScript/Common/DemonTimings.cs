namespace Enemymau;

/// <summary>The beats every demon and boss attack keeps, so the player learns one rhythm.</summary>
public static class DemonTimings
{
    /// <summary>From the wind-up effect (or yellow marker) to the attack animation.</summary>
    public const float WindUp = 0.35f;

    /// <summary>From a boss's red marker to the start of its special move.</summary>
    public const float SpecialWarning = 0.5f;
}
