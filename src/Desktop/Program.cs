using LostEmperor.Desktop.Hosting;
using LostEmperor.Desktop.Platform;
using LostEmperor.Desktop.Startup;

namespace LostEmperor.Desktop;

public static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        // Before SDL, the GL driver and OpenAL make their first large blocks.
        NativeHeap.KeepLargeBlocksApart();
        try
        {
            return DesktopHost.Run(args);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The runtime would print the message as it is; it can quote a value from the command line.
            StandardError.Tell(Console.Error, $"the game stopped on an unexpected error: {e.GetType().Name}: {e.Message}");
            foreach (var line in (e.StackTrace ?? "").Split('\n'))
                if (line.Trim().Length > 0) Console.Error.WriteLine("    " + Engine.Diagnostics.ControlText.Escape(line.TrimEnd('\r')));
            return ExitCodes.Crashed;
        }
    }
}
