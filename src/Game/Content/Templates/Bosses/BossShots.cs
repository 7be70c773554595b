using System.Globalization;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>
/// The late bosses' bullets (one template per damage, as a level scales it) and the fire aura.
/// </summary>
public static class BossShots
{
    public const string FireAura = "Effect Fire Aura";

    public static Template Aura(Engine engine)
    {
        var existing = engine.GetTemplate(FireAura);
        if (existing is not null) return existing;
        engine.RegisterTemplate(FireAura, e =>
        {
            // Behind the king's body: the flames rise around him, not over his face.
            e.AddComponent<SpriteRenderer>(s => { s.sortingLayer = Sorting.Characters; s.sortingOrder = -1; });
            var c = EffectTemplates.Controller(BossFxArt.FireAura, 12f, true);
            if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
        }).Reuse();
        return engine.GetTemplate(FireAura)!;
    }

    /// <summary>A bullet template of the given kind and damage, made once.</summary>
    public static Template Bullet<T>(Engine engine, string kind, int damage, Action<T>? more = null) where T : BossBullet, new()
    {
        string name = "Boss Shot " + kind + " " + typeof(T).Name + " " + damage.ToString(CultureInfo.InvariantCulture);
        var existing = engine.GetTemplate(name);
        if (existing is not null) return existing;
        var controller = BossAnimations.Shot(kind);
        engine.RegisterTemplate(name, e =>
        {
            e.AddComponent<Rigidbody2D>(r => { r.gravityScale = 0f; r.freezeRotation = true; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.28f; });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
            e.AddComponent<T>(b =>
            {
                b.damage = damage;
                b.targetLayer = 1 << Layers.Player;
                b.destroy = 0.4f;
                more?.Invoke(b);
            });
        }).Reuse();
        return engine.GetTemplate(name)!;
    }
}
