using System.Runtime.InteropServices;

namespace YokaiBlade.Desktop;

/// <summary>Asks the SDL library that MonoGame ships which video driver it chose, and its GL context which renderer draws.</summary>
public static class SdlProbe
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrentVideoDriver();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetString(uint name);

    private const uint GlRendererName = 0x1F01;

    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2" };

    /// <summary>The driver's name ("x11", "wayland", "offscreen"...), or null when SDL or its answer is not there.</summary>
    public static string? CurrentVideoDriver()
    {
        var fn = Export("SDL_GetCurrentVideoDriver");
        if (fn == IntPtr.Zero) return null;
        var text = Marshal.GetDelegateForFunctionPointer<GetCurrentVideoDriver>(fn)();
        return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
    }

    /// <summary>The OpenGL renderer's name ("llvmpipe (LLVM 15...)"), or null; asked on the thread that holds the context.</summary>
    public static string? GlRenderer()
    {
        var fn = Export("SDL_GL_GetProcAddress");
        if (fn == IntPtr.Zero) return null;
        var get = Marshal.GetDelegateForFunctionPointer<GetProcAddress>(fn)("glGetString");
        if (get == IntPtr.Zero) return null;
        var text = Marshal.GetDelegateForFunctionPointer<GetString>(get)(GlRendererName);
        return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
    }

    private static IntPtr Export(string function)
    {
        var monoGame = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, monoGame, null, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, function, out var fn)) return fn;
        }
        return IntPtr.Zero;
    }
}
