using System.Diagnostics;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// A data folder the game cannot write into: a small tmpfs filled to the last byte where the tests
/// may mount one (root), else a folder without write permission. <see cref="MakeWritable"/> frees
/// the space (or gives the permission back), as a player who cleared the disk would.
/// </summary>
public sealed class UnwritableDataFolder : IDisposable
{
    private readonly string _mount;
    private readonly bool _mounted;

    public UnwritableDataFolder()
    {
        _mount = Directory.CreateTempSubdirectory("le-full-").FullName;
        _mounted = Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", _mount) == 0;
        Path = System.IO.Path.Combine(_mount, "data");
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Settings => System.IO.Path.Combine(Path, "settings.json");

    public string How => _mounted ? "a full disk" : "a read-only folder";

    private string Filler => System.IO.Path.Combine(_mount, "filler");

    /// <summary>From here on every write into the folder fails.</summary>
    public void MakeUnwritable()
    {
        if (!_mounted)
        {
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return;
        }
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // No space left: that is the point.
        }
    }

    public void MakeWritable()
    {
        if (_mounted) File.Delete(Filler);
        else File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public void Dispose()
    {
        if (_mounted) Run("umount", "-l", _mount);
        else if (Directory.Exists(Path)) MakeWritable();
        try { Directory.Delete(_mount, recursive: true); }
        catch (IOException) { /* the mount point of a lazily unmounted tmpfs goes with the system's temp clean-up */ }
    }

    private static int Run(string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            p.WaitForExit(10_000);
            return p.HasExited ? p.ExitCode : -1;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
