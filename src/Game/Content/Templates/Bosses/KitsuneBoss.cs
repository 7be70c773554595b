using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>The Kitsune, boss of the bamboo forest: a nine-tailed fox spirit who fights from afar.</summary>
public static class KitsuneBoss
{
    public static readonly BossRow Row = new()
    {
        Kind = BossKind.Kitsune,
        Name = "Kitsune",
        NameEn = "Kitsune",
        NameVi = "Hồ Ly Kitsune",
        Health = 300,
        Damage = 12,
        SkillDamage = new Dictionary<string, int> { ["area"] = 8, ["pillar"] = 12 },
        Experience = 160,
        Coins = 3,
        Gems = 2,
        DropLift = 1.4f,
        BodySize = new Vector2(1.2f, 3.3f),
        Mass = 6f,
        // The first point is where her floating numbers rise, over her ears.
        Points = new BossPoint[] { new("Number Point", 0f, 3.9f), new("Fox-fire Point", 1.3f, 2.1f) },
        GaugeOffset = new Vector2(0f, 4.6f),
        MarkerOffset = new Vector3(1.2f, 3.5f, 0f),
        Art = "boss/kitsune",
        Sounds = new BossSound[]
        {
            new("hurt", "sfx/hit", 0.9f), new("areas", "sfx/fox_summon", 0.9f), new("trance", "sfx/trance", 0.9f),
            new("pillar", "sfx/fox_summon", 1f), new("wake", "sfx/trance", 0.7f), new("fire", "sfx/foxfire", 0.8f),
        },
        Animations = KitsuneAnimations.Normal,
        Build = KitsuneTemplate.Build,
    };
}
