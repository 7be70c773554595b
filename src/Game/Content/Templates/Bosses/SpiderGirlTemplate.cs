/*
 * Assembles the Spider Girl from her BossBuild: the AI, a dash that strikes from one point, a
 * burst of bullets from two points, and health. The bullet is a template of its own, registered
 * during Build and then looked up by name for the SkillBullet component. That name includes the
 * damage, so levels with different scaling can share an engine without sharing a bullet.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>Puts the Spider Girl together: her behaviour, the dash, the burst of homing bullets and her health.</summary>
public static class SpiderGirlTemplate
{
    /// <summary>
    /// The names used here, such as "Dash Point" and the "dash" and "burst" sounds, must match the
    /// entries in SpiderGirlBoss.Row.
    /// </summary>
    public static void Build(BossBuild b)
    {
        var e = b.Entity;
        var row = b.Row;
        var style = MarkerStyle.Following;
        e.AddComponent<SpiderAI>(a =>
        {
            a.attackRange = 2.4f;
            a.playerLayer = BossBuild.HeroMask;
            a.enemyDamage = b.Damage;
            a.cooldownTime = 2.4f;
            a.followSpeed = 2.3f;
            a.enemyLayer = Layers.EnemyMask;
            a.attackEffectPrefab = b.Warning(style);
            a.attackEffectPrefab2 = b.Special(style);
            a.attackEffectOffset = row.MarkerOffset;
            // Short timers: a move refused while another holds the lock waits a whole cooldown, and each must still come.
            a.specialAttackCooldown = 6f;
            a.skillDelay = 2f;
            a.specialSkillCooldown = 4f;
            a.textNameBoss = b.Gauge.Name;
            a.nameBossEn = row.NameEn;
            a.nameBossVi = row.NameVi;
        });
        e.AddComponent<SkillDash>(s =>
        {
            s.damage = b.SkillDamage("dash");
            s.attackRange = 1.3f;
            s.attackPoint = b.Point("Dash Point");
            s.enemyLayer = BossBuild.HeroMask;
            s.animator = b.Animator;
            s.dashSpeed = 9f;
            s.skillAudio = b.Sound("dash");
        });
        var high = b.Point("Fire Point High");
        // Positive angles turn anticlockwise, so in the unmirrored pose the high point aims 25
        // degrees up and the low one 10 degrees down, which spreads the burst by 35 degrees.
        high.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        var low = b.Point("Fire Point Low");
        low.LocalEulerAngles = new Vector3(0f, 0f, -10f);
        // Has to run before SkillBullet is configured, since the lookup there would find no
        // template otherwise.
        RegisterBullet(b.Engine, b.SkillDamage("bullet"));
        e.AddComponent<SkillBullet>(s =>
        {
            // Builds the name from the same scaled damage as the registration, so the two agree.
            s.bulletPrefab = b.Engine.GetTemplate(BulletName(b.SkillDamage("bullet")));
            s.firePoints.Add(high);
            s.firePoints.Add(low);
            s.bulletSpeed = 6f;
            s.animator = b.Animator;
            s.skill2Audio = b.Sound("burst");
        });
        b.AddHealth<SpiderAIHealth>();
    }

    /// <summary>
    /// A damage of 3 gives "Spider Bullet 3". The invariant culture keeps the name the same
    /// whatever the machine's language settings.
    /// </summary>
    private static string BulletName(int damage) => SpiderGirlBoss.Bullet + " " + damage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Her bullet, one template per damage (a level's scaling).</summary>
    private static void RegisterBullet(Engine engine, int damage)
    {
        string name = BulletName(damage);
        // A second Spider Girl with the same damage reuses the existing template; registration
        // happens once per damage value and engine.
        if (engine.GetTemplate(name) is not null) return;
        // Fetched once outside the builder, so the copies share one controller instead of asking
        // for it each time.
        var controller = CharacterAnimations.Shot(SpiderGirlArt.Bullet);
        engine.RegisterTemplate(name, e =>
        {
            // Dynamic without gravity: her volley's impulse sets it off, its homing does the rest.
            e.AddComponent<Rigidbody2D>(r => { r.gravityScale = 0f; r.mass = 1f; r.freezeRotation = true; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.2f; });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
            e.AddComponent<BulletSkill>(s =>
            {
                // The damage is baked in here, which is why it has to be part of the template's
                // name.
                s.damage = damage;
                s.targetLayer = BossBuild.HeroMask;
                s.speed = 4.5f;
            });
        }).Reuse();
    }
}
