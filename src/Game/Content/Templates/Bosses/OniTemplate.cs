/*
 * Turns a BossBuild for the Oni into a working entity by adding its AI, three skill components and
 * health. Tunables such as ranges and cooldowns are written here, while damage, points, sounds and
 * offsets come through the build from OniBoss.Row. The smash and the quake differ in a few values
 * and share the Blow helper; the dash is set up on its own.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>Puts the Oni together: its behaviour with the level's tunables, its three skills and its health.</summary>
public static class OniTemplate
{
    public static void Build(BossBuild b)
    {
        var e = b.Entity;
        var row = b.Row;
        var style = MarkerStyle.Standing;
        e.AddComponent<OniAI>(a =>
        {
            a.isFacingRight = false; // matches the mirrored scale it is placed with
            a.attackRange = 2.6f;
            a.damagePoint = b.Point("Damage Point");
            a.playerLayer = BossBuild.HeroMask;
            a.enemyDamage = b.Damage;
            a.cooldownTime = 2.2f;
            a.followSpeed = 1.9f;
            a.enemyLayer = Layers.EnemyMask;
            a.attackEffectPrefab = b.Warning(style);
            a.attackEffectPrefab2 = b.Special(style);
            a.attackEffectOffset = row.MarkerOffset;
            a.specialAttackCooldown = 7f;
            a.specialSkillCooldown = 9f;
            a.specialAttackCooldown2 = 8f;
            a.skillDelay = 2f;
            a.pushRadius = 2.2f;
            a.knockbackForce = 6f;
            a.textNameBoss = b.Gauge.Name;
            a.nameBossEn = row.NameEn;
            a.nameBossVi = row.NameVi;
        });
        // The smash reaches 1.7 and the quake below 2.8, each measured from its own named point on
        // the body.
        e.AddComponent<OniSkill1>(s => Blow(s, b, "smash", 1.7f, "Smash Point"));
        e.AddComponent<OniSkill2>(s =>
        {
            s.animator = b.Animator;
            s.enemyLayer = BossBuild.HeroMask;
            s.dashSpeed = 8f;
            s.skillAudio = b.Sound("charge");
        });
        e.AddComponent<OniSkill3>(s => Blow(s, b, "quake", 2.8f, "Quake Point"));
        b.AddHealth<OniAIHealth>();
    }

    /// <summary>
    /// Uses the skill key twice, for damage and for sound, so a new blow needs that key in both
    /// tables of the row, plus a point with the given name.
    /// </summary>
    private static void Blow(OniSkillBlow s, BossBuild b, string skill, float range, string point)
    {
        s.damage = b.SkillDamage(skill);
        s.attackRange = range;
        s.attackPoint = b.Point(point);
        s.enemyLayer = BossBuild.HeroMask;
        s.animator = b.Animator;
        s.skillAudio = b.Sound(skill);
    }
}
