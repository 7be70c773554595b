/*
 * Feeds one engine a series of inputs, ticking after each, and checks which device it reports as
 * last used. The steps build on each other, so their order matters: each expected value depends on
 * what was set before.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.Input;

public class LastDeviceTests
{
    private static Engine NewEngine() => new(new EngineOptions());

    [Fact]
    public void The_last_device_used_is_remembered_until_another_one_is_used()
    {
        var engine = NewEngine();
        var input = engine.Input;
        engine.Tick(1f / 60f);
        // The answer before any input has arrived.
        Assert.Equal(InputDevice.Pointer, input.LastDevice);

        input.SetKey(Key.J, true);
        engine.Tick(1f / 60f);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        // Held keys and idle frames change nothing.
        engine.Tick(1f / 60f);
        input.SetKey(Key.J, false);
        engine.Tick(1f / 60f);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);

        // A slight tilt of 0.1 must not take over from the keyboard, while 0.9 does.
        input.SetLeftStick(new Vector2(0.1f, 0f));
        engine.Tick(1f / 60f);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        input.SetLeftStick(new Vector2(0.9f, 0f));
        engine.Tick(1f / 60f);
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        // Centred again, so the pointer is the only device in use next.
        input.SetLeftStick(Vector2.Zero);

        input.MovePointer(new Vector2(100f, 100f));
        engine.Tick(1f / 60f);
        Assert.Equal(InputDevice.Pointer, input.LastDevice);

        input.SetButton(GamepadButton.A, true);
        engine.Tick(1f / 60f);
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
    }
}
