/*
 * Checks how a picture is copied into an atlas page and how page rectangles become texture
 * coordinates. The Blit tests share one 2x2 picture, and the copies that succeed put it at (3, 3)
 * of an 8x8 page with a one-pixel edge, then read the page back through Pixel. The region tests
 * give UvRect rectangles in page pixels and compare its answers with fractions of the page size
 * worked out by hand.
 */
using Microsoft.Xna.Framework;

namespace YokaiBlade.Desktop.Tests;

public class AtlasPixelsTests
{
    private const int Page = 8;

    /// <summary>
    /// Four bytes a pixel, row after row: (4, 4) starts at byte (4 * 8 + 4) * 4 = 144.
    /// </summary>
    private static byte[] Pixel(byte[] page, int x, int y) => page.AsSpan((y * Page + x) * 4, 4).ToArray();

    /// <summary>A 2x2 picture: red, green over blue, half-transparent white.</summary>
    private static readonly byte[] Picture =
    {
        255, 0, 0, 255,   0, 255, 0, 255,
        0, 0, 255, 255,   255, 255, 255, 128,
    };

    [Fact]
    public void Pixels_are_premultiplied_in_place_and_the_edge_is_repeated_one_pixel_out()
    {
        var page = new byte[Page * Page * 4];
        AtlasPixels.Blit(Picture, 2, 2, page, Page, 3, 3, 1);

        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(page, 3, 3));
        // White at alpha 128 has each colour scaled to 255 * 128 / 255 = 128, while alpha itself
        // stays.
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, Pixel(page, 4, 4));
        // Edges and corners copy their nearest picture pixel.
        Assert.Equal(Pixel(page, 3, 3), Pixel(page, 2, 3));
        Assert.Equal(Pixel(page, 3, 3), Pixel(page, 2, 2));
        Assert.Equal(Pixel(page, 4, 3), Pixel(page, 4, 2));
        Assert.Equal(Pixel(page, 4, 3), Pixel(page, 5, 2));
        Assert.Equal(Pixel(page, 3, 4), Pixel(page, 2, 5));
        Assert.Equal(Pixel(page, 4, 4), Pixel(page, 5, 4));
        Assert.Equal(Pixel(page, 4, 4), Pixel(page, 5, 5));
    }

    [Fact]
    public void Nothing_is_written_beyond_the_repeated_edge()
    {
        var page = new byte[Page * Page * 4];
        AtlasPixels.Blit(Picture, 2, 2, page, Page, 3, 3, 1);
        for (int y = 0; y < Page; y++)
        for (int x = 0; x < Page; x++)
        {
            // The picture fills 3 to 4 on both axes, so an edge of 1 widens that to 2 to 5.
            bool inside = x >= 2 && x <= 5 && y >= 2 && y <= 5;
            if (!inside) Assert.Equal(new byte[4], Pixel(page, x, y));
        }
    }

    /// <summary>
    /// At 0 the edge would need column or row -1. At x = 6 the picture fills columns 6 and 7, and
    /// the edge would need column 8.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    [InlineData(6, 3)] // the edge would run off the right
    public void A_picture_whose_edge_leaves_the_page_is_refused(int x, int y) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AtlasPixels.Blit(Picture, 2, 2, new byte[Page * Page * 4], Page, x, y, 1));

    [Fact]
    public void A_region_maps_a_sprites_own_coordinates_onto_its_page_rectangle()
    {
        var uv = UvRect.Of(new Rectangle(100, 200, 50, 25), 1000, 500);
        Assert.Equal(new Vector2(0.1f, 0.4f), uv.Map(0f, 0f));
        // The far corner is (150, 225) in page pixels: 150 / 1000 and 225 / 500.
        Assert.Equal(new Vector2(0.15f, 0.45f), uv.Map(1f, 1f));
        Assert.Equal(0.125f, uv.U(0.5f), 5);
    }

    [Fact]
    public void Nine_slice_cuts_fall_on_the_border_pixels_inside_the_page_rectangle()
    {
        // A 40 x 20 panel at (100, 60) of a 400 px page, borders left 4, bottom 2, right 8, top 6.
        var uv = UvRect.Of(new Rectangle(100, 60, 40, 20), 400, 400);
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        UIRenderer.NineSliceCuts(new System.Numerics.Vector4(4, 2, 8, 6), 40, 20, us, vs);
        // Cuts run left to right and top to bottom: 100 + 4 and 140 - 8 for columns, 60 + 6 and 80
        // - 2 for rows.
        float[] columns = { 100, 104, 132, 140 };
        float[] rows = { 60, 66, 78, 80 };
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(columns[i] / 400f, uv.U(us[i]), 5);
            Assert.Equal(rows[i] / 400f, uv.V(vs[i]), 5);
        }
    }
}
