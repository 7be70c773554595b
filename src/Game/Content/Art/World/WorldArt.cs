using System.Numerics;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>Registers the places' backdrops and ground strips, the hub's props and figures, and the title pictures.</summary>
internal static class WorldArt
{
    /// <summary>Backdrops are painted at the camera's own scale: 16 x 9 units on 1280 x 720.</summary>
    public const float BackdropPixelsPerUnit = 80f;

    public static readonly string[] PlaceIds = { "hub", "forest", "temple", "bamboo", "snow", "volcano" };

    public static IReadOnlyList<PlaceArt> Places { get; } = new PlaceArt[]
    {
        new HubPlace(),
        new ForestPlace(),
        new TemplePlace(),
        new BambooPlace(),
        new SnowPlace(),
        new VolcanoPlace(),
    };

    public static void Register(SpriteBank bank)
    {
        foreach (var place in Places)
        {
            string id = place.Id;
            int w = PlaceArt.Width, h = PlaceArt.Height;
            bank.Define($"bg/{id}/sky", w, h, place.Sky, BackdropPixelsPerUnit);
            bank.Define($"bg/{id}/far", w, h, place.FarLayer, BackdropPixelsPerUnit);
            bank.Define($"bg/{id}/mid", w, h, place.MidLayer, BackdropPixelsPerUnit);
            bank.Define($"bg/{id}/near", w, h, place.NearLayer, BackdropPixelsPerUnit);
            // pivot on the top edge: placing the strip at the ground line puts the walkable edge there
            bank.Define($"ground/{id}", w, PlaceArt.GroundHeight, place.Ground, BackdropPixelsPerUnit, new Vector2(0.5f, 1f));
        }
        HubProps.Register(bank);
        NpcFigures.Register(bank);
    }
}
