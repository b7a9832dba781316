namespace LostEmperor.Desktop.Startup;

/// <summary>
/// Where the game keeps what it writes: the settings store, the log and the desktop's own settings.
/// The usual per-user place of each platform, so nothing lands beside the program or in the home folder.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "lost-emperor";
    public const string LogFileName = "lost-emperor.log";

    /// <summary>The default folder for this user; <paramref name="environment"/> reads variables (tests pass their own).</summary>
    public static string Default(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (OperatingSystem.IsWindows())
        {
            string appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(appData, AppFolderName);
        }
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        return ForXdg(environment("XDG_DATA_HOME"), home);
    }

    /// <summary>
    /// The XDG rule: $XDG_DATA_HOME when it is an absolute path, otherwise ~/.local/share
    /// (a relative value is invalid by the XDG rules and is ignored).
    /// </summary>
    public static string ForXdg(string? xdgDataHome, string home)
    {
        string baseDir = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, AppFolderName);
    }
}
