using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Platform;

/// <summary>
/// glibc's malloc raises its threshold for giving a block a mapping of its own each time such a block
/// is freed (up to 32 MB). From the first freed texture on, the GL driver's textures of a megabyte or
/// more (a level's background, a tiled picture's pages) came from the main heap, and the holes the
/// freed ones left were never given back: a tour of every level grew it by about 2 MB. A fixed
/// threshold keeps each block over 128 KB in its own mapping, returned to the system when freed.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThresholdOption = -3; // M_MMAP_THRESHOLD
    public const int LargeBlockBytes = 128 * 1024;

    /// <summary>Sets the fixed threshold; false where the C library has no such setting (not glibc, not Linux).</summary>
    public static bool KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return Mallopt(MmapThresholdOption, LargeBlockBytes) == 1; }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);
}
