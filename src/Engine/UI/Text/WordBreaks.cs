namespace LostEmperor.Engine.UI;

/// <summary>
/// Where the known texts of a game may break: each text is stored as its words, and a wrapped line
/// breaks only between two of them (a word wider than the whole line still breaks by character).
/// Chinese has no spaces, so the words come from a segmenter run at build time; this class only
/// reads its table. Texts not in the table (typed text, names put together at run time) fall back to
/// <see cref="CommonWords"/>, the table's short words, kept whole where a break before them fits.
/// </summary>
/// <remarks>
/// The table is UTF-8 text, one text a line, its words separated by '|'; "\n" stands for a line break
/// inside the text and lines starting with '#' are comments. Lookups are by the whole text, once per
/// layout, and allocate nothing.
/// </remarks>
public sealed class WordBreaks
{
    public const char Separator = '|';

    private readonly Dictionary<string, bool[]> _starts = new(StringComparer.Ordinal);

    public WordBreaks() => CommonWords = new WordList();

    private WordBreaks(Dictionary<string, bool[]> starts, WordList common)
    {
        _starts = starts;
        CommonWords = common;
    }

    /// <summary>The table's words of 2 to <see cref="WordList.LongestWord"/> characters, for texts not in it.</summary>
    public WordList CommonWords { get; }

    public int Count => _starts.Count;

    public bool Contains(string text) => _starts.ContainsKey(text);

    /// <summary>
    /// For a text in the table: true at every index where a word starts (and at its end), so a break
    /// before that index splits no word. Null for a text the table does not know.
    /// </summary>
    public bool[]? WordStarts(string text) => _starts.TryGetValue(text, out var starts) ? starts : null;

    /// <summary>A break before <paramref name="index"/> of a known text falls inside one of its words.</summary>
    public bool Splits(string text, int index) =>
        WordStarts(text) is { } starts && index > 0 && index < text.Length && !starts[index];

    /// <summary>Reads a table; <paramref name="source"/> names it in the error a malformed line gives.</summary>
    public static WordBreaks Parse(string table, string source)
    {
        var starts = new Dictionary<string, bool[]>(StringComparer.Ordinal);
        var common = new WordList();
        var words = new List<string>();
        int lineNumber = 0;
        foreach (var raw in table.Split('\n'))
        {
            lineNumber++;
            string line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            words.Clear();
            foreach (var word in line.Split(Separator)) words.Add(word.Replace("\\n", "\n", StringComparison.Ordinal));
            if (words.Contains(""))
                throw new FormatException($"{source}, line {lineNumber}: an empty word (two '{Separator}' together, or one at an end); make the table again with tools/words");
            string text = string.Concat(words);
            var at = new bool[text.Length + 1];
            int i = 0;
            foreach (var word in words)
            {
                at[i] = true;
                i += word.Length;
                if (word.Length >= 2 && word.Length <= WordList.LongestWord && IsPlainWord(word)) common.Add(word);
            }
            at[text.Length] = true;
            if (!starts.TryAdd(text, at))
                throw new FormatException($"{source}, line {lineNumber}: the text \"{text}\" is listed twice; make the table again with tools/words");
        }
        return new WordBreaks(starts, common);
    }

    /// <summary>A word of letters only: a punctuation or space "word" says nothing about other texts.</summary>
    private static bool IsPlainWord(string word)
    {
        foreach (char c in word)
            if (char.IsWhiteSpace(c) || char.IsPunctuation(c) || char.IsSymbol(c)) return false;
        return true;
    }
}
