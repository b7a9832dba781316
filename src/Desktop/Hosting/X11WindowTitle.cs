using System.Runtime.InteropServices;
using LostEmperor.Desktop.Input;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Rewrites the window's classic WM_NAME property as COMPOUND_TEXT, the encoding every X client
/// understands. SDL writes it as UTF8_STRING, which older clients and tools cannot decode (xdotool's
/// "search --name" skips such windows altogether); modern window managers read _NET_WM_NAME, which
/// SDL already sets correctly and which this leaves alone. Does nothing off X11.
/// </summary>
internal static unsafe class X11WindowTitle
{
    private const int SDL_SYSWM_X11 = 2;
    private const int XCompoundTextStyle = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct XTextProperty
    {
        public IntPtr Value;
        public IntPtr Encoding;
        public int Format;
        public nuint NItems;
    }

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_GetWindowWMInfo(IntPtr window, byte* info);

    [DllImport("libX11.so.6")]
    private static extern int Xutf8TextListToTextProperty(IntPtr display, IntPtr* list, int count, int style, XTextProperty* property);

    [DllImport("libX11.so.6")]
    private static extern void XSetWMName(IntPtr display, nuint window, XTextProperty* property);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    /// <returns>False when the window is not an X11 window or Xlib is missing.</returns>
    public static bool Apply(IntPtr sdlWindow, string title)
    {
        if (!OperatingSystem.IsLinux() || sdlWindow == IntPtr.Zero) return false;
        SdlNative.RegisterResolver();
        try
        {
            // SDL_SysWMinfo: a 3-byte version, the subsystem at 4, then the X11 display and window at 8 and 16.
            byte* info = stackalloc byte[128];
            new Span<byte>(info, 128).Clear();
            info[0] = 2;
            if (SDL_GetWindowWMInfo(sdlWindow, info) == 0 || *(int*)(info + 4) != SDL_SYSWM_X11) return false;
            IntPtr display = *(IntPtr*)(info + 8);
            nuint window = *(nuint*)(info + 16);
            IntPtr text = Marshal.StringToCoTaskMemUTF8(title);
            try
            {
                XTextProperty prop;
                // Needs a UTF-8 character type in the C library (see NativeLocale): 0 = converted in full.
                if (Xutf8TextListToTextProperty(display, &text, 1, XCompoundTextStyle, &prop) != 0) return false;
                XSetWMName(display, window, &prop);
                XFree(prop.Value);
                XFlush(display);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(text);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
