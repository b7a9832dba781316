namespace LostEmperor.Desktop.Startup;

/// <summary>What the process returns, so scripts and the desktop test can tell failures apart.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An unexpected failure; the log file holds the stack.</summary>
    public const int Crashed = 1;

    /// <summary>A bad command line: an unknown option, a missing or invalid value, an unknown template or sprite.</summary>
    public const int BadOptions = 2;

    /// <summary>Another copy of the game holds the data folder.</summary>
    public const int StoreLocked = 3;

    /// <summary>No display to open a window on (no X server, no Wayland compositor, no GL).</summary>
    public const int NoDisplay = 4;

    /// <summary>The data folder cannot be created or written.</summary>
    public const int DataFolderUnusable = 5;

    /// <summary>A replay ran to its end and the store, the host messages or the screen came out different.</summary>
    public const int ReplayDiffers = 6;

    /// <summary>The monkey broke a rule that must always hold (the report names it and the replay file).</summary>
    public const int MonkeyFault = 7;
}
