/*
 * Defines the training target of the hub and the posts that keep one standing. Register stores
 * Build under Name, and AddPost fetches the template by that same Name for a DummyPost, so
 * registration has to come first. Build assembles the target's physics, picture and health, and
 * takes its animation from Controller, which shares one controller between the dummies.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.WaitingHall;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>The hub's straw dummy and the post that keeps one standing.</summary>
public static class DummyTemplate
{
    public const string Name = "Training Dummy";

    private static AnimatorController? controller;

    public static void Register(Engine engine) => engine.RegisterTemplate(Name, Build);

    /// <summary>A post in the current scene that keeps a dummy at <paramref name="x"/>.</summary>
    public static void AddPost(Engine engine, float x)
    {
        var post = engine.CreateEntity("Dummy Post");
        post.Transform.Position = new Vector2(x, 0.05f);
        post.AddComponent<DummyPost>(p => p.dummyPrefab = engine.GetTemplate(Name));
    }

    private static void Build(Entity e)
    {
        var engine = e.Engine;
        e.Layer = Layers.Enemy;
        e.AddComponent<Rigidbody2D>(r => { r.freezeRotation = true; r.gravityScale = 3f; r.mass = 4f; });
        // An offset of half the height puts the box's bottom edge at the entity's origin: 0.8 -
        // 1.6 / 2 = 0.
        e.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(0.8f, 1.6f); c.offset = new Vector2(0f, 0.8f); });
        e.AddComponent<SpriteRenderer>(s => { s.sortingLayer = Sorting.Characters; s.sprite = SpriteBank.Shared.Find("hub/dummy"); });
        var c = Controller();
        // Without the frames the dummy goes without an Animator and keeps the still sprite set
        // above.
        if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
        var hurt = ContentLookup.Sound(e, "sfx/hit", 0.7f);
        e.AddComponent<DummyHealth>(h =>
        {
            h.hurtAudio = hurt;
            h.floatingDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Damage);
            h.criticalDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Critical);
            h.hitEffectPrefab = engine.GetTemplate(EffectTemplates.HitSpark);
            h.criticalEffectPrefab = engine.GetTemplate(EffectTemplates.CritSpark);
            h.moneyPickupPrefab = engine.GetTemplate(PickupTemplates.Coin);
            h.moneyPickupAmount = 3;
        });
    }

    /// <summary>
    /// Builds the controller once and caches it; a null result is not cached, so a later call looks
    /// for the frames again.
    /// </summary>
    private static AnimatorController? Controller()
    {
        if (controller is not null) return controller;
        var bank = SpriteBank.Shared;
        if (!bank.Has("hub/dummy") || !bank.Has("hub/dummy_hit/0")) return null;
        var c = new AnimatorController("Dummy").AddTrigger("hurt").AddTrigger("die");
        var idle = c.AddState("idle", new AnimationClip("hub/dummy", new[] { bank.Get("hub/dummy") }, 1f, true));
        var wobble = c.AddState("hurt", new AnimationClip("hub/dummy_hit", bank.Clip("hub/dummy_hit"), 16f, false));
        var down = c.AddState("die", new AnimationClip("hub/dummy_down", bank.Clip("hub/dummy_hit"), 16f, false));
        c.defaultState = idle;
        // Falling has no transition back to idle, while a wobble returns there after its full
        // clip; ToSelf lets a new hit restart a wobble under way.
        c.AddAnyStateTransition(down).If("die");
        c.AddAnyStateTransition(wobble).If("hurt").ToSelf();
        wobble.AddTransition(idle).ExitTime(1f);
        return controller = c;
    }
}
