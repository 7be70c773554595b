using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>The Ice Girl, boss of the snow mountain: a snow spirit with an ice fan, a freezing blow and shards of ice.</summary>
public static class IceGirlBoss
{
    public static readonly BossRow Row = new()
    {
        Kind = BossKind.IceGirl,
        Name = "Ice Girl",
        NameEn = "Ice Girl",
        NameVi = "Cô Gái Băng",
        Health = 300,
        Damage = 8,
        SkillDamage = new Dictionary<string, int> { ["blow"] = 12, ["freeze"] = 8, ["shard"] = 6 },
        Experience = 260,
        Coins = 6,
        Gems = 2,
        DropLift = 1.2f,
        BodySize = new Vector2(1.3f, 3.2f),
        Points = new BossPoint[]
        {
            new("Damage Point", 1.4f, 1.0f), new("Blow Point", 1.6f, 1.0f), new("Freeze Point", 1.8f, 0.5f),
            new("Fire Point 1", 1.1f, 2.5f), new("Fire Point 2", 1.2f, 1.7f), new("Fire Point 3", 1.1f, 0.9f),
        },
        // Clear above the icicle crown.
        GaugeOffset = new Vector2(0f, 4.6f),
        MarkerOffset = new Vector3(1.6f, 3.4f, 0f),
        Art = "boss/icegirl",
        Sounds = new BossSound[]
        {
            new("hurt", "sfx/hit", 0.9f), new("blow", "sfx/swing2"), new("freeze", "sfx/ice"), new("volley", "sfx/shot"),
        },
        Animations = BossAnimations.IceGirl,
        Build = IceGirlTemplate.Build,
    };
}
