/*
 * Drives a full hero scene through keys and gamepad buttons and checks what reaches the hero.
 * Buttons are taken from ControlBindings rather than written out, so the tests follow the table
 * when a binding changes. Each test sets the input, steps the host so that the controls read it,
 * then looks at the state of the skills, movement, health or attack. The last two cover input that
 * is cut short: lost focus and a paused clock.
 */
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.UI;

public class HeroControlsTests
{
    [Theory]
    [InlineData(ControlAction.Skill2, 2)]
    [InlineData(ControlAction.Skill3, 3)]
    [InlineData(ControlAction.Skill4, 4)]
    public void The_gamepad_buttons_in_the_table_reach_the_skills(ControlAction action, int skill)
    {
        using var s = new HeroScene();
        var buttons = ControlBindings.Table[(int)action].Buttons;
        Assert.NotEmpty(buttons);
        // The button is down for one step and then let go, so a skill has to start from the press
        // itself.
        s.Engine.Input.SetButton(buttons[0], true);
        s.Host.Step();
        s.Engine.Input.SetButton(buttons[0], false);
        s.Host.Step(2);
        var running = new[] { s.Rig.skill2!.isAbilityActive, s.Rig.skill3!.isAbilityActive, s.Rig.skill4!.isAbilityActive };
        // All three flags are compared at once: for skill 3 the list must be false, true, false,
        // so a button that starts a second skill fails.
        Assert.Equal(new[] { skill == 2, skill == 3, skill == 4 }, running);
    }

    [Theory]
    [InlineData(ControlAction.Potion1, 1)]
    [InlineData(ControlAction.Potion2, 2)]
    public void Each_potion_has_a_gamepad_button_that_drinks_it(ControlAction action, int slot)
    {
        using var s = new HeroScene();
        var controls = s.Engine.FindObjectOfType<HeroControls>()!;
        var drunk = new List<int>();
        // The drinking is replaced by a recorder. Comparing the whole list proves both the right
        // slot and a single drink for one press.
        controls.potion1 = () => drunk.Add(1);
        controls.potion2 = () => drunk.Add(2);
        var button = ControlBindings.ButtonOf(action);
        s.Engine.Input.SetButton(button, true);
        s.Host.Step();
        s.Engine.Input.SetButton(button, false);
        s.Host.Step();
        Assert.Equal(new[] { slot }, drunk);
    }

    [Fact]
    public void The_gamepad_dodge_and_block_buttons_drive_the_hero()
    {
        using var s = new HeroScene();
        var input = s.Engine.Input;
        input.SetButton(ControlBindings.Table[(int)ControlAction.Dodge].Buttons[0], true);
        s.Host.Step();
        Assert.True(s.Movement.isDodging);
        Assert.Equal(90, s.Health.currentMana);
        input.SetButton(ControlBindings.Table[(int)ControlAction.Dodge].Buttons[0], false);
        // Time passes between the two moves so that the block is not asked for during the dodge.
        s.Host.RunFor(0.5f);
        input.SetButton(ControlBindings.Table[(int)ControlAction.Block].Buttons[0], true);
        s.Host.Step();
        Assert.True(s.Health.isBlocking);
    }

    [Fact]
    public void Losing_focus_lets_go_of_running()
    {
        using var s = new HeroScene();
        s.Host.PressKey("D");
        s.Host.RunFor(0.3f);
        Assert.True(s.Movement.isRight);
        // D is never released by the test, so the loss of focus alone has to end the run.
        s.Engine.Input.LoseFocus();
        s.Host.Step(2);
        Assert.False(s.Movement.isRight);
        float x = s.Health.Transform.Position.X;
        s.Host.RunFor(0.3f);
        Assert.Equal(x, s.Health.Transform.Position.X, 2);
    }

    [Fact]
    public void While_the_game_is_paused_the_combat_keys_do_nothing_but_a_released_block_still_ends()
    {
        using var s = new HeroScene();
        s.Host.PressKey("K");
        s.Host.Step();
        Assert.True(s.Health.isBlocking);
        // A time scale of zero stands for the pause; the host still steps and input is still read.
        s.Engine.Time.TimeScale = 0f;
        s.Host.TapKey("J");
        s.Host.TapKey("L");
        s.Host.Step();
        Assert.False(s.Movement.isDodging);
        Assert.False(s.Rig.playerAttack!.isOnAttack || s.Rig.playerAttack!.isAttacking);
        // The release has to count even with time stopped, or the hero would still be blocking
        // when play resumes with the key up.
        s.Host.ReleaseKey("K");
        s.Host.Step();
        Assert.False(s.Health.isBlocking);
        Assert.False(s.Health.isOnBlock);
        s.Engine.Time.TimeScale = 1f;
        // A new tap shows that the attack was held off by the pause alone and works once time
        // runs.
        s.Host.TapKey("J");
        s.Host.Step();
        Assert.True(s.Rig.playerAttack!.isAttacking);
    }
}
