/*
 * Drives the language choice, the hub's menus and shops, the map, the pause menu and the panels at
 * a level's end by key or button presses, once per device. Hands turns an action such as confirm
 * or back into the press for the device under test and runs the frames it needs. Focused and Shown
 * then tell which button has the focus and which screens are up. Focus carries over from one press
 * to the next, so the order of presses in a test matters. Scenes and some panels come after a
 * delay, which the RunFor calls cover.
 */
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.Tests.Support;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.Focus;

/// <summary>Every screen played with the keyboard alone, and again with the gamepad alone: no pointer is ever used.</summary>
public class EveryScreenByKeysTests
{
    /// <summary>
    /// Public because the public test methods take it as a parameter, and C# does not allow a less
    /// accessible type there.
    /// </summary>
    public enum Device { Keyboard, Gamepad }

    /// <summary>The four things a player does on a screen, on one device.</summary>
    private sealed class Hands(HeadlessHost host, Device device)
    {
        public void Confirm() => Tap(Key.Enter, GamepadButton.A);
        /// <summary>
        /// On the keyboard this is the same key as Pause, so going back with nothing open would
        /// bring up the pause menu. The gamepad has separate buttons for the two.
        /// </summary>
        public void Back() => Tap(Key.Escape, GamepadButton.B);
        public void Right() => Tap(Key.Right, GamepadButton.DPadRight);
        public void Left() => Tap(Key.Left, GamepadButton.DPadLeft);
        public void Down() => Tap(Key.Down, GamepadButton.DPadDown);
        public void Up() => Tap(Key.Up, GamepadButton.DPadUp);
        public void Pause() => Tap(Key.Escape, GamepadButton.Start);

        /// <summary>
        /// Holds the press for one frame and then runs two frames released. Without the release the
        /// key would stay down, and the next tap of it would not be a new press.
        /// </summary>
        private void Tap(Key k, GamepadButton b)
        {
            if (device == Device.Keyboard) host.Input.SetKey(k, true);
            else host.Input.SetButton(b, true);
            host.Step();
            if (device == Device.Keyboard) host.Input.SetKey(k, false);
            else host.Input.SetButton(b, false);
            host.Step(2);
        }
    }

    /// <summary>The hall opens with the day's gift: it is put away with the back key first, as a player would.</summary>
    private static Hands Arrive(HeadlessHost h, Device d)
    {
        var hands = new Hands(h, d);
        // Back is pressed only when the gift is really up; otherwise Escape would open the pause
        // menu on the keyboard.
        if (Shown(h, "Close Daily")) hands.Back();
        Assert.False(Shown(h, "Close Daily"));
        return hands;
    }

    /// <summary>
    /// Gives null when nothing has the focus, so comparing it with a name fails cleanly instead of
    /// throwing.
    /// </summary>
    private static string? Focused(HeadlessHost h) => h.Engine.UI.Focused?.Name;

