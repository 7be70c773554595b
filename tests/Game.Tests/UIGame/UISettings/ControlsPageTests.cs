/*
 * Drives the controls page as a player would, with keys or gamepad buttons alone, and checks the
 * resulting bindings, labels and stored entries. OpenByKeys reaches the page through the pause
 * menu, FocusOn moves to a named button, and confirming it makes the page wait for the next key or
 * button. Tests of lasting settings then call Restart on the HallStage and read them again. Labels
 * and the binding table are indexed by the integer value of ControlAction, so their order must
 * match that enum.
 */
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.Tests.Support;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UISettings;

public class ControlsPageTests
{
    /// <summary>Escape, then Tab through the pause menu to the controls entry and Enter: keys alone.</summary>
    private static ControlsPage OpenByKeys(HallStage hall)
    {
        var h = hall.T.Host;
        // An open daily window would take the first Escape, so it gets one of its own before the
        // Escape that opens the menu.
        if (h.Engine.UI.FindButton("Close Daily") is not null) h.Tap(Key.Escape);
        h.Tap(Key.Escape);
        Assert.True(MenuManager.instance!.isMenuOpen);
        // The limit of 12 ends the search if the entry cannot be reached. Enter then lands on some
        // other button, and the check that the page is showing fails.
        for (int i = 0; i < 12 && h.Engine.UI.Focused?.Name != "Menu Controls"; i++) h.Tap(Key.Tab);
        h.Tap(Key.Enter);
        var page = MenuManager.instance.controlsPage!;
        Assert.True(page.panel!.ActiveSelf);
        return page;
    }

    private static void FocusOn(HeadlessHost h, string name)
    {
        // Tab moves on until the wanted button has the focus, 40 presses at most. A name that is
        // missing or out of reach fails in the assert below, which reports where the focus
        // stopped.
        for (int i = 0; i < 40 && h.Engine.UI.Focused?.Name != name; i++) h.Tap(Key.Tab);
        Assert.Equal(name, h.Engine.UI.Focused?.Name);
    }

    [Fact]
    public void Every_control_lists_its_key_and_gamepad_button_and_the_mana_potion_has_one()
    {
        using var hall = new HallStage();
        var page = OpenByKeys(hall);
        var actions = Enum.GetValues<ControlAction>();
        // One label per action is needed, because the loop uses each action's number as an index
        // into the label arrays.
        Assert.Equal(actions.Length, page.keyLabels.Length);
        foreach (var a in actions)
        {
            Assert.NotEmpty(ControlBindings.Table[(int)a].Buttons);
            Assert.False(string.IsNullOrEmpty(page.keyLabels[(int)a].text), a.ToString());
            Assert.False(string.IsNullOrEmpty(page.buttonLabels[(int)a].text), a.ToString());
        }
        Assert.Equal("2", page.keyLabels[(int)ControlAction.Potion2].text);
        Assert.Equal("Mana potion", page.actionLabels[(int)ControlAction.Potion2].text);
    }

    [Fact]
    public void A_key_changed_by_keys_alone_attacks_and_survives_a_restart_and_the_old_key_no_longer_does()
    {
        using var hall = new HallStage();
        var h = hall.T.Host;
        var page = OpenByKeys(hall);
        FocusOn(h, "Key Attack");
        h.Tap(Key.Enter);
        Assert.True(page.Waiting);
        // While the page waits, the next key tapped becomes the binding, and the wait ends with
        // that same tap.
        h.Tap(Key.G);
        Assert.False(page.Waiting);
        Assert.Equal("G", page.keyLabels[(int)ControlAction.Attack].text);
        Assert.Equal("Attack: G", page.message!.text);
        Assert.True(page.panel!.ActiveSelf);

        // From here on the host and input are fetched through hall.T again, because h was taken
        // from the host that ran before the restart.
        hall.Restart();
        Assert.Equal(Key.G, ControlBindings.KeyOf(ControlAction.Attack));
        var input = hall.T.Engine.Input;
        input.SetKey(Key.G, true);
        hall.T.Host.Step();
        Assert.True(ControlBindings.Held(input, ControlAction.Attack));
        Assert.False(ControlBindings.Held(input, ControlAction.Block));
        input.SetKey(Key.G, false);
        input.SetKey(Key.J, true);
        // J was the attack key before the change. With G released and J down, the attack must not
        // register, which shows the key was replaced and not added.
        hall.T.Host.Step();
        Assert.False(ControlBindings.Held(input, ControlAction.Attack));
    }

