using System.Runtime.InteropServices;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// The mouse and the pad are polled once a frame, so a click or a button tapped and let go between two
/// frames (a touchpad's tap-to-click) would never be seen. An SDL event watch notes every press as the
/// window pumps its events; the next feed hands a press the poll missed to the game as a latched tap.
/// </summary>
public static unsafe class SdlTaps
{
    private const uint MouseButtonDown = 0x401;
    private const uint ControllerButtonDown = 0x651;
    private const byte LeftMouseButton = 1;

    private static PressLatch? target;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata);

    /// <summary>Starts watching for the window's feed; without SDL (or its export) the game simply keeps polling.</summary>
    public static void Install(PressLatch latch)
    {
        bool first = target is null;
        target = latch;
        if (!first) return;
        var monoGame = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2" })
        {
            if (!NativeLibrary.TryLoad(name, monoGame, null, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var fn)) continue;
            Marshal.GetDelegateForFunctionPointer<AddEventWatch>(fn)(&OnEvent, IntPtr.Zero);
            return;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static int OnEvent(IntPtr userdata, IntPtr e)
    {
        uint type = *(uint*)e;
        var latch = target;
        if (latch is null) return 1;
        if (type == MouseButtonDown && *((byte*)e + 16) == LeftMouseButton) latch.NoteMousePress(*(int*)((byte*)e + 20), *(int*)((byte*)e + 24));
        else if (type == ControllerButtonDown) latch.NotePadPress(*((byte*)e + 12));
        return 1;
    }

    /// <summary>The game's button for an SDL controller button, or null for one the game does not use.</summary>
    public static GamepadButton? ButtonOf(int sdlButton) => sdlButton switch
    {
        0 => GamepadButton.A,
        1 => GamepadButton.B,
        2 => GamepadButton.X,
        3 => GamepadButton.Y,
        4 => GamepadButton.Back,
        6 => GamepadButton.Start,
        9 => GamepadButton.LeftShoulder,
        10 => GamepadButton.RightShoulder,
        11 => GamepadButton.DPadUp,
        12 => GamepadButton.DPadDown,
        13 => GamepadButton.DPadLeft,
        14 => GamepadButton.DPadRight,
        _ => null,
    };
}
