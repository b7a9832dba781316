using LostEmperor.Desktop.Hosting;
using LostEmperor.Desktop.Platform;

namespace LostEmperor.Desktop;

public static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        // Before SDL, the GL driver and OpenAL make their first large blocks.
        NativeHeap.KeepLargeBlocksApart();
        return DesktopHost.Run(args);
    }
}
