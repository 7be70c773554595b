using System.Runtime.InteropServices;

namespace YokaiBlade.Desktop;

/// <summary>Asks the SDL library that MonoGame ships which video driver it chose.</summary>
public static class SdlProbe
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrentVideoDriver();

    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2" };

    /// <summary>The driver's name ("x11", "wayland", "offscreen"...), or null when SDL or its answer is not there.</summary>
    public static string? CurrentVideoDriver()
    {
        var monoGame = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, monoGame, null, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_GetCurrentVideoDriver", out var fn)) continue;
            var call = Marshal.GetDelegateForFunctionPointer<GetCurrentVideoDriver>(fn);
            var text = call();
            return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
        }
        return null;
    }
}
