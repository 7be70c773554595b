/*
 * Translates the game's key and button enums to MonoGame's through arrays indexed by enum value,
 * and keyboard keys back through a dictionary. The tables are built once, by static field
 * initializers that run in the order written: AllKeys and AllButtons give the sizes, then the
 * arrays are filled, then the reverse map is derived from keys. A field moved above one it depends
 * on would read null, and the type would fail to initialize.
 */
using Microsoft.Xna.Framework.Input;
using YokaiBlade.Platform;
using Buttons = Microsoft.Xna.Framework.Input.Buttons;

namespace YokaiBlade.Desktop;

/// <summary>The game's keys and pad buttons as MonoGame names them.</summary>
public static class KeyMap
{
    public static readonly Key[] AllKeys = Enum.GetValues<Key>();
    public static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    private static readonly Keys[] keys = BuildKeys();
    private static readonly Buttons[] buttons = BuildButtons();

    public static Keys ToMonoGame(Key key) => keys[(int)key];

    private static readonly Dictionary<Keys, Key> fromMonoGame = BuildReverse();

    /// <summary>The game's key for a keyboard key; false for keys the game does not use.</summary>
    public static bool TryFromMonoGame(Keys key, out Key k) => fromMonoGame.TryGetValue(key, out k);

    private static Dictionary<Keys, Key> BuildReverse()
    {
        var map = new Dictionary<Keys, Key>();
        // Pairing keys[i] with AllKeys[i] is right only while the Key values run 0, 1, 2 and on
        // without gaps. Index 0 is left out, and if two entries shared a MonoGame key, the later
        // would win.
        for (int i = 1; i < AllKeys.Length; i++) map[keys[i]] = AllKeys[i];
        return map;
    }

    /// <summary>The pad button; triggers are read as buttons past MonoGame's own threshold.</summary>
    public static Buttons ToMonoGame(GamepadButton button) => buttons[(int)button];

    private static Keys[] BuildKeys()
    {
        // Slots start as Keys.None, the zero value, so a Key added to the enum needs its own line
        // here to map to anything.
        var map = new Keys[AllKeys.Length];
        // Each loop needs its run to be consecutive in both enums: at i = 2 the slot Key.A + 2
        // gets Keys.C.
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = Keys.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.D0 + i] = Keys.D0 + i;
        for (int i = 0; i < 12; i++) map[(int)Key.F1 + i] = Keys.F1 + i;
        map[(int)Key.None] = Keys.None;
        map[(int)Key.Space] = Keys.Space;
        map[(int)Key.Enter] = Keys.Enter;
        map[(int)Key.Escape] = Keys.Escape;
        map[(int)Key.Tab] = Keys.Tab;
        map[(int)Key.Backspace] = Keys.Back;
        map[(int)Key.Left] = Keys.Left;
        map[(int)Key.Right] = Keys.Right;
        map[(int)Key.Up] = Keys.Up;
        map[(int)Key.Down] = Keys.Down;
        map[(int)Key.LeftShift] = Keys.LeftShift;
        map[(int)Key.RightShift] = Keys.RightShift;
        map[(int)Key.LeftControl] = Keys.LeftControl;
        map[(int)Key.RightControl] = Keys.RightControl;
        map[(int)Key.LeftAlt] = Keys.LeftAlt;
        map[(int)Key.RightAlt] = Keys.RightAlt;
        return map;
    }

    private static Buttons[] BuildButtons()
    {
        // The length is the number of buttons, so each button's value must stay below that count.
        var map = new Buttons[AllButtons.Length];
        map[(int)GamepadButton.A] = Buttons.A;
        map[(int)GamepadButton.B] = Buttons.B;
        map[(int)GamepadButton.X] = Buttons.X;
        map[(int)GamepadButton.Y] = Buttons.Y;
        map[(int)GamepadButton.LeftShoulder] = Buttons.LeftShoulder;
        map[(int)GamepadButton.RightShoulder] = Buttons.RightShoulder;
        map[(int)GamepadButton.LeftTrigger] = Buttons.LeftTrigger;
        map[(int)GamepadButton.RightTrigger] = Buttons.RightTrigger;
        map[(int)GamepadButton.Start] = Buttons.Start;
        map[(int)GamepadButton.Back] = Buttons.Back;
        map[(int)GamepadButton.DPadLeft] = Buttons.DPadLeft;
        map[(int)GamepadButton.DPadRight] = Buttons.DPadRight;
        map[(int)GamepadButton.DPadUp] = Buttons.DPadUp;
        map[(int)GamepadButton.DPadDown] = Buttons.DPadDown;
        return map;
    }
}
