/*
 * Checks a vertical scroll list: row layout, clipping, wheel and drag scrolling, and which rows
 * can be clicked. TaskList builds the same small list for the tests, and RowTops reads the rows'
 * drawn tops, so scrolling is measured by what appears on screen. Five rows of 40 make 200 of
 * content in a viewport of 100, which leaves 100 to scroll. Scrolling towards the end lowers the
 * rows' window y.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class ScrollListTests
{
    // A 200 x 100 viewport whose top-left corner is at window (100, 100), holding five 40 px rows.
    private static (UIScene Scene, ScrollRect List, List<Button> Rows, List<string> Clicked) TaskList(int rows = 5)
    {
        ScrollRect? list = null;
        var buttons = new List<Button>();
        var clicked = new List<string>();
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            list = UIBuilder.ScrollList(c, "Tasks", Vector2.Zero, Vector2.Zero, spacing: 0f);
            // Anchors and pivot are all at the top-left corner, so the position (100, -100) means
            // 100 right and 100 down, matching window coordinates.
            list.GetComponent<RectTransform>()!.SetRect(new(0, 1), new(0, 1), new(0, 1), new(100, -100), new(200, 100));
            for (int i = 0; i < rows; i++)
            {
                // Declared inside the loop so that each row's click callback keeps its own name.
                string name = "Task" + i;
                buttons.Add(UIBuilder.Button(list.content!, name, name, Vector2.Zero, Vector2.Zero, new(0, 40), () => clicked.Add(name)));
            }
        });
        return (scene, list!, buttons, clicked);
    }

    /// <summary>
    /// ItemOf throws for a graphic that is not drawn, so this also requires rows outside the
    /// viewport to stay in the draw list, clipped and not dropped.
    /// </summary>
    private static float[] RowTops(UIScene scene, List<Button> rows) =>
        rows.Select(r => scene.ItemOf(r.GetComponent<Image>()!).Y).ToArray();

    [Fact]
    public void Rows_stack_from_the_top_in_order_and_are_clipped_to_the_viewport()
    {
        var (scene, _, rows, _) = TaskList();
        Assert.Equal(new[] { 100f, 140f, 180f, 220f, 260f }, RowTops(scene, rows));
        var item = scene.ItemOf(rows[4].GetComponent<Image>()!);
        Assert.True(item.Clip);
        Assert.Equal(new Vector4(100, 100, 200, 100), new Vector4(item.ClipX, item.ClipY, item.ClipWidth, item.ClipHeight));
        var items = scene.Draw();
        Assert.False(items[0].Clip); // the viewport's own background is not clipped by itself
        Assert.All(items.Skip(1), i => Assert.True(i.Clip));
        var labels = items.Where(i => i.Kind == UIDrawKind.Text).Select(i => i.Text);
        // The labels come out in row order, so drawing follows the order in which the rows were
        // added.
        Assert.Equal(new[] { "Task0", "Task1", "Task2", "Task3", "Task4" }, labels);
    }

    [Theory]
    [InlineData(-1f, 40f)]
    [InlineData(-2f, 80f)]
    [InlineData(-10f, 100f)]
    [InlineData(3f, 0f)]
    public void The_wheel_scrolls_and_the_list_stops_at_its_ends(float notches, float moved)
    {
        var (scene, list, rows, _) = TaskList();
        // The wheel acts on what lies under the pointer, so the pointer is first placed inside the
        // viewport.
        scene.Engine.Input.MovePointer(new Vector2(200, 150));
        scene.Engine.Input.AddScroll(notches);
        scene.Step();
        // One notch moves 40. Ten notches would be 400 but stop at the 100 available, and
        // scrolling up from the top moves nothing.
        Assert.Equal(100f - moved, RowTops(scene, rows)[0], 3);
        // The normalised position is 1 at the top and 0 at the bottom, so one notch down gives 1 -
        // 40 / 100 = 0.6.
        Assert.Equal(1f - moved / 100f, list.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void The_wheel_outside_the_list_does_nothing()
    {
        var (scene, _, rows, _) = TaskList();
        scene.Engine.Input.MovePointer(new Vector2(600, 600));
        scene.Engine.Input.AddScroll(-1);
        scene.Step();
        Assert.Equal(100f, RowTops(scene, rows)[0]);
    }

    [Fact]
    public void A_short_list_stays_at_the_top()
    {
        var (scene, list, rows, _) = TaskList(rows: 2);
        // Two rows take 80 of the 100 visible, so there is nothing to scroll and the 30 is
        // discarded.
        list.ScrollBy(new Vector2(0, 30));
        Assert.Equal(new[] { 100f, 140f }, RowTops(scene, rows));
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_the_row_under_the_finger_does_not_click()
    {
        var (scene, _, rows, clicked) = TaskList();
        scene.Down(new Vector2(200, 150));
        scene.MoveTo(new Vector2(200, 140));
        scene.MoveTo(new Vector2(200, 120));
        scene.Up(new Vector2(200, 120));
        Assert.Empty(clicked);
        // The finger moves up from 150 to 120, and the full 30 counts: 100 - 30 = 70. No distance
        // is lost to deciding that this is a drag.
        Assert.Equal(70f, RowTops(scene, rows)[0], 3);
        // Task1 was under the press, so its pressed scale has to be undone when the list takes
        // over the drag.
        Assert.All(rows, r => Assert.Equal(Vector2.One, r.Transform.LocalScale));
    }

    [Fact]
    public void A_small_wobble_still_clicks_the_row()
    {
        var (scene, _, _, clicked) = TaskList();
        scene.Down(new Vector2(200, 150));
        // Moves 3 px on both axes, staying on Task1 (window y 140 to 180). So short a move must
        // not count as a drag, or unsteady taps would fail to click.
        scene.MoveTo(new Vector2(203, 147));
        scene.Up(new Vector2(203, 147));
        Assert.Equal(new[] { "Task1" }, clicked);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_cannot_be_clicked_through_it()
    {
        var (scene, _, _, clicked) = TaskList();
        // Task3 lies at window y 220..260, below the viewport's bottom edge at 200.
        scene.Tap(new Vector2(200, 230));
        Assert.Empty(clicked);
        // Clicking by name does not go through hit testing, so it reaches a row that is clipped
        // out of view.
        scene.UI.Click("Task3");
        Assert.Equal(new[] { "Task3" }, clicked);
    }

    [Fact]
    public void Normalised_position_jumps_to_the_bottom_and_back()
    {
        var (scene, list, rows, _) = TaskList();
        list.verticalNormalizedPosition = 0f;
        // At the bottom the content has moved by the full 100, which puts the first row at 100 -
        // 100 = 0.
        Assert.Equal(0f, RowTops(scene, rows)[0]);
        list.verticalNormalizedPosition = 0.5f;
        Assert.Equal(50f, RowTops(scene, rows)[0], 3);
    }
}
