using System.Globalization;
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Game.Content.Audio;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>
/// The Monk's and the Ice King's shots, orbs, trap and summoning swirl. Shots carry the level's
/// damage, so each damage value has a template of its own.
/// </summary>
public static class BossShotTemplates
{
    public const string Bolt = "Monk Bolt";
    public const string Bead = "Monk Bead";
    public const string Gust = "Monk Gust";
    public const string Orb = "Monk Orb";
    public const string IceBoltName = "Ice Bolt";
    public const string Trap = "Ice Trap";
    public const string Swirl = "Snow Swirl";

    private static readonly Dictionary<string, AnimatorController> controllers = new();

    public static string Named(string kind, int damage) => kind + " " + damage.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The bolt of the Monk's regular shot: a demon's bolt, so it flies at the bolt speed every demon
    /// shot has, and lives long enough to cross his shooting distance.
    /// </summary>
    public static Template EyeBolt(Engine engine, int damage) => DemonBolt(engine, Bolt, BossShotArt.Bolt, damage);

    /// <summary>The Ice King's bolt: the same demon's bolt in ice.</summary>
    public static Template IceBolt(Engine engine, int damage) => DemonBolt(engine, IceBoltName, BossFxArt.IceShard, damage);

    private static Template DemonBolt(Engine engine, string kind, string art, int damage)
    {
        string name = Named(kind, damage);
        var known = engine.GetTemplate(name);
        if (known is not null) return known;
        var controller = Controller(art, flareReturns: false);
        return engine.RegisterTemplate(name, e =>
        {
            e.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.2f; });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
            e.AddComponent<BulletEnemy>(b =>
            {
                b.damage = damage;
                b.destroyTime = 1.6f;
                b.targetLayer = 1 << Layers.Player;
            });
        }).Reuse();
    }

    /// <summary>A bead shot of the Monk's first volley.</summary>
    public static Template BeadShot(Engine engine, int damage) => Shot(engine, Bead, BossShotArt.Bead, damage, 0.22f, e =>
        e.AddComponent<BulletMonk>(b => { b.damage = damage; b.targetLayer = 1 << Layers.Player; }));

    /// <summary>A gust shot of the Monk's close-range volley: it shoves the hero.</summary>
    public static Template GustShot(Engine engine, int damage) => Shot(engine, Gust, BossShotArt.Gust, damage, 0.3f, e =>
        e.AddComponent<BulletPush>(b => { b.damage = damage; b.targetLayer = 1 << Layers.Player; }));

    /// <summary>The Monk's seeking orb: moved by its own step, not by the physics.</summary>
    public static Template OrbShot(Engine engine, int damage)
    {
        string name = Named(Orb, damage);
        var known = engine.GetTemplate(name);
        if (known is not null) return known;
        var controller = Controller(BossShotArt.Orb, flareReturns: true);
        return engine.RegisterTemplate(name, e =>
        {
            e.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.32f; });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
            var boom = ContentLookup.Sound(e, "sfx/explosion", 0.45f);
            e.AddComponent<BulletMonk2>(b =>
            {
                b.damage = damage;
                b.moveSpeed = 5f;
                b.targetLayer = 1 << Layers.Player;
                b.groundLayer = 1 << Layers.Ground;
                b.explodeAudio = boom;
            });
        }).Reuse();
    }

    /// <summary>The ice trap laid under the hero, with its freeze.</summary>
    public static Template IceTrap(Engine engine, int damage, float freezeSeconds)
    {
        string name = Named(Trap, damage);
        var known = engine.GetTemplate(name);
        if (known is not null) return known;
        var clip = EffectTemplates.Controller(BossShotArt.Trap, 16f, false);
        var shell = engine.GetTemplate(EffectTemplates.Ice);
        return engine.RegisterTemplate(name, e =>
        {
            e.AddComponent<BoxCollider2D>(c => { c.isTrigger = true; c.size = new Vector2(1.5f, 1f); c.offset = new Vector2(0f, 0.5f); });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            if (clip is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = clip);
            ContentLookup.Sound(e, MonkIceSounds.IceTrap, 0.7f).playOnAwake = true;
            e.AddComponent<EffectSkill2>(t =>
            {
                t.damage = damage;
                t.targetLayer = 1 << Layers.Player;
                t.freezeDuration = freezeSeconds;
                t.freezeEffect = shell;
                t.freezeEffectOffset = new Vector3(0f, 0.95f, 0f);
                t.freezeEffectScale = Vector3.One;
            });
        }).Reuse();
    }

    /// <summary>The swirl of snow a summoned demon steps out of.</summary>
    public static Template SnowSwirl(Engine engine)
    {
        var known = engine.GetTemplate(Swirl);
        if (known is not null) return known;
        var clip = EffectTemplates.Controller(BossShotArt.Swirl, 14f, true);
        return engine.RegisterTemplate(Swirl, e =>
        {
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            if (clip is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = clip);
        }).Reuse();
    }

    /// <summary>A shot driven by the impulse its skill gives it: a weightless body with a trigger.</summary>
    private static Template Shot(Engine engine, string kind, string art, int damage, float radius, Action<Entity> bullet)
    {
        string name = Named(kind, damage);
        var known = engine.GetTemplate(name);
        if (known is not null) return known;
        var controller = Controller(art, flareReturns: false);
        return engine.RegisterTemplate(name, e =>
        {
            e.AddComponent<Rigidbody2D>(r => { r.gravityScale = 0f; r.mass = 1f; r.freezeRotation = true; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = radius; });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
            bullet(e);
        }).Reuse();
    }

    /// <summary>Fly, and burst on "explode"; an orb's flare passes and it flies on.</summary>
    private static AnimatorController Controller(string kind, bool flareReturns)
    {
        if (controllers.TryGetValue(kind, out var c)) return c;
        var bank = SpriteBank.Shared;
        string fly = BossShotArt.Clip(kind, "fly"), burst = BossShotArt.Clip(kind, "burst");
        c = new AnimatorController("Shot " + kind).AddTrigger("explode");
        var flyState = c.AddState("fly", new AnimationClip(fly, bank.Clip(fly), 12f, true));
        var burstState = c.AddState("explode", new AnimationClip(burst, bank.Clip(burst), 18f, false));
        c.defaultState = flyState;
        flyState.AddTransition(burstState).If("explode");
        if (flareReturns) burstState.AddExitTimeTransition(flyState);
        controllers[kind] = c;
        return c;
    }
}
