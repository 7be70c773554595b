using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>
/// The keys and gamepad buttons behind each control: the defaults in <see cref="Table"/>, and the
/// ones in use (<see cref="Current"/>), where the player may change each control's first key and
/// its gamepad button. Changes are kept in the saved settings; a key or button another control
/// uses is refused.
/// </summary>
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
        new(ControlAction.Potion2, new[] { Key.D2 }, new[] { GamepadButton.DPadUp }),
        new(ControlAction.Pause, new[] { Key.Escape }, new[] { GamepadButton.Start }),
    };

    /// <summary>Keys the menus keep for themselves (confirm, move the focus, go back): never given to a control by a change.</summary>
    public static readonly Key[] Reserved = { Key.Enter, Key.Escape, Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right, Key.F11 };

    public static readonly GamepadButton[] ReservedButtons = { GamepadButton.Start };

    private static readonly Binding[] current = Copy();

    /// <summary>The bindings in use, one row per control in the order of the controls.</summary>
    public static IReadOnlyList<Binding> Current => current;

    /// <summary>Left stick beyond this counts as pushed.</summary>
    public const float StickThreshold = 0.5f;

    public static Key KeyOf(ControlAction action) => current[(int)action].Keys[0];

    public static GamepadButton ButtonOf(ControlAction action) => current[(int)action].Buttons[0];

    private static Binding[] Copy()
    {
        var list = new Binding[Table.Length];
        for (int i = 0; i < Table.Length; i++) list[i] = Table[i] with { Keys = (Key[])Table[i].Keys.Clone(), Buttons = (GamepadButton[])Table[i].Buttons.Clone() };
        return list;
    }

    /// <summary>Back to the defaults, then the player's saved changes; a saved name that no longer fits (clash, unknown) is skipped.</summary>
    public static void Load(PreferenceStore store)
    {
        ResetToDefaults();
        for (int i = 0; i < current.Length; i++)
        {
            var action = (ControlAction)i;
            if (!Rebindable(action)) continue;
            string key = SaveKeys.ControlKey(action.ToString()).ReadString(store);
            if (key.Length > 0 && InputState.TryParseKey(key, out var k) && KeyClash(action, k) is null && !IsReserved(k)) current[i].Keys[0] = k;
            string pad = SaveKeys.ControlButton(action.ToString()).ReadString(store);
            if (pad.Length > 0 && Enum.TryParse<GamepadButton>(pad, out var b) && Enum.IsDefined(b) && ButtonClash(action, b) is null && Array.IndexOf(ReservedButtons, b) < 0)
                current[i].Buttons[0] = b;
        }
    }

    private static void ResetToDefaults()
    {
        var fresh = Copy();
        Array.Copy(fresh, current, fresh.Length);
    }

    /// <summary>The defaults again, and the saved changes removed.</summary>
    public static void RestoreDefaults(PreferenceStore store)
    {
        ResetToDefaults();
        for (int i = 0; i < current.Length; i++)
        {
            store.DeleteKey(SaveKeys.ControlKey(((ControlAction)i).ToString()));
            store.DeleteKey(SaveKeys.ControlButton(((ControlAction)i).ToString()));
        }
    }

    /// <summary>The other control already on this key, or null.</summary>
    public static ControlAction? KeyClash(ControlAction action, Key key)
    {
        for (int i = 0; i < current.Length; i++)
            if (i != (int)action && Array.IndexOf(current[i].Keys, key) >= 0) return (ControlAction)i;
        return null;
    }

    public static ControlAction? ButtonClash(ControlAction action, GamepadButton button)
    {
        for (int i = 0; i < current.Length; i++)
            if (i != (int)action && Array.IndexOf(current[i].Buttons, button) >= 0) return (ControlAction)i;
        return null;
    }

    public static bool IsReserved(Key key) => Array.IndexOf(Reserved, key) >= 0;

    /// <summary>Pause stays on Escape and Start, the keys that also close panels and menus.</summary>
    public static bool Rebindable(ControlAction action) => action != ControlAction.Pause;

    /// <summary>Gives the control this first key and saves it; refused (false, with the control that has it) when another control uses it.</summary>
    public static bool TryRebindKey(PreferenceStore store, ControlAction action, Key key, out ControlAction? clash)
    {
        clash = KeyClash(action, key);
        if (clash is not null || key == Key.None || IsReserved(key) || !Rebindable(action)) return false;
        current[(int)action].Keys[0] = key;
        store.SetString(SaveKeys.ControlKey(action.ToString()), key.ToString());
        return true;
    }

    public static bool TryRebindButton(PreferenceStore store, ControlAction action, GamepadButton button, out ControlAction? clash)
    {
        clash = ButtonClash(action, button);
        if (clash is not null || Array.IndexOf(ReservedButtons, button) >= 0 || !Rebindable(action)) return false;
        current[(int)action].Buttons[0] = button;
        store.SetString(SaveKeys.ControlButton(action.ToString()), button.ToString());
        return true;
    }

    public static bool Held(InputState input, ControlAction action)
    {
        var b = current[(int)action];
        for (int i = 0; i < b.Keys.Length; i++) if (input.GetKey(b.Keys[i])) return true;
        for (int i = 0; i < b.Buttons.Length; i++) if (input.GetButton(b.Buttons[i])) return true;
        if (action == ControlAction.MoveLeft && input.LeftStick.X < -StickThreshold) return true;
        if (action == ControlAction.MoveRight && input.LeftStick.X > StickThreshold) return true;
        return false;
    }

    public static bool Pressed(InputState input, ControlAction action) => KeyPressed(input, action) || PadPressed(input, action);

    /// <summary>A key of the control went down; for the skills that read their own key.</summary>
    public static bool KeyPressed(InputState input, ControlAction action)
    {
        var b = current[(int)action];
        for (int i = 0; i < b.Keys.Length; i++) if (input.GetKeyDown(b.Keys[i])) return true;
        return false;
    }

    /// <summary>A gamepad button of the control went down; for controls whose keys their owners read themselves.</summary>
    public static bool PadPressed(InputState input, ControlAction action)
    {
        var b = current[(int)action];
        for (int i = 0; i < b.Buttons.Length; i++) if (input.GetButtonDown(b.Buttons[i])) return true;
        return false;
    }

    public static bool Released(InputState input, ControlAction action)
    {
        var b = current[(int)action];
        for (int i = 0; i < b.Keys.Length; i++) if (input.GetKeyUp(b.Keys[i])) return true;
        for (int i = 0; i < b.Buttons.Length; i++) if (input.GetButtonUp(b.Buttons[i])) return true;
        return false;
    }
}
