/*
 * Turns control, key and button values into the short texts shown on the controls page. Control
 * names and D-pad directions come from the language table, with English as the fallback. Other
 * keys and buttons use a fixed short form or their enum name.
 */
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>What the controls page calls each control, key and gamepad button, in both languages.</summary>
public static class ControlNames
{
    /// <summary>Each control's name in the dialogue table, in the order of <see cref="ControlAction"/>.</summary>
    private static readonly string[] actionKeys = MakeActionKeys();

    private static string[] MakeActionKeys()
    {
        var all = Enum.GetValues<ControlAction>();
        var keys = new string[all.Length];
        // Each key lands at its control's own number, so Action can index by enum value. That
        // needs values from 0 without gaps; a larger one would overrun the array. The member's
        // name is part of the table key, so a renamed member needs a matching table entry.
        for (int i = 0; i < all.Length; i++) keys[(int)all[i]] = "control_" + all[i];
        return keys;
    }

    public static string Action(ControlAction action) => Name(actionKeys[(int)action]);

    /// <summary>
    /// Digit keys are named by their distance from D0, so D7 gives "7"; this relies on D0 to D9
    /// being consecutive. Platform.Key is spelled out because a bare Key in these expressions would
    /// mean this method.
    /// </summary>
    public static string Key(Key key) => key switch
    {
        >= Platform.Key.D0 and <= Platform.Key.D9 => ((int)(key - Platform.Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Platform.Key.LeftShift => "Shift",
        Platform.Key.RightShift => "R Shift",
        Platform.Key.LeftControl => "Ctrl",
        Platform.Key.RightControl => "R Ctrl",
        Platform.Key.LeftAlt => "Alt",
        Platform.Key.RightAlt => "R Alt",
        _ => key.ToString(),
    };

    public static string Button(GamepadButton b) => b switch
    {
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.DPadLeft => Name("control_dpadLeft"),
        GamepadButton.DPadRight => Name("control_dpadRight"),
        GamepadButton.DPadUp => Name("control_dpadUp"),
        GamepadButton.DPadDown => Name("control_dpadDown"),
        _ => b.ToString(),
    };

    // Another language code keeps the English names.
    private static string Name(string key) => LanguageManager.Text(key) ?? LanguageManager.English(key);
}
