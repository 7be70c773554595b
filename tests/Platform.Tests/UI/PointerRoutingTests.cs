/*
 * Checks how pointer presses, moves and releases reach UI elements, and which element wins when
 * several overlap. A test builds its scene in a callback that UIScene runs during construction, so
 * elements captured in the callback can be used once the constructor returns. It then drives
 * window-pixel pointer input through UIScene, whose helpers tick the engine one frame after a
 * change, and compares counters or event lists filled by listeners. Window y runs down and canvas
 * y runs up on a 1280 x 720 surface, so the two agree at y 360, where the buttons sit.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Tallies the three button events through listeners, so Watch has to run before the pointer
    /// input under test.
    /// </summary>
    private sealed class Counter
    {
        /// <summary>
        /// The asserts read these as (Downs, Ups, Clicks), which is not the order of declaration
        /// here.
        /// </summary>
        public int Clicks, Downs, Ups;
        public void Watch(Button b)
        {
            b.onClick.AddListener(() => Clicks++);
            b.onPointerDown.AddListener(() => Downs++);
            b.onPointerUp.AddListener(() => Ups++);
        }
    }

    // Two buttons side by side on one canvas: A centred at (300, 360), B at (900, 360) in window pixels.
    private static readonly Vector2 AtA = new(300, 360);
    private static readonly Vector2 AtB = new(900, 360);

    /// <summary>
    /// Returns the buttons with a counter already attached to each. The counters are independent,
    /// so a test can also show that the other button heard nothing.
    /// </summary>
    private static (UIScene Scene, Button A, Button B, Counter CountA, Counter CountB) TwoButtons()
    {
        // Assigned inside the build callback; the null-forgiving uses below rely on UIScene having
        // run it before its constructor returns.
        Button? a = null, b = null;
        var scene = new UIScene(e =>
        {
            var canvas = UIBuilder.Canvas(e, "Canvas");
            a = UIBuilder.Button(canvas, "A", "Attack", Vector2.Zero, new(300, 360), new(200, 100));
            b = UIBuilder.Button(canvas, "B", "Block", Vector2.Zero, new(900, 360), new(200, 100));
        });
        var ca = new Counter();
        var cb = new Counter();
        ca.Watch(a!);
        cb.Watch(b!);
        return (scene, a!, b!, ca, cb);
    }

    [Fact]
    public void Down_and_up_on_the_same_button_clicks_it_once()
    {
        var (scene, _, _, a, b) = TwoButtons();
        scene.Down(AtA);
        Assert.Equal((1, 0, 0), (a.Downs, a.Ups, a.Clicks));
        // Three frames with the pointer held must not repeat the down event: Downs is still 1 in
        // the next check.
        scene.Step(3);
        scene.Up(AtA);
        scene.Step(3);
        Assert.Equal((1, 1, 1), (a.Downs, a.Ups, a.Clicks));
        Assert.Equal((0, 0, 0), (b.Downs, b.Ups, b.Clicks));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_clicks()
    {
        var (scene, _, _, a, _) = TwoButtons();
        // Both changes arrive before a tick, so the pointer is already up when the engine next
        // looks. Input has to keep the press as well as the final state, or the tap would vanish.
        scene.Engine.Input.SetPointer(AtA, true);
        scene.Engine.Input.SetPointer(AtA, false);
        scene.Step(2);
        Assert.Equal((1, 1, 1), (a.Downs, a.Ups, a.Clicks));
    }

    [Fact]
    public void Down_on_one_button_and_up_on_another_clicks_neither()
    {
        var (scene, _, _, a, b) = TwoButtons();
        scene.Down(AtA);
        scene.MoveTo(AtB);
        scene.Up(AtB);
        // The release is reported to A, which took the press, although the pointer is over B by
        // then. A click needs both ends on the same button, so Clicks stays 0.
        Assert.Equal((1, 1, 0), (a.Downs, a.Ups, a.Clicks));
        Assert.Equal((0, 0, 0), (b.Downs, b.Ups, b.Clicks));
    }

    [Fact]
    public void A_held_button_shrinks_and_comes_back_on_release_anywhere()
    {
        var (scene, a, _, count, _) = TwoButtons();
        scene.Down(AtA);
        Assert.True(a.IsPressed);
        Assert.Equal(new Vector2(0.92f, 0.92f), a.Transform.LocalScale);
        // The shrink must reach the drawn size as well as the transform: 200 * 0.92 = 184.
        Assert.Equal(184f, scene.ItemOf(a.GetComponent<Image>()!).Width, 3);
        // This point is on neither button (A spans x 200 to 400 and y 310 to 410). A still gets
        // its up event and its full scale back, but no click.
        scene.Up(new Vector2(640, 700));
        Assert.False(a.IsPressed);
        Assert.Equal(Vector2.One, a.Transform.LocalScale);
        Assert.Equal((1, 1, 0), (count.Downs, count.Ups, count.Clicks));
    }

    /// <summary>
    /// Ways to switch a button off, at different levels: its entity, an ancestor entity, the
    /// component, its own flag, a group on the parent, or the canvas.
    /// </summary>
    public enum Blocker { InactiveSelf, InactiveParent, ButtonDisabled, NotInteractable, GroupNotInteractable, CanvasDisabled }

    [Theory]
    [InlineData(Blocker.InactiveSelf)]
    [InlineData(Blocker.InactiveParent)]
    [InlineData(Blocker.ButtonDisabled)]
    [InlineData(Blocker.NotInteractable)]
    [InlineData(Blocker.GroupNotInteractable)]
    [InlineData(Blocker.CanvasDisabled)]
    public void Hidden_or_switched_off_buttons_get_nothing(Blocker blocker)
    {
        Button? button = null;
        Image? panel = null;
        Canvas? canvas = null;
        var scene = new UIScene(e =>
        {
            canvas = UIBuilder.Canvas(e, "Canvas");
            panel = UIBuilder.Panel(canvas, "Panel", Vector2.Zero, Vector2.One);
            // The panel is stretched over the whole canvas, so (300, 360) inside it is the same
            // point as AtA and the tap would hit if nothing blocked it.
            button = UIBuilder.Button(panel, "Go", "Go", Vector2.Zero, new(300, 360), new(200, 100));
        });
        var count = new Counter();
        count.Watch(button!);
        switch (blocker)
        {
            case Blocker.InactiveSelf: button!.Entity.SetActive(false); break;
            case Blocker.InactiveParent: panel!.Entity.SetActive(false); break;
            case Blocker.ButtonDisabled: button!.Enabled = false; break;
            case Blocker.NotInteractable: button!.interactable = false; break;
            case Blocker.GroupNotInteractable: panel!.Entity.AddComponent<CanvasGroup>().interactable = false; break;
            case Blocker.CanvasDisabled: canvas!.Enabled = false; break;
        }
        scene.Tap(AtA);
        // Clicking by name must respect the same switches as the pointer does, and reports the
        // refusal by returning false.
        Assert.False(scene.UI.Click("Go"));
        Assert.Equal((0, 0, 0), (count.Downs, count.Ups, count.Clicks));
        // A blocked button must not show the pressed look either; a scale left at 0.92 would mean
        // the press got through.
        Assert.Equal(Vector2.One, button!.Transform.LocalScale);
    }

    /// <summary>
    /// Both buttons have the same rectangle, so canvas order alone decides. On a tie (0, 0) the
    /// canvas created later wins, hence "Second".
    /// </summary>
    [Theory]
    [InlineData(5, 0, "First")]
    [InlineData(0, 5, "Second")]
    [InlineData(0, 0, "Second")]
    public void The_canvas_sorted_higher_gets_the_pointer(int firstOrder, int secondOrder, string expected)
    {
        var clicked = new List<string>();
        var scene = new UIScene(e =>
        {
            // The loop variables are new in each iteration, so each click callback records its own
            // name.
            foreach (var (name, order) in new[] { ("First", firstOrder), ("Second", secondOrder) })
            {
                var c = UIBuilder.Canvas(e, name + " Canvas", order);
                UIBuilder.Button(c, name, null, Vector2.Zero, new(300, 360), new(200, 100), () => clicked.Add(name));
            }
        });
        scene.Tap(AtA);
        // Comparing the whole list also proves that the lower canvas did not receive the click as
        // well.
        Assert.Equal(new[] { expected }, clicked);
    }

    [Fact]
    public void The_later_sibling_is_on_top_until_it_is_moved_first()
    {
        var clicked = new List<string>();
        Button? under = null;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            under = UIBuilder.Button(c, "Under", null, Vector2.Zero, new(300, 360), new(200, 100), () => clicked.Add("Under"));
            // Over spans x 220 to 420 and Under 200 to 400, so AtA at x 300 lies in both and
            // sibling order decides.
            UIBuilder.Button(c, "Over", null, Vector2.Zero, new(320, 360), new(200, 100), () => clicked.Add("Over"));
        });
        scene.Tap(AtA);
        // Becoming the last sibling puts Under on top, so the same tap now reaches it. The change
        // works on a live scene without rebuilding it.
        under!.Transform.SetAsLastSibling();
        scene.Tap(AtA);
        Assert.Equal(new[] { "Over", "Under" }, clicked);
    }

    [Theory]
    [InlineData("panel", false)]
    [InlineData("panel letting the pointer through", true)]
    [InlineData("label", true)]
    public void What_lies_over_a_button_decides_whether_it_is_reached(string cover, bool reached)
    {
        int clicks = 0;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            UIBuilder.Button(c, "Go", null, Vector2.Zero, new(300, 360), new(200, 100), () => clicks++);
            // The cover is created after the button, which makes it the later sibling and so the
            // one on top. A text label is expected to let the press through to the button.
            if (cover == "label") UIBuilder.Text(c, "Caption", "over the button");
            else
            {
                var p = UIBuilder.Panel(c, "Cover", Vector2.Zero, Vector2.One);
                // The label case was handled above, so this branch is the panel that lets the
                // pointer through. A group with blocksRaycasts off takes its panel out of hit
                // testing while leaving it in place.
                if (cover != "panel") p.Entity.AddComponent<CanvasGroup>().blocksRaycasts = false;
            }
        });
        scene.Tap(AtA);
        Assert.Equal(reached ? 1 : 0, clicks);
    }

    [Fact]
    public void A_button_that_hides_its_own_panel_when_clicked_does_so_safely()
    {
        Image? panel = null;
        Button? close = null;
        var order = new List<string>();
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            panel = UIBuilder.Panel(c, "Shop", Vector2.Zero, Vector2.One);
            close = UIBuilder.Button(panel, "Close", "X", Vector2.Zero, new(300, 360), new(200, 100));
        });
        // The first listener deactivates the button's own parent in the middle of the click. The
        // second must still run, so the event may not stop or fail when its owner goes inactive.
        close!.onClick.AddListener(() => { order.Add("hide"); panel!.Entity.SetActive(false); });
        close.onClick.AddListener(() => order.Add("second listener"));
        scene.Tap(AtA);
        Assert.Equal(new[] { "hide", "second listener" }, order);
        Assert.False(panel!.Entity.ActiveSelf);
        // Everything drawable in this scene sits under the panel, so hiding it empties the draw
        // list.
        Assert.Empty(scene.Draw());
        Assert.Equal(0, scene.Engine.Log.Count(LogLevel.Error));
        scene.Tap(AtA);
        // Still the two entries from the first tap: the hidden button takes no second click.
        Assert.Equal(2, order.Count);
    }

    [Fact]
    public void A_click_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var (scene, a, _, count, _) = TwoButtons();
        a.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        a.onClick.AddListener(() => count.Clicks += 10);
        scene.Tap(AtA);
        // The counter's own listener adds 1, the next one throws and the last adds 10, giving 11.
        // If the exception ended the dispatch, the result would be 1.
        Assert.Equal(11, count.Clicks);
        Assert.True(scene.Engine.Log.Contains("boom"));
    }

    /// <summary>
    /// Records the order of the engine's callbacks, so that a click can be placed among them in one
    /// list.
    /// </summary>
    private sealed class StepLog : Component
    {
        public List<string> Calls = new();
        protected internal override void FixedUpdate() => Calls.Add("fixed");
        protected internal override void Update() => Calls.Add("update");
    }

    [Fact]
    public void A_click_runs_in_the_input_step_before_the_fixed_steps_of_its_frame()
    {
        var (scene, a, _, _, _) = TwoButtons();
        var log = scene.Engine.CreateEntity("Log").AddComponent<StepLog>();
        a.onClick.AddListener(() => log.Calls.Add("click"));
        scene.Engine.Input.SetPointer(AtA, true);
        // The press gets ticks of its own, and the log is cleared afterwards, so the final list
        // holds the release frame and nothing else.
        scene.Engine.Tick(0.02);
        scene.Engine.Tick(0.02);
        log.Calls.Clear();
        scene.Engine.Input.SetPointer(AtA, false);
        scene.Engine.Tick(0.02);
        // The 0.02 s tick is expected to hold exactly one fixed step. The click comes ahead of it,
        // so game code in that same frame already sees its effect.
        Assert.Equal(new[] { "click", "fixed", "update" }, log.Calls);
    }

    /// <summary>
    /// A custom control that takes pointer events through the handler interfaces. It writes them
    /// down as text, so order and values are compared together.
    /// </summary>
    private sealed class Stick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public List<string> Events = new();
        public Vector2 LastLocal;
        public void OnPointerDown(PointerEventData d) => Events.Add($"down {d.position.X},{d.position.Y}");
        public void OnDrag(PointerEventData d)
        {
            Events.Add($"drag {d.delta.X},{d.delta.Y}");
            // Converts the pointer position into the pad's own space, measured from its pivot.
            // This is the offset a joystick would steer by.
            RectTransformUtility.ScreenPointToLocalPointInRectangle(GetComponent<RectTransform>()!, d.position, out LastLocal);
        }
        public void OnPointerUp(PointerEventData d) => Events.Add("up");
    }

    [Fact]
    public void A_joystick_gets_its_press_every_drag_step_and_the_release_in_canvas_points()
    {
        Stick? stick = null;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            var pad = UIBuilder.Image(c, "Joystick", Vector2.Zero, new(150, 150), new(200, 200));
            stick = pad.Entity.AddComponent<Stick>();
        });
        scene.Down(new Vector2(150, 570));
        scene.MoveTo(new Vector2(153, 570));
        // The pointer has not moved since the last step, so no drag is reported; the expected list
        // goes straight from "drag 3,0" to "drag 247,70".
        scene.MoveTo(new Vector2(153, 570));
        scene.MoveTo(new Vector2(400, 500));
        scene.Up(new Vector2(400, 500));
        // Window y 570 is canvas y 720 - 570 = 150, and y 500 is 220. The last move is therefore
        // (400 - 153, 220 - 150) = (247, 70), positive because canvas y points up. The pad ends at
        // x 250, so drags go on outside it.
        Assert.Equal(new[] { "down 150,150", "drag 3,0", "drag 247,70", "up" }, stick!.Events);
        // The final point (400, 220) less the pad's centre (150, 150) is (250, 70); the offset is
        // not limited to the pad's size.
        Assert.Equal(new Vector2(250, 70), stick.LastLocal);
    }
}
