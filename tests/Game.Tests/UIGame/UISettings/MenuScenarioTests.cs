/*
 * Plays whole visits to the pause menu through keys, clicks and the gamepad, where the unit tests
 * call the menu directly. The first scenario freezes a fight, declines and then accepts a language
 * change, and opens the menu again in the hub. The second opens and closes the menu from different
 * devices and goes home. Every input needs a frame to take effect, and scene changes need some
 * running time after the menu has closed.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UISettings;

public class MenuScenarioTests
{
    [Fact]
    public void In_a_level_the_menu_freezes_the_fight_switches_to_Vietnamese_and_the_hub_reads_in_it()
    {
        using var t = new TestHost();
        t.Host.LoadScene("Level 1");
        t.Host.RunFor(2f);
        var demons = t.Host.FindAll<IDamageable>();
        Assert.NotEmpty(demons);
        // The interface gives no position, so the demon is cast to Component to reach its
        // Transform.
        var demon = ((Component)demons[0]).Transform;

        t.Host.TapKey("Escape");
        var menu = MenuManager.instance!;
        Assert.True(menu.isMenuOpen);
        // Position and time are noted once the menu is open; after three seconds of frames both
        // must be exactly the same.
        var at = demon.Position;
        float clock = t.Host.Time;
        t.Host.RunFor(3f);
        Assert.Equal(at, demon.Position);
        Assert.Equal(clock, t.Host.Time);
        Assert.Equal("Sound", menu.textAudio!.text);

        Assert.True(t.Host.Click("Menu Vietnamese"));
        Assert.True(menu.panelChangeLanguage!.ActiveSelf);
        // No closes only the question and leaves the menu open, so the same entry can be clicked
        // again for the Yes path.
        Assert.True(t.Host.Click("No"));
        Assert.False(menu.panelChangeLanguage.ActiveSelf);
        Assert.True(menu.isMenuOpen);
        Assert.True(t.Host.Click("Menu Vietnamese"));
        Assert.True(t.Host.Click("Yes"));
        Assert.False(menu.isMenuOpen);
        t.Host.RunFor(2.5f);
        Assert.Equal(YokaiBlade.Game.Content.Scenes.HubScene.Name, t.Engine.CurrentScene);
        Assert.Equal("vi", t.Prefs.GetString("currentLanguage"));

        Assert.True(t.Host.Click("Pause"));
        Assert.True(menu.isMenuOpen);
        Assert.Equal("Âm Thanh", menu.textAudio.text);
        // Takes the Pause button's own origin as a canvas point. The raycast there must hit the
        // menu panel, which shows that the open menu covers the button and keeps clicks from
        // reaching it.
        var pause = t.Engine.UI.FindButton("Pause")!.GetComponent<RectTransform>()!.LocalToCanvas(Vector2.Zero);
        Assert.Equal("Panel Menu", t.Engine.UI.Raycast(pause)!.Entity.Name);
        Assert.True(t.Host.Click("Close Menu"));
        Assert.False(menu.isMenuOpen);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void The_gamepad_start_button_opens_and_closes_the_menu_and_home_leads_to_the_hub()
    {
        using var t = new TestHost();
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(3);
        var menu = MenuManager.instance!;
        // A press needs one frame with the button down and one with it up, so that later input
        // starts from a released button.
        t.Host.Input.SetButton(GamepadButton.Start, true);
        t.Host.Step();
        t.Host.Input.SetButton(GamepadButton.Start, false);
        t.Host.Step();
        Assert.True(menu.isMenuOpen);
        // Opened with the pad, closed with the keyboard: both act on the same menu state.
        t.Host.TapKey("Escape");
        Assert.False(menu.isMenuOpen);

        // A key needs a frame up before it can go down again.
        t.Host.Step();
        t.Host.TapKey("Escape");
        Assert.True(t.Host.Click("Back Home"));
        t.Host.RunFor(2.1f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
        // The menu must still answer to keys after the trip home, with the same instance as
        // before.
        t.Host.TapKey("Escape");
        Assert.True(menu.isMenuOpen);
    }
}
