using System.Runtime.InteropServices;

namespace YokaiBlade.Desktop;

/// <summary>
/// On Linux the sound library's ALSA layer prints its own lines on standard error when there is no
/// sound card, before the game's one-line warning. A no-op handler keeps them out; the game still
/// reports the missing device itself.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    // ALSA's handler is variadic; ignoring the trailing arguments is safe with the platform calling conventions.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int err, nint fmt) { }

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetHandler(&Ignore); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
