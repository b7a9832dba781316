/*
 * Expects `KeepLargeBlocksApart` to return true on Linux unless a musl loader file is found in
 * `/lib`, and false on other systems.
 */
using LostEmperor.Desktop.Platform;

namespace LostEmperor.Desktop.Tests.Platform;

public class NativeHeapTests
{
    [Fact]
    public void The_C_library_takes_the_fixed_threshold_on_Linux_and_nothing_is_tried_elsewhere()
    {
        bool applied = NativeHeap.KeepLargeBlocksApart();
        Assert.Equal(OperatingSystem.IsLinux() && !IsMusl(), applied);
    }

    private static bool IsMusl() => File.Exists("/lib/ld-musl-x86_64.so.1") || File.Exists("/lib/ld-musl-aarch64.so.1");
}
