namespace LostEmperor.Game.Platform;

/// <summary>
/// The pending rewarded-advert requests of a host bridge: one completion action per kind, a newer
/// request replacing an older one, each action run at most once. Both the desktop host and the
/// headless test host keep their requests here, so the rule lives in one place.
/// </summary>
public sealed class PendingAdverts
{
    private readonly Dictionary<string, Action> _pending = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public int Count => _pending.Count;

    public bool IsPending(string kind) => _pending.ContainsKey(kind);

    /// <summary>The kind most recently requested that is still pending, or null.</summary>
    public string? Latest => _order.Count > 0 ? _order[^1] : null;

    /// <summary>Stores the action; returns true when it replaced an earlier pending one of the same kind.</summary>
    public bool Request(string kind, Action onGranted)
    {
        bool replaced = _pending.ContainsKey(kind);
        _pending[kind] = onGranted;
        _order.Remove(kind);
        _order.Add(kind);
        return replaced;
    }

    /// <summary>Takes the pending action of the kind out (so it can never run twice) and returns it.</summary>
    public Action? Take(string kind)
    {
        if (!_pending.Remove(kind, out var action)) return null;
        _order.Remove(kind);
        return action;
    }

    /// <summary>Drops the pending action: the advert was refused or closed early.</summary>
    public bool Drop(string kind)
    {
        _order.Remove(kind);
        return _pending.Remove(kind);
    }
}
