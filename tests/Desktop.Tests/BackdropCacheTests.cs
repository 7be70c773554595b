using Microsoft.Xna.Framework;

namespace YokaiBlade.Desktop.Tests;

public class BackdropCacheTests
{
    private const int T = DamageGrid.TileSize;

    [Fact]
    public void Tiles_of_a_composed_picture_are_opaque_clear_or_mixed_down_to_one_pixel()
    {
        // Three tiles across, the last one cut short by the picture's edge; one row.
        int w = 2 * T + 5, h = T;
        var pixels = new Color[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < T; x++) pixels[y * w + x] = new Color(10, 20, 30, 255);
        // The second tile is clear but for one faint pixel; the third is clear throughout.
        pixels[(h - 1) * w + 2 * T - 1] = new Color(0, 0, 0, 1);
        var classes = BackdropCache.Classes(pixels, w, h);
        Assert.Equal(new[] { DamageGrid.Opaque, DamageGrid.Mixed, DamageGrid.Clear }, classes);

        // One pixel short of opaque makes the tile mixed.
        pixels[5] = new Color(10, 20, 30, 254);
        Assert.Equal(DamageGrid.Mixed, BackdropCache.Classes(pixels, w, h)[0]);
    }
}
