using System.Numerics;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>"Waiting Hall": the hub with its backdrop, ground and the gate to the level map.</summary>
public static class HubScene
{
    public const string Name = SceneChanger.HubScene;

    public static void Register(Engine engine) => engine.RegisterScene(Name, Build);

    private static void Build(Engine engine)
    {
        Managers.Add(engine);
        Backdrop.Build(engine, "hub");
        DummyTemplate.AddPost(engine, -7.5f);

        var gate = engine.CreateEntity("Gate");
        gate.Layer = Layers.Zone;
        gate.Transform.Position = new Vector2(6.5f, 0f);
        gate.AddComponent<SpriteRenderer>(s => { s.sprite = Sprite("hub/gate"); s.sortingLayer = Sorting.Props; });
        gate.AddComponent<BoxCollider2D>(c => { c.isTrigger = true; c.size = new Vector2(2.4f, 3f); c.offset = new Vector2(0f, 1.5f); });

        var canvas = UIBuilder.Canvas(engine, "Hub Canvas", sortingOrder: 15);
        var open = UIBuilder.Button(canvas, "Map", null, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(120f, 120f), null, Sprite("ui/round"), Vector4.One);
        UIBuilder.Image(open, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(74f, 74f), Sprite("icon/map")).raycastTarget = false;
        var hint = UIBuilder.Text(open, "Hint", "Level map", new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(240f, 34f), 22f);
        hint.outlineColor = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        LocalizedText.Bind(hint, "Level map", "Bản đồ");
        open.Entity.AddComponent<ButtonGate>();
        open.Entity.SetActive(false);
        gate.AddComponent<Gate>(g => g.openButton = open);
        var ambience = Sound(gate, "amb/hub", 0.5f);
        ambience.loop = true;
        ambience.playOnAwake = true;

        foreach (var (name, x) in new[] { ("hub/shop_item", -3.5f), ("hub/shop_pet", 0f), ("hub/shop_skin", 3f) })
        {
            var prop = engine.CreateEntity(name);
            prop.Transform.Position = new Vector2(x, 0f);
            prop.AddComponent<SpriteRenderer>(s => { s.sprite = Sprite(name); s.sortingLayer = Sorting.Props; s.sortingOrder = -1; });
        }
    }
}
