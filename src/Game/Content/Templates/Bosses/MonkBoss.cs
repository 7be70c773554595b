using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Audio;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>The Three-eyed Monk, boss of the temple: he fights from afar with his third eye, beads, gusts and orbs.</summary>
public static class MonkBoss
{
    public static readonly BossRow Row = new()
    {
        Kind = BossKind.Monk,
        Name = "Three-eyed Monk",
        NameEn = "Three-eyed Monk",
        NameVi = "Nhà Sư Ba Mắt",
        // He hurts from anywhere on the field, so each of his blows is light.
        Health = 300,
        Damage = 4,
        SkillDamage = new Dictionary<string, int> { ["bead"] = 3, ["gust"] = 3, ["orb"] = 6 },
        Experience = 160,
        Coins = 3,
        Gems = 2,
        // The drop row lies 2.1 units under him; lifted, it lands on the ground.
        DropLift = 2.2f,
        BodySize = new Vector2(1.6f, 3.4f),
        // The first point is where his numbers float: above his head. The bolt leaves the staff's
        // head, levelled at the hero's chest as he thrusts it.
        Points = new BossPoint[]
        {
            new("Number Point", 0.2f, 3.7f), new("Staff Head", 3.3f, 1.3f),
            // One volley shot at the hero's chest, one over his head.
            new("Fire Point High", 1.0f, 2.3f), new("Fire Point Chest", 1.0f, 1.2f),
            new("Orb Point Crown", 0.1f, 4.1f), new("Orb Point Back", -0.9f, 3.5f), new("Orb Point Front", 1.3f, 3.1f),
        },
        GaugeOffset = new Vector2(0f, 4.5f),
        MarkerOffset = new Vector3(1.5f, 3.4f, 0f),
        Art = "boss/monk",
        Sounds = new BossSound[]
        {
            new("hurt", "sfx/hit", 0.9f),
            new("volley", MonkIceSounds.MonkShot), new("gust", MonkIceSounds.MonkGust), new("orbs", MonkIceSounds.MonkOrbs),
            new("warn bolt", MonkIceSounds.MonkWarnBolt, 0.6f), new("warn volley", MonkIceSounds.MonkWarnVolley),
            new("warn gust", MonkIceSounds.MonkWarnGust), new("warn orbs", MonkIceSounds.MonkWarnOrbs),
        },
        Animations = MonkIceAnimations.Monk,
        Build = MonkTemplate.Build,
    };
}
