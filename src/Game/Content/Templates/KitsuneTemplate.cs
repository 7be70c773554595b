/*
 * Puts the Kitsune boss into a level at a given spot, with health and damage scaled for that
 * level. Place is the way in: it registers the templates for her fire, ground area and pillar,
 * creates her entity, turns it left and hands it to Build. Build adds the body, gauge, AI, two
 * skills and health, and wires them by looking templates up by name, so registration has to come
 * first. The templates carry the scaled damage themselves. One gauge is shared out: its name label
 * goes to the AI, its bar and text to the health component.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>The Kitsune of the bamboo forest's last level, with her fox-fire and her two areas.</summary>
public static class KitsuneTemplate
{
    public const string Name = "Kitsune";
    public const string FireName = "Kitsune Fox-fire";
    public const string AreaName = "Kitsune Area";
    public const string PillarName = "Kitsune Pillar";

    public const string NameEn = "Kitsune";
    public const string NameVi = "Hồ Ly Kitsune";

    /// <summary>Stats before the level's scaling.</summary>
    public const int Health = 300;
    /// <summary>
    /// Damage before scaling, like the health above; Scaled turns these into the values stored in
    /// the templates.
    /// </summary>
    public const int FireDamage = 12;
    public const int AreaDamage = 8;
    public const int PillarDamage = 12;

    /// <summary>
    /// The three move timers differ, so that no move falls due in the same frame as another for
    /// good: with equal timers the areas would take the action lock every time and the trance never come.
    /// </summary>
    public const float AreaCooldown = 7f;
    public const float TranceCooldown = 13f;
    public const float PillarCooldown = 9f;

    /// <summary>Share of her health one trance tick gives back (five ticks a trance).</summary>
    public const float HealShare = 0.02f;

    /// <summary>
    /// Measured from her feet. Her collider ends 3.3 up and her floating numbers start at 3.9, so
    /// 4.6 leaves the gauge clear of both.
    /// </summary>
    public static readonly Vector2 GaugeOffset = new(0f, 4.6f);

    public static Entity Place(Engine engine, Vector2 at, float healthScale, float damageScale)
    {
        // Build reads these templates by name, so they must exist before it runs.
        Register(engine, damageScale);
        var e = engine.CreateEntity(Name);
        e.Transform.Position = at;
        // She comes from the right, so she faces left from the first frame.
        e.Transform.LocalScale = new Vector2(-1f, 1f);
        // Rounded once here, so the gauge, the health component and the healing amount all start
        // from the same whole number: at a scale of 1.5, 300 becomes 450.
        Build(e, (int)MathF.Round(Health * healthScale), damageScale);
        return e;
    }

    /// <summary>
    /// MathF.Round sends exact halves to the even neighbour: 12 at 1.375 is 16.5 and gives 16,
    /// while 12 at 1.125 is 13.5 and gives 14.
    /// </summary>
    private static int Scaled(int d, float scale) => (int)MathF.Round(d * scale);

    private static void Register(Engine engine, float damageScale)
    {
        // The three templates are registered together, so finding the fire means the area and the
        // pillar are there too.
        if (engine.GetTemplate(FireName) is not null) return;
        // Layers.Player is a layer index, while targetLayer takes a bit mask, hence the shift.
        int hero = 1 << Layers.Player;
        engine.RegisterTemplate(FireName, e =>
        {
            e.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.26f; c.offset = new Vector2(0f, 0.18f); });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = KitsuneAnimations.Fire());
            e.AddComponent<KitsuneBullet>(b =>
            {
                b.damage = Scaled(FireDamage, damageScale);
                b.targetLayer = hero;
                // Hangs for a second, then flies for two before it burns out.
                b.destroyTime = 3f;
                b.speed = 9f;
            });
        });
        // The area is a low strip, 2.6 wide and reaching from -0.05 to 0.65 around its origin. The
        // pillar is narrow and centred, from -1.4 to 1.4, so it has to be spawned at its middle
        // and not at its foot.
        engine.RegisterTemplate(AreaName, e => Area(e, KitsuneArt.Area, new Vector2(2.6f, 0.7f), new Vector2(0f, 0.3f), Scaled(AreaDamage, damageScale), hero));
        engine.RegisterTemplate(PillarName, e => Area(e, KitsuneArt.Pillar, new Vector2(1.0f, 2.8f), Vector2.Zero, Scaled(PillarDamage, damageScale), hero));
    }

    private static void Area(Entity e, string clip, Vector2 size, Vector2 offset, int damage, int hero)
    {
        // Kinematic and weightless, so it stays where it is spawned; the trigger collider below
        // reports overlaps without blocking anyone.
        e.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
        e.AddComponent<BoxCollider2D>(c => { c.isTrigger = true; c.size = size; c.offset = offset; });
        e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
        var c = EffectTemplates.Controller(clip, 12f, true);
        // Without a controller for the clip there is no animation, but the collider, sound and
        // damage are still added.
        if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
        ContentLookup.Sound(e, "sfx/fire", 0.5f).playOnAwake = true;
        e.AddComponent<DamageEffect>(d => { d.damage = damage; d.targetLayer = hero; d.destroyTime = 2f; });
    }

    /// <summary>
    /// The order matters here: the animator, the spawn point and the gauge are made first because
    /// the component setups below capture them.
    /// </summary>
    private static void Build(Entity e, int health, float damageScale)
    {
        var engine = e.Engine;
        e.Layer = Layers.Enemy;
        e.AddComponent<Rigidbody2D>(r => { r.freezeRotation = true; r.gravityScale = 3f; r.mass = 6f; });
        // The offset is half the height, which puts the bottom of the box at the entity's origin,
        // so her position is where her feet are.
        e.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(1.2f, 3.3f); c.offset = new Vector2(0f, 1.65f); });
        e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Characters);
        // The same controller object is handed to KitsuneSkill2 as the original one, next to the
        // trance controller.
        var normal = KitsuneAnimations.Normal();
        var animator = e.AddComponent<Animator>(a => a.runtimeAnimatorController = normal);
        // The first child is where her floating numbers rise, over her ears.
        BossTemplates.Child(e, "Number Point", new Vector2(0f, 3.9f));
        // Has to stay after the number point, which must remain the first child.
        var spawn = BossTemplates.Child(e, "Fox-fire Point", new Vector2(1.3f, 2.1f));
        // Registers the warning markers that the AI setup looks up a few lines below.
        BossTemplates.Markers(engine);
        var gauge = BossTemplates.Gauge(engine, health);

        e.AddComponent<KitsuneAI>(a =>
        {
            a.bulletPrefab = engine.GetTemplate(FireName);
            a.bulletSpawnPoint = spawn;
            // A mask, unlike e.Layer above, which takes a single layer index.
            a.enemyLayer = Layers.EnemyMask;
            a.attackEffectPrefab = engine.GetTemplate(BossTemplates.WarningMarker);
            a.attackEffectPrefab2 = engine.GetTemplate(BossTemplates.SpecialMarker);
            a.attackEffectOffset = new Vector3(1.2f, 3.5f, 0f);
            a.attackCooldown = 2.4f;
            // The three generic timers are matched to her moves here: first special attack for the
            // area, special skill for the trance, second special attack for the pillar.
            a.specialAttackCooldown = AreaCooldown;
            a.specialSkillCooldown = TranceCooldown;
            a.specialAttackCooldown2 = PillarCooldown;
            a.pushRadius = 2f;
            a.knockbackForce = 6f;
            a.skillAudio = ContentLookup.Sound(e, "sfx/fox_summon", 0.9f);
            a.skill2Audio = ContentLookup.Sound(e, "sfx/trance", 0.9f);
            a.skill3Audio = ContentLookup.Sound(e, "sfx/fox_summon", 1f);
            a.textNameBoss = gauge.Name;
            a.nameBossEn = NameEn;
            a.nameBossVi = NameVi;
        });
        e.AddComponent<KitsuneSkill>(s =>
        {
            s.effectPrefab = engine.GetTemplate(AreaName);
            s.effectPrefab2 = engine.GetTemplate(PillarName);
            s.animator = animator;
        });
        e.AddComponent<KitsuneSkill2>(s =>
        {
            // With 300 health a tick is 6, so five ticks give back 30. The floor of 1 keeps
            // healing from vanishing at low health: 24 would give 0.48, which rounds to 0.
            s.healthPerSecond = MathF.Max(1f, MathF.Round(health * HealShare));
            s.originalAnimatorController = normal;
            s.healingAnimatorController = KitsuneAnimations.Trance();
            s.skill2Audio = ContentLookup.Sound(e, "sfx/trance", 0.7f);
        });
        e.AddComponent<KitsuneAIHealth>(h =>
        {
            h.maxHealth = health;
            h.Experience = 160;
            h.hurtAudio = ContentLookup.Sound(e, "sfx/hit", 0.9f);
            h.healthBar = gauge.Bar;
            h.healthText = gauge.Text;
            h.floatingDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Damage);
            h.criticalDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Critical);
            h.moneyPickupPrefab = engine.GetTemplate(PickupTemplates.Coin);
            h.moneyPickup2Prefab = engine.GetTemplate(PickupTemplates.Gem);
            h.moneyPickup2Amount = 2;
            h.dropLift = 1.4f;
        });
        // The bar is tied to her transform and lifted by GaugeOffset from there.
        gauge.Bar.enemy = e.Transform;
        gauge.Bar.offset = GaugeOffset;
    }
}
