using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using YokaiBlade.Platform;
using NVector2 = System.Numerics.Vector2;

namespace YokaiBlade.Desktop;

/// <summary>Copies the raw keyboard, pad and mouse state into the engine's input once a frame.</summary>
public sealed class DesktopInput
{
    public const float StickDeadZone = 0.2f;

    private NVector2 lastPointer;

    /// <summary>Presses the window's events noted between two feeds.</summary>
    public PressLatch Latch { get; } = new();

    /// <summary>The pointer in canvas pixels, as last fed.</summary>
    public NVector2 Pointer => lastPointer;

    public void Feed(InputState input, in KeyboardState keyboard, in GamePadState pad, in MouseState mouse, Letterbox box, bool mouseInWindow)
    {
        input.ScreenSize = new NVector2(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);
        var keys = KeyMap.AllKeys;
        for (int i = 1; i < keys.Length; i++) input.SetKey(keys[i], keyboard.IsKeyDown(KeyMap.ToMonoGame(keys[i])));

        var buttons = KeyMap.AllButtons;
        bool connected = pad.IsConnected;
        for (int i = 0; i < buttons.Length; i++)
            input.SetButton(buttons[i], connected && pad.IsButtonDown(KeyMap.ToMonoGame(buttons[i])));
        input.SetLeftStick(connected ? ApplyDeadZone(new NVector2(pad.ThumbSticks.Left.X, pad.ThumbSticks.Left.Y)) : NVector2.Zero);

        bool held = mouseInWindow && mouse.LeftButton == ButtonState.Pressed;
        // A click let go before this poll: pressed and released at once, which the engine keeps as a tap.
        if (Latch.TakeMousePress(out int tx, out int ty) && !held && mouseInWindow)
        {
            var at = box.WindowToCanvas(new NVector2(tx, ty));
            input.SetPointer(at, true);
            input.SetPointer(at, false);
        }
        if (mouseInWindow) lastPointer = box.WindowToCanvas(new NVector2(mouse.X, mouse.Y));
        input.SetPointer(lastPointer, held);

        int taps = Latch.TakePadPresses();
        for (int bit = 0; taps != 0 && bit < 31; bit++)
        {
            if ((taps & (1 << bit)) == 0) continue;
            taps &= ~(1 << bit);
            if (SdlTaps.ButtonOf(bit) is { } b && !input.GetButton(b) && connected && !pad.IsButtonDown(KeyMap.ToMonoGame(b)))
            {
                input.SetButton(b, true);
                input.SetButton(b, false);
            }
        }
    }

    /// <summary>
    /// A key event from the window's event pump. Polling once a frame misses a key pressed and let go
    /// between two frames (a quick tap of Escape); the press is latched here, so the game still sees it.
    /// </summary>
    public static void OnKey(InputState input, Keys key, bool down)
    {
        if (KeyMap.TryFromMonoGame(key, out var k)) input.SetKey(k, down);
    }

    /// <summary>Everything released, for while the game must not hear the player (the stand-in clip is up).</summary>
    public void FeedReleased(InputState input)
    {
        var keys = KeyMap.AllKeys;
        for (int i = 1; i < keys.Length; i++) input.SetKey(keys[i], false);
        var buttons = KeyMap.AllButtons;
        for (int i = 0; i < buttons.Length; i++) input.SetButton(buttons[i], false);
        input.SetLeftStick(NVector2.Zero);
        input.SetPointer(lastPointer, false);
    }

    /// <summary>A radial dead zone, rescaled so the stick still reaches full travel.</summary>
    public static NVector2 ApplyDeadZone(NVector2 stick)
    {
        float len = stick.Length();
        if (len <= StickDeadZone) return NVector2.Zero;
        float scaled = MathF.Min(1f, (len - StickDeadZone) / (1f - StickDeadZone));
        return stick / len * scaled;
    }
}
