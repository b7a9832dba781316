namespace LostEmperor.Engine.Store;

/// <summary>Another live game (this process or another one) holds the store of the data folder.</summary>
public sealed class StoreLockedException : Exception
{
    public StoreLockedException(string dataDirectory)
        : base($"Another copy of the game is running and using the data folder {dataDirectory}. " +
               "Close it, or start this copy with --data-dir <other folder>.")
    {
        DataDirectory = dataDirectory;
    }

    public string DataDirectory { get; }
}
