/*
 * Builds the regular demons and their shots as reusable templates. For is the way in: it names the
 * template, returns an existing one, sends minion kinds to MinionTemplates, and otherwise scales
 * the stats from Of and registers Build as the recipe. Build adds the common body through Body,
 * then picks an AI and health pair by two flags, ranged or melee and first or second area, and
 * fills them through the Configure overloads. Shots are separate templates tied to their demon by
 * damage, and must be registered before a demon is built.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Scenery;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>The regular demons. Each level registers its own copies with its difficulty applied.</summary>
public static class DemonTemplates
{
    /// <summary>
    /// Prefixes only: ShotName adds the damage to form the name a template is registered under.
    /// </summary>
    public const string ArrowShot = "Shot Arrow";
    public const string TalismanShot = "Shot Talisman";

    /// <summary>Stats of one demon kind before a level's scaling; a ranged kind stands off at <c>Stop</c> and fires at <c>Range</c>.</summary>
    internal readonly record struct Stats(string Art, bool SecondArea, int Health, int Damage, int Experience, float Speed, float Range,
        bool Ranged = false, float Stop = 0f, float Cooldown = 2f);

    /// <summary>
    /// Melee rows leave out the ranged flag, stopping distance and cooldown, so those keep their
    /// defaults. Any kind without an arm of its own gets the forest melee stats instead of an
    /// error, so a new kind needs an arm here to differ.
    /// </summary>
    private static Stats Of(EnemyKind kind) => kind switch
    {
        // Frail but keeps its distance: within the view, outside the hero's reach.
        EnemyKind.ForestArcher => new Stats(RangedDemonArt.Archer, false, 18, 6, 5, 2.4f, 6.5f, true, 4.5f, 2.2f),
        // Hits harder and slower; its talisman hangs before it flies.
        EnemyKind.TempleArcher => new Stats(RangedDemonArt.Caster, true, 28, 8, 7, 2.2f, 7f, true, 5f, 2f),
        EnemyKind.TempleDemon => new Stats("temple", true, 35, 7, 6, 2.6f, 1.7f),
        _ => new Stats("forest", false, 25, 5, 4, 2.2f, 1.5f),
    };

    public static string NameFor(EnemyKind kind) => kind.ToString();

    /// <summary>A template of this kind with a level's scaling, registered once under a name of its own.</summary>
    public static Template For(Engine engine, EnemyKind kind, float healthScale = 1f, float damageScale = 1f, string? suffix = null, Area? area = null)
    {
        // TempleDemon with the suffix "Hard" becomes "TempleDemon Hard"; with no suffix it is the
        // bare kind name.
        string name = NameFor(kind) + (suffix is null ? "" : " " + suffix);
        var existing = engine.GetTemplate(name);
        // The name alone decides. Scales and area are ignored once a template exists, so callers
        // need a different suffix for each combination they want to keep apart.
        if (existing is not null) return existing;
        // Minions leave before Of is asked, since its default arm would hand them forest stats.
        // They fall back to the bamboo area when none is given.
        if (MinionTemplates.IsMinion(kind)) return MinionTemplates.Register(engine, name, kind, area ?? Area.Bamboo, healthScale, damageScale);
        var s = Of(kind);
        // A kind that walks in several areas wears the colours of the one it is in.
        if (area is { } a) s = s with { Art = AreaDemonArt.For(s.Art, Scenes.LevelScenes.PlaceOf(a)) };
        // Paint the frames while the scene loads, not when the first demon walks in.
        if (s.Ranged)
        {
            // The result is dropped on purpose: the call is made for its painting, and Build asks
            // for the controller again with the same art name.
            CharacterAnimations.RangedDemon(s.Art);
        }
        else CharacterAnimations.MeleeDemon(s.Art);
        // Rounds to the nearest whole number, halves to the even neighbour: 25 health at a scale
        // of 1.5 is 37.5 and becomes 38, while at 0.5 it is 12.5 and becomes 12.
        int health = (int)MathF.Round(s.Health * healthScale);
        int damage = (int)MathF.Round(s.Damage * damageScale);
        // Comes before the demon's own registration because Build looks the shot up by name, using
        // this same rounded damage.
        if (s.Ranged) RegisterShot(engine, s.SecondArea, damage);
        return engine.RegisterTemplate(name, e => Build(e, s, health, damage)).Reuse(prepared: 6);
    }

    /// <summary>
    /// Runs for each copy made from the template, with health and damage already scaled; s still
    /// holds the unscaled values, so those two must be taken from the parameters.
    /// </summary>
    private static void Build(Entity e, Stats s, int health, int damage)
    {
        var engine = e.Engine;
        // The bar hangs at 1.75, a quarter unit above the top of the 1.5 high box.
        var bar = Body(e, s.Ranged ? CharacterAnimations.RangedDemon(s.Art) : CharacterAnimations.MeleeDemon(s.Art), health, new Vector2(0.9f, 1.5f), 1.75f);

        var hurt = ContentLookup.Sound(e, "sfx/hit", 0.8f);
        var swing = engine.GetTemplate(s.SecondArea ? EffectTemplates.WindUpFixed : EffectTemplates.WindUp);
        if (s.Ranged)
        {
            var muzzle = e.CreateChild("Muzzle");
            // Talismans leave from higher up than arrows, at 1.45 against 1.05.
            muzzle.Transform.LocalPosition = new Vector2(0.55f, s.SecondArea ? 1.45f : 1.05f);
            var shot = engine.GetTemplate(ShotName(s.SecondArea, damage));
            if (s.SecondArea)
            {
                // The fire sound is a second AudioSource on the demon, beside the hurt sound, so
                // looking up an AudioSource by type alone would not tell them apart.
                e.AddComponent<EnemyAIR2>(a => { Configure(a, s, shot, muzzle.Transform, engine.GetTemplate(EffectTemplates.WindUpFixed)); a.attackAudio = ContentLookup.Sound(e, "sfx/fire", 0.6f); });
                e.AddComponent<EnemyAIRHealth2>(h => Configure(h, engine, health, s.Experience, hurt, bar));
            }
            else
            {
                e.AddComponent<EnemyAIR>(a => Configure(a, s, shot, muzzle.Transform, engine.GetTemplate(EffectTemplates.WindUp)));
                e.AddComponent<EnemyAIRHealth>(h => Configure(h, engine, health, s.Experience, hurt, bar));
            }
        }
        else if (s.SecondArea)
        {
            // Damage goes to the AI here, whereas a ranged demon's AI gets none and its shot
            // carries it.
            var ai = e.AddComponent<EnemyAI2>(a => Configure(a, s, damage, swing));
            e.AddComponent<EnemyAIHealth2>(h => Configure(h, engine, health, s.Experience, hurt, bar));
            _ = ai;
        }
        else
        {
            e.AddComponent<EnemyAI>(a => Configure(a, s, damage, swing));
            e.AddComponent<EnemyAIHealth>(h => Configure(h, engine, health, s.Experience, hurt, bar));
        }
    }

    /// <summary>Body, box, sprite, animator, the child the numbers rise from and the health bar over the head.</summary>
    internal static EnemyHealthBar Body(Entity e, AnimatorController controller, int health, Vector2 box, float barHeight)
    {
        // Returns the bar so that the caller can hand it to the health component; nothing here
        // links the two.
        var engine = e.Engine;
        e.Layer = Layers.Enemy;
        e.AddComponent<Rigidbody2D>(r => { r.freezeRotation = true; r.gravityScale = 3f; });
        // Shifting the box up by half its height puts its bottom edge at the entity's origin, so
        // the origin marks the feet: a 1.5 high box spans 0 to 1.5.
        e.AddComponent<BoxCollider2D>(c => { c.size = box; c.offset = new Vector2(0f, box.Y / 2f); });
        e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Characters);
        e.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
        var numbers = e.CreateChild("Numbers");
        // Sits 0.15 above the bar, so rising numbers start clear of it.
        numbers.Transform.LocalPosition = new Vector2(0f, barHeight + 0.15f);

        var barCanvas = UIBuilder.WorldCanvas(engine, "Health Bar", Vector2.Zero, new Vector2(1.1f, 0.12f), 3);
        barCanvas.Transform.SetParent(e.Transform, false);
        barCanvas.Transform.LocalPosition = new Vector2(0f, barHeight);
        barCanvas.Entity.AddComponent<CounterFlip>();
        var slider = UIBuilder.Slider(barCanvas, "Slider", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1.1f, 0.12f), 0f, health, health, new Vector4(0.9f, 0.2f, 0.18f, 1f));
        // The bar is a display, so it must not react to the pointer.
        slider.interactable = false;
        // A dark rim round the fill keeps neighbouring bars apart.
        var area = slider.fillRect?.Transform.Parent?.Entity.GetComponent<RectTransform>();
        // The chain above gives null if the fill, its parent or the parent's RectTransform is
        // missing; the bar then goes without its rim but still works.
        if (area is not null)
        {
            // A positive minimum and a negative maximum pull the edges inwards, by 0.03 at the
            // sides and 0.025 at top and bottom.
            area.offsetMin = new Vector2(0.03f, 0.025f);
            area.offsetMax = new Vector2(-0.03f, -0.025f);
        }
        var bar = barCanvas.Entity.AddComponent<EnemyHealthBar>();
        bar.slider = slider;
        return bar;
    }

    /// <summary>
    /// Takes the scaled damage separately, because s.Damage is the value before scaling.
    /// </summary>
    internal static void Configure(MeleeDemonBase a, Stats s, int damage, Template? windUp)
    {
        a.enemyDamage = damage;
        a.followSpeed = s.Speed;
        a.attackRange = s.Range;
        a.enemyLayer = Layers.EnemyMask;
        a.attackEffectPrefab = windUp;
        a.attackEffectOffset = new Vector3(0f, 2.3f, 0f);
    }

    /// <summary>
    /// The health passed here must equal the one given to Body, or the bar's range and the demon's
    /// maximum would disagree.
    /// </summary>
    internal static void Configure(MeleeHealthBase h, Engine engine, int health, int experience, AudioSource hurt, EnemyHealthBar bar)
    {
        h.maxHealth = health;
        h.Experience = experience;
        h.hurtAudio = hurt;
        h.healthBar = bar;
        h.floatingDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Damage);
        h.criticalDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Critical);
        h.hitEffectPrefab = engine.GetTemplate(EffectTemplates.HitSpark);
        h.criticalEffectPrefab = engine.GetTemplate(EffectTemplates.CritSpark);
        h.moneyPickupPrefab = engine.GetTemplate(PickupTemplates.Coin);
        h.moneyPickup2Prefab = engine.GetTemplate(PickupTemplates.Gem);
        h.moneyPickupOffsetY = 0.6f;
        h.moneyPickup2OffsetY = 0.6f;
    }

    /// <summary>
    /// The stopping distance has to stay below the attack range, or the demon would halt too far
    /// off to fire. The archer stops at 4.5 and fires from 6.5, the caster at 5 and 7.
    /// </summary>
    internal static void Configure(RangedDemonBase a, Stats s, Template? shot, Transform muzzle, Template? windUp)
    {
        a.moveSpeed = s.Speed;
        a.attackRange = s.Range;
        a.stoppingDistance = s.Stop;
        a.attackCooldown = s.Cooldown;
        a.enemyLayer = Layers.EnemyMask;
        a.bulletPrefab = shot;
        a.bulletSpawnPoint = muzzle;
        a.attackEffectPrefab = windUp;
        a.attackEffectOffset = new Vector3(s.SecondArea ? 0.6f : 0f, 2.3f, 0f);
    }

    /// <summary>Shots carry the level's damage, so each damage value has a template of its own.</summary>
    public static string ShotName(bool secondArea, int damage)
        => (secondArea ? TalismanShot : ArrowShot) + " " + damage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static void RegisterShot(Engine engine, bool secondArea, int damage)
    {
        string name = ShotName(secondArea, damage);
        // Demon templates with equal damage share one shot, so a second registration is skipped.
        if (engine.GetTemplate(name) is not null) return;
        var controller = CharacterAnimations.Shot(secondArea ? RangedDemonArt.Talisman : RangedDemonArt.Arrow);
        engine.RegisterTemplate(name, e =>
        {
            e.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = secondArea ? 0.22f : 0.16f; });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
            if (secondArea)
            {
                // Created before the bullet component, which takes it as its explosion sound.
                var boom = ContentLookup.Sound(e, "sfx/explosion", 0.5f);
                e.AddComponent<BulletEnemy2>(b =>
                {
                    b.damage = damage;
                    b.moveSpeed = 6f;
                    // The field takes a bit mask, not a layer index, so the index is shifted into
                    // its bit. The talisman also gets a ground mask, which the arrow below does
                    // not.
                    b.targetLayer = 1 << Layers.Player;
                    b.groundLayer = 1 << Layers.Ground;
                    b.explodeAudio = boom;
                });
            }
            else
            {
                e.AddComponent<BulletEnemy>(b =>
                {
                    b.damage = damage;
                    b.speed = 9f;
                    b.destroyTime = 1.1f;
                    b.targetLayer = 1 << Layers.Player;
                });
            }
        }).Reuse(prepared: 10);
    }
}
