/*
 * Holds the data that defines the Fire King. BossTemplates finds the row by its Kind through
 * BossTable, makes the body from it, then calls Build, which leads to FireKingTemplate. The names
 * in SkillDamage, Points and Sounds are keys looked up there by exact spelling, so renaming one on
 * one side only makes placing him throw.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>The Fire King, lord of the volcano: fists of fire, a lunge, a burning blast and fire volleys.</summary>
public static class FireKingBoss
{
    /// <summary>
    /// Points are written for a body facing right. He is placed with an x scale of -1, so the Punch
    /// Point at 1.8 starts 1.8 to the left of his feet.
    /// </summary>
    public static readonly BossRow Row = new()
    {
        Kind = BossKind.FireKing,
        Name = "Fire King",
        NameEn = "Fire King",
        NameVi = "Vua Lửa",
        Health = 360,
        Damage = 8,
        SkillDamage = new Dictionary<string, int> { ["punch"] = 12, ["lunge"] = 10, ["blast burn"] = 4, ["volley burn"] = 3 },
        Experience = 320,
        Coins = 7,
        Gems = 3,
        DropLift = 1.2f,
        BodySize = new Vector2(2f, 3.6f),
        Mass = 10f,
        Points = new BossPoint[]
        {
            new("Damage Point", 1.6f, 1.0f), new("Punch Point", 1.8f, 1.1f), new("Lunge Point", 1.7f, 1.0f), new("Blast Point", 2.4f, 0.4f),
            new("Fire Point 1", 1.3f, 2.8f), new("Fire Point 2", 1.5f, 2.0f), new("Fire Point 3", 1.3f, 1.2f),
        },
        // Clear above the crown of flame.
        GaugeOffset = new Vector2(0f, 4.9f),
        MarkerOffset = new Vector3(1.9f, 3.6f, 0f),
        Art = "boss/fireking",
        Sounds = new BossSound[]
        {
            new("hurt", "sfx/hit", 0.9f), new("punch", "sfx/enemy_attack"), new("lunge", "sfx/skill_dash"), new("blast", "sfx/fire"),
            new("volley", "sfx/explosion", 0.8f), new("block", "sfx/block"),
        },
        Animations = BossAnimations.FireKing,
        Build = FireKingTemplate.Build,
    };
}
