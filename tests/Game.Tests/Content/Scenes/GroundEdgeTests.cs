/*
 * Loads a sample of scenes and checks that each ground tile reaches down to the bottom of the
 * camera's view, so no gap shows under it.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Scenes;

public class GroundEdgeTests
{
    [Theory]
    [InlineData("Waiting Hall")]
    [InlineData("Training Ground")]
    [InlineData("Level 1")]
    [InlineData("Level 12")]
    [InlineData("Level 20")]
    [InlineData("Level 30")]
    [InlineData("Level 40")]
    public void The_ground_reaches_the_bottom_edge_of_the_view(string scene)
    {
        using var t = new TestHost();
        t.Prefs.SetInt("TutorialShown", 1);
        t.Host.LoadScene(scene);
        t.Host.Step(30);
        var camera = Camera.Main(t.Engine)!;
        // orthographicSize is half the view's height.
        float viewBottom = camera.Transform.Position.Y - camera.orthographicSize;
        var tiles = t.Host.FindAll<SpriteRenderer>().Where(s => s.Entity.Name == "Ground Tile" && s.sprite is not null).ToList();
        // Tiles are found by entity name, so a rename would otherwise let the loop pass on
        // nothing.
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
        {
            // The pivot is a fraction of the height from the bottom: a tile 2 high with pivot 0.5
            // at y = -4 ends at -5.
            float bottom = tile.Transform.Position.Y - tile.sprite!.WorldSize.Y * tile.sprite.Pivot.Y;
            Assert.True(bottom <= viewBottom, $"{scene}: the ground ends at {bottom:0.00}, above the view's bottom {viewBottom:0.00}");
        }
    }
}
