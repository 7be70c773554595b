/*
 * Adds the Fire King's behaviour, three skill components and health to a body that already has its
 * collider, sprite and animator. BossTemplates reaches Build through the row, after registering
 * the warning markers and building the gauge, since both are read here. Timings and ranges are set
 * here, while damages, points and sounds come from the row through BossBuild.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>
/// Puts the Fire King together: his behaviour, fists, lunge, volleys and blocking health. His four
/// moves have different cooldowns, so the punch does not keep shutting out the blast.
/// </summary>
public static class FireKingTemplate
{
    public const float PunchCooldown = 7.9f;
    public const float LungeCooldown = 12.3f;
    public const float BlastCooldown = 5.9f;
    public const float VolleyCooldown = 10.1f;

    public static void Build(BossBuild b)
    {
        var e = b.Entity;
        var row = b.Row;
        var engine = b.Engine;
        var style = MarkerStyle.Standing;
        e.AddComponent<FireKingAI>(a =>
        {
            a.IsFacingRight = false; // matches the mirrored scale it is placed with
            a.attackRange = 2.6f;
            // Point makes the named child on its first request and returns that same child
            // afterwards; a name missing from the row throws.
            a.damagePoint = b.Point("Damage Point");
            a.playerLayer = BossBuild.HeroMask;
            // Scaled and rounded to a whole number, an exact half going to the even one: 8 at a
            // scale of 1.0625 is 8.5 and becomes 8.
            a.enemyDamage = b.Damage;
            a.cooldownTime = 2.3f;
            a.followSpeed = 1.8f;
            a.enemyLayer = Layers.EnemyMask;
            // Only looks the marker up by name; the templates must be registered before this runs.
            a.attackEffectPrefab = b.Warning(style);
            a.attackEffectPrefab2 = b.Special(style);
            a.attackEffectOffset = row.MarkerOffset;
            a.specialAttackCooldown = PunchCooldown;
            a.specialSkillCooldown = LungeCooldown;
            a.specialAttackCooldown2 = BlastCooldown;
            a.specialAttackCooldown4 = VolleyCooldown;
            a.skillDelay = 2f;
            a.pushRadius = 2.3f;
            a.knockbackForce = 6f;
            a.skillAudio = b.Sound("punch");
            a.skill2Audio = b.Sound("lunge");
            a.skill3Audio = b.Sound("blast");
            a.skill4Audio = b.Sound("volley");
            // The first call registers the aura template; later calls return the registered one.
            a.angryPrefab = BossShots.Aura(engine);
            a.textNameBoss = b.Gauge.Name;
            a.nameBossEn = row.NameEn;
            a.nameBossVi = row.NameVi;
        });
        e.AddComponent<FireKingSkill>(s =>
        {
            s.damage = b.SkillDamage("punch");
            s.attackRange = 1.5f;
            s.attackPoint = b.Point("Punch Point");
            // This component serves two moves: the first range and point belong to the punch, the
            // second pair and the burn to the blast.
            s.attackRange2 = 2.2f;
            s.attackPoint2 = b.Point("Blast Point");
            s.burnDamage = b.SkillDamage("blast burn");
            s.enemyLayer = BossBuild.HeroMask;
            s.animator = b.Animator;
        });
        e.AddComponent<FireKingSkill2>(s =>
        {
            s.damage = b.SkillDamage("lunge");
            s.attackRange = 1.4f;
            s.attackPoint = b.Point("Lunge Point");
            s.enemyLayer = BossBuild.HeroMask;
            s.animator = b.Animator;
            s.dashSpeed = 7f;
        });
        e.AddComponent<FireKingSkill4>(s =>
        {
            // The bullet's own damage is 0; what it deals is set as burnDamage in the callback,
            // which Bullet runs after filling in the shared fields.
            s.bulletPrefab = BossShots.Bullet<FireKingBulletSkill4>(engine, BossFxArt.Fireball, 0,
                k => k.burnDamage = b.SkillDamage("volley burn"));
            s.firePoints.Add(b.Point("Fire Point 1"));
            s.firePoints.Add(b.Point("Fire Point 2"));
            s.firePoints.Add(b.Point("Fire Point 3"));
            s.bulletSpeed = 8f;
            s.animator = b.Animator;
            s.bulletsPerBurst = 4;
            s.timeBetweenBullets = 0.4f;
        });
        // The callback runs after AddHealth has filled in the row's values, so anything set here
        // wins over them.
        b.AddHealth<FireKingAIHealth>(h =>
        {
            h.blockEffectPrefab = engine.GetTemplate(EffectTemplates.Guard);
            h.EffectOffset = new Vector3(0f, 1.8f, 0f);
            h.blockAudio = b.Sound("block");
            h.moneyPickupOffsetY = -0.8f;
            h.moneyPickup2OffsetY = -0.8f;
        });
    }
}
