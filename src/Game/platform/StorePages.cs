using System.Text.Json;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Game.Platform;

/// <summary>
/// The store-page addresses of the more-games panel, read from a JSON configuration of
/// { "key": "https://…" }. A missing or broken file gives no addresses and a clear log line naming the
/// file, so the panel opens nothing rather than something unintended.
/// </summary>
public sealed class StorePages
{
    private readonly Dictionary<string, string> _addresses;

    public StorePages(IReadOnlyDictionary<string, string> addresses)
    {
        _addresses = new Dictionary<string, string>(addresses, StringComparer.Ordinal);
    }

    public IReadOnlyCollection<string> Addresses => _addresses.Values;

    public string? Get(string key) => _addresses.TryGetValue(key, out var a) ? a : null;

    public static StorePages Load(string file, DevLog log)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"store page configuration {file}: expected an object of key to address; no store page will open");
                return new StorePages(map);
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) map[p.Name] = p.Value.GetString()!;
                else log.Warn($"store page configuration {file}: '{p.Name}' is not a text address; ignored");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"store page configuration {file} could not be read ({ex.Message}); no store page will open. Fix or restore the file");
        }
        return new StorePages(map);
    }
}
