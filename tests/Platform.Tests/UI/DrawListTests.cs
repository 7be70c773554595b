/*
 * Checks the list of draw items that a UI tree yields: their order, what is left out, and the
 * colours, rectangles and text they carry. Tests build a scene, change its widgets and call Draw
 * again, so a change has to show in the next list. Rectangles in that list are measured from the
 * top left, while widgets are placed from the bottom, so expected y values are flipped against a
 * height of 720. The last test reuses one list and measures allocations instead.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Turns the draw items into names by looking up the graphic with the same colour. The graphics
    /// need distinct colours for this, and First throws when an item matches none of them, so an
    /// unexpected item fails the test.
    /// </summary>
    private static string Names(UIScene scene, params Graphic[] graphics)
    {
        // Each graphic here has its own colour: red channel = index / 10.
        var items = scene.Draw();
        return string.Join(" ", items.Select(i => graphics.First(g => g.color == i.Color).Name));
    }

    private static Vector4 Tag(int i) => new(i / 10f, 0, 0, 1);

    [Fact]
    public void Canvases_draw_by_sorting_order_and_trees_depth_first_with_later_siblings_on_top()
    {
        var g = new List<Graphic>();
        var scene = new UIScene(e =>
        {
            // Created first but given the higher sorting order, so its hud must still come last.
            var top = UIBuilder.Canvas(e, "Top", sortingOrder: 1);
            var bottom = UIBuilder.Canvas(e, "Bottom", sortingOrder: 0);
            g.Add(UIBuilder.Image(top, "hud", Vector2.Zero, new(50, 50), new(10, 10), null, Tag(1)));
            var panel = UIBuilder.Panel(bottom, "panel", Vector2.Zero, Vector2.One, Tag(2));
            g.Add(panel);
            var row = UIBuilder.Image(panel, "row", Vector2.Zero, new(60, 60), new(10, 10), null, Tag(3));
            g.Add(row);
            g.Add(UIBuilder.Image(row, "icon", Vector2.Zero, new(70, 70), new(10, 10), null, Tag(4)));
            // A later sibling of row, so it follows row's whole subtree: icon is drawn before
            // footer although it lies deeper.
            g.Add(UIBuilder.Image(panel, "footer", Vector2.Zero, new(80, 80), new(10, 10), null, Tag(5)));
        });
        Assert.Equal("panel row icon footer hud", Names(scene, g.ToArray()));
    }

    [Fact]
    public void Inactive_trees_disabled_graphics_and_empty_labels_draw_nothing()
    {
        Image? panel = null, row = null, icon = null, other = null;
        Text? empty = null;
        Canvas? second = null;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            panel = UIBuilder.Panel(c, "panel", Vector2.Zero, Vector2.One, Tag(1));
            row = UIBuilder.Image(panel, "row", Vector2.Zero, new(60, 60), new(10, 10), null, Tag(2));
            icon = UIBuilder.Image(row, "icon", Vector2.Zero, new(70, 70), new(10, 10), null, Tag(3));
            empty = UIBuilder.Text(c, "empty", "", color: Tag(4));
            second = UIBuilder.Canvas(e, "Second");
            other = UIBuilder.Image(second, "other", Vector2.Zero, new(70, 70), new(10, 10), null, Tag(5));
        });
        var all = new Graphic[] { panel!, row!, icon!, empty!, other! };
        Assert.Equal("panel row icon other", Names(scene, all));
        // Disabling the graphic hides row alone; its child icon is still drawn. Deactivating the
        // panel's entity below takes the whole subtree away.
        row!.Enabled = false;
        Assert.Equal("panel icon other", Names(scene, all));
        panel!.Entity.SetActive(false);
        Assert.Equal("other", Names(scene, all));
        second!.Entity.SetActive(false);
        Assert.Empty(scene.Draw());
        // The label is the only graphic left in an active tree, so it shows that a label counts as
        // drawable once its text is not empty.
        empty!.text = "now shown";
        Assert.Equal("empty", Names(scene, all));
    }

    [Fact]
    public void A_canvas_group_fades_everything_below_it_and_nested_groups_multiply()
    {
        Image? outer = null, inner = null;
        CanvasGroup? a = null, b = null;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            outer = UIBuilder.Panel(c, "outer", Vector2.Zero, Vector2.One, new Vector4(1, 1, 1, 0.8f));
            inner = UIBuilder.Image(outer, "inner", Vector2.Zero, new(60, 60), new(10, 10));
            a = outer.Entity.AddComponent<CanvasGroup>();
            b = inner.Entity.AddComponent<CanvasGroup>();
        });
        a!.alpha = 0.5f;
        b!.alpha = 0.5f;
        var items = scene.Draw();
        // The graphic's own alpha is multiplied by the groups above it and on it: 0.8 x 0.5 = 0.4
        // for outer, 1 x 0.5 x 0.5 = 0.25 for inner.
        Assert.Equal(0.4f, items[0].Color.W, 4);
        Assert.Equal(0.25f, items[1].Color.W, 4);
        // A group at zero leaves its graphics out of the list altogether, rather than passing them
        // on with alpha 0.
        a.alpha = 0f;
        Assert.Empty(scene.Draw());
    }

    [Fact]
    public void A_colour_tint_button_darkens_while_held_and_greys_while_locked()
    {
        Button? b = null;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            b = UIBuilder.Button(c, "Go", null, Vector2.Zero, new(300, 360), new(200, 100), color: Vector4.One);
            b.transition = ButtonTransition.ColorTint;
        });
        // Canvas y 360 is half of 720, so the point is the same measured from the top or the
        // bottom.
        scene.Down(new Vector2(300, 360));
        Assert.Equal(b!.pressedColor, scene.Draw()[0].Color);
        // The tint transition takes the place of the press shrink, so the scale has to stay at one
        // while held.
        Assert.Equal(Vector2.One, b.Transform.LocalScale);
        scene.Up(new Vector2(300, 360));
        Assert.Equal(Vector4.One, scene.Draw()[0].Color);
        b.interactable = false;
        Assert.Equal(b.disabledColor, scene.Draw()[0].Color);
    }

    [Fact]
    public void Images_pass_their_sprite_fill_and_a_kept_aspect_to_the_window()
    {
        var sprite = new Sprite("icon/potion", 20, 10, new byte[20 * 10 * 4]);
        Image? img = null;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            img = UIBuilder.Image(c, "Dial", Vector2.Zero, new(200, 200), new(100, 100), sprite);
        });
        img!.fillMethod = UIFillMethod.Radial360;
        // Above the valid range on purpose: the draw item must carry 1.
        img.fillAmount = 1.7f;
        img.preserveAspect = true;
        var item = scene.Draw()[0];
        Assert.Same(sprite, item.Sprite);
        Assert.Equal((UIFillMethod.Radial360, 1f), (item.Fill, item.FillAmount));
        // The 100 x 100 box spans x 150 to 250 and, from the top, y 470 to 570. A 20 x 10 sprite
        // keeps its 2:1 shape at 100 x 50, centred in the box, so its top is 520 - 25 = 495.
        Assert.Equal(new Vector4(150, 495, 100, 50), new Vector4(item.X, item.Y, item.Width, item.Height));
    }

    [Fact]
    public void A_label_passes_its_plain_text_runs_size_and_alignment()
    {
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            UIBuilder.Text(c, "Reward", "Get <color=red>+5</color>", Vector2.Zero, new(100, 100), new(200, 40), 30f, UITextAlign.MiddleLeft);
        });
        var item = scene.Draw().Single();
        Assert.Equal(UIDrawKind.Text, item.Kind);
        Assert.Equal("Get +5", item.Text);
        // One run for "Get " and one for the coloured "+5"; the tags themselves are gone from the
        // text.
        Assert.Equal(2, item.Runs!.Count);
        Assert.Equal((30f, UITextAlign.MiddleLeft), (item.FontSize, item.Align));
    }

    [Fact]
    public void Collecting_the_draw_list_and_routing_a_drag_allocate_nothing_once_warm()
    {
        Text? label = null;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            var panel = UIBuilder.Panel(c, "Panel", Vector2.Zero, Vector2.One);
            label = UIBuilder.Text(panel, "Label", "<color=red>-12</color> hp");
            UIBuilder.Slider(panel, "Bar", Vector2.Zero, new(300, 100), new(400, 40));
            var list = UIBuilder.ScrollList(panel, "List", new(0.6f, 0.1f), new(0.9f, 0.9f));
            for (int i = 0; i < 10; i++)
                UIBuilder.Button(list.content!, "Row" + i, "Row " + i, Vector2.Zero, Vector2.Zero, new(0, 60));
        });
        var items = new List<UIDrawItem>(256);
        // The press happens before the loops, so the frames in them see a pointer that stays down
        // and moves. Its x of 1000 lies within the scroll list, which spans 768 to 1152.
        scene.Engine.Input.SetPointer(new Vector2(1000, 300), true);
        scene.Engine.Input.BeginFrame();
        scene.UI.ProcessInput();
        // One frame of input and drawing: the pointer is set first, then BeginFrame, then
        // ProcessInput. Changing the label's alpha each time keeps the draw list from being the
        // same from frame to frame.
        void Frame(int i)
        {
            scene.Engine.Input.SetPointer(new Vector2(1000, 300 + (i % 20)), true);
            scene.Engine.Input.BeginFrame();
            scene.UI.ProcessInput();
            label!.color = new Vector4(1, 1, 1, (i % 10) / 10f);
            scene.UI.CollectDrawList(items);
        }
        // The warm-up runs the very same frames as the measured loop, so buffers reach their full
        // size before counting starts.
        for (int i = 0; i < 200; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEmpty(items);
    }
}
