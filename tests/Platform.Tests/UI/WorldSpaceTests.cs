/*
 * Checks that canvases placed in world units land on the right pixels of a 1280 by 720 screen.
 * Each test builds a UIScene, usually with a camera from AddCamera, then reads the draw items,
 * taps the screen or converts points. World y grows upwards while draw items and taps count y
 * downwards from the top, so the expected values flip it: pixel x = 640 + 80 * (world x - camera
 * x), pixel y = 360 - 80 * (world y - camera y).
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class WorldSpaceTests
{
    // The default camera shows 9 world units of height on 720 px: 80 px per unit.
    private static Camera AddCamera(Engine e, Vector2 at)
    {
        var cam = e.CreateEntity("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = at;
        return cam.AddComponent<Camera>();
    }

    /// <summary>
    /// The expected x and y are the top left corner. In the first row the centre is (640 + 160, 360
    /// - 80) = (800, 280), and half of the 80 by 40 panel comes off to give (760, 260). The last
    /// row is centred on the screen's bottom left corner, so the item is still drawn when it hangs
    /// over the edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 1f, 760f, 260f)]
    [InlineData(2f, 1f, 2f, 1f, 600f, 340f)]
    [InlineData(0f, 0f, -8f, -4.5f, 0f - 40f, 720f - 20f)]
    public void A_world_canvas_is_drawn_where_the_camera_sees_it(float camX, float camY, float atX, float atY, float x, float y)
    {
        var scene = new UIScene(e =>
        {
            AddCamera(e, new(camX, camY));
            var bar = UIBuilder.WorldCanvas(e, "EnemyBar", new(atX, atY), new(1f, 0.5f));
            UIBuilder.Panel(bar, "Back", Vector2.Zero, Vector2.One, Vector4.One);
        });
        var item = scene.Draw().Single();
        Assert.Equal(new Vector4(x, y, 80, 40), new Vector4(item.X, item.Y, item.Width, item.Height));
    }

    [Fact]
    public void A_world_label_scales_its_font_to_pixels_and_follows_its_entity()
    {
        Canvas? canvas = null;
        var scene = new UIScene(e =>
        {
            AddCamera(e, Vector2.Zero);
            canvas = UIBuilder.WorldCanvas(e, "FloatingDamage", Vector2.Zero, new(2f, 1f));
            UIBuilder.Text(canvas, "damageText", "-25", 0.25f);
        });
        var item = scene.Draw().Single();
        // 0.25 world units * 80 = 20 px.
        Assert.Equal(20f, item.FontSize, 3);
        // Moved after the first draw, so the second draw must read the position afresh: one unit
        // up is 360 - 80 = 280.
        canvas!.Transform.Position += new Vector2(0, 1);
        Assert.Equal(new Vector2(640, 280), UIScene.Centre(scene.Draw().Single()));
    }

    [Fact]
    public void A_world_canvas_on_a_moving_enemy_goes_with_it()
    {
        Entity? enemy = null;
        var scene = new UIScene(e =>
        {
            AddCamera(e, Vector2.Zero);
            enemy = e.CreateEntity("Enemy");
            var bar = UIBuilder.WorldCanvas(e, "Bar", Vector2.Zero, new(1f, 0.2f));
            // Without keeping the world position, the offset set next is relative to the enemy.
            // With the enemy at (3, 0), the bar is at (3, 1), which is pixel (880, 280).
            bar.Transform.SetParent(enemy.Transform, keepWorldPosition: false);
            bar.Transform.LocalPosition = new Vector2(0, 1);
            UIBuilder.Panel(bar, "Fill", Vector2.Zero, Vector2.One);
        });
        enemy!.Transform.Position = new Vector2(3, 0);
        Assert.Equal(new Vector2(880, 280), UIScene.Centre(scene.Draw().Single()));
    }

    [Fact]
    public void A_button_on_a_world_canvas_is_clicked_where_it_is_drawn()
    {
        int clicks = 0;
        var scene = new UIScene(e =>
        {
            AddCamera(e, Vector2.Zero);
            var sign = UIBuilder.WorldCanvas(e, "Sign", new(-2f, -1f), new(1f, 1f));
            UIBuilder.Button(sign, "Talk", null, new(0.5f, 0.5f), Vector2.Zero, new(0.5f, 0.5f), () => clicks++);
        });
        // The sign's centre (-2, -1) is pixel (640 - 160, 360 + 80). The button is 40 px wide
        // around it, so the second tap, at the screen centre, misses.
        scene.Tap(new Vector2(480, 440));
        scene.Tap(new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Canvas points count y upwards, unlike draw items: world (1, 1) gives 360 + 80 = 440. In the
    /// last row the point is (-1, -2.5) from the camera, giving (640 - 80, 360 - 200) = (560, 160).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 640f, 360f)]
    [InlineData(0f, 0f, 1f, 1f, 720f, 440f)]
    [InlineData(5f, -2f, 5f, -2f, 640f, 360f)]
    [InlineData(5f, -2f, 4f, -4.5f, 560f, 160f)]
    public void World_and_canvas_points_convert_both_ways_through_the_main_camera(float camX, float camY, float wx, float wy, float cx, float cy)
    {
        var scene = new UIScene(e => AddCamera(e, new(camX, camY)));
        var canvas = scene.UI.WorldToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        var back = scene.UI.CanvasToWorld(canvas);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    [Fact]
    public void Without_a_camera_world_canvases_are_skipped_with_one_warning()
    {
        var scene = new UIScene(e =>
        {
            var bar = UIBuilder.WorldCanvas(e, "Bar", Vector2.Zero, new(1f, 1f));
            UIBuilder.Panel(bar, "Fill", Vector2.Zero, Vector2.One);
            var hud = UIBuilder.Canvas(e, "Hud");
            UIBuilder.Panel(hud, "Hud Back", Vector2.Zero, Vector2.One);
        });
        // Just the Hud panel is drawn, so a missing camera does not stop screen canvases.
        Assert.Single(scene.Draw());
        scene.Draw();
        Assert.Equal(Vector2.Zero, scene.UI.WorldToCanvas(Vector2.One));
        // The total covers both draws and the conversion, which falls back to zero when there is
        // no camera.
        Assert.Equal(2, scene.Engine.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_gauge_on_an_enemy_facing_left_is_mirrored_in_place_but_not_turned_over()
    {
        Entity? enemy = null;
        var scene = new UIScene(e =>
        {
            AddCamera(e, Vector2.Zero);
            enemy = e.CreateEntity("Enemy");
            var bar = UIBuilder.WorldCanvas(e, "Bar", Vector2.Zero, new(1f, 0.2f));
            bar.Transform.SetParent(enemy.Transform, keepWorldPosition: false);
            bar.Transform.LocalPosition = new Vector2(0.5f, 1);
            UIBuilder.Text(bar, "Name", "Oni", 0.2f);
        });
        // Half a turn about y sends the bar's offset from 0.5 to -0.5, so its centre moves to 640
        // - 40 = 600. The item itself must keep a positive width of 80, zero rotation and a 0.2 *
        // 80 = 16 px font.
        enemy!.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var item = scene.Draw().Single();
        Assert.Equal(new Vector2(600, 280), UIScene.Centre(item));
        Assert.Equal(0f, item.Rotation, 3);
        Assert.Equal((80f, 16f), (item.Width, item.FontSize));
    }
}
