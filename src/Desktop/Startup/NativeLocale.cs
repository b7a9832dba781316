using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Startup;

/// <summary>
/// .NET leaves the C library in the "C" locale. Xlib then cannot encode the window title's Chinese
/// characters into the classic WM_NAME property, which SDL fills with raw bytes, so tools that
/// read WM_NAME (xdotool, older window managers and task bars) see mojibake. A UTF-8 character
/// type fixes that. Only LC_CTYPE changes: number formatting stays "C" for the native libraries
/// (GL drivers parse floats with the C library).
/// </summary>
public static partial class NativeLocale
{
    private const int LC_CTYPE = 0; // glibc and musl

    public static void UseUtf8CharacterType()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        try
        {
            if (IsUtf8(SetLocale(LC_CTYPE, ""))) return;
            foreach (var name in new[] { "C.UTF-8", "C.utf8", "en_US.UTF-8" })
                if (IsUtf8(SetLocale(LC_CTYPE, name))) return;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's setlocale the title is only cosmetic trouble.
        }
    }

    private static bool IsUtf8(string? locale) =>
        locale is not null && (locale.Contains("UTF-8", StringComparison.OrdinalIgnoreCase) || locale.Contains("utf8", StringComparison.OrdinalIgnoreCase));

    private static string? SetLocale(int category, string locale)
    {
        IntPtr p = setlocale(category, locale);
        return p == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(p);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr setlocale(int category, string locale);
}
