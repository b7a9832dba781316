using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Screens;

/// <summary>
/// Lines of the game's texts break only between the words of the segmenter's table: in the labels
/// that show them and at any other width, the breaks that read badly before the table among them.
/// </summary>
public class WordBreakTests : GameTest
{
    [Fact]
    public void Every_wrapped_text_of_the_game_is_in_the_word_table()
    {
        var missing = new List<string>();
        foreach (var text in GameTexts.All(RepoPaths.Assets))
            if (!TextLayout.Words.Contains(text)) missing.Add(text);
        Assert.True(missing.Count == 0,
            "not in assets/text/word-breaks.txt (run tools/words/make-word-breaks.sh): " + string.Join(" / ", missing));
        // The table is the game's, not an empty stand-in: the panels' texts are all there.
        Assert.True(TextLayout.Words.Count >= 36 + 14);
    }

    [Fact]
    public void At_any_width_a_line_breaks_inside_a_word_only_when_the_word_alone_is_wider()
    {
        var measurer = ApproximateTextMeasurer.Instance;
        var lines = new List<TextLine>();
        var problems = new List<string>();
        const float size = 28;
        foreach (var text in GameTexts.All(RepoPaths.Assets))
        {
            var starts = TextLayout.Words.WordStarts(text)!;
            for (float ems = 2; ems <= 20; ems += 0.5f)
            foreach (bool balance in new[] { false, true })
            {
                float width = ems * size;
                TextLayout.Layout(text, size, width, true, measurer, lines, balance);
                for (int i = 1; i < lines.Count; i++)
                {
                    int at = lines[i].Start;
                    if (starts[at] || text[at - 1] is '\n' or '\r') continue;
                    // The block that had to fit: from the last break before it that splits no word and
                    // that kinsoku allows (no closing mark starts a line, no opening mark ends one) to the next.
                    int from = at - 1, to = at + 1;
                    while (from > 0 && !Allowed(text, starts, from)) from--;
                    while (to < text.Length && !Allowed(text, starts, to)) to++;
                    string word = text[from..to];
                    if (measurer.Measure(word.TrimEnd(), size) <= width)
                        problems.Add($"\"{text}\" at {ems} em{(balance ? ", balanced" : "")}: broken inside \"{word}\" before \"{text[at..to]}\"");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(30)));
    }

    private static bool Allowed(string text, bool[] starts, int i) =>
        starts[i] && !TextCharacters.CannotStartLine(text[i]) && !TextCharacters.CannotEndLine(text[i - 1]);

    /// <summary>The breaks players saw on the result panels, each in the label that shows it.</summary>
    public static TheoryData<string, string, string> KnownBadBreaks => new()
    {
        { "/fail/txtFail", Date.FailBlind, "做成|了盲人" },
        { "/fail/txtFail", Date.FailText(9), "回了|家" },
        { "/win/txtWin", Date.WinText(14), "看起|来" },
        { "/win/txtWin", Date.WinText(17), "长|得" },
        { "/win/txtWin", Date.WinText(22), "找这|个阿姨" },
        { "/win/txtWin", Date.WinText(20), "隔壁|老王" },
        { "/fail/txtFail", Date.FailText(20), "书架上的|书" },
    };

    [Theory]
    [MemberData(nameof(KnownBadBreaks))]
    public void The_breaks_that_read_badly_are_gone_from_the_result_panels(string label, string text, string badBreak)
    {
        var panel = Host.Get<TextLabel>(GamePanel + label);
        float full = panel.Transform.Size.X;
        int at = text.IndexOf(badBreak.Replace("|", ""), StringComparison.Ordinal) + badBreak.IndexOf('|');
        var lines = new List<TextLine>();
        // The real font's widths differ a little from the stand-in measurer's: the label's width and
        // the narrower ones a wider font would leave.
        for (float share = 0.6f; share <= 1.001f; share += 0.02f)
        {
            TextLayout.Layout(text, panel.FontSize, full * share, panel.Wrap, ApproximateTextMeasurer.Instance, lines, panel.Balance);
            if (share > 0.999f) Assert.True(lines.Count >= 2, $"\"{text}\" fits one line of {label}: nothing to test");
            for (int i = 1; i < lines.Count; i++)
                Assert.False(lines[i].Start == at, $"\"{text}\" breaks as \"{badBreak}\" at {share:P0} of {label}'s width");
        }
    }
}
