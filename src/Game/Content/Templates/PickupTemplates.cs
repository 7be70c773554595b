using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>Coins and special coins that demons drop. Collecting them arrives with the wallet.</summary>
public static class PickupTemplates
{
    public const string Coin = "Money Pickup";
    public const string Gem = "Money Pickup 2";

    public static void Register(Engine engine)
    {
        engine.RegisterTemplate(Coin, e => Build(e, "pickup/coin"));
        engine.RegisterTemplate(Gem, e => Build(e, "pickup/gem"));
    }

    private static void Build(Entity e, string clip)
    {
        e.Layer = Layers.Pickup;
        e.AddComponent<Rigidbody2D>(r => { r.freezeRotation = true; r.gravityScale = 2f; r.drag = 0.5f; });
        e.AddComponent<CircleCollider2D>(c => { c.radius = 0.16f; c.offset = new System.Numerics.Vector2(0f, 0.16f); });
        e.AddComponent<SpriteRenderer>(s => s.sortingLayer = Sorting.Effects);
        var c = EffectTemplates.Controller(clip, 12f, true);
        if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
    }
}
