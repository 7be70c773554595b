/*
 * Registers templates for three kinds of minion, each with health and damage scaled for its level.
 * Register takes the base stats from Of, scales them, prepares the animations and stores a builder
 * that runs for each instance and picks BuildBomb, BuildSnowman or BuildShooter. The builders get
 * body, AI and health set up by DemonTemplates and add what is special to the kind, such as the
 * lunge or the muzzle. Warning markers and icicles are templates of their own, found by name, so
 * Register makes sure of them before it registers the minion.
 */
using System.Globalization;
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>The minions of the later areas: the walking bomb, the small snowman and the snow shooter.</summary>
public static class MinionTemplates
{
    public const string Warning = "Minion Warning";
    public const string Special = "Minion Warning Special";
    public const string SpecialClinging = "Minion Warning Special Clinging";
    public const string IcicleShot = "Shot Icicle";

    /// <summary>
    /// Ask this before calling Register: Of and the builder switch treat every kind other than the
    /// bomb and the small snowman as the shooter, without an error.
    /// </summary>
    public static bool IsMinion(EnemyKind kind) => kind is EnemyKind.Bomb or EnemyKind.SmallSnow or EnemyKind.SnowArcher;

    /// <summary>Health, blow, experience, speed and reach of each kind before a level's scaling.</summary>
    private static DemonTemplates.Stats Of(EnemyKind kind) => kind switch
    {
        // Frail: it goes off in one blast anyway, so it is worth reaching first.
        EnemyKind.Bomb => new DemonTemplates.Stats(MinionArt.Bomb, false, 18, 12, 6, 2.8f, 1.3f),
        EnemyKind.SmallSnow => new DemonTemplates.Stats(MinionArt.Snowman, true, 40, 7, 8, 2.3f, 1.6f),
        _ => new DemonTemplates.Stats(MinionArt.Shooter, false, 30, 8, 8, 2.2f, 7f, true, 5f, 2.2f),
    };

    /// <summary>Registers the minion template (and what it needs) under its name.</summary>
    public static Template Register(Engine engine, string name, EnemyKind kind, Area area, float healthScale, float damageScale)
    {
        // The builders fetch the markers by name, so these must be registered before any minion is
        // built.
        Warnings(engine);
        var s = Of(kind);
        // Scaled once, outside the builder, so all instances of this template share the same whole
        // numbers. A bomb at a health scale of 1.5 gets 18 * 1.5 = 27.
        int health = (int)MathF.Round(s.Health * healthScale);
        int damage = (int)MathF.Round(s.Damage * damageScale);
        // Paint the frames while the scene loads, not when the first one walks in.
        var controller = MinionAnimations.For(kind, area);
        // Takes the damage already scaled, because BuildShooter works out the icicle's name from
        // that same number.
        if (kind == EnemyKind.SnowArcher) RegisterIcicle(engine, damage);
        return engine.RegisterTemplate(name, e =>
        {
            switch (kind)
            {
                case EnemyKind.Bomb: BuildBomb(e, s, controller, health, damage); break;
                case EnemyKind.SmallSnow: BuildSnowman(e, s, controller, health, damage); break;
                default: BuildShooter(e, s, controller, health, damage); break;
            }
        });
    }

    private static void Warnings(Engine engine)
    {
        // The three markers are registered as a set, so the first one answers for all; this lets
        // Register be called for many minions.
        if (engine.GetTemplate(Warning) is not null) return;
        engine.RegisterTemplate(Warning, e => Marker(e, "fx/windup", false)).Reuse(prepared: 4);
        engine.RegisterTemplate(Special, e => Marker(e, "fx/warning_special", false)).Reuse(prepared: 2);
        engine.RegisterTemplate(SpecialClinging, e => Marker(e, "fx/warning_special", true)).Reuse(prepared: 2);
    }

    private static void Marker(Entity e, string clip, bool clinging)
    {
        e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
        var c = EffectTemplates.Controller(clip, 14f, true);
        // A clip without a controller leaves the marker without animation, but it still gets its
        // sound and look.
        if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
        // Only the clinging marker gets a movement component; its offset of 2.3 sits above the
        // shooter's 1.7 high collider.
        if (clinging) e.AddComponent<AttackEffectMovement>(m => m.offset = new Vector3(0f, 2.3f, 0f));
        // The kind of warning is read from the clip name, so both special markers get the horn and
        // the special look. If the clip is renamed in Warnings, change it here too, or they turn
        // into ordinary warnings.
        bool special = clip == "fx/warning_special";
        // Each warning has its own sound as well as its own look, for players who cannot tell the colours apart.
        ContentLookup.Sound(e, special ? "sfx/boss_horn" : "sfx/boss_warn", special ? 0.5f : 0.35f).playOnAwake = true;
        EnemyScript.UI.WarningLook.Add(e, special);
    }

