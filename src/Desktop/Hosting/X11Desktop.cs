using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Whether an X11 window manager runs (one that sets _NET_SUPPORTING_WM_CHECK on the root window).
/// Full screen is a request to the window manager; on a bare X server (Xvfb, a kiosk session)
/// nobody grants it, so the host covers the display with a borderless window itself.
/// </summary>
internal static unsafe class X11Desktop
{
    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length,
        int delete, nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    /// <summary>True off X11, and on X11 when a window manager announces itself.</summary>
    public static bool HasWindowManager()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return true;
            try
            {
                nuint atom = XInternAtom(display, "_NET_SUPPORTING_WM_CHECK", 1);
                if (atom == 0) return false;
                const nuint AnyPropertyType = 0;
                if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 1, 0, AnyPropertyType,
                        out _, out _, out nuint items, out _, out IntPtr data) != 0) return false;
                if (data != IntPtr.Zero) XFree(data);
                return items > 0;
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true; // Wayland-only or no Xlib: let SDL do it.
        }
    }
}
