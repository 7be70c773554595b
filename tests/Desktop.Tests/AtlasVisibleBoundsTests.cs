using Microsoft.Xna.Framework;

namespace YokaiBlade.Desktop.Tests;

public class AtlasVisibleBoundsTests
{
    /// <summary>A clear 6 x 5 picture with the given pixels opaque.</summary>
    private static byte[] With(params (int X, int Y)[] shown)
    {
        var rgba = new byte[6 * 5 * 4];
        foreach (var (x, y) in shown) rgba[(y * 6 + x) * 4 + 3] = 200;
        return rgba;
    }

    [Theory]
    // One pixel in the middle: it and one clear pixel round it.
    [InlineData(2, 2, 2, 2, 1, 1, 3, 3)]
    // Touching the corners: no room to grow there.
    [InlineData(0, 0, 5, 4, 0, 0, 6, 5)]
    [InlineData(0, 1, 1, 1, 0, 0, 3, 3)]
    [InlineData(4, 3, 5, 4, 3, 2, 3, 3)]
    public void The_bounds_hold_every_shown_pixel_and_one_clear_pixel_more(int ax, int ay, int bx, int by, int x, int y, int w, int h)
    {
        var bounds = AtlasPixels.VisibleBounds(With((ax, ay), (bx, by)), 6, 5);
        Assert.Equal(new Rectangle(x, y, w, h), bounds);
    }

    [Fact]
    public void A_picture_with_nothing_shown_keeps_its_whole_size()
    {
        Assert.Equal(new Rectangle(0, 0, 6, 5), AtlasPixels.VisibleBounds(With(), 6, 5));
    }

    [Fact]
    public void A_part_is_copied_from_its_own_place_in_the_picture()
    {
        var rgba = With((3, 2));
        rgba[(2 * 6 + 3) * 4] = 255;
        var page = new byte[8 * 8 * 4];
        AtlasPixels.Blit(rgba, 6, new Rectangle(2, 1, 3, 3), page, 8, 2, 2, 1);
        // Picture (3, 2) is the part's (1, 1), placed at page (3, 3), premultiplied.
        Assert.Equal(new byte[] { 200, 0, 0, 200 }, page.AsSpan((3 * 8 + 3) * 4, 4).ToArray());
        Assert.Equal(0, page[(2 * 8 + 2) * 4 + 3]);
    }
}
