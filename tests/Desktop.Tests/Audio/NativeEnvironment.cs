using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Tests.Audio;

/// <summary>
/// Sets variables in the C library's environment, where OpenAL reads them (.NET's own
/// SetEnvironmentVariable does not reach native code on Unix).
/// </summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        if (OperatingSystem.IsWindows()) return;
        setenv(name, value, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
