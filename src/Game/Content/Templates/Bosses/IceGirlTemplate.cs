/*
 * Build attaches one BossAI, which holds the timings, markers and sounds, then three skill
 * components that hold each move's damage, points and mask, and last the health. Numbers and names
 * come from the boss's row through BossBuild, so every string asked for here must match a key in
 * that row.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>
/// Puts the Ice Girl together: the generic boss behaviour with her blow, her freezing blow and her
/// shard volleys. Her three moves have different cooldowns so that none of them keeps pre-empting another.
/// </summary>
public static class IceGirlTemplate
{
    /// <summary>
    /// Counted from a common start, multiples of 7.3 and 6.7 first meet at 489.1 seconds; rounder
    /// values such as 6 and 8 would already meet at 24.
    /// </summary>
    public const float BlowCooldown = 7.3f;
    public const float FreezeCooldown = 9.7f;
    public const float VolleyCooldown = 6.7f;

    public static void Build(BossBuild b)
    {
        var e = b.Entity;
        var row = b.Row;
        var style = MarkerStyle.Standing;
        e.AddComponent<BossAI>(a =>
        {
            a.IsFacingRight = false; // matches the mirrored scale it is placed with
            a.attackRange = 2.4f;
            a.damagePoint = b.Point("Damage Point");
            a.playerLayer = BossBuild.HeroMask;
            a.enemyDamage = b.Damage;
            a.cooldownTime = 2.3f;
            a.followSpeed = 2.2f;
            a.enemyLayer = Layers.EnemyMask;
            a.attackEffectPrefab = b.Warning(style);
            a.attackEffectPrefab2 = b.Special(style);
            a.attackEffectOffset = row.MarkerOffset;
            // Slots pair by move, not by field name: blow goes with skillAudio, freeze with
            // skill2Audio and volley with skill3Audio. Change a cooldown and its sound together.
            a.specialAttackCooldown = BlowCooldown;
            a.specialSkillCooldown = FreezeCooldown;
            a.specialAttackCooldown2 = VolleyCooldown;
            a.skillDelay = 2f;
            a.pushRadius = 2f;
            a.knockbackForce = 6f;
            a.skillAudio = b.Sound("blow");
            a.skill2Audio = b.Sound("freeze");
            a.skill3Audio = b.Sound("volley");
            a.textNameBoss = b.Gauge.Name;
            a.nameBossEn = row.NameEn;
            a.nameBossVi = row.NameVi;
        });
        e.AddComponent<KeyDamageSkill>(s =>
        {
            s.damage = b.SkillDamage("blow");
            s.attackRange = 1.6f;
            s.attackPoint = b.Point("Blow Point");
            // Despite the field's name, a skill's enemyLayer is the layer it strikes, so it takes
            // the hero's mask, while BossAI above gets the enemies' mask in its own enemyLayer.
            s.enemyLayer = BossBuild.HeroMask;
            s.animator = b.Animator;
        });
        e.AddComponent<SkillFreeze>(s =>
        {
            s.damage = b.SkillDamage("freeze");
            s.attackRange = 1.8f;
            s.attackPoint = b.Point("Freeze Point");
            s.enemyLayer = BossBuild.HeroMask;
            s.animator = b.Animator;
            s.freezeDuration = 1.5f;
            s.freezeEffect = b.Engine.GetTemplate(EffectTemplates.Ice);
            s.freezeEffectOffset = new Vector3(0f, 0.9f, 0f);
            s.freezeEffectScale = new Vector3(1.1f, 1.1f, 1f);
        });
        e.AddComponent<BossSkillBullet>(s =>
        {
            // The shard's damage is built into the bullet template, so this skill is given no
            // damage of its own.
            s.bulletPrefab = BossShots.Bullet<BossBullet>(b.Engine, Art.Effects.BossFxArt.IceShard, b.SkillDamage("shard"));
            s.firePoints.Add(b.Point("Fire Point 1"));
            s.firePoints.Add(b.Point("Fire Point 2"));
            s.firePoints.Add(b.Point("Fire Point 3"));
            s.bulletSpeed = 7f;
            s.animator = b.Animator;
            // Four bullets 0.45 seconds apart leave 3 x 0.45 = 1.35 seconds from first to last,
            // less than the skillDelay of 2 set above.
            s.bulletsPerBurst = 4;
            s.timeBetweenBullets = 0.45f;
        });
        b.AddHealth<BossAIHealth>();
    }
}
