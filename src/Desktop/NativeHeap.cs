using System.Runtime.InteropServices;

namespace YokaiBlade.Desktop;

/// <summary>
/// glibc raises the size from which a block gets a mapping of its own each time such a block is freed, so
/// the painters' canvases (a few MB each) soon land in per-thread heaps that keep their pages long after
/// the art is on the GPU. Fixing the size gives every large block back to the system when it is freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int OwnMappingFrom = 256 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallOpt(MmapThresholdOption, OwnMappingFrom); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
