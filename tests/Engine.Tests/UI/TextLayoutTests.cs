using LostEmperor.Engine.UI;

namespace LostEmperor.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character is one unit wide and a space too, so expected breaks can be counted by hand.</summary>
    private sealed class FixedWidthMeasurer : ITextMeasurer
    {
        public float Measure(ReadOnlySpan<char> text, float fontSize)
        {
            int units = 0;
            for (int i = 0; i < text.Length; i++)
                if (!char.IsLowSurrogate(text[i])) units++;
            return units * fontSize;
        }

        public float LineHeight(float fontSize) => fontSize;
    }

    private static readonly FixedWidthMeasurer Fixed = new();

    private static string[] Wrap(string text, float maxWidth, bool wrap = true, ITextMeasurer? measurer = null)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, 1f, maxWidth, wrap, measurer ?? Fixed, lines);
        var result = new string[lines.Count];
        for (int i = 0; i < lines.Count; i++) result[i] = text.Substring(lines[i].Start, lines[i].Length);
        return result;
    }

    public static TheoryData<string, float, string[]> Cases => new()
    {
        // CJK breaks at exactly the width.
        { "一二三四五六七八九十", 4, ["一二三四", "五六七八", "九十"] },
        { "一二三四五六七八", 4, ["一二三四", "五六七八"] },
        { "一二三", 10, ["一二三"] },
        // "，" would start line 2: the char before it comes down with it.
        { "一二三四，五六", 4, ["一二三", "四，五六"] },
        // A run of closing marks stays together and pulls one char down.
        { "一二三四。」五", 5, ["一二三", "四。」五"] },
        { "他说——好", 3, ["他", "说——", "好"] },
        // "“" would end line 1: it goes down to what it opens.
        { "一二三“四五”", 4, ["一二三", "“四五”"] },
        { "一二（三）", 3, ["一二", "（三）"] },
        // Nothing to pull down on a one-char line: the punctuation hangs past the edge.
        { "一，二", 1, ["一，", "二"] },
        // Hanging punctuation takes more of it along across a space, which the break would drop.
        { "a, )b", 1, ["a, )", "b"] },
        // Latin words stay whole, break at spaces, and the spaces go.
        { "hello world foo", 11, ["hello world", "foo"] },
        { "hello world foo", 7, ["hello", "world", "foo"] },
        { "ab   cd", 3, ["ab", "cd"] },
        // A word longer than the line is broken by character, after moving to its own line.
        { "abcdefghij", 4, ["abcd", "efgh", "ij"] },
        { "hi abcdefgh", 4, ["hi", "abcd", "efgh"] },
        // A long word with a trailing comma: the comma hangs rather than starting a line.
        { "abcd,", 4, ["abcd,"] },
        // Latin and CJK break into each other; numbers stay together.
        { "第12345关", 4, ["第", "1234", "5关"] },
        { "共100元钱", 3, ["共", "100", "元钱"] },
        { "今天(好)", 3, ["今天", "(好)"] },
        // Explicit breaks, including CRLF, lone CR and empty lines.
        { "一\n二", 10, ["一", "二"] },
        { "一\r\n\r\n二", 10, ["一", "", "二"] },
        { "a\rb\n", 10, ["a", "b", ""] },
        { "", 10, [] },
        // Narrower than one char: one per line, no empty lines, no endless loop.
        { "一二三", 0.5f, ["一", "二", "三"] },
        { "ab cd", 0, ["a", "b", "c", "d"] },
        // Opening marks alone on a line cannot move down: they keep the char they open.
        { "“一二", 0, ["“一", "二"] },
        { "((ab", 1, ["((a", "b"] },
        // A paragraph's indent is kept, but never becomes a line of its own.
        { "  ab", 2, ["  a", "b"] },
        { "  “一二", 1, ["  “一", "二"] },
        // A surrogate pair and a combining mark are never split.
        { "𠀀𠀁e\u0301x", 1, ["𠀀", "𠀁", "e\u0301", "x"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Wraps(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Wrap(text, maxWidth));
    }

    [Theory]
    [InlineData("一二三四五六七八九十", 0f)]
    [InlineData("hello world, this is long", 3f)]
    public void WrapOffBreaksOnlyAtNewlines(string text, float maxWidth)
    {
        Assert.Equal([text], Wrap(text, maxWidth, wrap: false));
        Assert.Equal(["ab  ", " cd"], Wrap("ab  \n cd", 1, wrap: false));
    }

    [Fact]
    public void WidthsLeaveOutBreakSpaces()
    {
        var lines = new List<TextLine>();
        TextLayout.Layout("ab cd  \nef", 1f, 3, true, Fixed, lines);
        Assert.Equal([new TextLine(0, 2, 2), new TextLine(3, 2, 2), new TextLine(8, 2, 2)], lines);

        TextLayout.Layout("ab cd", 1f, 100, false, Fixed, lines);
        Assert.Equal([new TextLine(0, 5, 5)], lines);
    }

    [Fact]
    public void NoLineStartsWithClosingOrEndsWithOpeningPunctuation()
    {
        const string text = "“皇上，您在哪里？”小丽问。（他已经走了）——《迷途》第三章、第四节；好！";
        var lines = new List<TextLine>();
        for (float width = 2; width <= 12; width++)
        {
            TextLayout.Layout(text, 1f, width, true, Fixed, lines);
            int total = 0;
            foreach (TextLine line in lines)
            {
                Assert.True(line.Length > 0, $"empty line at width {width}");
                Assert.False(TextCharacters.CannotStartLine(text[line.Start]), $"width {width}: starts with {text[line.Start]}");
                Assert.False(TextCharacters.CannotEndLine(text[line.Start + line.Length - 1]), $"width {width}: ends with {text[line.Start + line.Length - 1]}");
                total += line.Length;
            }
            Assert.Equal(text.Length, total);
        }
    }

    [Fact]
    public void ApproximateMeasurerFollowsTheChineseFace()
    {
        var m = ApproximateTextMeasurer.Instance;
        Assert.Equal(20f, m.Measure("皇帝", 10f), 3);
        Assert.Equal(30f, m.Measure("，。“”（）", 5f), 3);
        Assert.Equal(5.5f + 5.5f + 3f, m.Measure("a1 ", 10f), 3);
        Assert.Equal(10f, m.Measure("𠀀", 10f), 3);
        Assert.Equal(0f, m.Measure("\n", 10f), 3);
        Assert.Equal(39f, m.LineHeight(30f), 3);

        // 28 px labels 280 px wide hold ten ideographs a line.
        Assert.Equal(["一二三四五六七八九十", "一二"], Wrap("一二三四五六七八九十一二", 280, measurer: new ScaledMeasurer(m, 28)));
    }

    /// <summary>Lets <see cref="Wrap"/> (which lays out at size 1) use a real font size.</summary>
    private sealed class ScaledMeasurer(ITextMeasurer inner, float size) : ITextMeasurer
    {
        public float Measure(ReadOnlySpan<char> text, float fontSize) => inner.Measure(text, fontSize * size);
        public float LineHeight(float fontSize) => inner.LineHeight(fontSize * size);
    }

    private static string[] Balanced(string text, float maxWidth)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, 1f, maxWidth, true, Fixed, lines, balance: true);
        var result = new string[lines.Count];
        for (int i = 0; i < lines.Count; i++) result[i] = text.Substring(lines[i].Start, lines[i].Length);
        return result;
    }

    [Theory]
    [InlineData("一二三四五六七八九十", 9, new[] { "一二三四五", "六七八九十" })] // greedy: 9 + a lone 十
    [InlineData("一二三四五六七八九", 4, new[] { "一二三", "四五六", "七八九" })] // greedy: 4 + 4 + a lone 九
    [InlineData("一二三", 10, new[] { "一二三" })]
    [InlineData("一二三四五六七\n八", 4, new[] { "一二三四", "五六七", "八" })] // an explicit break is the author's
    public void Balanced_lines_keep_the_greedy_count_and_even_out(string text, float width, string[] expected) =>
        Assert.Equal(expected, Balanced(text, width));

    [Fact]
    public void A_listed_word_moves_down_whole_unless_no_break_before_it_fits()
    {
        var saved = TextLayout.KeepTogether;
        try
        {
            TextLayout.KeepTogether = new WordList(new[] { "四五" });
            Assert.Equal(new[] { "一二三", "四五六" }, Wrap("一二三四五六", 4)); // greedy would split 四|五
            Assert.Equal(new[] { "一二三", "四五六" }, Wrap("一二三四五六", 3));
            // A word as wide as the line has no break before it on the line: it must break inside.
            TextLayout.KeepTogether = new WordList(new[] { "一二三四" });
            Assert.Equal(new[] { "一二", "三四" }, Wrap("一二三四", 2));
        }
        finally
        {
            TextLayout.KeepTogether = saved;
        }
    }

    [Fact]
    public void A_text_of_the_word_table_breaks_only_between_its_words()
    {
        var saved = TextLayout.Words;
        try
        {
            TextLayout.Words = WordBreaks.Parse("# a comment\n一二三|四五|六\n七八|九\\n十一|十二\n难道|！|小丽|是|隔壁老王的|孩子|！\n", "test table");
            Assert.Equal(new[] { "一二三", "四五六" }, Wrap("一二三四五六", 4)); // greedy alone: 一二三四|五六
            Assert.Equal(new[] { "一二三", "四五六" }, Balanced("一二三四五六", 5));
            // A word wider than the line still breaks by character, and an explicit break is the author's.
            Assert.Equal(new[] { "一二", "三", "四五", "六" }, Wrap("一二三四五六", 2));
            Assert.Equal(new[] { "七八", "九", "十一", "十二" }, Wrap("七八九\n十一十二", 2.5f));
            // A text the table does not know breaks anywhere, as before.
            Assert.Equal(new[] { "甲乙丙丁", "戊己" }, Wrap("甲乙丙丁戊己", 4));
            Assert.True(TextLayout.Words.Contains("七八九\n十一十二"));
            // Balanced, at the comma only where that fills half the line: not "难道！" over two lines.
            Assert.Equal(new[] { "难道！小丽是", "隔壁老王的孩子！" }, Balanced("难道！小丽是隔壁老王的孩子！", 12));
        }
        finally
        {
            TextLayout.Words = saved;
        }
    }

    [Theory]
    [InlineData("一二||三", "line 1: an empty word")]
    [InlineData("# c\n一|二\n一二", "line 3: the text \"一二\" is listed twice")]
    public void A_malformed_word_table_names_its_file_and_line(string table, string expected)
    {
        var e = Assert.Throws<FormatException>(() => WordBreaks.Parse(table, "assets/text/words.txt"));
        Assert.Contains("assets/text/words.txt, " + expected, e.Message);
    }
}
