using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Game.Platform;

/// <summary>
/// The stand-in for the advertising library's reward event. The game's completion actions already
/// deliver "AD_COINS", "AD_TIP" and "AD_TRY" themselves; raising the event with one of those ids as
/// well would pay the same reward twice, so such a raise is refused and logged.
/// </summary>
public sealed class AdvertRewardEvent : IAdvertEvents
{
    /// <summary>Placement ids that only completion actions deliver.</summary>
    public static readonly IReadOnlyList<string> CompletionIds = new[] { "AD_COINS", "AD_TIP", "AD_TRY" };

    private readonly DevLog _log;

    public AdvertRewardEvent(DevLog log)
    {
        _log = log;
    }

    public event Action<string, string>? RewardGranted;

    /// <summary>Raises the event to every subscriber; false when the id is reserved for completion actions.</summary>
    public bool Raise(string placementId, string extra = "")
    {
        for (int i = 0; i < CompletionIds.Count; i++)
        {
            if (string.Equals(CompletionIds[i], placementId, StringComparison.Ordinal))
            {
                _log.Warn($"advert reward event with '{placementId}' not raised: that reward is delivered by its completion action");
                return false;
            }
        }
        var handlers = RewardGranted;
        if (handlers is null) return true;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<string, string>)d)(placementId, extra); }
            catch (Exception ex) { _log.Error($"advert reward handler {d.Method.DeclaringType?.Name}.{d.Method.Name}", ex); }
        }
        return true;
    }
}