    /// <summary>
    /// A screen counts as shown when one of its buttons can be found, which is why the tests ask
    /// for its close button.
    /// </summary>
    private static bool Shown(HeadlessHost h, string entity) => h.Engine.UI.FindButton(entity) is not null;

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_language_choice_is_made_without_the_mouse(Device d)
    {
        using var t = new TestHost();
        t.Host.LoadScene(BootScenes.LanguageSelect);
        t.Host.Step(2);
        var hands = new Hands(t.Host, d);
        // The focus must already rest on a choice on arrival, since there is no pointer to give it
        // one.
        Assert.Equal("Tiếng Việt", Focused(t.Host));
        hands.Right();
        Assert.Equal("English", Focused(t.Host));
        hands.Confirm();
        t.Host.RunFor(1f);
        Assert.Equal("en", t.Prefs.GetString(SaveKeys.CurrentLanguage));
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_guide_menu_task_list_and_daily_reward_open_and_close_without_the_mouse(Device d)
    {
        using var hall = new HallStage();
        var h = hall.T.Host;
        var hands = Arrive(h, d);
        hall.WalkTo(HubCharacterX("guide"));
        Assert.Equal("Talk Old Guide", Focused(h));
        hands.Confirm();
        Assert.True(Shown(h, "Guide Talk"));
        Assert.Equal("Guide Talk", Focused(h));
        hands.Down();
        Assert.Equal("Guide Tasks", Focused(h));
        hands.Confirm();
        Assert.True(Shown(h, "Close Tasks"));
        // The list opens with the focus on something other than its close button, so an immediate
        // confirm does not shut it again.
        Assert.NotEqual("Close Tasks", Focused(h));
        hands.Back();
        Assert.False(Shown(h, "Close Tasks"));
        // One press of back closes the list and nothing more; on the keyboard the same Escape must
        // not also open the pause menu.
        Assert.False(MenuManager.instance!.isMenuOpen);

        // The hero has not moved, so confirming on the guide's prompt opens the menu again. Two
        // steps down then go from Talk past Tasks to Daily Reward.
        hands.Confirm();
        hands.Down();
        hands.Down();
        Assert.Equal("Guide Daily Reward", Focused(h));
        hands.Confirm();
        Assert.True(Shown(h, "Close Daily"));
        hands.Back();
        Assert.False(Shown(h, "Close Daily"));
        Assert.False(MenuManager.instance!.isMenuOpen);
    }

    [Theory]
    [InlineData(Device.Keyboard, "item", "Item Shop")]
    [InlineData(Device.Gamepad, "item", "Item Shop")]
    [InlineData(Device.Keyboard, "master", "Skill Shop")]
    [InlineData(Device.Gamepad, "master", "Skill Shop")]
    [InlineData(Device.Keyboard, "pet", "Pet Shop")]
    [InlineData(Device.Gamepad, "pet", "Pet Shop")]
    [InlineData(Device.Keyboard, "tailor", "Outfit Shop")]
    [InlineData(Device.Gamepad, "tailor", "Outfit Shop")]
    public void Each_shop_opens_from_its_door_is_walked_through_and_closes_before_the_pause_menu(Device d, string keeper, string shop)
    {
        using var hall = new HallStage();
        var h = hall.T.Host;
        var hands = Arrive(h, d);
        hall.WalkTo(HubCharacterX(keeper));
        // Steps down at most three times and stops on the shop's entry, so a keeper may have other
        // entries before it. The check after the loop reports the name reached if the entry was
        // not found.
        for (int i = 0; i < 3 && Focused(h) != "Open " + shop; i++) hands.Down();
        Assert.Equal("Open " + shop, Focused(h));
        hands.Confirm();
        Assert.True(Shown(h, "Close " + shop));
        // Gathers the names focused along the way; two different ones show that the focus moved. A
        // lost focus would enter the set as null and count as a name, so null is ruled out
        // separately.
        var seen = new HashSet<string?> { Focused(h) };
        hands.Right(); seen.Add(Focused(h));
        hands.Down(); seen.Add(Focused(h));
        Assert.True(seen.Count >= 2, "the focus moved inside the shop");
        Assert.All(seen, n => Assert.NotNull(n));

        // The first back closes the shop alone. Only the following press, with nothing else open,
        // brings up the pause menu.
        hands.Back();
        Assert.False(Shown(h, "Close " + shop));
        Assert.False(MenuManager.instance!.isMenuOpen);
        hands.Pause();
        Assert.True(MenuManager.instance!.isMenuOpen);
        hands.Back();
        Assert.False(MenuManager.instance!.isMenuOpen);
        // Closing the menu must give back normal speed, or the hall would stay frozen.
        Assert.Equal(1f, hall.T.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_map_opens_at_the_gate_and_a_level_is_started_without_the_mouse(Device d)
    {
        using var hall = new HallStage();
        var h = hall.T.Host;
        var hands = Arrive(h, d);
        hall.WalkTo(HubScene.GateX);
        Assert.Equal("Map", Focused(h));
        hands.Confirm();
        Assert.True(Shown(h, "Close Map"));
        Assert.Equal("Level 1", Focused(h));
        hands.Back();
        Assert.False(Shown(h, "Close Map"));
        // The first press opens the map again from the gate's prompt, and the second starts Level
        // 1, which has the focus as soon as the map opens.
        hands.Confirm();
        hands.Confirm();
        h.RunFor(2f);
        Assert.Equal(LevelTable.SceneName(1), hall.T.Engine.CurrentScene);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_pause_menu_and_its_language_question_are_driven_and_closed_in_order(Device d)
    {
        using var hall = new HallStage();
        var h = hall.T.Host;
        var hands = Arrive(h, d);
        hands.Pause();
        Assert.True(MenuManager.instance!.isMenuOpen);
        Assert.NotNull(Focused(h));
        var path = new List<string?> { Focused(h) };
        // Looks for a language button within six steps down and accepts either one. The names
        // passed are kept so that a failure shows the route the focus took.
        for (int i = 0; i < 6 && Focused(h) is not ("Menu Vietnamese" or "Menu English"); i++) { hands.Down(); path.Add(Focused(h)); }
        Assert.True(Focused(h) is "Menu Vietnamese" or "Menu English", string.Join(" > ", path));
        Assert.Contains(Focused(h), new[] { "Menu Vietnamese", "Menu English" });
        hands.Confirm();
        Assert.True(MenuManager.instance.panelChangeLanguage!.ActiveSelf || MenuManager.instance.panelChangeLanguage2!.ActiveSelf);
        // The question takes the focus on its Yes button, whichever of the two panels it is.
        Assert.StartsWith("Yes ", Focused(h));
        // The layers close from the top: the first back removes the question and leaves the menu
        // open, the second closes the menu.
        hands.Back();
        Assert.False(MenuManager.instance.panelChangeLanguage!.ActiveSelf || MenuManager.instance.panelChangeLanguage2!.ActiveSelf);
        Assert.True(MenuManager.instance.isMenuOpen);
        hands.Back();
        Assert.False(MenuManager.instance.isMenuOpen);

        // The sound slider is reached like a button and moved with left and right.
        hands.Pause();
        for (int i = 0; i < 6 && Focused(h) != "Volume Slider"; i++) hands.Up();
        Assert.Equal("Volume Slider", Focused(h));
        // Read once the slider has the focus. One press left must lower both the slider and the
        // master volume by 0.1, and the focus must stay on the slider instead of moving to a
        // neighbour.
        float volume = MenuManager.instance.volumeSlider!.value;
        hands.Left();
        Assert.Equal(volume - 0.1f, MenuManager.instance.volumeSlider.value, 3);
        Assert.Equal(volume - 0.1f, h.Engine.Audio.MasterVolume, 3);
        Assert.Equal("Volume Slider", Focused(h));
        hands.Back();
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_death_panel_goes_home_without_the_mouse_and_escape_does_not_skip_it(Device d)
    {
        using var t = new TestHost();
        t.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        t.Host.LoadScene(LevelTable.SceneName(1));
        t.Host.Step(3);
        var hands = new Hands(t.Host, d);
        var health = Playermau.PlayerSingleton.Instance!.playerHealth!;
        health.TakeDamage(100000);
        // The death panel comes some time after the fatal blow, and four seconds cover the wait.
        t.Host.RunFor(4f);
        Assert.True(health.panelRespawn!.ActiveSelf);
        Assert.Equal("Revive", Focused(t.Host));
        // Back must neither close the panel nor open the pause menu over it, so the player still
        // has to choose. The focus stays on Revive, from which one step right reaches Home.
        hands.Back();
        Assert.True(health.panelRespawn.ActiveSelf);
        Assert.False(MenuManager.instance!.isMenuOpen);
        hands.Right();
        Assert.Equal("Home", Focused(t.Host));
        hands.Confirm();
        t.Host.RunFor(2f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_level_complete_panel_moves_on_without_the_mouse(Device d)
    {
        using var t = new TestHost();
        t.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        t.Host.LoadScene(LevelTable.SceneName(1));
        t.Host.Step(3);
        var hands = new Hands(t.Host, d);
        var changer = SceneChanger.instance!;
        // Called directly, so the level need not be fought. The panel follows after a delay that
        // the 5.2 seconds outlast.
        changer.OnLevelComplete();
        t.Host.RunFor(5.2f);
        Assert.True(changer.levelComplete!.ActiveSelf);
        Assert.Equal("Next Level", Focused(t.Host));
        hands.Right();
        Assert.Equal("Replay", Focused(t.Host));
        hands.Confirm();
        t.Host.RunFor(2f);
        // A replay loads the same level, so the scene's name is Level 1 before and after; the
        // hidden panel is what shows that the choice was carried out.
        Assert.False(changer.levelComplete.ActiveSelf);
        Assert.Equal(LevelTable.SceneName(1), t.Engine.CurrentScene);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_closing_screen_returns_to_the_hall_without_the_mouse(Device d)
    {
        using var hall = new HallStage();
        var h = hall.T.Host;
        var closing = h.Find<YokaiBlade.Game.UIGame.Ending.ClosingScreen>()!;
        // Opened directly in the hall, without a last fight. The screen has to put the focus on
        // its only way out by itself, so one confirm is enough.
        closing.Open();
        h.Step(2);
        Assert.Equal("Closing Home", Focused(h));
        new Hands(h, d).Confirm();
        h.RunFor(2f);
        Assert.False(closing.panel!.ActiveSelf);
    }

    /// <summary>
    /// Takes the place from the same table that lists the hub's characters, so moving one there
    /// does not break these tests. First throws on an unknown id.
    /// </summary>
    private static float HubCharacterX(string id) => YokaiBlade.Game.WaitingHall.HubCharacters.All.First(c => c.Id == id).X;
}
