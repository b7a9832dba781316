using LostEmperor.Engine.Diagnostics;
using System.Text.Json;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels;
using LostEmperor.Game.Screens;

namespace LostEmperor.Game.Core;

/// <summary>
/// Every text the game may show in a wrapped label, and the word table that keeps their words whole.
/// The table (<see cref="BreakTable"/>) is made by tools/words from <see cref="All"/>, with a Chinese
/// segmenter, and checked against it by the test command; the game only reads it.
/// </summary>
public static class GameTexts
{
    /// <summary>The word table, under the asset folder.</summary>
    public const string BreakTable = "text/word-breaks.txt";

    /// <summary>The template folders whose wrapped labels the game shows.</summary>
    private static readonly string[] TemplateFolders = { "Layout", "Level", "Prefab" };

    /// <summary>Templates are JSON with comments and trailing commas.</summary>
    private static readonly JsonDocumentOptions TemplateJson = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The texts the code sets: the level tables, the captions, the notices, level 22's banners.</summary>
    public static IEnumerable<string> Coded()
    {
        for (int i = 0; i < Date.TextRows; i++)
        {
            yield return Date.HintText(i);
            yield return Date.WinText(i);
            yield return Date.GoalText(i);
            if (i != 7) yield return Date.FailText(i);
        }
        yield return Date.FailMonkey;
        yield return Date.FailBlind;
        yield return Toast.NoLevel;
        yield return Toast.NoBrowser;
        foreach (var first in new[] { level22.FirstName, level22.ManName })
        foreach (var second in new[] { level22.SecondName, level22.WomanName })
            yield return level22.Banner(first, second);
    }

    /// <summary>
    /// The texts of the labels in the templates that wrap (a label wraps unless it says "wrap": false).
    /// A prefab instance's own text counts as wrapping even where its prefab does not wrap: a few
    /// extra texts in the table cost nothing.
    /// </summary>
    public static IEnumerable<string> InTemplates(string assetRoot)
    {
        var found = new List<string>();
        foreach (var folder in TemplateFolders)
        {
            string dir = Path.Combine(assetRoot, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories))
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file), TemplateJson);
                Collect(doc.RootElement, found);
            }
        }
        return found;
    }

    /// <summary>Every text above, each once, in ordinal order; empty texts left out.</summary>
    public static SortedSet<string> All(string assetRoot)
    {
        var all = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var t in Coded()) if (t.Length > 0) all.Add(t);
        foreach (var t in InTemplates(assetRoot)) if (t.Length > 0) all.Add(t);
        return all;
    }

    /// <summary>
    /// Reads the word table. A missing or damaged table costs only the word-keeping: the game then
    /// breaks between any two characters, and the log says which file to make again.
    /// </summary>
    public static WordBreaks LoadBreaks(string assetRoot, DevLog log)
    {
        string path = Path.Combine(assetRoot, BreakTable);
        try
        {
            return WordBreaks.Parse(File.ReadAllText(path), path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            log.Error($"word table {path} could not be read ({ex.Message}); lines will break inside words. Make it again with tools/words/make-word-breaks.sh");
            return new WordBreaks();
        }
    }

    private static void Collect(JsonElement item, List<string> found)
    {
        if (item.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in item.EnumerateObject())
            {
                if (member.Name == "text" && member.Value.ValueKind == JsonValueKind.Object
                    && member.Value.TryGetProperty("text", out var text) && text.ValueKind == JsonValueKind.String
                    && !(member.Value.TryGetProperty("wrap", out var wrap) && wrap.ValueKind == JsonValueKind.False))
                    found.Add(text.GetString()!);
                Collect(member.Value, found);
            }
        }
        else if (item.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in item.EnumerateArray()) Collect(child, found);
        }
    }
}
