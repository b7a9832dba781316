using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Platform;

/// <summary>
/// How many presents ago the window's back buffer was last drawn, from GLX_EXT_buffer_age: 1 when
/// it still holds the frame presented last (a swap that copies), 2 when it holds the one before
/// (two buffers flipped), 0 when its content is unknown. With it a frame redraws only what changed
/// since the picture the buffer holds; without it (another GL platform, an old driver, the
/// extension missing) every frame is drawn whole, which is always right. Asked on the thread that
/// draws, with the window's context current.
/// </summary>
public static partial class BackBufferAge
{
    private const int GlxBackBufferAge = 0x20F4; // GLX_BACK_BUFFER_AGE_EXT
    private static int _supported; // 0 unknown, 1 yes, -1 no

    /// <summary>True once the extension was found announced.</summary>
    public static bool Announced => _supported > 0;

    /// <summary>The back buffer's age, or 0 when unknown or not asked for.</summary>
    public static int Query()
    {
        if (_supported < 0 || !OperatingSystem.IsLinux()) return 0;
        try
        {
            IntPtr display = GlXGetCurrentDisplay();
            IntPtr drawable = GlXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero)
            {
                // A context made through EGL (Wayland) or none at all: not ours to ask.
                _supported = -1;
                return 0;
            }
            if (_supported == 0)
            {
                // Asking for an attribute the server does not know is an X error, which ends the
                // process by default: only ask where the extension is announced.
                string extensions = Marshal.PtrToStringAnsi(GlXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
                _supported = (" " + extensions + " ").Contains(" GLX_EXT_buffer_age ", StringComparison.Ordinal) ? 1 : -1;
                if (_supported < 0) return 0;
            }
            GlXQueryDrawable(display, drawable, GlxBackBufferAge, out uint age);
            return age > 16 ? 0 : (int)age;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _supported = -1;
            return 0;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GlXGetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial IntPtr GlXGetCurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial IntPtr GlXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryDrawable")]
    private static partial void GlXQueryDrawable(IntPtr display, IntPtr drawable, int attribute, out uint value);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int XDefaultScreen(IntPtr display);
}
