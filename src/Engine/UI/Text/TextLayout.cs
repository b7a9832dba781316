namespace LostEmperor.Engine.UI;

/// <summary>
/// Splits text into lines: explicit line breaks always, and, when wrapping, greedy breaks that keep
/// Latin words whole, break anywhere between CJK characters and obey kinsoku (no closing punctuation
/// at a line start, no opening punctuation at a line end). A text that <see cref="Words"/> knows
/// breaks only between its words (inside one only when the word alone is wider than the line); any
/// other text avoids breaks inside the words of <see cref="KeepTogether"/> where a break before the
/// word fits. Balanced layout (what
/// panels use) keeps the greedy number of lines but narrows the width until one more line would be
/// needed, so the lines come out of even length and the last is never one lone character.
/// </summary>
/// <remarks>
/// Runs only when a label's text, size or width changes, but it stays allocation-free apart from the
/// list's growth: every measurement is on a span of the text. Advances are summed per character to
/// choose breaks, and each finished line is measured once as a whole for its reported width.
/// </remarks>
public static class TextLayout
{
    /// <summary>The words a break should not split; empty until the game adds its own.</summary>
    public static WordList KeepTogether { get; set; } = new();

    /// <summary>The known texts and their words; empty until the game loads its table.</summary>
    public static WordBreaks Words { get; set; } = new();

    /// <summary>Width steps of the balancing search: 1/4096 of the width is finer than a pixel.</summary>
    private const int BalanceSteps = 12;

    /// <summary>How many characters back a break after a comma is preferred to the latest break.</summary>
    private const int ClauseReach = 4;

    /// <summary>
    /// Clears <paramref name="lines"/> and fills it with the lines of <paramref name="text"/>. Empty
    /// text gives no lines; every explicit break ("\n", "\r\n" or a lone "\r") starts a new line, so
    /// "a\n" gives "a" and an empty line. With <paramref name="wrap"/> on, the spaces at a break and
    /// at the end of each line are left out of its range and width.
    /// </summary>
    public static void Layout(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer,
        List<TextLine> lines, bool balance = false)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return;

