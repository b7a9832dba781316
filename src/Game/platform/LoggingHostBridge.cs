using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Game.Platform;

/// <summary>
/// A host bridge without an app around the game: messages and notices go to the developer log and
/// adverts wait in <see cref="Pending"/> until someone grants or refuses them. The desktop host puts
/// an advert overlay in front of it; the headless test host grants and refuses on a test's word.
/// </summary>
public class LoggingHostBridge : IHostBridge
{
    private readonly DevLog _log;

    public LoggingHostBridge(DevLog log)
    {
        _log = log;
    }

    public PendingAdverts Pending { get; } = new();

    /// <summary>
    /// What the game told the host, in order ("message: X", "scene: game", "win", "gameover",
    /// "advert: addcoin"): the last entries, and the count and hash of all of them.
    /// </summary>
    public HostMessageLog Record { get; } = new();

    /// <summary>Raised after an advert request was stored (the desktop shows its overlay).</summary>
    public event Action<string>? AdvertRequested;

    /// <summary>Raised with the kind and true (granted) or false (refused) when a pending advert is answered, before its action runs.</summary>
    public event Action<string, bool>? AdvertAnswered;

    public void SendMessage(string text)
    {
        Record.Add("message: " + text);
        _log.Info("host message: " + text);
    }

    public void SceneLoaded(string sceneName)
    {
        Record.Add("scene: " + sceneName);
        _log.Info("host notice: scene loaded '" + sceneName + "'");
    }

    public void NotifyWin()
    {
        Record.Add("win");
        _log.Info("host notice: win");
    }

    public void NotifyGameOver()
    {
        Record.Add("gameover");
        _log.Info("host notice: game over");
    }

    public void RequestRewardedAdvert(string kind, Action onGranted)
    {
        bool replaced = Pending.Request(kind, onGranted);
        Record.Add("advert: " + kind);
        _log.Info($"host: rewarded advert requested, kind '{kind}'" + (replaced ? " (replaces the pending one)" : ""));
        AdvertRequested?.Invoke(kind);
    }

    /// <summary>The advert of this kind ran to its end: run its completion action once. False when none was pending.</summary>
    public bool Grant(string kind)
    {
        var action = Pending.Take(kind);
        if (action is null) return false;
        AdvertAnswered?.Invoke(kind, true);
        _log.Info($"host: rewarded advert '{kind}' granted");
        try { action(); }
        catch (Exception ex) { _log.Error($"completion action of rewarded advert '{kind}'", ex); }
        return true;
    }

    /// <summary>The advert was refused or closed early: nothing is granted and nothing is reported to the game.</summary>
    public bool Refuse(string kind)
    {
        bool had = Pending.Drop(kind);
        if (had) AdvertAnswered?.Invoke(kind, false);
        if (had) _log.Info($"host: rewarded advert '{kind}' not granted");
        return had;
    }
}