    [Theory]
    [InlineData("en", "K is already used by Block. Change that one first.")]
    [InlineData("vi", "K đã được dùng cho Đỡ đòn. Hãy đổi nút đó trước.")]
    public void A_key_another_control_has_is_refused_with_a_message_and_nothing_changes(string language, string expected)
    {
        using var hall = new HallStage(language);
        var h = hall.T.Host;
        var page = OpenByKeys(hall);
        FocusOn(h, "Key Attack");
        h.Tap(Key.Enter);
        // K belongs to Block, so the page refuses it and names the owner in the active language.
        h.Tap(Key.K);
        Assert.Equal(expected, page.message!.text);
        Assert.Equal(Key.J, ControlBindings.KeyOf(ControlAction.Attack));
        Assert.Equal(Key.K, ControlBindings.KeyOf(ControlAction.Block));
        // A refusal must not write anything, not even the unchanged key.
        Assert.False(hall.T.Prefs.HasKey(SaveKeys.ControlKey("Attack")));
    }

    [Fact]
    public void A_gamepad_button_is_changed_with_the_pad_alone_and_the_defaults_come_back()
    {
        using var hall = new HallStage();
        var h = hall.T.Host;
        var page = OpenByKeys(hall);
        FocusOn(h, "Pad Potion2");
        // A on the focused entry starts the wait, so the next pad button is taken as the new
        // binding for the potion.
        h.Tap(GamepadButton.A);
        Assert.True(page.Waiting);
        h.Tap(GamepadButton.DPadDown);
        Assert.Equal(GamepadButton.DPadDown, ControlBindings.ButtonOf(ControlAction.Potion2));
        Assert.Equal("D-pad down", page.buttonLabels[(int)ControlAction.Potion2].text);

        FocusOn(h, "Restore Controls");
        h.Tap(GamepadButton.A);
        Assert.Equal(GamepadButton.DPadUp, ControlBindings.ButtonOf(ControlAction.Potion2));
        // Restoring leaves no stored entry behind, so the button read above comes from the default
        // and not from a saved copy of it.
        Assert.False(hall.T.Prefs.HasKey(SaveKeys.ControlButton("Potion2")));
        // B steps back one level only: the page closes and the pause menu under it stays open.
        h.Tap(GamepadButton.B);
        Assert.False(page.panel!.ActiveSelf);
        Assert.True(MenuManager.instance!.isMenuOpen);
    }

    [Fact]
    public void Escape_while_waiting_stops_the_wait_without_closing_the_page_or_the_menu()
    {
        using var hall = new HallStage();
        var h = hall.T.Host;
        var page = OpenByKeys(hall);
        FocusOn(h, "Key Dodge");
        h.Tap(Key.Enter);
        // During a wait Escape means cancel. It is neither bound to the control nor passed on to
        // close the page, so Dodge keeps L.
        h.Tap(Key.Escape);
        Assert.False(page.Waiting);
        Assert.True(page.panel!.ActiveSelf);
        Assert.True(MenuManager.instance!.isMenuOpen);
        Assert.Equal(Key.L, ControlBindings.KeyOf(ControlAction.Dodge));
    }

    [Theory]
    [InlineData("en", "Large warnings: On")]
    [InlineData("vi", "Cảnh báo lớn: Bật")]
    public void The_large_warnings_setting_is_switched_by_keys_and_kept(string language, string shown)
    {
        using var hall = new HallStage(language);
        var h = hall.T.Host;
        var page = OpenByKeys(hall);
        FocusOn(h, "Large Warnings");
        h.Tap(Key.Enter);
        Assert.Equal(shown, page.warningsLabel!.text);
        // The flag is kept as the integer 1, which ReadFlag must read as true after the restart
        // below.
        Assert.Equal(1, hall.T.Prefs.GetInt(SaveKeys.LargeWarnings));
        hall.Restart();
        Assert.True(SaveKeys.LargeWarnings.ReadFlag(hall.T.Prefs));
    }
}
