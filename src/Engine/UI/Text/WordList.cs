namespace LostEmperor.Engine.UI;

/// <summary>
/// Words that a line should not break inside: Chinese has no spaces, so a break may fall anywhere
/// between characters, and "这|一关" reads badly. The game fills it with the common words of its own
/// texts; a break inside one is taken only when no break before the word fits. Lookups are on spans
/// of the text: no allocation.
/// </summary>
public sealed class WordList
{
    public const int LongestWord = 4;

    private readonly HashSet<string> _words = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _lookup;

    public WordList(IEnumerable<string>? words = null)
    {
        _lookup = _words.GetAlternateLookup<ReadOnlySpan<char>>();
        if (words is null) return;
        foreach (var w in words) Add(w);
    }

    public int Count => _words.Count;

    public void Add(string word)
    {
        if (word.Length < 2 || word.Length > LongestWord)
            throw new ArgumentException($"'{word}': a kept-together word has 2 to {LongestWord} characters", nameof(word));
        _words.Add(word);
    }

    /// <summary>A break before <paramref name="index"/> would fall strictly inside a listed word.</summary>
    public bool Splits(ReadOnlySpan<char> text, int index)
    {
        if (_words.Count == 0 || index <= 0 || index >= text.Length) return false;
        for (int length = 2; length <= LongestWord; length++)
            for (int k = 1; k < length; k++)
            {
                int start = index - k;
                if (start < 0 || start + length > text.Length) continue;
                if (_lookup.Contains(text.Slice(start, length))) return true;
            }
        return false;
    }
}
