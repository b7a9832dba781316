namespace LostEmperor.Desktop.Startup;

/// <summary>
/// Where the game keeps what it writes: the settings store, the log and the desktop's own settings.
/// The usual per-user place of each platform, so nothing lands beside the program or in the home folder.
/// Without a home folder (HOME unset or relative, and no absolute one in the system's user database)
/// there is no such place: the start is refused rather than progress written under whatever folder the
/// game happened to be started in.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "lost-emperor";
    public const string LogFileName = "lost-emperor.log";

    public const string NoHomeMessage =
        "no folder for the progress: HOME is not set to an absolute path and the system names no home folder for this account; start the game with --data-dir <folder>";

    /// <summary>
    /// The default folder for this user, or null when there is no home folder to put it in (say
    /// <see cref="NoHomeMessage"/>). <paramref name="environment"/> reads variables and
    /// <paramref name="accountHome"/> asks the system's user database; tests pass their own.
    /// </summary>
    public static string? Default(Func<string, string?>? environment = null, Func<string?>? accountHome = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        accountHome ??= AccountHome.Lookup;
        if (OperatingSystem.IsWindows())
        {
            string appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.IsPathFullyQualified(appData) ? Path.Combine(appData, AppFolderName) : null;
        }
        if (!OperatingSystem.IsMacOS() && IsAbsolute(environment("XDG_DATA_HOME")))
            return ForXdg(environment("XDG_DATA_HOME"), "/");
        string? home = environment("HOME") is { } h && IsAbsolute(h) ? h : accountHome();
        if (!IsAbsolute(home)) return null;
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home!, "Library", "Application Support", AppFolderName);
        return ForXdg(null, home!);
    }

    /// <summary>
    /// The XDG rule: $XDG_DATA_HOME when it is an absolute path, otherwise ~/.local/share
    /// (a relative value is invalid by the XDG rules and is ignored).
    /// </summary>
    public static string ForXdg(string? xdgDataHome, string home)
    {
        string baseDir = IsAbsolute(xdgDataHome) ? xdgDataHome! : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, AppFolderName);
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);
}