    private static void BuildBomb(Entity e, DemonTemplates.Stats s, AnimatorController controller, int health, int damage)
    {
        var engine = e.Engine;
        // Body comes first in each builder, since the bar it returns is passed on to the health
        // component.
        var bar = DemonTemplates.Body(e, controller, health, new Vector2(0.9f, 1.1f), 1.45f);
        e.AddComponent<BombAI>(a =>
        {
            DemonTemplates.Configure(a, s, damage, engine.GetTemplate(EffectTemplates.WindUp));
            a.explodeAudio = ContentLookup.Sound(e, "sfx/explosion", 0.9f);
            a.fuseAudio = ContentLookup.Sound(e, "sfx/fuse", 0.7f);
        });
        e.AddComponent<BombAIHealth>(h => DemonTemplates.Configure(h, engine, health, s.Experience, ContentLookup.Sound(e, "sfx/hit", 0.8f), bar));
    }

    private static void BuildSnowman(Entity e, DemonTemplates.Stats s, AnimatorController controller, int health, int damage)
    {
        var engine = e.Engine;
        var bar = DemonTemplates.Body(e, controller, health, new Vector2(1f, 1.5f), 1.8f);
        Lunge(e, damage, new Vector2(1.1f, 0.6f));
        e.AddComponent<SmallSnowAI>(a =>
        {
            // The ordinary blow and the special move get different markers: Warning here, Special
            // as the second prefab below.
            DemonTemplates.Configure(a, s, damage, engine.GetTemplate(Warning));
            a.attackEffectOffset = new Vector3(0.5f, 2.2f, 0f);
            a.attackEffectPrefab2 = engine.GetTemplate(Special);
            a.skillAudio = ContentLookup.Sound(e, "sfx/minion_lunge", 0.8f);
        });
        e.AddComponent<SmallSnowAIHealth>(h => DemonTemplates.Configure(h, engine, health, s.Experience, ContentLookup.Sound(e, "sfx/hit", 0.8f), bar));
    }

    private static void BuildShooter(Entity e, DemonTemplates.Stats s, AnimatorController controller, int health, int damage)
    {
        var engine = e.Engine;
        var bar = DemonTemplates.Body(e, controller, health, new Vector2(0.9f, 1.7f), 1.95f);
        var muzzle = e.CreateChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vector2(0.6f, 1.2f);
        // Snow2Skill is a kind of FoxSkill, so it shares the snowman's lunge setup and differs
        // only in its type and strike point.
        e.AddComponent<Snow2Skill>(k => ConfigureLunge(k, e, damage, new Vector2(1.1f, 0.7f)));
        e.AddComponent<Snow2AI>(a =>
        {
            // No damage is passed to the AI here: the shot carries it, and the damage picks the
            // icicle template.
            DemonTemplates.Configure(a, s, engine.GetTemplate(IcicleName(damage)), muzzle.Transform, engine.GetTemplate(EffectTemplates.WindUp));
            a.attackEffectPrefab2 = engine.GetTemplate(SpecialClinging);
            a.skillAudio = ContentLookup.Sound(e, "sfx/minion_lunge", 0.8f);
        });
        e.AddComponent<Snow2AIHealth>(h => DemonTemplates.Configure(h, engine, health, s.Experience, ContentLookup.Sound(e, "sfx/hit", 0.8f), bar));
    }

    private static void Lunge(Entity e, int damage, Vector2 point)
        => e.AddComponent<FoxSkill>(k => ConfigureLunge(k, e, damage, point));

    private static void ConfigureLunge(FoxSkill k, Entity e, int damage, Vector2 point)
    {
        // Gives the lunge a child of its own as its strike point, so the point moves and turns
        // with the minion.
        var p = e.CreateChild("Lunge Point");
        p.Transform.LocalPosition = point;
        k.attackPoint = p.Transform;
        k.damage = damage;
        k.attackRange = 0.9f;
        // The lunge looks for the hero; a demons' mask here would make it harmless.
        k.enemyLayer = 1 << Layers.Player;
        // Read back from the entity, so the body with its animator must be in place before a lunge
        // is added.
        k.animator = e.GetComponent<Animator>();
    }

    /// <summary>
    /// The name is a lookup key built both when registering and when fetching, so the two must
    /// agree. A base damage of 8 at a scale of 1.5 gives "Shot Icicle 12".
    /// </summary>
    public static string IcicleName(int damage) => IcicleShot + " " + damage.ToString(CultureInfo.InvariantCulture);

    private static void RegisterIcicle(Engine engine, int damage)
    {
        string name = IcicleName(damage);
        // Shooters with equal damage share one icicle template; a different damage makes a
        // different name and so gets its own.
        if (engine.GetTemplate(name) is not null) return;
        // Fetched once outside the builder, so the icicles of this template share one controller.
        var controller = CharacterAnimations.Shot(MinionArt.Icicle);
        engine.RegisterTemplate(name, e =>
        {
            e.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.18f; });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
            e.AddComponent<BulletEnemy>(b =>
            {
                b.damage = damage;
                b.speed = 8.5f;
                // Speed times lifetime is 8.5 * 1.1 = 9.35, which is more than the reach of 7 in
                // the shooter's stats. Keep it so when changing either number.
                b.destroyTime = 1.1f;
                b.targetLayer = 1 << Layers.Player;
            });
        }).Reuse(prepared: 4);
    }
}
