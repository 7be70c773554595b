using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>What the controls page calls each control, key and gamepad button, in both languages.</summary>
public static class ControlNames
{
    private static readonly (string En, string Vi)[] actions =
    {
        ("Move left", "Đi sang trái"),
        ("Move right", "Đi sang phải"),
        ("Attack", "Tấn công"),
        ("Block", "Đỡ đòn"),
        ("Dodge", "Né tránh"),
        ("Skill 1", "Kỹ năng 1"),
        ("Skill 2", "Kỹ năng 2"),
        ("Skill 3", "Kỹ năng 3"),
        ("Skill 4", "Kỹ năng 4"),
        ("Talk", "Trò chuyện"),
        ("Health potion", "Bình máu"),
        ("Mana potion", "Bình năng lượng"),
        ("Pause", "Tạm dừng"),
    };

    public static (string En, string Vi) Of(ControlAction action) => actions[(int)action];

    public static string Action(ControlAction action) => LanguageManager.Pick(actions[(int)action].En, actions[(int)action].Vi) ?? actions[(int)action].En;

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
        GamepadButton.DPadLeft => LanguageManager.Pick("D-pad left", "D-pad trái") ?? "D-pad left",
        GamepadButton.DPadRight => LanguageManager.Pick("D-pad right", "D-pad phải") ?? "D-pad right",
        GamepadButton.DPadUp => LanguageManager.Pick("D-pad up", "D-pad lên") ?? "D-pad up",
        GamepadButton.DPadDown => LanguageManager.Pick("D-pad down", "D-pad xuống") ?? "D-pad down",
        _ => b.ToString(),
    };
}
