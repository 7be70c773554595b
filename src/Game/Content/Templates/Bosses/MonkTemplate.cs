using Enemymau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>Puts the Monk together: his behaviour with the level's tunables, his two volley skills and his health.</summary>
public static class MonkTemplate
{
    /// <summary>
    /// Cooldowns of his three moves, all different so that no two keep falling due in the same frame
    /// (a refused move waits a whole cooldown).
    /// </summary>
    public const float VolleyCooldown = 9f, GustCooldown = 6f, OrbCooldown = 11f;

    public static void Build(BossBuild b)
    {
        var e = b.Entity;
        var row = b.Row;
        var style = MarkerStyle.Standing;
        // Created first: his numbers float at his first child.
        b.Point("Number Point");
        e.AddComponent<MonkAI>(a =>
        {
            a.Face(false); // matches the mirrored scale he is placed with
            a.attackCooldown = 3.5f;
            a.bulletPrefab = BossShotTemplates.EyeBolt(b.Engine, b.Damage);
            a.bulletSpawnPoint = b.Point("Staff Head");
            a.enemyLayer = Layers.EnemyMask;
            a.attackEffectPrefab = b.Warning(style);
            a.attackEffectPrefab2 = b.Special(style);
            a.attackEffectOffset = row.MarkerOffset;
            a.specialAttackCooldown = VolleyCooldown;
            a.specialSkillCooldown = GustCooldown;
            a.specialAttackCooldown2 = OrbCooldown;
            a.pushRadius = 2f;
            a.knockbackForce = 6f;
            a.skillAudio = b.Sound("volley");
            a.skill2Audio = b.Sound("gust");
            a.skill3Audio = b.Sound("orbs");
            a.attackWarningAudio = b.Sound("warn bolt");
            a.skillWarningAudio = b.Sound("warn volley");
            a.skill2WarningAudio = b.Sound("warn gust");
            a.skill3WarningAudio = b.Sound("warn orbs");
            a.textNameBoss = b.Gauge.Name;
            a.nameBossEn = row.NameEn;
            a.nameBossVi = row.NameVi;
        });
        e.AddComponent<SkillMonk>(s =>
        {
            s.bulletPrefab = BossShotTemplates.BeadShot(b.Engine, b.SkillDamage("bead"));
            s.bulletPrefab2 = BossShotTemplates.GustShot(b.Engine, b.SkillDamage("gust"));
            s.firePoints.Add(b.Point("Fire Point High"));
            s.firePoints.Add(b.Point("Fire Point Chest"));
            s.animator = b.Animator;
        });
        e.AddComponent<SkillMonk2>(s =>
        {
            s.bulletPrefab = BossShotTemplates.OrbShot(b.Engine, b.SkillDamage("orb"));
            s.firePoints.Add(b.Point("Orb Point Crown"));
            s.firePoints.Add(b.Point("Orb Point Back"));
            s.firePoints.Add(b.Point("Orb Point Front"));
            s.animator = b.Animator;
        });
        b.AddHealth<MonkAIHealth>();
    }
}
