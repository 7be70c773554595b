namespace YokaiBlade.Game.Content.Bot;

/// <summary>How long the bot may take before a level counts as failed.</summary>
public sealed record BotRules(int TriesPerLevel = 8, float MinutesPerTry = 6f)
{
    /// <summary>The whole run stops here whatever happens, so CI time stays bounded.</summary>
    public TimeSpan WallClockCap { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>Coins the sword master's lessons leave for potions.</summary>
    public int CoinsToKeep { get; init; } = 3000;
}
