using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Engine.Platform;

/// <summary>The default opener: opens nothing and logs the address (headless runs, tests).</summary>
public sealed class RefusingUrlOpener : IUrlOpener
{
    private readonly DevLog _log;

    public RefusingUrlOpener(DevLog log)
    {
        _log = log;
    }

    public List<string> Requested { get; } = new();

    public bool Open(string url)
    {
        Requested.Add(url);
        _log.Info("open address (not opened here): " + url);
        return false;
    }
}
