/*
 * Checks the table that ties keys and gamepad buttons to the hero's controls, and the lookups that
 * read it. The input tests set a raw key or stick on the engine's input state, tick once through
 * Step, then ask ControlBindings whether a control is pressed, held or released. A press lasts for
 * a single tick, so each change of input needs a tick of its own before it is read.
 */
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.UI;

public class ControlBindingsTests
{
    [Fact]
    public void The_table_has_one_row_per_control_in_the_order_of_the_controls()
    {
        var actions = Enum.GetValues<ControlAction>();
        Assert.Equal(actions.Length, ControlBindings.Table.Length);
        // Rows are looked up by the control's number, so a row out of place would give one control
        // the keys of another.
        for (int i = 0; i < actions.Length; i++) Assert.Equal(actions[i], ControlBindings.Table[(int)actions[i]].Action);
    }

    [Fact]
    public void No_key_or_gamepad_button_serves_two_controls()
    {
        var keys = ControlBindings.Table.SelectMany(b => b.Keys).ToList();
        var buttons = ControlBindings.Table.SelectMany(b => b.Buttons).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(buttons.Count, buttons.Distinct().Count());
    }

    [Theory]
    [InlineData("A", ControlAction.MoveLeft)]
    [InlineData("Left", ControlAction.MoveLeft)]
    [InlineData("D", ControlAction.MoveRight)]
    [InlineData("Right", ControlAction.MoveRight)]
    [InlineData("J", ControlAction.Attack)]
    [InlineData("K", ControlAction.Block)]
    [InlineData("L", ControlAction.Dodge)]
    [InlineData("Shift", ControlAction.Dodge)]
    [InlineData("Q", ControlAction.Skill1)]
    [InlineData("W", ControlAction.Skill2)]
    [InlineData("E", ControlAction.Skill3)]
    [InlineData("R", ControlAction.Skill4)]
    [InlineData("Space", ControlAction.Talk)]
    [InlineData("1", ControlAction.Potion1)]
    [InlineData("2", ControlAction.Potion2)]
    [InlineData("Escape", ControlAction.Pause)]
    public void Each_key_reaches_its_control_and_only_that_one(string key, ControlAction action)
    {
        var input = engine.Input;
        Assert.True(InputState.TryParseKey(key, out var k));
        input.SetKey(k, true);
        Step(input);
        // The other controls are asked too, so a key that also set off a second control fails
        // here.
        foreach (var a in Enum.GetValues<ControlAction>())
        {
            Assert.Equal(a == action, ControlBindings.Pressed(input, a));
            Assert.Equal(a == action, ControlBindings.Held(input, a));
        }
        // With the key still down, a second tick ends the press but not the hold.
        Step(input);
        Assert.False(ControlBindings.Pressed(input, action));
        Assert.True(ControlBindings.Held(input, action));
        input.SetKey(k, false);
        Step(input);
        Assert.True(ControlBindings.Released(input, action));
        Assert.False(ControlBindings.Held(input, action));
    }

    [Theory]
    [InlineData(-0.8f, ControlAction.MoveLeft)]
    [InlineData(0.8f, ControlAction.MoveRight)]
    public void The_left_stick_pushed_past_half_steers(float x, ControlAction action)
    {
        var input = engine.Input;
        input.SetLeftStick(new System.Numerics.Vector2(x, 0f));
        Step(input);
        Assert.True(ControlBindings.Held(input, action));
        // Half of 0.8 is 0.4, short of the half-way mark, so the control must let go.
        input.SetLeftStick(new System.Numerics.Vector2(x * 0.5f, 0f));
        Step(input);
        Assert.False(ControlBindings.Held(input, action));
    }

    /// <summary>
    /// xUnit builds a new instance for each case, so no key stays down from one case to the next.
    /// </summary>
    private readonly Engine engine = new();

    /// <summary>
    /// The check keeps a test from setting keys on an input state that this engine does not
    /// advance.
    /// </summary>
    private void Step(InputState input)
    {
        Assert.Same(engine.Input, input);
        engine.Tick(1.0 / 60.0);
    }
}
