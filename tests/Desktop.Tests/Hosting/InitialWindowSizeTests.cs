using LostEmperor.Desktop.Hosting;
using Microsoft.Xna.Framework;

namespace LostEmperor.Desktop.Tests.Hosting;

public class InitialWindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, null, null, 547, 972)]   // 90 % of the height, 9:16
    [InlineData(1280, 1024, null, null, 519, 922)]
    [InlineData(800, 2000, null, null, 720, 1280)]   // a narrow display limits the width instead
    [InlineData(1920, 1080, 600, 1000, 600, 1000)]   // the remembered size, when it fits
    [InlineData(1280, 1024, 1200, 2000, 519, 922)]   // a remembered size bigger than this display is dropped
    [InlineData(1920, 1080, 20, 30, 547, 972)]       // and so is a degenerate one
    public void The_window_fits_the_display(int dw, int dh, int? sw, int? sh, int w, int h)
    {
        Assert.Equal(new Point(w, h), DesktopHost.FitWindow(dw, dh, sw, sh));
    }
}
