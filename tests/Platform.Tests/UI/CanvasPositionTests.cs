/*
 * Moves a widget over several canvas points, with or without a Refresh after each move, and checks
 * that SetCanvasPosition ends in the same state either way.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class CanvasPositionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_widget_placed_on_a_canvas_point_keeps_the_same_state_whether_or_not_it_is_laid_out_between_moves(bool layOutBetween)
    {
        RectTransform? rect = null;
        var scene = new UIScene(e =>
        {
            var canvas = UIBuilder.Canvas(e, "C");
            rect = UIBuilder.Image(canvas, "Prompt", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(120f, 120f), null).rectTransform;
        });
        var points = new[] { new Vector2(300f, 500f), new Vector2(310f, 505f), new Vector2(900f, 200f) };
        foreach (var p in points)
        {
            rect!.SetCanvasPosition(p);
            if (layOutBetween) rect.Refresh();
            scene.Step();
        }
        // The widget is anchored at the middle of a 1280 x 720 canvas, (640, 360), so canvas point
        // (900, 200) becomes the offset (260, -160).
        Assert.Equal(new Vector2(900f - 640f, 200f - 360f), rect!.anchoredPosition);
        Assert.Equal(new Vector2(900f, 200f), rect.LocalToCanvas(Vector2.Zero));
    }
}
