/*
 * Checks when the on-screen touch controls show, fade or hide in a loaded level. Two separate
 * rules meet here: playing by keys or gamepad only dims the controls, which still take the
 * pointer, while the menu setting hides them and stops them from taking clicks. Each test loads
 * the level, acts through the input or the menu, lets time pass for the fade, then reads the
 * canvas group of a named control.
 */
using System.Numerics;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.UI;

public class TouchControlsFadeTests
{
    private static TouchControlsFade Level(TestHost t)
    {
        t.Host.LoadScene("Level 1");
        t.Host.Step(3);
        return t.Host.Find<TouchControlsFade>()!;
    }

    private static CanvasGroup Group(TestHost t, string control) => t.Engine.FindEntity(control, true)!.GetComponent<CanvasGroup>()!;

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("stick")]
    public void Playing_by_keys_or_gamepad_fades_the_controls_and_the_pointer_brings_them_back(string device)
    {
        using var t = new TestHost();
        var fade = Level(t);
        Assert.Equal(1f, Group(t, "Attack").alpha);
        // Each device is used briefly and let go, so the fade has to last without further input.
        switch (device)
        {
            case "keys": t.Host.TapKey("J"); break;
            case "pad": t.Host.Input.SetButton(GamepadButton.X, true); t.Host.Step(); t.Host.Input.SetButton(GamepadButton.X, false); break;
            default: t.Host.Input.SetLeftStick(new Vector2(1f, 0f)); t.Host.Step(); t.Host.Input.SetLeftStick(Vector2.Zero); break;
        }
        t.Host.RunFor(1f);
        foreach (var name in new[] { "Attack", "Joystick", "Potion Slots", "Block" })
            Assert.Equal(fade.fadedAlpha, Group(t, name).alpha, 3);
        // Faded, they still take the pointer; using it shows them again.
        Assert.True(Group(t, "Attack").blocksRaycasts);
        // The pointer goes down for a step and comes up again; that alone must bring full opacity
        // back.
        t.Host.Input.SetPointer(new Vector2(640f, 300f), true);
        t.Host.Step();
        t.Host.Input.SetPointer(new Vector2(640f, 300f), false);
        t.Host.RunFor(1f);
        Assert.Equal(1f, Group(t, "Attack").alpha);
    }

    [Fact]
    public void The_menu_setting_hides_the_controls_for_good_and_survives_a_restart()
    {
        // No using here: the variable is given a new host at the restart, and the finally block
        // disposes whichever one it holds at the end.
        var t = new TestHost();
        try
        {
            Level(t);
            var menu = MenuManager.instance!;
            menu.ToggleMenu();
            Assert.Equal("On-screen controls: Shown", menu.textTouchControls!.text);
            Assert.True(t.Host.Click("Menu Touch Controls"));
            Assert.Equal("On-screen controls: Hidden", menu.textTouchControls.text);
            // The menu is closed first, so the hidden controls are read during play and not behind
            // the menu.
            menu.ToggleMenu();
            t.Host.RunFor(0.5f);
            Assert.Equal(0f, Group(t, "Attack").alpha);
            Assert.False(Group(t, "Attack").blocksRaycasts);
            // A click that finds nothing to take it returns false, which shows that the hidden
            // button is out of reach as well as out of sight.
            Assert.False(t.Host.Click("Attack"));
            Assert.Equal(1, t.Prefs.GetInt(SaveKeys.HideTouchControls));
            // Preferences are written out before the restart, so that the new host can read the
            // setting back.
            t.Prefs.Flush();
            t = t.Restart();
            Level(t);
            t.Host.RunFor(0.5f);
            Assert.Equal(0f, Group(t, "Joystick").alpha);
        }
        finally { t.Dispose(); }
    }

    [Fact]
    public void The_setting_reads_in_vietnamese()
    {
        using var t = new TestHost();
        // The language is stored before the level loads, so the menu text is already Vietnamese
        // when it is first shown.
        t.Prefs.SetString(SaveKeys.CurrentLanguage, "vi");
        Level(t);
        MenuManager.instance!.ToggleMenu();
        Assert.Equal("Nút trên màn hình: Hiện", MenuManager.instance.textTouchControls!.text);
    }
}
