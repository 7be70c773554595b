using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>
/// Puts the Ice King together, with his two skills and his health, the two points where his
/// summoned demons appear, and the Ice Monster at his side.
/// </summary>
public static class IceKingTemplate
{
    /// <summary>Cooldowns of his three moves, all different so no two keep falling due in one frame.</summary>
    public const float VolleyCooldown = 10f, TrapCooldown = 9f, SummonCooldown = 13f, GuardCooldown = 8f;

    public const string MonsterName = "Ice Monster";
    public const float MonsterStandsBefore = 2.6f;

    /// <summary>Where the summoned snow demons come out: the far side and the middle of the field.</summary>
    public static readonly Vector2[] SummonPoints = { new(-8.5f, 0.05f), new(0f, 0.05f) };

    public static void Build(BossBuild b)
    {
        var e = b.Entity;
        var row = b.Row;
        var engine = b.Engine;
        var style = MarkerStyle.Standing;
        b.Point("Number Point");
        e.AddComponent<IceKingAI>(a =>
        {
            a.Face(false); // matches the mirrored scale he is placed with
            a.attackCooldown = 3.5f;
            // He is busy much of the fight and a refused guard waits its whole cooldown, so it is
            // short, and the guard itself shorter than the default ten seconds.
            a.blockCooldown = GuardCooldown;
            a.blockDuration = 6f;
            a.bulletPrefab = BossShotTemplates.IceBolt(engine, b.Damage);
            a.bulletSpawnPoint = b.Point("Scepter Crystal");
            a.enemyLayer = Layers.EnemyMask;
            a.attackEffectPrefab = b.Warning(style);
            a.attackEffectPrefab2 = b.Special(style);
            a.attackEffectOffset = row.MarkerOffset;
            a.specialAttackCooldown = VolleyCooldown;
            a.specialSkillCooldown = TrapCooldown;
            a.specialAttackCooldown2 = SummonCooldown;
            // His casts run on after he is free again, so he need not stand busy through them.
            a.skillDelay = 1.2f;
            a.pushRadius = 2f;
            a.knockbackForce = 6f;
            a.skillAudio = b.Sound("volley");
            a.skill2Audio = b.Sound("trap");
            a.skill3Audio = b.Sound("summon");
            a.guardAudio = b.Sound("guard");
            a.attackWarningAudio = b.Sound("warn bolt");
            a.skillWarningAudio = b.Sound("warn volley");
            a.skill2WarningAudio = b.Sound("warn trap");
            a.skill3WarningAudio = b.Sound("warn summon");
            a.textNameBoss = b.Gauge.Name;
            a.nameBossEn = row.NameEn;
            a.nameBossVi = row.NameVi;
        });
        e.AddComponent<IceKingSkill>(s =>
        {
            s.bulletPrefab = BossShots.Bullet<BossBullet>(engine, BossFxArt.IceShard, b.SkillDamage("shard"));
            s.firePoints.Add(b.Point("Fire Point High"));
            s.firePoints.Add(b.Point("Fire Point Low"));
            s.effectPrefab = BossShotTemplates.IceTrap(engine, b.SkillDamage("trap"), 1f);
            // The trap stands on the ground under the hero.
            s.effectOffset = Vector3.Zero;
            s.isIceKing = true;
        });
        float healthScale = b.Health / (float)row.Health;
        e.AddComponent<SkillSummon>(s =>
        {
            s.enemyPrefab = DemonTemplates.For(engine, EnemyKind.SmallSnow, healthScale, b.DamageScale, "Summoned", Area.Snow);
            s.summonEffectPrefab = BossShotTemplates.SnowSwirl(engine);
            s.summonEffectOffset = new Vector3(0f, 1.1f, 0f);
            s.animator = b.Animator;
            s.isIceKing = true;
            foreach (var p in SummonPoints)
            {
                var point = engine.CreateEntity("Summon Point");
                point.Transform.Position = p;
                s.attackPoints.Add(point.Transform);
            }
        });
        b.AddHealth<IceKingAIHealth>(h =>
        {
            h.blockEffectPrefab = engine.GetTemplate(EffectTemplates.Guard);
            h.EffectOffset = new Vector3(0.8f, 1.8f, 0f);
            h.blockAudio = b.Sound("block");
            h.moneyPickupOffsetY = 0.3f;
            h.moneyPickup2OffsetY = 0.4f;
        });
        Monster(b, (int)MathF.Round(row.SkillDamage["monster"] * healthScale));
    }

    /// <summary>The Ice Monster, standing before the king and facing the hero's side.</summary>
    private static void Monster(BossBuild b, int health)
    {
        var engine = b.Engine;
        var m = engine.CreateEntity(MonsterName);
        m.Transform.Position = b.Entity.Transform.Position - new Vector2(MonsterStandsBefore, 0f);
        m.Transform.LocalScale = new Vector2(-1f, 1f);
        var bar = DemonTemplates.Body(m, MonkIceAnimations.IceMonster(), health, new Vector2(1.5f, 2.6f), 3.3f);
        var fist = m.CreateChild("Fist");
        fist.Transform.LocalPosition = new Vector2(1.4f, 1.1f);
        m.AddComponent<IceMonsterAI>(a =>
        {
            a.isFacingRight = false;
            a.enemyDamage = b.SkillDamage("punch");
            a.followSpeed = 1.8f;
            a.attackRange = 2.2f;
            a.cooldownTime = 2.4f;
            a.enemyLayer = Layers.EnemyMask;
            a.playerLayer = BossBuild.HeroMask;
            a.damagePoint = fist.Transform;
            a.attackEffectPrefab = b.Warning(MarkerStyle.Standing);
            a.attackEffectPrefab2 = b.Special(MarkerStyle.Standing);
            a.attackEffectOffset = new Vector3(1.2f, 3.6f, 0f);
            a.specialAttackCooldown = 9f;
            a.skillAudio = b.Sound("monster shove");
            a.skillWarningAudio = b.Sound("monster warn");
            a.attackWarningAudio = b.Sound("monster warn punch");
        });
        m.AddComponent<IceMonsterSkill>(s =>
        {
            s.damage = b.SkillDamage("shove");
            s.attackRange = 1.6f;
            s.attackPoint = fist.Transform;
            s.enemyLayer = BossBuild.HeroMask;
            s.animator = m.GetComponent<Animator>();
        });
        var hurt = b.Sound("monster hurt");
        m.AddComponent<IceMonsterAIHealth>(h => DemonTemplates.Configure(h, engine, health, 60, hurt, bar));
    }
}
