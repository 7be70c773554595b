using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Support;

/// <summary>A key or gamepad button pressed for one frame and let go, as a player taps it.</summary>
public static class Taps
{
    public static void Tap(this HeadlessHost h, Key k)
    {
        h.Input.SetKey(k, true);
        h.Step();
        h.Input.SetKey(k, false);
        h.Step();
    }

    public static void Tap(this HeadlessHost h, GamepadButton b)
    {
        h.Input.SetButton(b, true);
        h.Step();
        h.Input.SetButton(b, false);
        h.Step();
    }
}
