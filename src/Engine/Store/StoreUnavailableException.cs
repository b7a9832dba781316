namespace LostEmperor.Engine.Store;

/// <summary>
/// The data folder cannot hold a store at all (it cannot be created, or its lock file cannot be
/// opened). Damaged settings files never cause this: they are recovered from.
/// </summary>
public sealed class StoreUnavailableException : IOException
{
    public StoreUnavailableException(string dataDirectory, string problem, Exception inner)
        : base($"The settings in the data folder {dataDirectory} cannot be used: {problem}. " +
               "Check that the folder is writable, or start the game with --data-dir <other folder>.", inner)
    {
        DataDirectory = dataDirectory;
    }

    public string DataDirectory { get; }
}
