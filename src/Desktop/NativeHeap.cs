using System.Runtime.InteropServices;

namespace YokaiBlade.Desktop;

/// <summary>
/// glibc raises the size from which a block gets a mapping of its own each time such a block is freed, so
/// the painters' canvases (a few MB each) soon land in per-thread heaps that keep their pages long after
/// the art is on the GPU. Fixing the size gives every large block back to the system when it is freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3, TrimThresholdOption = -1;
    private const int OwnMappingFrom = 256 * 1024;
    // Fixing the mapping size also fixes the free space kept at a heap's top at 128 KB, which the GL driver's
    // 64 KB blocks, taken and freed by the hundred each frame, keep crossing: the heap was cut back and grown
    // again, faulting in fresh pages (a tenth of a core in the idle hub). Large blocks still go back at once.
    private const int KeepAtTop = 16 * 1024 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(MmapThresholdOption, OwnMappingFrom);
            MallOpt(TrimThresholdOption, KeepAtTop);
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
