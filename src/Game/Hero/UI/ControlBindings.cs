using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>The one table of keys and gamepad buttons behind each control.</summary>
public static class ControlBindings
{
    public readonly record struct Binding(ControlAction Action, Key[] Keys, GamepadButton[] Buttons);

    public static readonly Binding[] Table =
    {
        new(ControlAction.MoveLeft, new[] { Key.A, Key.Left }, new[] { GamepadButton.DPadLeft }),
        new(ControlAction.MoveRight, new[] { Key.D, Key.Right }, new[] { GamepadButton.DPadRight }),
        new(ControlAction.Attack, new[] { Key.J }, new[] { GamepadButton.X }),
        new(ControlAction.Block, new[] { Key.K }, new[] { GamepadButton.Y }),
        new(ControlAction.Dodge, new[] { Key.L, Key.LeftShift }, new[] { GamepadButton.A }),
        new(ControlAction.Skill1, new[] { Key.Q }, new[] { GamepadButton.B }),
        new(ControlAction.Skill2, new[] { Key.W }, new[] { GamepadButton.LeftShoulder }),
        new(ControlAction.Skill3, new[] { Key.E }, new[] { GamepadButton.RightShoulder }),
        new(ControlAction.Skill4, new[] { Key.R }, new[] { GamepadButton.RightTrigger }),
        new(ControlAction.Talk, new[] { Key.Space }, new[] { GamepadButton.LeftTrigger }),
        new(ControlAction.Potion1, new[] { Key.D1 }, new[] { GamepadButton.Back }),
        new(ControlAction.Potion2, new[] { Key.D2 }, Array.Empty<GamepadButton>()),
        new(ControlAction.Pause, new[] { Key.Escape }, new[] { GamepadButton.Start }),
    };

    /// <summary>Left stick beyond this counts as pushed.</summary>
    public const float StickThreshold = 0.5f;

    public static bool Held(InputState input, ControlAction action)
    {
        ref readonly var b = ref Table[(int)action];
        for (int i = 0; i < b.Keys.Length; i++) if (input.GetKey(b.Keys[i])) return true;
        for (int i = 0; i < b.Buttons.Length; i++) if (input.GetButton(b.Buttons[i])) return true;
        if (action == ControlAction.MoveLeft && input.LeftStick.X < -StickThreshold) return true;
        if (action == ControlAction.MoveRight && input.LeftStick.X > StickThreshold) return true;
        return false;
    }

    public static bool Pressed(InputState input, ControlAction action)
    {
        ref readonly var b = ref Table[(int)action];
        for (int i = 0; i < b.Keys.Length; i++) if (input.GetKeyDown(b.Keys[i])) return true;
        for (int i = 0; i < b.Buttons.Length; i++) if (input.GetButtonDown(b.Buttons[i])) return true;
        return false;
    }

    /// <summary>A gamepad button of the control went down; for controls whose keys their owners read themselves.</summary>
    public static bool PadPressed(InputState input, ControlAction action)
    {
        ref readonly var b = ref Table[(int)action];
        for (int i = 0; i < b.Buttons.Length; i++) if (input.GetButtonDown(b.Buttons[i])) return true;
        return false;
    }

    public static bool Released(InputState input, ControlAction action)
    {
        ref readonly var b = ref Table[(int)action];
        for (int i = 0; i < b.Keys.Length; i++) if (input.GetKeyUp(b.Keys[i])) return true;
        for (int i = 0; i < b.Buttons.Length; i++) if (input.GetButtonUp(b.Buttons[i])) return true;
        return false;
    }
}
