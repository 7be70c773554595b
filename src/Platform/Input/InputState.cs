using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// What the player's devices did, frame by frame. A backend (window or test) writes the raw
/// state at any time; the engine latches it at the start of each frame, so a press and release
/// between two frames still counts as a press.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] rawKeys = new bool[KeyCount];
    private readonly bool[] latchedKeys = new bool[KeyCount];
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] prevKeys = new bool[KeyCount];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] rawPad = new bool[PadCount];
    private readonly bool[] latchedPad = new bool[PadCount];
    private readonly bool[] pad = new bool[PadCount];
    private readonly bool[] prevPad = new bool[PadCount];
    private readonly bool[] padDown = new bool[PadCount];
    private bool rawPointer, latchedPointer, pointer, prevPointer, pointerDownLatched;
    private bool rawFocusLost;

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; private set; }
    private Vector2 rawPointerPosition;

    /// <summary>
    /// Size of the space <see cref="SetPointer"/> is fed in, and that the camera maps the view to.
    /// The desktop app feeds UI reference pixels (1280 x 720, letterbox removed), so it stays at that.
    /// </summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Mouse-wheel notches turned during the last frame, positive away from the player.</summary>
    public float ScrollDelta { get; private set; }
    private float rawScroll;

    public Vector2 LeftStick { get; private set; }
    private Vector2 rawLeftStick;

    public bool PointerHeld => pointer;
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }

    /// <summary>True in the frame after the window lost focus.</summary>
    public bool FocusLost { get; private set; }

    /// <summary>Records each frame's input, or plays it back in place of the devices; null for neither.</summary>
    public InputTape? Tape { get; set; }

    private static readonly InputFrame NoInput = new();
    private readonly InputFrame scratch = new();

    /// <summary>The device the player used last: a press of a key, a pad button or the stick, or a pointer press or move.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>How far the stick must lean before it counts as the gamepad being used.</summary>
    public const float StickUseThreshold = 0.35f;

    public bool GetKey(Key k) => keys[(int)k];
    public bool GetKeyDown(Key k) => keyDown[(int)k];
    public bool GetKeyUp(Key k) => !keys[(int)k] && prevKeys[(int)k];
    public bool GetButton(GamepadButton b) => pad[(int)b];
    public bool GetButtonDown(GamepadButton b) => padDown[(int)b];
    public bool GetButtonUp(GamepadButton b) => !pad[(int)b] && prevPad[(int)b];

    /// <summary>Takes a key's press of this frame, so later readers (play controls) do not act on it too.</summary>
    public void ConsumeKeyDown(Key k) => keyDown[(int)k] = false;

    public void ConsumeButtonDown(GamepadButton b) => padDown[(int)b] = false;

    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < keyDown.Length; i++) if (keyDown[i]) return true;
            return false;
        }
    }

    private bool AnyPadDown
    {
        get
        {
            for (int i = 0; i < padDown.Length; i++) if (padDown[i]) return true;
            return false;
        }
    }

    // Backend side -------------------------------------------------------------

    public void SetKey(Key k, bool down)
    {
        rawKeys[(int)k] = down;
        if (down) latchedKeys[(int)k] = true;
    }

    public void SetButton(GamepadButton b, bool down)
    {
        rawPad[(int)b] = down;
        if (down) latchedPad[(int)b] = true;
    }

    public void SetLeftStick(Vector2 v) => rawLeftStick = v;

    public void SetPointer(Vector2 position, bool held)
    {
        rawPointerPosition = position;
        if (held && !rawPointer) pointerDownLatched = true;
        rawPointer = held;
        if (held) latchedPointer = true;
    }

    public void MovePointer(Vector2 position) => rawPointerPosition = position;

    /// <summary>Adds wheel notches; they add up until the next frame reads them.</summary>
    public void AddScroll(float notches) => rawScroll += notches;

    /// <summary>The window lost focus: every held key and button counts as released.</summary>
    public void LoseFocus()
    {
        Array.Clear(rawKeys);
        Array.Clear(rawPad);
        rawPointer = false;
        rawLeftStick = Vector2.Zero;
        rawFocusLost = true;
    }

    public void ReleaseAll() => LoseFocus();

    internal void BeginFrame()
    {
        for (int i = 0; i < keys.Length; i++)
        {
            prevKeys[i] = keys[i];
            bool now = rawKeys[i] || latchedKeys[i];
            keyDown[i] = now && !prevKeys[i];
            keys[i] = now;
            latchedKeys[i] = false;
        }
        for (int i = 0; i < pad.Length; i++)
        {
            prevPad[i] = pad[i];
            bool now = rawPad[i] || latchedPad[i];
            padDown[i] = now && !prevPad[i];
            pad[i] = now;
            latchedPad[i] = false;
        }
        prevPointer = pointer;
        pointer = rawPointer || latchedPointer;
        PointerDown = pointerDownLatched || (pointer && !prevPointer);
        PointerUp = !pointer && prevPointer;
        // A tap shorter than a frame: down this frame, up the next.
        if (PointerDown && !rawPointer) { pointer = true; }
        latchedPointer = false;
        pointerDownLatched = false;
        var lastPosition = PointerPosition;
        PointerPosition = rawPointerPosition;
        ScrollDelta = rawScroll;
        rawScroll = 0f;
        LeftStick = rawLeftStick;
        FocusLost = rawFocusLost;
        rawFocusLost = false;
        if (Tape is not null)
        {
            if (Tape.Playing) Apply(Tape.Next() ?? NoInput);
            else Tape.Append(Capture());
        }
        // From the frame as played, so a replay shows the same controls as its recording.
        if (AnyKeyDown) LastDevice = InputDevice.Keyboard;
        if (AnyPadDown || LeftStick.LengthSquared() > StickUseThreshold * StickUseThreshold) LastDevice = InputDevice.Gamepad;
        if (PointerDown || PointerPosition != lastPosition || ScrollDelta != 0f) LastDevice = InputDevice.Pointer;
    }

    private InputFrame Capture()
    {
        var f = scratch;
        f.Clear();
        for (int i = 1; i < keys.Length; i++) if (keys[i]) f.keys.Add((Key)i);
        for (int i = 0; i < pad.Length; i++) if (pad[i]) f.buttons.Add((GamepadButton)i);
        f.pointer = pointer;
        f.pointerDown = PointerDown;
        f.pointerPosition = PointerPosition;
        f.scroll = ScrollDelta;
        f.stick = LeftStick;
        f.focusLost = FocusLost;
        return f;
    }

    /// <summary>This frame as the tape has it; edges from the frame before, as for live input.</summary>
    private void Apply(InputFrame f)
    {
        Array.Clear(keys);
        foreach (var k in f.keys) keys[(int)k] = true;
        for (int i = 0; i < keys.Length; i++) keyDown[i] = keys[i] && !prevKeys[i];
        Array.Clear(pad);
        foreach (var b in f.buttons) pad[(int)b] = true;
        for (int i = 0; i < pad.Length; i++) padDown[i] = pad[i] && !prevPad[i];
        pointer = f.pointer;
        PointerDown = f.pointerDown;
        PointerUp = !pointer && prevPointer;
        PointerPosition = f.pointerPosition;
        ScrollDelta = f.scroll;
        LeftStick = f.stick;
        FocusLost = f.focusLost;
    }

    /// <summary>Key by name: "J", "Space", "Left", "1" (digits), "Shift" (left shift), "F9".</summary>
    public static bool TryParseKey(string name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrWhiteSpace(name)) return false;
        string n = name.Trim();
        if (n.Length == 1 && char.IsDigit(n[0])) n = "D" + n;
        n = n switch
        {
            "Shift" or "shift" => "LeftShift",
            "LeftArrow" => "Left",
            "RightArrow" => "Right",
            "UpArrow" => "Up",
            "DownArrow" => "Down",
            "Esc" => "Escape",
            "Return" => "Enter",
            _ => n,
        };
        // Enum parsing also takes numbers and comma lists ("12", "J,K"); only real key names count.
        foreach (char c in n) if (!char.IsLetterOrDigit(c)) return false;
        if (char.IsDigit(n[0])) return false;
        return Enum.TryParse(n, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }
}