        ReadOnlySpan<char> span = text;
        bool[]? starts = Words.WordStarts(text);
        int start = 0;
        while (true)
        {
            int end = start;
            while (end < span.Length && span[end] != '\n' && span[end] != '\r') end++;

            if (wrap) WrapParagraph(span, starts, start, end, fontSize, balance ? BalancedWidth(span, starts, start, end, fontSize, maxWidth, measurer) : maxWidth, measurer, lines, balance);
            else lines.Add(Line(span, start, end, fontSize, measurer));

            if (end >= span.Length) return;
            start = end + (span[end] == '\r' && end + 1 < span.Length && span[end + 1] == '\n' ? 2 : 1);
        }
    }

    /// <summary>
    /// The narrowest width that still gives the paragraph as few lines as <paramref name="maxWidth"/>
    /// does, and breaks no more words: a narrower line must not cut a word that fitted the full one.
    /// </summary>
    private static float BalancedWidth(ReadOnlySpan<char> text, bool[]? starts, int start, int end, float fontSize, float maxWidth,
        ITextMeasurer measurer)
    {
        if (maxWidth >= float.MaxValue / 2) return maxWidth;
        int count = CountLines(text, starts, start, end, fontSize, maxWidth, measurer, out int splits);
        if (count < 2) return maxWidth;
        float lo = maxWidth * (count - 1) / count, hi = maxWidth;
        for (int step = 0; step < BalanceSteps; step++)
        {
            float mid = (lo + hi) / 2;
            if (CountLines(text, starts, start, end, fontSize, mid, measurer, out int splitsAtMid) <= count && splitsAtMid <= splits) hi = mid;
            else lo = mid;
        }
        return hi;
    }

    /// <param name="splits">How many of the breaks fall inside a word.</param>
    private static int CountLines(ReadOnlySpan<char> text, bool[]? starts, int start, int end, float fontSize, float maxWidth,
        ITextMeasurer measurer, out int splits)
    {
        int count = 0;
        splits = 0;
        int lineStart = start;
        while (lineStart < end)
        {
            int lineEnd = FindBreak(text, starts, lineStart, end, fontSize, maxWidth, measurer, true, out int nextStart);
            count++;
            if (lineEnd < end && SplitsWord(text[..end], starts, nextStart)) splits++;
            lineStart = SkipSpaces(text, nextStart, end);
        }
        return count;
    }

    private static void WrapParagraph(ReadOnlySpan<char> text, bool[]? starts, int start, int end, float fontSize, float maxWidth,
        ITextMeasurer measurer, List<TextLine> lines, bool balanced)
    {
        int lineStart = start;
        bool emitted = false;
        while (lineStart < end)
        {
            int lineEnd = FindBreak(text, starts, lineStart, end, fontSize, maxWidth, measurer, balanced, out int nextStart);
            lines.Add(Line(text, lineStart, TrimSpaces(text, lineStart, lineEnd), fontSize, measurer));
            emitted = true;
            lineStart = SkipSpaces(text, nextStart, end);
        }
        // Only an explicit empty (or all-space) line may be empty; wrapping never adds one.
        if (!emitted) lines.Add(new TextLine(start, 0, 0));
    }

    /// <summary>
    /// Finds where the line starting at <paramref name="lineStart"/> ends. Always consumes at least one
    /// character, so a width narrower than any character still makes progress, one per line.
    /// </summary>
    /// <returns>The end of the line's characters; <paramref name="nextStart"/> is where the next begins.</returns>
    /// <param name="starts">The text's word starts from <see cref="Words"/>, or null for a text it does not know.</param>
    private static int FindBreak(ReadOnlySpan<char> text, bool[]? starts, int lineStart, int end, float fontSize, float maxWidth,
        ITextMeasurer measurer, bool preferPunctuation, out int nextStart)
    {
        ReadOnlySpan<char> paragraph = text[..end];
        float width = 0;
        int lastBreak = -1;
        int lastWholeWordBreak = -1; // the latest break that splits no word
        int lastClauseBreak = -1; // the latest break right after a comma or a stop
        // Spaces that indent a paragraph are kept, but breaks and overflow wait for the first visible
        // character so that a line is never only spaces.
        int firstInk = -1;
        int previousCodePoint = 0;
        int i = lineStart;
        while (i < end)
        {
            int length = TextCharacters.ReadUnit(paragraph, i, out int codePoint);
            bool space = TextCharacters.IsBreakSpace(codePoint);
            if (firstInk >= 0 && CanBreakBetween(previousCodePoint, codePoint))
            {
                lastBreak = i;
                if (!SplitsWord(paragraph, starts, i)) lastWholeWordBreak = i;
                if (TextCharacters.EndsClause(previousCodePoint)) lastClauseBreak = i;
            }

            float advance = measurer.Measure(text.Slice(i, length), fontSize);
            // Spaces never overflow a line: they hang past its end and are trimmed at the break.
            if (firstInk >= 0 && !space && width + advance > maxWidth)
            {
                if (lastBreak >= 0)
                {
                    // A break inside a word only when the break before the word is not on this line. A
                    // listed word is matched anywhere in any text, so it gives way when the break before
                    // it lies further back than the longest listed word could reach.
                    int at = lastWholeWordBreak >= 0 && (starts is not null || lastBreak - lastWholeWordBreak < WordList.LongestWord)
                        ? lastWholeWordBreak : lastBreak;
                    // Balanced text reads best broken at its commas; a clause break a few characters back wins,
                    // unless it would leave the line less than half filled ("难道！" over a whole line's words).
                    if (preferPunctuation && lastClauseBreak >= 0 && at - lastClauseBreak < ClauseReach
                        && 2 * (lastClauseBreak - lineStart) > at - lineStart) at = lastClauseBreak;
                    nextStart = at;
                    return at;
                }
                return ForcedBreak(paragraph, firstInk, i, out nextStart);
            }

            if (firstInk < 0 && !space) firstInk = i;
            width += advance;
            previousCodePoint = codePoint;
            i += length;
        }
        nextStart = end;
        return end;
    }

    /// <summary>
    /// No allowed break fits (one long word, or kinsoku forbids every break on the line): break by
    /// character at <paramref name="overflow"/>, letting closing punctuation hang past the edge and
    /// moving an opening mark down with what it opens. A line of nothing but opening marks keeps the
    /// character they open instead, since they cannot move down any further.
    /// </summary>
    private static int ForcedBreak(ReadOnlySpan<char> paragraph, int firstInk, int overflow, out int nextStart)
    {
        int at = HangClosing(paragraph, overflow);
        if (at == overflow)
        {
            while (true)
            {
                int before = PreviousUnitStart(paragraph, firstInk, at);
                TextCharacters.ReadUnit(paragraph, before, out int codePoint);
                if (!TextCharacters.CannotEndLine(codePoint)) break;
                if (before == firstInk)
                {
                    at = SkipWhile(paragraph, overflow, opening: true);
                    if (at < paragraph.Length) at += TextCharacters.ReadUnit(paragraph, at, out _);
                    at = HangClosing(paragraph, at);
                    break;
                }
                at = before;
            }
        }
        nextStart = at;
        return at;
    }

    /// <summary>
    /// Skips the closing punctuation at <paramref name="index"/>, and any more that follows after spaces,
    /// since the spaces are dropped at the break and would leave it at the next line's start.
    /// </summary>
    private static int HangClosing(ReadOnlySpan<char> paragraph, int index)
    {
        while (true)
        {
            index = SkipWhile(paragraph, index, opening: false);
            int next = SkipSpaces(paragraph, index, paragraph.Length);
            if (next == index || next >= paragraph.Length) return index;
            TextCharacters.ReadUnit(paragraph, next, out int codePoint);
            if (!TextCharacters.CannotStartLine(codePoint)) return index;
            index = next;
        }
    }

    /// <summary>Skips a run of opening (or closing) punctuation starting at <paramref name="index"/>.</summary>
    private static int SkipWhile(ReadOnlySpan<char> paragraph, int index, bool opening)
    {
        while (index < paragraph.Length)
        {
            int length = TextCharacters.ReadUnit(paragraph, index, out int codePoint);
            bool matches = opening ? TextCharacters.CannotEndLine(codePoint) : TextCharacters.CannotStartLine(codePoint);
            if (!matches) break;
            index += length;
        }
        return index;
    }

    /// <summary>A break before <paramref name="index"/> falls inside a word of the table or of the common words.</summary>
    private static bool SplitsWord(ReadOnlySpan<char> paragraph, bool[]? starts, int index) =>
        starts is not null ? !starts[index] : KeepTogether.Splits(paragraph, index);

    private static bool CanBreakBetween(int before, int after)
    {
        if (TextCharacters.CannotStartLine(after) || TextCharacters.CannotEndLine(before)) return false;
        if (TextCharacters.IsBreakSpace(before)) return !TextCharacters.IsBreakSpace(after);
        if (TextCharacters.IsBreakSpace(after)) return false;
        return TextCharacters.IsWide(before) || TextCharacters.IsWide(after);
    }

    /// <summary>Start of the character that ends just before <paramref name="index"/>, extenders included.</summary>
    private static int PreviousUnitStart(ReadOnlySpan<char> text, int from, int index)
    {
        int unit = from;
        int i = from;
        while (i < index)
        {
            unit = i;
            i += TextCharacters.ReadUnit(text[..index], i, out _);
        }
        return unit;
    }

    private static TextLine Line(ReadOnlySpan<char> text, int start, int end, float fontSize, ITextMeasurer measurer)
    {
        int length = end - start;
        return new TextLine(start, length, length == 0 ? 0 : measurer.Measure(text.Slice(start, length), fontSize));
    }

    private static int TrimSpaces(ReadOnlySpan<char> text, int start, int end)
    {
        while (end > start && TextCharacters.IsBreakSpace(text[end - 1])) end--;
        return end;
    }

    private static int SkipSpaces(ReadOnlySpan<char> text, int start, int end)
    {
        while (start < end && TextCharacters.IsBreakSpace(text[start])) start++;
        return start;
    }
}
