namespace LostEmperor.Game.Platform;

/// <summary>
/// The game's line to the application that hosts it (on a phone, the app around the game; on the
/// desktop, the window host). Calls arrive on the main thread; a completion action must be run once,
/// on the main thread, when the host reports the advert's reward granted, and never otherwise.
/// </summary>
public interface IHostBridge
{
    /// <summary>A free-form message, such as the name of the handler that was clicked.</summary>
    void SendMessage(string text);

    /// <summary>The scene with this name has loaded ("game").</summary>
    void SceneLoaded(string sceneName);

    void NotifyWin();

    void NotifyGameOver();

    /// <summary>
    /// Asks for a rewarded advert. The host keeps one pending action per kind: a newer request of the
    /// same kind replaces a pending one. Refusals and cancellations are not reported.
    /// </summary>
    void RequestRewardedAdvert(string kind, Action onGranted);
}
