using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Platform;

/// <summary>
/// The few GLX calls the painter asks of the window's context: which display and drawable are
/// current, and whether an extension is announced on that display. Asking for an attribute or a
/// function the server does not know is an X error, which ends the process by default: every use
/// first checks the extension's name here. Only on Linux, only with a GLX context current on the
/// calling thread (a context made through EGL, as on Wayland, has no GLX display: nothing is asked).
/// </summary>
internal static partial class Glx
{
    private const string Gl = "libGL.so.1";

    /// <summary>The current display and drawable, or false where there is no GLX context (or no libGL).</summary>
    public static bool TryCurrent(out IntPtr display, out IntPtr drawable)
    {
        display = drawable = IntPtr.Zero;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            display = GetCurrentDisplay();
            drawable = GetCurrentDrawable();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        return display != IntPtr.Zero && drawable != IntPtr.Zero;
    }

    /// <summary>True when the extension is in the display's GLX extension string.</summary>
    public static bool Announces(IntPtr display, string extension)
    {
        string extensions = Marshal.PtrToStringAnsi(QueryExtensionsString(display, XDefaultScreen(display))) ?? "";
        return (" " + extensions + " ").Contains(" " + extension + " ", StringComparison.Ordinal);
    }

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GetCurrentDisplay();

    [LibraryImport(Gl, EntryPoint = "glXGetCurrentDrawable")]
    private static partial IntPtr GetCurrentDrawable();

    [LibraryImport(Gl, EntryPoint = "glXQueryExtensionsString")]
    private static partial IntPtr QueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(Gl, EntryPoint = "glXQueryDrawable")]
    public static partial void QueryDrawable(IntPtr display, IntPtr drawable, int attribute, out uint value);

    [LibraryImport(Gl, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr GetProcAddress(string name);

    /// <summary>The drawable's size as the X server has it now (a round trip), or false when it cannot be asked.</summary>
    public static bool TrySize(IntPtr display, IntPtr drawable, out int width, out int height)
    {
        width = height = 0;
        if (XGetGeometry(display, drawable, out _, out _, out _, out uint w, out uint h, out _, out _) == 0) return false;
        (width, height) = ((int)w, (int)h);
        return true;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XGetGeometry")]
    private static partial int XGetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int XDefaultScreen(IntPtr display);
}
