namespace LostEmperor.Game.Platform;

/// <summary>The advertising library's own reward event: (placement id, extra text), on the main thread.</summary>
public interface IAdvertEvents
{
    event Action<string, string>? RewardGranted;
}
