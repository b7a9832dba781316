using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Tests.Screens;

/// <summary>
/// Every text of the game, laid out in the label that shows it, reads as good Chinese typesetting:
/// no lone character on the last line, no closing mark at a line start, no word broken in two
/// where a break before it fits, and lines of even length.
/// </summary>
public class PanelTypesettingTests : GameTest
{
    /// <summary>Each wrapped label of the panels with the texts it shows.</summary>
    private IEnumerable<(string Label, string Text)> Cases()
    {
        for (int i = 0; i < AllLevels.Count; i++)
        {
            yield return (GamePanel + "/win/txtWin", Date.WinText(i));
            yield return (GamePanel + "/fail/txtFail", Date.FailText(i));
            yield return (GamePanel + "/promptObj/prompt/txtPrompt", Date.HintText(i));
        }
        foreach (var own in new[]
        {
            GamePanel + "/promptObj/promptCostCoin/txtCost", GamePanel + "/noPromptObj/txtInfo", GamePanel + "/passLevelObj/txtInfo",
            GamePanel + "/noPassLevelObj/txtInfo", Chooser + "/tryPlay/txtInfo", Canvas + "/ProtectPanel/txtNotice",
            Canvas + "/NoAdvPanel/txtInfo",
        })
            yield return (own, TextOf(own));
    }

    /// <summary>A level without its row in the text tables would show an empty panel, and nothing below would see it.</summary>
    [Fact]
    public void Every_level_has_a_hint_and_a_success_text()
    {
        var missing = new List<string>();
        for (int i = 0; i < AllLevels.Count; i++)
        {
            if (Date.HintText(i).Length == 0) missing.Add($"level {i + 1} has no hint text");
            if (Date.WinText(i).Length == 0) missing.Add($"level {i + 1} has no success text");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing) + "\nadd the level's row to the tables in src/Game/core/Date.cs");
    }

    [Fact]
    public void Every_text_of_the_game_is_typeset_without_orphans_split_words_or_ragged_lines()
    {
        var problems = new List<string>();
        var measurer = ApproximateTextMeasurer.Instance;
        foreach (var (path, text) in Cases())
        {
            if (text.Length == 0) continue;
            var label = Host.Get<TextLabel>(path);
            label.Text = text;
            var lines = label.Lines(measurer);
            float width = label.Transform.Size.X;
            string where = $"{path.Split('/')[^1]} \"{text.Replace("\n", "\\n")}\": ";
            // Paragraphs are checked one by one: explicit breaks end a paragraph.
            int paragraphStart = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                string s = text.Substring(line.Start, line.Length);
                if (line.Width > width + 0.5f) problems.Add(where + $"line \"{s}\" is wider than its label ({line.Width:0} > {width:0})");
                if (s.Length > 0 && "，。！？、；：）》」』…".Contains(s[0])) problems.Add(where + $"line \"{s}\" starts with closing punctuation");
                bool lastOfParagraph = i == lines.Count - 1 || text[lines[i].Start + lines[i].Length] is '\n' or '\r';
                if (i > 0 && line.Start > 0 && text[line.Start - 1] is not '\n' and not ' '
                    && TextLayout.Words.Splits(text, line.Start))
                    problems.Add(where + $"a word is broken before \"{s}\"");
                if (lastOfParagraph)
                {
                    int count = i - paragraphStart + 1;
                    if (count >= 2 && Ink(s) < 2) problems.Add(where + $"the last line \"{s}\" is a lone character");
                    if (count >= 2)
                    {
                        float widest = 0, narrowest = float.MaxValue;
                        for (int k = paragraphStart; k < i; k++) widest = Math.Max(widest, lines[k].Width);
                        for (int k = paragraphStart; k < i; k++) narrowest = Math.Min(narrowest, lines[k].Width);
                        if (widest - narrowest > 3 * label.FontSize) problems.Add(where + "lines of very different length");
                    }
                    paragraphStart = i + 1;
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Characters that are not punctuation or spaces.</summary>
    private static int Ink(string s)
    {
        int n = 0;
        foreach (char c in s)
            if (!char.IsPunctuation(c) && !char.IsWhiteSpace(c) && c != '…') n++;
        return n;
    }
}
