using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>Puts the Kitsune together: her behaviour, fox-fire, the two areas, the trance and her health.</summary>
public static class KitsuneTemplate
{
    public const string FireName = "Kitsune Fox-fire";
    public const string AreaName = "Kitsune Area";
    public const string PillarName = "Kitsune Pillar";

    /// <summary>
    /// The three move timers differ, so that no two fall due in the same frame for good: with equal
    /// timers the areas take the action lock first every time and the trance never comes.
    /// </summary>
    public const float AreaCooldown = 5.5f;
    public const float TranceCooldown = 14f;
    public const float PillarCooldown = 9.5f;

    /// <summary>Share of her health one trance tick gives back (five ticks a trance).</summary>
    public const float HealShare = 0.02f;

    public static void Build(BossBuild b)
    {
        var e = b.Entity;
        var row = b.Row;
        var engine = b.Engine;
        var style = MarkerStyle.Standing;
        // First child: the health looks for its number point there.
        b.Point("Number Point");
        Register(b);
        e.AddComponent<KitsuneAI>(a =>
        {
            a.bulletPrefab = engine.GetTemplate(FireName);
            a.bulletSpawnPoint = b.Point("Fox-fire Point");
            a.enemyLayer = Layers.EnemyMask;
            a.attackEffectPrefab = b.Warning(style);
            a.attackEffectPrefab2 = b.Special(style);
            a.attackEffectOffset = row.MarkerOffset;
            a.attackCooldown = 2.4f;
            a.specialAttackCooldown = AreaCooldown;
            a.specialSkillCooldown = TranceCooldown;
            a.specialAttackCooldown2 = PillarCooldown;
            a.pushRadius = 2f;
            a.knockbackForce = 6f;
            a.skillAudio = b.Sound("areas");
            a.skill2Audio = b.Sound("trance");
            a.skill3Audio = b.Sound("pillar");
            a.textNameBoss = b.Gauge.Name;
            a.nameBossEn = row.NameEn;
            a.nameBossVi = row.NameVi;
        });
        e.AddComponent<KitsuneSkill>(s =>
        {
            s.effectPrefab = engine.GetTemplate(AreaName);
            s.effectPrefab2 = engine.GetTemplate(PillarName);
            s.animator = b.Animator;
        });
        e.AddComponent<KitsuneSkill2>(s =>
        {
            s.healthPerSecond = MathF.Max(1f, MathF.Round(b.Health * HealShare));
            s.originalAnimatorController = KitsuneAnimations.Normal();
            s.healingAnimatorController = KitsuneAnimations.Trance();
            s.skill2Audio = b.Sound("wake");
        });
        b.AddHealth<KitsuneAIHealth>();
    }

    /// <summary>Her fox-fire and the two areas, once per level (their damage is the level's).</summary>
    private static void Register(BossBuild b)
    {
        var engine = b.Engine;
        if (engine.GetTemplate(FireName) is not null) return;
        int fire = b.Damage, area = b.SkillDamage("area"), pillar = b.SkillDamage("pillar");
        engine.RegisterTemplate(FireName, e =>
        {
            e.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.26f; c.offset = new Vector2(0f, 0.18f); });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = KitsuneAnimations.Fire());
            ContentLookup.Sound(e, "sfx/foxfire", 0.7f).playOnAwake = true;
            e.AddComponent<KitsuneBullet>(k =>
            {
                k.damage = fire;
                k.targetLayer = BossBuild.HeroMask;
                // Hangs for a second, then flies for two before it burns out.
                k.destroyTime = 3f;
                k.speed = 9f;
            });
        }).Reuse();
        engine.RegisterTemplate(AreaName, e => Area(e, KitsuneArt.Area, new Vector2(2.6f, 0.7f), new Vector2(0f, 0.3f), area)).Reuse();
        engine.RegisterTemplate(PillarName, e => Area(e, KitsuneArt.Pillar, new Vector2(1.0f, 2.8f), Vector2.Zero, pillar)).Reuse();
    }

    private static void Area(Entity e, string clip, Vector2 size, Vector2 offset, int damage)
    {
        e.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
        e.AddComponent<BoxCollider2D>(c => { c.isTrigger = true; c.size = size; c.offset = offset; });
        e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
        var c = EffectTemplates.Controller(clip, 12f, true);
        if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
        ContentLookup.Sound(e, "sfx/fire", 0.5f).playOnAwake = true;
        e.AddComponent<DamageEffect>(d => { d.damage = damage; d.targetLayer = BossBuild.HeroMask; d.destroyTime = 2f; });
    }
}
