using Enemymau;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>Puts the Fox together: its behaviour with the level's tunables, its lunge and its health.</summary>
public static class FoxTemplate
{
    public static void Build(BossBuild b)
    {
        var e = b.Entity;
        var row = b.Row;
        var style = MarkerStyle.Standing;
        e.AddComponent<FoxAI>(a =>
        {
            a.isFacingRight = false; // matches the mirrored scale it is placed with
            a.attackRange = 2.4f;
            a.damagePoint = b.Point("Damage Point");
            a.playerLayer = BossBuild.HeroMask;
            a.enemyDamage = b.Damage;
            a.cooldownTime = 2f;
            a.followSpeed = 2.6f;
            a.enemyLayer = Layers.EnemyMask;
            a.attackEffectPrefab = b.Warning(style);
            a.attackEffectPrefab2 = b.Special(style);
            a.attackEffectOffset = row.MarkerOffset;
            // Longer than the lunge's own two-second cooldown, so a due lunge is never refused by it.
            a.specialAttackCooldown = 7f;
            a.pushRadius = 2f;
            a.knockbackForce = 6f;
            a.skillAudio = b.Sound("lunge");
            a.textNameBoss = b.Gauge.Name;
            a.nameBossEn = row.NameEn;
            a.nameBossVi = row.NameVi;
        });
        e.AddComponent<FoxSkill>(s =>
        {
            s.damage = b.SkillDamage("lunge");
            s.attackRange = 1.4f;
            s.attackPoint = b.Point("Lunge Point");
            // The lunge looks for the hero: its mask is the hero's layer.
            s.enemyLayer = BossBuild.HeroMask;
            s.animator = b.Animator;
            s.dashSpeed = 7f;
        });
        b.AddHealth<FoxAIHealth>();
    }
}
