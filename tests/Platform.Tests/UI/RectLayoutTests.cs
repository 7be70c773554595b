/*
 * Checks where rectangles end up on screen for given anchors, pivots, offsets, sizes, scales and
 * rotations. Most tests describe a rectangle in canvas units, with y up from the bottom left, and
 * compare the resulting draw item, whose x and y are the top-left corner in window pixels with y
 * down. Expected tops therefore follow from 720 - (canvas bottom + height). The later tests cover
 * the link in both directions between a rectangle's layout values and its transform's position.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Draws a single image and returns its draw item. With parentSetup the image sits under an
    /// intermediate rectangle, which is configured before the child is created; without it the
    /// canvas is the parent. The place callback runs last and overrides the zero position and unit
    /// size given at creation.
    /// </summary>
    private static UIDrawItem DrawOne(Action<RectTransform> place, Action<Entity>? parentSetup = null)
    {
        Image? img = null;
        var scene = new UIScene(e =>
        {
            var canvas = UIBuilder.Canvas(e, "Canvas");
            Component parent = canvas;
            if (parentSetup is not null)
            {
                // A bare rectangle with no graphic, so the box remains the image to look up.
                var p = UIBuilder.Rect(canvas, "Parent", Vector2.Zero, Vector2.Zero);
                parentSetup(p.Entity);
                parent = p;
            }
            img = UIBuilder.Image(parent, "Box", Vector2.Zero, Vector2.Zero, Vector2.One);
            place(img.rectTransform);
        });
        return scene.ItemOf(img!);
    }

    // anchorMin, anchorMax, pivot, position, size, scale -> drawn x, y (top-left, y down), width, height
    [Theory]
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 50f, 1f, 590f, 335f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 1f, 10f, 650f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1f, 1170f, 20f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -20f, 1f, 20f, 10f, 1240f, 700f)]
    [InlineData(0f, 1f, 1f, 1f, .5f, 1f, 0f, -10f, -100f, 60f, 1f, 50f, 10f, 1180f, 60f)]
    [InlineData(.5f, .5f, .5f, .5f, 0f, 1f, 0f, 0f, 100f, 50f, 1f, 640f, 360f, 100f, 50f)]
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f, .5f, 590f, 335f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100f, 100f, 200f, 100f, .5f, 100f, 570f, 100f, 50f)]
    [InlineData(.25f, 0f, .75f, .5f, .5f, .5f, 0f, 0f, 0f, 0f, 1f, 320f, 360f, 640f, 360f)]
    public void A_rectangle_is_placed_from_its_anchors_pivot_offset_size_and_scale(
        float minX, float minY, float maxX, float maxY, float pivX, float pivY, float posX, float posY,
        float sizeX, float sizeY, float scale, float x, float y, float w, float h)
    {
        // With separate anchors the size is added to the stretched span: anchors 0 to 1 with size
        // (-40, -20) give 1280 - 40 = 1240 by 720 - 20 = 700, centred, so x 20 and y 10. With both
        // anchors at the centre, 100 x 50 starts at 640 - 50 = 590 and 360 - 25 = 335.
        var item = DrawOne(rt =>
        {
            rt.SetRect(new(minX, minY), new(maxX, maxY), new(pivX, pivY), new(posX, posY), new(sizeX, sizeY));
            // Scaling happens about the pivot. With pivot (0, 0) at (100, 100), half scale turns
            // 200 x 100 into 100 x 50 and keeps the lower-left corner, so the top is at 720 - 150
            // = 570.
            rt.Transform.LocalScale = new Vector2(scale, scale);
        });
        Assert.Equal(x, item.X, 3);
        Assert.Equal(y, item.Y, 3);
        Assert.Equal(w, item.Width, 3);
        Assert.Equal(h, item.Height, 3);
        Assert.Equal(0f, item.Rotation, 3);
    }

    [Fact]
    public void Nested_rectangles_are_placed_inside_their_parents()
    {
        Image? inner = null;
        var scene = new UIScene(e =>
        {
            var canvas = UIBuilder.Canvas(e, "Canvas");
            var panel = UIBuilder.Rect(canvas, "Panel", Vector2.Zero, Vector2.Zero);
            panel.SetRect(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(400, 200));
            // The panel covers canvas (100, 100) to (500, 300). Anchors from its middle to its
            // top-right corner give this rectangle (300, 200) to (500, 300).
            var quarter = UIBuilder.Rect(panel, "Quarter", new(0.5f, 0.5f), Vector2.One);
            inner = UIBuilder.Image(quarter, "Inner", Vector2.Zero, Vector2.Zero, new(20, 20));
            // With the pivot in the lower-left corner, the position below is that corner's
            // distance from the anchor.
            inner.rectTransform.pivot = Vector2.Zero;
            inner.rectTransform.anchoredPosition = new(10, 10);
        });
        var item = scene.ItemOf(inner!);
        // The lower-left corner is (300 + 10, 200 + 10) = (310, 210), so the top is at 720 - (210
        // + 20) = 490.
        Assert.Equal(new Vector4(310, 490, 20, 20), new Vector4(item.X, item.Y, item.Width, item.Height));
    }

    [Fact]
    public void A_scaled_parent_scales_and_moves_its_children()
    {
        var item = DrawOne(
            rt => rt.SetRect(Vector2.One, Vector2.Zero, new(10, 10)),
            p =>
            {
                var rt = p.GetComponent<RectTransform>()!;
                rt.SetRect(new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
                p.Transform.LocalScale = new Vector2(2, 2);
            });
        // At scale 2 the 200 x 100 parent reaches from (440, 260) to (840, 460). The child is
        // centred on its top-right corner and doubled to 20 x 20, so x is 840 - 10 = 830 and y is
        // 720 - 470 = 250.
        Assert.Equal(new Vector4(830, 250, 20, 20), new Vector4(item.X, item.Y, item.Width, item.Height));
    }

    [Fact]
    public void A_turned_parent_turns_its_children_about_its_pivot()
    {
        var item = DrawOne(
            rt => rt.SetRect(new(1f, 0.5f), Vector2.Zero, new(10, 10)),
            p =>
            {
                p.GetComponent<RectTransform>()!.SetRect(new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
                p.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            });
        // The child's anchor lies 100 to the right of the parent's pivot; a quarter turn
        // anticlockwise carries it 100 above, to canvas (640, 460) or window (640, 260). The item
        // keeps its unturned corner, centre less half of 10, and reports the turn separately.
        Assert.Equal(635f, item.X, 3);
        Assert.Equal(255f, item.Y, 3);
        Assert.Equal(90f, item.Rotation, 3);
    }

    [Fact]
    public void Stretch_insets_from_each_edge_and_offsets_read_back()
    {
        var item = DrawOne(rt => rt.Stretch(left: 10, top: 20, right: 30, bottom: 40));
        // The insets come off the 1280 x 720 canvas: 1280 - 10 - 30 = 1240 wide and 720 - 20 - 40
        // = 660 high.
        Assert.Equal(new Vector4(10, 20, 1240, 660), new Vector4(item.X, item.Y, item.Width, item.Height));
    }

    [Fact]
    public void Offsets_move_single_edges_without_moving_the_others()
    {
        // The offsets depend on position, size and pivot alone, so no scene or parent is needed.
        var rt = new RectTransform();
        rt.SetRect(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(100, 100), new Vector2(100, 50));
        // The pivot is central, so the edges lie half the size either side of (100, 100): 100 - 50
        // = 50 and 100 - 25 = 75.
        Assert.Equal(new Vector2(50, 75), rt.offsetMin);
        Assert.Equal(new Vector2(150, 125), rt.offsetMax);
        // Pulls the left edge from 50 to 0. The width has to grow from 100 to 150 and the position
        // has to shift too, or the right edge would leave 150.
        rt.offsetMin = new Vector2(0, 75);
        Assert.Equal(new Vector2(150, 125), rt.offsetMax);
        Assert.Equal(new Vector2(150, 50), rt.sizeDelta);
    }

    [Fact]
    public void Moving_the_transform_moves_the_rectangle_and_the_transform_follows_layout()
    {
        Image? img = null;
        var scene = new UIScene(e =>
        {
            var canvas = UIBuilder.Canvas(e, "Canvas");
            img = UIBuilder.Image(canvas, "Box", new(0.5f, 0.5f), new(50, 0), new(100, 100));
        });
        scene.Draw();
        // The pivot sits 50 px right of the canvas pivot (its centre).
        Assert.Equal(new Vector2(50, 0), img!.Transform.LocalPosition);
        // Writes to the transform, not the rectangle. Layout must take this over as a new anchored
        // position instead of overwriting it with the old one.
        img.Transform.LocalPosition += new Vector2(0, 30);
        var item = scene.ItemOf(img);
        Assert.Equal(new Vector2(50, 30), img.rectTransform.anchoredPosition);
        // The canvas centre is (640, 360), so 50 right and 30 up is window (690, 330).
        Assert.Equal(new Vector2(690, 330), UIScene.Centre(item));
    }

    [Fact]
    public void On_an_overlay_canvas_transform_positions_are_canvas_points()
    {
        Image? img = null;
        var scene = new UIScene(e =>
        {
            var canvas = UIBuilder.Canvas(e, "Canvas");
            var panel = UIBuilder.Rect(canvas, "Panel", Vector2.Zero, Vector2.One);
            img = UIBuilder.Image(panel, "Gauge", Vector2.Zero, new(100, 50), new(80, 20));
        });
        scene.Draw();
        // The position is counted from the canvas's lower-left corner and not from its centre,
        // unlike the local position of a direct child of the canvas.
        Assert.Equal(new Vector2(100, 50), img!.Transform.Position);
        // A gauge placed at a canvas point (as over the hero's head) is drawn there.
        img.Transform.Position = new Vector2(400, 300);
        // Canvas y 300 is window y 720 - 300 = 420.
        Assert.Equal(new Vector2(400, 420), UIScene.Centre(scene.ItemOf(img)));
    }
}
