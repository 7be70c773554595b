using System.Numerics;
using YokaiBlade.Game.Content.Scenery;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>A place's painted layers and its walkable ground, the same for every scene of that place.</summary>
public static class Backdrop
{
    /// <summary>The camera's height above the ground line, as the rig sets it.</summary>
    public const float CameraHeight = 2.4f;
    private const float Width = 16f; // one 1280 px layer at 80 px per unit

    public static void Build(Engine engine, string place)
    {
        Layer(engine, place, "sky", Sorting.Sky, follow: 1f, copies: 1);
        Layer(engine, place, "far", Sorting.Far, follow: 0.85f, copies: 3);
        Layer(engine, place, "mid", Sorting.Mid, follow: 0.6f, copies: 3);
        Layer(engine, place, "near", Sorting.Near, follow: 0.3f, copies: 3);

        var ground = engine.CreateEntity("Ground");
        ground.Layer = Layers.Ground;
        ground.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(80f, 4f); c.offset = new Vector2(0f, -2f); });
        var art = Sprite("ground/" + place);
        for (int i = -3; i <= 3; i++)
        {
            var tile = ground.CreateChild("Ground Tile");
            tile.Transform.LocalPosition = new Vector2(i * Width, 0.25f);
            tile.AddComponent<SpriteRenderer>(s => { s.sprite = art; s.sortingLayer = Sorting.Ground; });
        }
        // Invisible walls a little past the level bounds keep bodies from falling off the world.
        foreach (float x in new[] { -21f, 21f })
        {
            var wall = engine.CreateEntity("Wall");
            wall.Layer = Layers.Ground;
            wall.Transform.Position = new Vector2(x, 5f);
            wall.AddComponent<BoxCollider2D>(c => c.size = new Vector2(2f, 14f));
        }
    }

    private static void Layer(Engine engine, string place, string layer, int band, float follow, int copies)
    {
        var sprite = Sprite("bg/" + place + "/" + layer);
        var root = engine.CreateEntity("Backdrop " + layer);
        // Painted 9 units tall with the ground line near the bottom quarter of the view.
        float y = CameraHeight;
        root.AddComponent<Parallax>(p => { p.follow = follow; p.tileWidth = Width; p.baseY = y; p.cameraOffset = new Vector2(0f, CameraHeight); });
        root.Transform.Position = new Vector2(0f, y);
        for (int i = 0; i < copies; i++)
        {
            var tile = root.CreateChild(layer);
            tile.Transform.LocalPosition = new Vector2((i - copies / 2) * Width, 0f);
            tile.AddComponent<SpriteRenderer>(s => { s.sprite = sprite; s.sortingLayer = band; });
        }
    }
}
