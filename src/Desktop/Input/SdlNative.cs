using System.Reflection;
using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Input;

/// <summary>
/// The few SDL2 calls MonoGame does not expose: the event watch (every mouse button and IME event,
/// not just the state at frame time), the clipboard and the input method's text rectangle. Bound to the very SDL2 library MonoGame
/// loaded (the one shipped in its package), so the watch sits on the same event queue.
/// </summary>
internal static unsafe class SdlNative
{
    private const string Library = "SDL2";

    public const uint SDL_WINDOWEVENT = 0x200;
    public const uint SDL_TEXTEDITING = 0x302;
    public const uint SDL_TEXTINPUT = 0x303;
    public const uint SDL_MOUSEMOTION = 0x400;
    public const uint SDL_MOUSEBUTTONDOWN = 0x401;
    public const uint SDL_MOUSEBUTTONUP = 0x402;
    public const uint SDL_FINGERDOWN = 0x700;
    public const uint SDL_FINGERUP = 0x701;
    public const uint SDL_FINGERMOTION = 0x702;

    /// <summary>The <c>which</c> of a mouse event SDL made from a touch; the touch id of a finger SDL made from the mouse.</summary>
    public const uint SDL_TOUCH_MOUSEID = 0xFFFFFFFF;
    public const long SDL_MOUSE_TOUCHID = -1;

    public const byte SDL_WINDOWEVENT_EXPOSED = 3;
    public const byte SDL_WINDOWEVENT_LEAVE = 11;
    public const byte SDL_BUTTON_LEFT = 1;

    /// <summary>SDL_Event is a 56-byte union; these are the offsets of the members read here.</summary>
    public const int MouseX = 20, MouseY = 24, MouseButton = 16, EditText = 12, EditTextBytes = 32, WindowEventId = 12;

    // SDL_MouseMotionEvent and SDL_MouseButtonEvent: which; SDL_TouchFingerEvent: touchId, fingerId, x, y (0..1).
    public const int MouseWhich = 12, TouchId = 8, FingerId = 16, FingerX = 24, FingerY = 28;

    private static int _registered;

    /// <summary>Points "SDL2" at MonoGame's copy of the library. Call once before any other member.</summary>
    public static void RegisterResolver()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;
        NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        foreach (var file in CandidateFiles())
        {
            foreach (var dir in CandidateDirs())
            {
                if (NativeLibrary.TryLoad(Path.Combine(dir, file), out var handle)) return handle;
            }
            if (NativeLibrary.TryLoad(file, assembly, path, out var h)) return h;
        }
        return IntPtr.Zero;
    }

    private static string[] CandidateFiles() =>
        OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2.so"];

    private static IEnumerable<string> CandidateDirs()
    {
        string baseDir = AppContext.BaseDirectory;
        yield return baseDir;
        string arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        string os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        yield return Path.Combine(baseDir, "runtimes", os + "-" + arch, "native");
        yield return Path.Combine(baseDir, "runtimes", os, "native");
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_AddEventWatch(IntPtr filter, IntPtr userdata);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_DelEventWatch(IntPtr filter, IntPtr userdata);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr SDL_GetClipboardText();

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_free(IntPtr memory);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_SetHint(byte* name, byte* value);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_SetTextInputRect(WindowRect* rect);

    /// <summary>Where the input method's candidate window should open (window pixels; SDL_Rect is four ints, as <see cref="WindowRect"/>).</summary>
    public static void SetTextInputRect(WindowRect rect) => SDL_SetTextInputRect(&rect);

    /// <summary>The clipboard's text, or "" when it holds none.</summary>
    public static string GetClipboardText()
    {
        IntPtr p = SDL_GetClipboardText();
        if (p == IntPtr.Zero) return "";
        try
        {
            return Marshal.PtrToStringUTF8(p) ?? "";
        }
        finally
        {
            SDL_free(p);
        }
    }

    public static void SetHint(string name, string value)
    {
        byte[] n = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        byte[] v = System.Text.Encoding.UTF8.GetBytes(value + "\0");
        fixed (byte* pn = n, pv = v) SDL_SetHint(pn, pv);
    }

    /// <summary>Reads a NUL-terminated UTF-8 string of at most <paramref name="max"/> bytes.</summary>
    public static string ReadUtf8(byte* text, int max)
    {
        int len = 0;
        while (len < max && text[len] != 0) len++;
        return System.Text.Encoding.UTF8.GetString(text, len);
    }
}
