/*
 * Holds the Oni's numbers, names, attachment points and sounds in one shared row, and ties them to
 * OniTemplate.Build, which reads them back through a BossBuild.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>The Oni, boss of the forest: a red club-wielding brute.</summary>
public static class OniBoss
{
    /// <summary>
    /// Names are the contract with OniTemplate: "smash" and "quake" each need an entry in
    /// SkillDamage and in Sounds, because one string looks up both. "charge" has a sound but no
    /// damage entry, since the template gives the dash no damage of its own.
    /// </summary>
    public static readonly BossRow Row = new()
    {
        Kind = BossKind.Oni,
        Name = "Oni",
        NameEn = "Oni",
        NameVi = "Quỷ Oni",
        Health = 320,
        Damage = 10,
        SkillDamage = new Dictionary<string, int> { ["smash"] = 16, ["quake"] = 24 },
        Experience = 120,
        Coins = 5,
        Gems = 2,
        DropLift = 1.2f,
        BodySize = new Vector2(1.9f, 3.3f),
        Points = new BossPoint[] { new("Damage Point", 1.7f, 0.9f), new("Smash Point", 2.1f, 0.6f), new("Quake Point", 2.4f, 0.4f) },
        // Clear above the horns.
        GaugeOffset = new Vector2(0f, 4.3f),
        MarkerOffset = new Vector3(1.9f, 3.2f, 0f),
        Art = "boss/oni",
        Sounds = new BossSound[] { new("hurt", "sfx/hit", 0.9f), new("smash", "sfx/enemy_attack"), new("charge", "sfx/skill_dash"), new("quake", "sfx/explosion") },
        Animations = CharacterAnimations.Oni,
        Build = OniTemplate.Build,
    };
}
