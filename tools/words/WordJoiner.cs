namespace LostEmperor.Tools.Words;

/// <summary>
/// Turns the segmenter's words into the units a line keeps whole. The segmenter is right that "了"
/// and "家" are words of their own, but a line that starts with "了盲人" or with a lone "家，" reads
/// badly: a particle belongs to the word before it, and so does a one-character word that ends a
/// clause ("带回了家，", "书架上的书，"); a number keeps the word it counts ("9点", "18岁"), and a title
/// in 《》 is one unit.
/// </summary>
public static class WordJoiner
{
    /// <summary>Particles that never start a line: aspect, structure and sentence-final ones.</summary>
    public const string Particles = "了着过的地得吗呢吧啊么呀哟咯嘛吼啦咧哦";

    /// <summary>Marks that end a clause or a sentence (a one-character word before them joins the word before it).</summary>
    public const string ClauseEnds = "，。！？、；：…）》」』”’,.!?;:";

    public static List<string> Join(IReadOnlyList<string> words)
    {
        var units = new List<string>(words.Count);
        for (int i = 0; i < words.Count; i++)
        {
            string w = words[i];
            if (w == "《")
            {
                int close = i + 1;
                while (close < words.Count && words[close] != "》" && words[close] != "\n") close++;
                if (close < words.Count && words[close] == "》")
                {
                    units.Add(string.Concat(words.Skip(i).Take(close - i + 1)));
                    i = close;
                    continue;
                }
            }
            string? before = units.Count > 0 ? units[^1] : null;
            bool clings = before is not null && w.Length == 1 && IsLetter(w[0])
                && (Particles.Contains(w[0]) && EndsWordOrQuote(before) || EndsClause(words, i + 1) && EndsWord(before));
            bool counted = before is not null && IsNumber(before) && w.Length > 0 && IsLetter(w[0]) && !IsNumber(w);
            if (clings || counted) units[^1] += w;
            else units.Add(w);
        }
        return units;
    }

    private static bool EndsClause(IReadOnlyList<string> words, int next) =>
        next >= words.Count || words[next] == "\n" || ClauseEnds.Contains(words[next][0]);

    private static bool EndsWord(string unit) => unit.Length > 0 && IsLetter(unit[^1]);

    /// <summary>A particle after a closing quote still belongs to the quoted word ("“热心”的").</summary>
    private static bool EndsWordOrQuote(string unit) => EndsWord(unit) || unit is "”" or "’" or "」" or "』" or "》" or "）";

    private static bool IsNumber(string unit)
    {
        foreach (char c in unit) if (c is < '0' or > '9') return false;
        return unit.Length > 0;
    }

    private static bool IsLetter(char c) => char.IsLetterOrDigit(c);
}
