using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints a dozen "ALSA lib … cannot find card" lines
/// to standard error while OpenAL looks for a device; the game already says "no audio device" once in
/// its own log. This gives ALSA an error handler that prints nothing, before the device is opened.
/// Where libasound is not there (or not Linux) nothing happens.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static int _done;

    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _done, 1) == 1) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        // The handler is variadic in C; one that reads none of its arguments is safe to call either way.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
