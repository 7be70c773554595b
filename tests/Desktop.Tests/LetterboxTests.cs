/*
 * Checks how Letterbox.Fit places the 1280 by 720 canvas in a window, as large as fits and
 * centred, and how points convert between the two.
 */
using System.Numerics;

namespace YokaiBlade.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// For 640 x 720 the width limits the scale to 0.5, so the picture is 360 high and (720 - 360)
    /// / 2 = 180 is left above it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1600, 720, 160, 0, 1280, 720)]   // wide: bars left and right
    [InlineData(1280, 1024, 0, 152, 1280, 720)]  // tall: bars above and below
    [InlineData(640, 720, 0, 180, 640, 360)]
    public void The_picture_keeps_its_shape_and_is_centred(int ww, int wh, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(ww, wh);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void Window_points_map_back_to_the_canvas()
    {
        var box = Letterbox.Fit(1600, 720);
        Assert.Equal(new Vector2(0, 0), box.WindowToCanvas(new Vector2(160, 0)));
        Assert.Equal(new Vector2(1280, 720), box.WindowToCanvas(new Vector2(1440, 720)));
        // Points on the bars are not clamped to the canvas edge.
        Assert.True(box.WindowToCanvas(new Vector2(50, 300)).X < 0, "a click on the left bar is off the canvas");

        var big = Letterbox.Fit(1920, 1200);
        var p = new Vector2(333, 444);
        var back = big.WindowToCanvas(big.CanvasToWindow(p));
        Assert.InRange(Vector2.Distance(p, back), 0f, 0.01f);
        // The scale is 1.5 with bars of 60, so y is (600 - 60) / 1.5 = 360.
        Assert.Equal(new Vector2(640, 360), big.WindowToCanvas(new Vector2(960, 600)));
    }

    [Fact]
    public void A_minimised_window_has_nothing_to_draw_and_maps_safely()
    {
        var box = Letterbox.Fit(0, 0);
        Assert.Equal(0, box.Width);
        // A scale of zero must not lead to infinite or NaN coordinates.
        Assert.Equal(Vector2.Zero, box.WindowToCanvas(new Vector2(10, 10)));
    }
}
