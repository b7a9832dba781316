using LostEmperor.Desktop.Hosting;

namespace LostEmperor.Desktop;

public static class Program
{
    [STAThread]
    public static int Main(string[] args) => DesktopHost.Run(args);
}
