/*
 * Describes the Fox as one shared data row and names FoxTemplate.Build as the method that turns it
 * into components. The two are tied by strings: the template asks for "lunge" as both a damage and
 * a sound, and for both points by name. Rename a key here and its lookup there must change too.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>The Fox, boss of the bamboo: a lunging fox warrior.</summary>
public static class FoxBoss
{
    public static readonly BossRow Row = new()
    {
        Kind = BossKind.Fox,
        Name = "Fox",
        NameEn = "Fox",
        NameVi = "Cáo",
        Health = 300,
        Damage = 10,
        SkillDamage = new Dictionary<string, int> { ["lunge"] = 18 },
        Experience = 160,
        Coins = 5,
        Gems = 2,
        DropLift = 1.8f,
        BodySize = new Vector2(1.6f, 3.4f),
        Mass = 6f,
        Points = new BossPoint[] { new("Damage Point", 1.5f, 1.2f), new("Lunge Point", 1.9f, 1.1f) },
        GaugeOffset = new Vector2(0f, 4.5f),
        MarkerOffset = new Vector3(1.8f, 3.3f, 0f),
        Art = "boss/fox",
        Sounds = new BossSound[] { new("hurt", "sfx/hit", 0.9f), new("lunge", "sfx/fox_lunge") },
        Animations = LateBossAnimations.Fox,
        Build = FoxTemplate.Build,
    };
}
