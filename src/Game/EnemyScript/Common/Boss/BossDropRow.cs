namespace Enemymau;

/// <summary>How a boss lays out its drops: copy i of the coins at (i × step, below), of the special coins likewise.</summary>
public readonly record struct BossDropRow(float CoinStep, float CoinBelow, float SpecialStep, float SpecialBelow);
