namespace YokaiBlade.Game.Content.Bot;

/// <summary>One row of the campaign table: how a level went for the bot.</summary>
public sealed class LevelRecord(int level)
{
    public int Level { get; } = level;
    public bool Cleared { get; set; }
    /// <summary>Game seconds in the level over every try.</summary>
    public float GameSeconds { get; set; }
    public int Tries { get; set; }
    public int Deaths { get; set; }
    public int Revives { get; set; }
    public int HeroLevel { get; set; }
    public int Coins { get; set; }
    public int SpecialCoins { get; set; }
    /// <summary>Seconds from the boss's first showing to its fall in the winning try; 0 without a boss.</summary>
    public float BossSeconds { get; set; }
    /// <summary>Health left at the end of the winning try, as a share of the maximum.</summary>
    public float HealthLeft { get; set; }
    public int MostFoes { get; set; }
    /// <summary>The boss the level holds ("-" for none; "not built" when its slot is still empty).</summary>
    public string Boss { get; set; } = "-";
}
