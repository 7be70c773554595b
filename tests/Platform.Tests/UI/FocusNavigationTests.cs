/*
 * Checks how keys and gamepad buttons move a focus between buttons, press the focused one and
 * close panels. Most tests use Grid, which builds a panel with a FocusScope and, behind it, a
 * component that counts the Escape presses reaching play. A simulated tap goes through the
 * engine's input and two scene steps, after which the test reads the focused button's name and the
 * recorded clicks. The last test has no FocusScope and works with FocusPrompt buttons instead.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class FocusNavigationTests
{
    /// <summary>A panel of a 2 x 2 grid of buttons and a close button, over a play field that counts Escape presses.</summary>
    private sealed class Grid
    {
        public readonly List<string> clicked = new();
        public UIScene Scene = null!;
        public Entity Panel = null!;
        public int escapesSeen;

        public Grid()
        {
            Scene = new UIScene(e =>
            {
                var c = UIBuilder.Canvas(e, "Canvas");
                var shade = UIBuilder.Panel(c, "Panel", Vector2.Zero, Vector2.One, new Vector4(0, 0, 0, 0.5f));
                Panel = shade.Entity;
                // The name serves as entity name, label and click record, so focus and clicks can
                // be compared with the same strings.
                Button B(string name, float x, float y) => UIBuilder.Button(shade, name, name, Vector2.Zero, new(x, y), new(150, 60), () => clicked.Add(name));
                B("TopLeft", 400, 500);
                B("TopRight", 800, 500);
                B("BottomLeft", 400, 300);
                B("BottomRight", 800, 300);
                // Hides its own panel when clicked, so closing by Escape or the gamepad goes
                // through an ordinary button click.
                var close = UIBuilder.Button(shade, "Close", "X", Vector2.Zero, new(1200, 650), new(50, 50), () => { clicked.Add("Close"); shade.Entity.SetActive(false); });
                FocusScope.Add(shade.Entity, close);
                // The owner is set through the initializer, since the counter's Update reads it on
                // the frames where Escape goes down.
                e.CreateEntity("Play").AddComponent<EscapeCounter>(k => k.owner = this);
            });
        }

        /// <summary>
        /// Holds the key for one step and releases it for another, so the next tap of the same key
        /// counts as a new press.
        /// </summary>
        public void Key(Key k) { Scene.Engine.Input.SetKey(k, true); Scene.Step(); Scene.Engine.Input.SetKey(k, false); Scene.Step(); }

        public void Pad(GamepadButton b) { Scene.Engine.Input.SetButton(b, true); Scene.Step(); Scene.Engine.Input.SetButton(b, false); Scene.Step(); }

        public string? Focus => Scene.UI.Focused?.Name;
    }

    private sealed class EscapeCounter : Component
    {
        public Grid owner = null!;
        /// <summary>
        /// Reacts only on the frame the key goes down, so holding Escape over several steps counts
        /// once.
        /// </summary>
        protected internal override void Update() { if (Engine.Input.GetKeyDown(Key.Escape)) owner.escapesSeen++; }
    }

    /// <summary>
    /// Focus starts on TopLeft. Moves past an edge leave it where it is, as with Left or a second
    /// Down, while Tab follows the order of creation: TopLeft, TopRight, BottomLeft.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, "TopRight")]
    [InlineData(new[] { Key.Down }, "BottomLeft")]
    [InlineData(new[] { Key.Down, Key.Right }, "BottomRight")]
    [InlineData(new[] { Key.Down, Key.Down }, "BottomLeft")]
    [InlineData(new[] { Key.Left }, "TopLeft")]
    [InlineData(new[] { Key.Tab, Key.Tab }, "BottomLeft")]
    public void The_arrows_move_the_focus_to_the_neighbour_on_that_side_and_stop_at_the_edge(Key[] keys, string expected)
    {
        var g = new Grid();
        Assert.Equal("TopLeft", g.Focus);
        foreach (var k in keys) g.Key(k);
        Assert.Equal(expected, g.Focus);
        Assert.Empty(g.clicked);
    }

    [Fact]
    public void The_gamepad_moves_and_presses_as_the_keys_do()
    {
        var g = new Grid();
        g.Pad(GamepadButton.DPadRight);
        g.Pad(GamepadButton.DPadDown);
        g.Pad(GamepadButton.A);
        Assert.Equal(new[] { "BottomRight" }, g.clicked);
        // B presses the scope's close button whatever has the focus; here that is still
        // BottomRight.
        g.Pad(GamepadButton.B);
        Assert.Equal(new[] { "BottomRight", "Close" }, g.clicked);
        Assert.False(g.Scene.UI.PanelOpen);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_space_press_the_focused_button(Key confirm)
    {
        var g = new Grid();
        g.Key(Key.Right);
        g.Key(confirm);
        Assert.Equal(new[] { "TopRight" }, g.clicked);
    }

    [Fact]
    public void Escape_closes_the_panel_and_nothing_behind_it_hears_that_press_but_the_next_one_reaches_play()
    {
        var g = new Grid();
        g.Key(Key.Escape);
        Assert.Equal(new[] { "Close" }, g.clicked);
        // The panel used this press up, and it must stay hidden from play even though the panel is
        // already gone. The second tap finds no panel and is counted.
        Assert.Equal(0, g.escapesSeen);
        g.Key(Key.Escape);
        Assert.Equal(1, g.escapesSeen);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_moves_the_focus()
    {
        var g = new Grid();
        g.Scene.Engine.Input.SetKey(Key.Right, true);
        // Down and up both arrive before the step, so reading only the current key state would
        // miss the tap.
        g.Scene.Engine.Input.SetKey(Key.Right, false);
        g.Scene.Step();
        Assert.Equal("TopRight", g.Focus);
    }

    [Fact]
    public void The_newest_panel_takes_the_keys_and_the_one_below_gets_them_back_when_it_closes()
    {
        var g = new Grid();
        var clicked = g.clicked;
        Button? yes = null;
        var confirm = g.Scene.Engine.CreateEntity("Confirm");
        var c = UIBuilder.Canvas(g.Scene.Engine, "Confirm Canvas", sortingOrder: 5);
        var box = UIBuilder.Panel(c, "Box", Vector2.Zero, Vector2.One, new Vector4(0, 0, 0, 0.5f));
        yes = UIBuilder.Button(box, "Yes", "Yes", Vector2.Zero, new(640, 360), new(150, 60), () => clicked.Add("Yes"));
        var no = UIBuilder.Button(box, "No", "No", Vector2.Zero, new(840, 360), new(150, 60), () => { clicked.Add("No"); box.Entity.SetActive(false); });
        // Makes the box the newest scope while the grid's panel is still open, so from here the
        // keys belong to the box.
        FocusScope.Add(box.Entity, no);
        g.Scene.Step();
        Assert.Equal("Yes", g.Focus);
        g.Key(Key.Escape);
        Assert.Equal(new[] { "No" }, clicked);
        Assert.Equal("TopLeft", g.Focus);
        // One Escape may close only the top panel; the grid below has to stay open and get its
        // focus back.
        Assert.True(g.Panel.ActiveSelf);
        _ = confirm;
    }

    [Fact]
    public void The_shoulder_buttons_press_the_page_buttons()
    {
        var g = new Grid();
        var scope = g.Panel.GetComponent<FocusScope>()!;
        // Two grid buttons stand in as page buttons, and neither has the focus, so a recorded
        // click can only come from the shoulder buttons.
        scope.pagePrevious = g.Scene.UI.FindButton("BottomLeft");
        scope.pageNext = g.Scene.UI.FindButton("BottomRight");
        g.Pad(GamepadButton.RightShoulder);
        g.Pad(GamepadButton.LeftShoulder);
        Assert.Equal(new[] { "BottomRight", "BottomLeft" }, g.clicked);
    }

    [Fact]
    public void The_ring_shows_around_the_focused_button_after_a_key_and_goes_with_the_mouse()
    {
        var g = new Grid();
        var items = new List<UIDrawItem>();
        g.Key(Key.Right);
        g.Scene.UI.CollectDrawList(items);
        var ring = items.Where(i => i.Sprite is null && i.Color == g.Scene.UI.focusColor).ToList();
        // The ring is drawn as four plain items in the focus colour. The button is 150 x 60, so
        // its left edge is 800 - 75 = 725 and its top 220 - 30 = 190, and the ring has to begin
        // close to those.
        Assert.Equal(4, ring.Count);
        // Around TopRight: centre (800, 500) in canvas space is y 220 from the top.
        Assert.InRange(ring.Min(i => i.X), 720f, 726f);
        Assert.InRange(ring.Min(i => i.Y), 186f, 192f);
        // Moves the pointer without pressing it, which is enough to take the ring away.
        g.Scene.Engine.Input.SetPointer(new Vector2(10, 10), false);
        g.Scene.Step();
        g.Scene.UI.CollectDrawList(items);
        Assert.DoesNotContain(items, i => i.Sprite is null && i.Color == g.Scene.UI.focusColor);
    }

    [Fact]
    public void Without_a_panel_the_prompts_take_up_down_and_enter_and_nothing_else()
    {
        var clicked = new List<string>();
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            FocusPrompt.Add(UIBuilder.Button(c, "Talk", "Talk", Vector2.Zero, new(400, 400), new(100, 100), () => clicked.Add("Talk")));
            FocusPrompt.Add(UIBuilder.Button(c, "Shop", "Shop", Vector2.Zero, new(600, 400), new(100, 100), () => clicked.Add("Shop")));
        });
        void Tap(Key k) { scene.Engine.Input.SetKey(k, true); scene.Step(); scene.Engine.Input.SetKey(k, false); scene.Step(); }
        // Sideways keys do not move between prompts, so the focus is on the first one, Talk,
        // although Shop lies to its right.
        Tap(Key.Right);
        Assert.Equal("Talk", scene.UI.Focused?.Name);
        Tap(Key.Down);
        Tap(Key.Enter);
        // Space presses a focused button in a panel but not a prompt, so the single "Shop" comes
        // from Enter.
        Tap(Key.Space);
        Assert.Equal(new[] { "Shop" }, clicked);
        Assert.False(scene.UI.PanelOpen);
    }
}
