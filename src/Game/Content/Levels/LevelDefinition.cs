using System.Numerics;

namespace YokaiBlade.Game.Content.Levels;

/// <summary>The five combat areas, in map order.</summary>
public enum Area { Forest = 1, Temple = 2, Bamboo = 3, Snow = 4, Volcano = 5 }

/// <summary>Every regular enemy kind a level can send.</summary>
public enum EnemyKind { None, ForestDemon, TempleDemon, ForestArcher, TempleArcher, Bomb, SmallSnow, SnowArcher }

/// <summary>The boss slot of a level; empty until that boss is built.</summary>
public enum BossKind { None, Oni, SpiderGirl, Monk, Tengu, Fox, Kitsune, IceGirl, IceKing, FireKing, FireKingAndNekochan, Nekochan }

/// <summary>One wave member kind: what, how many per wave, and the wait before it.</summary>
public readonly record struct WaveKind(EnemyKind Kind, int PerWave, float Interval);

/// <summary>Everything that makes one combat level, read by the single level builder.</summary>
public sealed record LevelDefinition(
    int Number,
    string Scene,
    Area Area,
    string NameEn,
    string NameVi,
    WaveKind First,
    WaveKind Second,
    WaveKind Third,
    int Quota,
    Vector2[] SpawnPoints,
    Vector3[] Offsets,
    int LevelToUnlock,
    BossKind Boss,
    float HealthScale,
    float DamageScale,
    float BossHealthScale,
    float BossDamageScale)
{
    public bool IsFinal => Number == LevelTable.Count;
}
