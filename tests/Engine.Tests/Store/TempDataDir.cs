namespace LostEmperor.Engine.Tests.Store;

/// <summary>A fresh data folder under the system temp folder, removed afterwards.</summary>
internal sealed class TempDataDir : IDisposable
{
    public TempDataDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lost-emperor-store-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Settings => System.IO.Path.Combine(Path, "settings.json");

    public string Backup => Settings + ".bak";

    public string Temp => Settings + ".tmp";

    public string[] CorruptCopies(string fileName = "settings.json") =>
        Directory.GetFileSystemEntries(Path, fileName + ".corrupt-*");

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { /* a writer still dying; the temp folder is cleaned by the system */ }
    }
}
