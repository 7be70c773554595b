using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>The bosses a level's boss slot names, each with its screen gauge. Only the Oni is built.</summary>
public static class BossTemplates
{
    public const string OniName = "Oni";
    public const string WarningMarker = "Boss Warning";
    public const string SpecialMarker = "Boss Warning Special";

    public const string NameEn = "Oni";
    public const string NameVi = "Quỷ Oni";

    /// <summary>Stats before the level's scaling.</summary>
    public const int OniHealth = 320;
    public const int OniDamage = 10;
    public const int OniSmashDamage = 16;
    public const int OniQuakeDamage = 24;

    /// <summary>World offset from the Oni's feet to the middle of its gauge, clear above the horns.</summary>
    public static readonly Vector2 GaugeOffset = new(0f, 4.3f);

    /// <summary>Places the level's boss at a point, or nothing for a slot whose boss is not built yet.</summary>
    public static Entity? Place(Engine engine, BossKind kind, Vector2 at, float healthScale = 1f, float damageScale = 1f)
    {
        if (kind != BossKind.Oni) return null;
        Markers(engine);
        var oni = engine.CreateEntity(OniName);
        oni.Transform.Position = at;
        // It walks in from the right, so it faces left from the first frame.
        oni.Transform.LocalScale = new Vector2(-1f, 1f);
        BuildOni(oni, (int)MathF.Round(OniHealth * healthScale), damageScale);
        return oni;
    }

    private static void Markers(Engine engine)
    {
        if (engine.GetTemplate(WarningMarker) is not null) return;
        // Bigger than a demon's, and drifting up a little, so they read over the huge body.
        engine.RegisterTemplate(WarningMarker, e => Marker(e, "fx/windup"));
        engine.RegisterTemplate(SpecialMarker, e => Marker(e, "fx/warning_special"));
    }

    private static void Marker(Entity e, string clip)
    {
        e.Transform.LocalScale = new Vector2(1.7f, 1.7f);
        e.AddComponent<SpriteRenderer>(s => s.sortingLayer = Sorting.Effects);
        var c = EffectTemplates.Controller(clip, 14f, true);
        if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
        e.AddComponent<WaringMove>(m => { m.movementSpeed = 0.6f; m.movementDuration = 0.6f; });
    }

