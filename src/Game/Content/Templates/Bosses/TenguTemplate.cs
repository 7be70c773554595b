/*
 * Builds the Tengu's AI, its fan attack and its health from a BossBuild. Two projectile templates,
 * gust and storm, are obtained first through Shot, which registers each on first use and returns
 * the existing one afterwards. TenguSkill receives both, along with three fire points angled into
 * a fan. The sounds of the two attacks go to the AI, not to the skill component.
 */
using System.Globalization;
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>Puts the Tengu together: its behaviour, its fan with three fire points and two kinds of gust, and its health.</summary>
public static class TenguTemplate
{
    public static void Build(BossBuild b)
    {
        var e = b.Entity;
        var row = b.Row;
        var style = MarkerStyle.Standing;
        e.AddComponent<TenguAI>(a =>
        {
            a.isFacingRight = false; // matches the mirrored scale it is placed with
            a.attackRange = 2.5f;
            a.damagePoint = b.Point("Damage Point");
            a.playerLayer = BossBuild.HeroMask;
            a.enemyDamage = b.Damage;
            a.cooldownTime = 2.2f;
            a.followSpeed = 2.2f;
            a.enemyLayer = Layers.EnemyMask;
            a.attackEffectPrefab = b.Warning(style);
            a.attackEffectPrefab2 = b.Special(style);
            a.attackEffectOffset = row.MarkerOffset;
            // Two timers a little apart, so the storm seldom falls due inside the gusts' lock.
            a.specialAttackCooldown = 8f;
            a.specialAttackCooldown2 = 11f;
            a.skillDelay = 2f;
            a.pushRadius = 2f;
            a.knockbackForce = 6f;
            a.skillAudio = b.Sound("gust");
            a.skill2Audio = b.Sound("storm");
            a.textNameBoss = b.Gauge.Name;
            a.nameBossEn = row.NameEn;
            a.nameBossVi = row.NameVi;
        });
        // The two kinds differ in picture, damage, collider radius and drag: the storm is wider,
        // at 0.7 against 0.45, and its higher drag makes it lose speed sooner.
        var gust = Shot(b.Engine, TenguArt.Gust, b.SkillDamage("gust"), 0.45f, 2.5f);
        var storm = Shot(b.Engine, TenguArt.Storm, b.SkillDamage("storm"), 0.7f, 3.2f);
        e.AddComponent<TenguSkill>(s =>
        {
            s.bulletPrefab = gust;
            s.bulletPrefab2 = storm;
            // Tilts of 14, 0 and -14 degrees open a fan of 28 degrees in all, listed from the top
            // down.
            s.firePoints.Add(FirePoint(b, "Fan High", 14f));
            s.firePoints.Add(FirePoint(b, "Fan Mid", 0f));
            s.firePoints.Add(FirePoint(b, "Fan Low", -14f));
            s.bulletSpeed = 7f;
            s.animator = b.Animator;
            s.bulletsPerBurst = 3;
            s.timeBetweenBullets = 0.25f;
        });
        b.AddHealth<TenguAIHealth>();
    }

    /// <summary>
    /// Rotates the boss's own named point in place and returns it, so the angle stays on that point
    /// for whatever else uses it.
    /// </summary>
    private static Transform FirePoint(BossBuild b, string name, float angle)
    {
        var p = b.Point(name);
        p.LocalEulerAngles = new Vector3(0f, 0f, angle);
        return p;
    }

    /// <summary>A gust of one kind with the level's damage; it slows as it flies, lingering where it ends.</summary>
    private static Template Shot(Engine engine, string kind, int damage, float radius, float drag)
    {
        // Kind and damage identify the template, but radius and drag do not. Each kind must
        // therefore keep one radius and one drag, because a second call with the same kind and
        // damage gets the first template back whatever it passes.
        string name = "Shot " + kind + " " + damage.ToString(CultureInfo.InvariantCulture);
        var existing = engine.GetTemplate(name);
        if (existing is not null) return existing;
        // Looked up once at registration and captured by the builder, so the copies share it.
        var controller = EffectTemplates.Controller(RangedDemonArt.Shot(kind, "fly"), 12f, true);
        return engine.RegisterTemplate(name, e =>
        {
            e.AddComponent<Rigidbody2D>(r => { r.gravityScale = 0f; r.drag = drag; r.freezeRotation = true; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = radius; });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            // The controller can be null; the shot then goes without an Animator and keeps its
            // body, collider and damage.
            if (controller is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
            e.AddComponent<TenguBullet>(t =>
            {
                t.damage = damage;
                t.targetLayer = BossBuild.HeroMask;
            });
        }).Reuse();
    }
}
