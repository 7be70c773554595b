/*
 * Describes Nekochan as one static row of data: stats, damage per skill, rewards, body size and
 * attachment offsets. Her points and sounds come from NekoTemplate, and the row's Build entry
 * leads back to the same class, so a change there reaches this row too.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>Nekochan, the last boss: a two-tailed cat girl of the volcano, who rises again as a demon.</summary>
public static class NekochanBoss
{
    /// <summary>
    /// Points is computed once, when the class is initialised; Build is stored as a delegate and
    /// does its work when invoked.
    /// </summary>
    public static readonly BossRow Row = new()
    {
        Kind = BossKind.Nekochan,
        Name = "Nekochan",
        NameEn = "Nekochan",
        NameVi = "Mèo Yêu Nekochan",
        Health = 300,
        Damage = 12,
        SkillDamage = new Dictionary<string, int> { ["claw"] = 18, ["star"] = 7, ["curse"] = 6 },
        Experience = 300,
        Coins = 6,
        Gems = 2,
        DropLift = 0.9f,
        BodySize = new Vector2(1.2f, 3.1f),
        Mass = 6f,
        Points = NekoTemplate.Points(1f),
        GaugeOffset = new Vector2(0f, 4.4f),
        MarkerOffset = new Vector3(1.3f, 3.4f, 0f),
        Art = NekoArt.Prefix,
        Sounds = NekoTemplate.Sounds,
        Animations = BossAnimations.Nekochan,
        Build = NekoTemplate.Build,
    };
}
