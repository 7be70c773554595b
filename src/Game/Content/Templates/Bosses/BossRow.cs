using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>A named point on a boss's body (where a blow is measured from, a muzzle), relative to its feet when it faces right.</summary>
public readonly record struct BossPoint(string Name, float X, float Y);

/// <summary>A sound a boss plays, by its role in the boss's build ("hurt", "smash", ...).</summary>
public readonly record struct BossSound(string Role, string Clip, float Volume = 1f);

/// <summary>
/// Everything that makes one boss, read by the boss placement: its stats before a level's scaling,
/// its body, points, gauge and marker offsets, its drops, names, art and sounds, and the builder that
/// puts its components together from this row.
/// </summary>
public sealed record BossRow
{
    public required BossKind Kind { get; init; }
    /// <summary>The entity's name in the scene.</summary>
    public required string Name { get; init; }
    public required string NameEn { get; init; }
    public required string NameVi { get; init; }

    public required int Health { get; init; }
    /// <summary>The regular hit.</summary>
    public required int Damage { get; init; }
    /// <summary>The hits of its skills by name, before a level's scaling.</summary>
    public IReadOnlyDictionary<string, int> SkillDamage { get; init; } = new Dictionary<string, int>();
    public int Experience { get; init; } = 20;

    /// <summary>Coins and special coins per drop; the odds and the row they lie in belong to its health class.</summary>
    public int Coins { get; init; } = 1;
    public int Gems { get; init; } = 1;
    public float DropLift { get; init; }

    /// <summary>Its collider, standing on its feet.</summary>
    public required Vector2 BodySize { get; init; }
    public float Mass { get; init; } = 8f;
    public IReadOnlyList<BossPoint> Points { get; init; } = Array.Empty<BossPoint>();
    /// <summary>World offset from its feet to the middle of its screen gauge.</summary>
    public required Vector2 GaugeOffset { get; init; }
    /// <summary>Where its warning markers appear, relative to its feet.</summary>
    public required Vector3 MarkerOffset { get; init; }

    /// <summary>Its sprite-bank and animation name ("boss/oni").</summary>
    public required string Art { get; init; }
    public IReadOnlyList<BossSound> Sounds { get; init; } = Array.Empty<BossSound>();
    /// <summary>Its animation controller (painting its frames on first use).</summary>
    public required Func<AnimatorController> Animations { get; init; }

    /// <summary>Adds the boss's behaviour, skills and health to its body.</summary>
    public required Action<BossBuild> Build { get; init; }
}
