/*
 * Describes the Ice King and the Ice Monster beside him in one shared row, which
 * IceKingTemplate.Build reads when it assembles both. The monster has no row of its own: its
 * sounds are the "monster" roles here, and its blows are "punch" and "shove". Points, sounds and
 * damages are looked up by these exact strings.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Audio;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>The Ice King, boss of the snow: he fights from afar behind a guard, with ice volleys, traps and summons, the Ice Monster at his side.</summary>
public static class IceKingBoss
{
    /// <summary>
    /// The "monster" entry in SkillDamage is the Ice Monster's base health, not a blow. The
    /// template reads it straight from the row and scales it by the king's health ratio: if the
    /// level gives him 390 instead of 260, the ratio is 1.5 and the monster gets 180. Damage is
    /// what his ordinary bolt deals.
    /// </summary>
    public static readonly BossRow Row = new()
    {
        Kind = BossKind.IceKing,
        Name = "Ice King",
        NameEn = "Ice King",
        NameVi = "Vua Băng",
        Health = 260,
        Damage = 3,
        SkillDamage = new Dictionary<string, int> { ["shard"] = 2, ["trap"] = 5, ["punch"] = 5, ["shove"] = 6, ["monster"] = 120 },
        Experience = 240,
        Coins = 3,
        Gems = 2,
        BodySize = new Vector2(1.6f, 3.4f),
        // The first point is where his numbers float: above his crown.
        Points = new BossPoint[]
        {
            new("Number Point", 0.2f, 3.9f), new("Scepter Crystal", 3.0f, 1.3f),
            new("Fire Point High", 1.3f, 2.9f), new("Fire Point Low", 1.0f, 1.6f),
        },
        GaugeOffset = new Vector2(0f, 4.6f),
        MarkerOffset = new Vector3(1.5f, 3.4f, 0f),
        Art = "boss/iceking",
        Sounds = new BossSound[]
        {
            new("hurt", "sfx/hit", 0.9f), new("block", "sfx/block"), new("guard", MonkIceSounds.IceGuard),
            new("volley", "sfx/ice"), new("trap", MonkIceSounds.IceWarnTrap, 0.6f), new("summon", MonkIceSounds.IceSummon),
            new("warn bolt", MonkIceSounds.IceWarnBolt, 0.6f), new("warn volley", MonkIceSounds.IceWarnVolley),
            new("warn trap", MonkIceSounds.IceWarnTrap), new("warn summon", MonkIceSounds.IceWarnSummon),
            new("monster hurt", "sfx/hit", 0.8f), new("monster shove", "sfx/enemy_attack"), new("monster warn", MonkIceSounds.IceWarnPunch),
            new("monster warn punch", MonkIceSounds.IceWarnGrunt, 0.7f),
        },
        Animations = MonkIceAnimations.IceKing,
        Build = IceKingTemplate.Build,
    };
}
