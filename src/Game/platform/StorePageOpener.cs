using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Platform;

namespace LostEmperor.Game.Platform;

/// <summary>
/// Opens the store pages of the more-games panel. Only addresses written in the configuration file
/// are opened, and only http(s) ones: a layout or a tampered save can name a button's address, but it
/// cannot make the game open anything else.
/// </summary>
public sealed class StorePageOpener
{
    private readonly IUrlOpener _opener;
    private readonly DevLog _log;
    private readonly HashSet<string> _allowed = new(StringComparer.Ordinal);

    public StorePageOpener(IUrlOpener opener, IEnumerable<string> configuredAddresses, DevLog log)
    {
        _opener = opener;
        _log = log;
        foreach (var a in configuredAddresses)
        {
            if (IsWebAddress(a)) _allowed.Add(a);
            else log.Warn($"store page address '{a}' is not an http(s) address; it is ignored");
        }
    }

    public IReadOnlyCollection<string> Allowed => _allowed;

    /// <summary>Hands a configured address to the desktop's opener; false (and a log line) otherwise.</summary>
    public bool Open(string url)
    {
        if (!_allowed.Contains(url))
        {
            _log.Warn($"store page '{url}' is not in the configured store addresses; not opened");
            return false;
        }
        return _opener.Open(url);
    }

    public static bool IsWebAddress(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        foreach (char c in text) if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        return Uri.TryCreate(text, UriKind.Absolute, out var uri)
               && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
               && !string.IsNullOrEmpty(uri.Host);
    }
}
