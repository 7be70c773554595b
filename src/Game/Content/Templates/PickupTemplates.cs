/*
 * Registers the two money pickups and the rising texts that go with them. Build gives coin and gem
 * the same body, tag and touch area, and each then gets its own pickup component, sound and text
 * template. The pickups find their text by name, which is why Register adds the texts first.
 */
using System.Numerics;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>Coins and special coins that demons drop, and the amounts that rise when they are collected.</summary>
public static class PickupTemplates
{
    public const string Coin = "Money Pickup";
    public const string Gem = "Money Pickup 2";
    public const string CoinText = "Floating Money";
    public const string GemText = "Floating Special Money";
    /// <summary>The tag the pets look for.</summary>
    public const string MoneyTag = "Money";

    private static readonly Vector4 Gold = new(1f, 0.84f, 0.3f, 1f);
    private static readonly Vector4 Violet = new(0.78f, 0.62f, 1f, 1f);
    private static readonly Vector4 Outline = new(0.05f, 0.03f, 0.05f, 1f);

    public static void Register(Engine engine)
    {
        engine.RegisterTemplate(CoinText, e => Text(e, Gold)).Reuse(prepared: 16);
        engine.RegisterTemplate(GemText, e => Text(e, Violet)).Reuse(prepared: 6);
        engine.RegisterTemplate(Coin, e =>
        {
            Build(e, "pickup/coin");
            // Looked up while a coin is being built, so CoinText must already be registered by
            // then.
            var p = e.AddComponent<MoneyPickup>(m => m.floatingMoneyPrefab = e.Engine.GetTemplate(CoinText));
            p.moneyAudio = ContentLookup.Sound(e, "sfx/coin", 0.8f);
        }).Reuse(prepared: 40);
        engine.RegisterTemplate(Gem, e =>
        {
            Build(e, "pickup/gem");
            var p = e.AddComponent<MoneySpecialPickup>(m => m.floatingMoneyPrefab = e.Engine.GetTemplate(GemText));
            p.moneyAudio = ContentLookup.Sound(e, "sfx/gem", 0.8f);
        }).Reuse(prepared: 8);
    }

    private static void Build(Entity e, string clip)
    {
        e.Layer = Layers.Pickup;
        // Coins and gems share one tag, so pets searching by it find both.
        e.Tag = MoneyTag;
        e.AddComponent<Rigidbody2D>(r => { r.freezeRotation = true; r.gravityScale = 2f; r.drag = 0.5f; });
        // The solid circle's offset equals its radius, so its lowest point is at the entity's
        // origin and the coin rests on the ground there.
        e.AddComponent<CircleCollider2D>(c => { c.radius = 0.16f; c.offset = new Vector2(0f, 0.16f); });
        // A touch area a little wider than the coin, so brushing past it counts.
        e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.3f; c.offset = new Vector2(0f, 0.16f); });
        e.AddComponent<SpriteRenderer>(s => s.sortingLayer = Sorting.Effects);
        var c = EffectTemplates.Controller(clip, 12f, true);
        // A missing controller costs only the animation; the pickup can still be touched.
        if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
    }

    private static void Text(Entity root, Vector4 color)
    {
        // The label below is parented to this rect, so it has to exist first.
        var rt = RectTransform.Ensure(root);
        rt.sizeDelta = new Vector2(3f, 0.8f);
        root.AddComponent<Canvas>(c => { c.renderMode = RenderMode.WorldSpace; c.sortingOrder = 5; });
        // Starts empty; the label is handed to FloatingMoneyPickup as its moneyText.
        var label = UIBuilder.Text(rt, "Label", "", 0.4f, UITextAlign.MiddleCenter, color);
        label.outlineColor = Outline;
        root.AddComponent<FloatingMoneyPickup>(f => f.moneyText = label);
    }
}
