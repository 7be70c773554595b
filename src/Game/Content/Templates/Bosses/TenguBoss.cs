/*
 * Gives the Tengu's stats, rewards, body measures, points and sounds as one shared row, which
 * TenguTemplate.Build reads back through a BossBuild.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>The Tengu, boss of the temple heights: a winged hermit who fans the wind into gusts.</summary>
public static class TenguBoss
{
    /// <summary>
    /// "gust" and "storm" are looked up in both SkillDamage and Sounds, and the three Fan points by
    /// their exact names, so renaming one means changing TenguTemplate too. The fan points sit 0.8
    /// apart in height, at 2.4, 1.6 and 0.8.
    /// </summary>
    public static readonly BossRow Row = new()
    {
        Kind = BossKind.Tengu,
        Name = "Tengu",
        NameEn = "Tengu",
        NameVi = "Thiên Cẩu",
        Health = 280,
        Damage = 10,
        SkillDamage = new Dictionary<string, int> { ["gust"] = 7, ["storm"] = 11 },
        Experience = 140,
        Coins = 5,
        Gems = 2,
        DropLift = 2.4f,
        BodySize = new Vector2(1.7f, 3.5f),
        Points = new BossPoint[] { new("Damage Point", 1.6f, 1.3f), new("Fan High", 1.4f, 2.4f), new("Fan Mid", 1.5f, 1.6f), new("Fan Low", 1.4f, 0.8f) },
        GaugeOffset = new Vector2(0f, 4.6f),
        MarkerOffset = new Vector3(1.8f, 3.4f, 0f),
        Art = "boss/tengu",
        Sounds = new BossSound[] { new("hurt", "sfx/hit", 0.9f), new("gust", "sfx/tengu_gust"), new("storm", "sfx/tengu_gale") },
        Animations = LateBossAnimations.Tengu,
        Build = TenguTemplate.Build,
    };
}