    private static void BuildOni(Entity e, int health, float damageScale)
    {
        var engine = e.Engine;
        int Scaled(int d) => (int)MathF.Round(d * damageScale);
        e.Layer = Layers.Enemy;
        e.AddComponent<Rigidbody2D>(r => { r.freezeRotation = true; r.gravityScale = 3f; r.mass = 8f; });
        e.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(1.9f, 3.3f); c.offset = new Vector2(0f, 1.65f); });
        e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Characters);
        var animator = e.AddComponent<Animator>(a => a.runtimeAnimatorController = CharacterAnimations.Oni());
        var clubPoint = Child(e, "Damage Point", new Vector2(1.7f, 0.9f));
        var smashPoint = Child(e, "Smash Point", new Vector2(2.1f, 0.6f));
        var quakePoint = Child(e, "Quake Point", new Vector2(2.4f, 0.4f));
        int heroMask = 1 << Layers.Player;

        var gauge = Gauge(engine, health);
        e.AddComponent<OniAI>(a =>
        {
            a.isFacingRight = false; // matches the mirrored scale it is placed with
            a.attackRange = 2.6f;
            a.damagePoint = clubPoint;
            a.playerLayer = heroMask;
            a.enemyDamage = Scaled(OniDamage);
            a.cooldownTime = 2.2f;
            a.followSpeed = 1.9f;
            a.enemyLayer = Layers.EnemyMask;
            a.attackEffectPrefab = engine.GetTemplate(WarningMarker);
            a.attackEffectPrefab2 = engine.GetTemplate(SpecialMarker);
            a.attackEffectOffset = new Vector3(1.9f, 3.2f, 0f);
            a.specialAttackCooldown = 7f;
            a.specialSkillCooldown = 9f;
            a.specialAttackCooldown2 = 8f;
            a.skillDelay = 2f;
            a.pushRadius = 2.2f;
            a.knockbackForce = 6f;
            a.textNameBoss = gauge.Name;
            a.nameBossEn = NameEn;
            a.nameBossVi = NameVi;
        });
        e.AddComponent<OniSkill1>(s => Blow(s, Scaled(OniSmashDamage), 1.7f, smashPoint, heroMask, animator, ContentLookup.Sound(e, "sfx/enemy_attack", 1f)));
        e.AddComponent<OniSkill2>(s =>
        {
            s.animator = animator;
            s.enemyLayer = heroMask;
            s.dashSpeed = 8f;
            s.skillAudio = ContentLookup.Sound(e, "sfx/skill_dash", 1f);
        });
        e.AddComponent<OniSkill3>(s => Blow(s, Scaled(OniQuakeDamage), 2.8f, quakePoint, heroMask, animator, ContentLookup.Sound(e, "sfx/explosion", 1f)));
        e.AddComponent<OniAIHealth>(h =>
        {
            h.maxHealth = health;
            h.Experience = 120;
            h.hurtAudio = ContentLookup.Sound(e, "sfx/hit", 0.9f);
            h.healthBar = gauge.Bar;
            h.healthText = gauge.Text;
            h.floatingDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Damage);
            h.criticalDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Critical);
            h.moneyPickupPrefab = engine.GetTemplate(PickupTemplates.Coin);
            h.moneyPickupAmount = 5;
            h.moneyPickup2Prefab = engine.GetTemplate(PickupTemplates.Gem);
            h.moneyPickup2Amount = 2;
            h.dropLift = 1.2f;
        });
        gauge.Bar.enemy = e.Transform;
    }

    private static void Blow(OniSkillBlow s, int damage, float range, Transform point, int heroMask, Animator animator, AudioSource audio)
    {
        s.damage = damage;
        s.attackRange = range;
        s.attackPoint = point;
        s.enemyLayer = heroMask;
        s.animator = animator;
        s.skillAudio = audio;
    }

    private static Transform Child(Entity e, string name, Vector2 at)
    {
        var c = e.CreateChild(name);
        c.Transform.LocalPosition = at;
        return c.Transform;
    }

    private readonly record struct GaugeParts(BossHealthBar Bar, Text Name, Text Text);

    /// <summary>The boss gauge: name above, the red bar, and "current/max" on it; under the HUD, so the hero's panels cover it.</summary>
    private static GaugeParts Gauge(Engine engine, int health)
    {
        var canvas = UIBuilder.Canvas(engine, "Boss Canvas", sortingOrder: 9);
        var frame = UIBuilder.Rect(canvas, "Boss Gauge", Vector2.Zero, Vector2.Zero);
        frame.pivot = new Vector2(0.5f, 0.5f);
        frame.sizeDelta = new Vector2(320f, 64f);
        var ink = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        var name = UIBuilder.Text(frame, "Boss Name", NameEn, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(320f, 30f), 26f, UITextAlign.MiddleCenter, new Vector4(1f, 0.78f, 0.62f, 1f));
        name.outlineColor = ink;
        var slider = UIBuilder.Slider(frame, "Boss Health", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(300f, 22f), 0f, health, health, new Vector4(0.86f, 0.16f, 0.12f, 1f));
        slider.interactable = false;
        var text = UIBuilder.Text(slider, "Boss Health Text", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 22f), 17f, UITextAlign.MiddleCenter);
        text.outlineColor = ink;
        var bar = canvas.Entity.AddComponent<BossHealthBar>(b =>
        {
            b.slider = slider;
            b.rectTransform = frame;
            b.offset = GaugeOffset;
        });
        return new GaugeParts(bar, name, text);
    }
}
