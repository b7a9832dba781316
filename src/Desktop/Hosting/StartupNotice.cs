using System.Runtime.InteropServices;
using LostEmperor.Desktop.Input;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Tells a player who started the game from a desktop menu (no terminal to read) why it did not
/// start: a message box through SDL, which needs no window of our own. Without a display, or with
/// <see cref="DisableVariable"/> set (automated runs, which nobody would be there to click), it says
/// nothing; the reason is on standard error and in the log either way.
/// </summary>
internal static class StartupNotice
{
    public const string DisableVariable = "LOST_EMPEROR_NO_DIALOGS";

    private const uint SDL_MESSAGEBOX_ERROR = 0x10;

    public static void Show(string text)
    {
        if (Environment.GetEnvironmentVariable(DisableVariable) is { Length: > 0 }) return;
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not { Length: > 0 }) return;
        try
        {
            SdlNative.RegisterResolver();
            ShowSimpleMessageBox(SDL_MESSAGEBOX_ERROR, "迷途皇帝", text, IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No SDL to show it with: standard error and the log carry the reason.
        }
    }

    [DllImport("SDL2", EntryPoint = "SDL_ShowSimpleMessageBox", CallingConvention = CallingConvention.Cdecl)]
    private static extern int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);
}
