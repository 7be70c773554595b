using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>The Spider Girl, second boss of the forest: a pale woman on a violet spider's body.</summary>
public static class SpiderGirlBoss
{
    public const string Bullet = "Spider Bullet";

    public static readonly BossRow Row = new()
    {
        Kind = BossKind.SpiderGirl,
        Name = "Spider Girl",
        NameEn = "Spider Girl",
        NameVi = "Cô Gái Nhện",
        Health = 380,
        Damage = 11,
        SkillDamage = new Dictionary<string, int> { ["dash"] = 15, ["bullet"] = 3 },
        Experience = 150,
        Coins = 6,
        Gems = 2,
        DropLift = 1.3f,
        BodySize = new Vector2(2.4f, 2.7f),
        Mass = 6f,
        Points = new BossPoint[]
        {
            new("Dash Point", 1.5f, 0.8f),
            // Two fire points at the hands, one aimed high and one low.
            new("Fire Point High", 0.7f, 2.2f), new("Fire Point Low", 0.8f, 1.7f),
        },
        GaugeOffset = new Vector2(0f, 4.4f),
        // Straight above her head: the offset is not mirrored, so it reads the same either way she faces.
        MarkerOffset = new Vector3(0f, 3.5f, 0f),
        Art = "boss/spider",
        Sounds = new BossSound[] { new("hurt", "sfx/hit", 0.9f), new("dash", "sfx/spider_dash"), new("burst", "sfx/spider_burst", 0.9f) },
        Animations = () => BossAnimations.Build("boss/spider", "Spider Girl", "SpiderGirl-Attack", 12f,
            new BossClip[] { new("skill", 14f), new("skill2", 10f) }),
        Build = SpiderGirlTemplate.Build,
    };
}
