/*
 * Compares Controls.All with the three places that describe the controls to a player. ReadmeInputs
 * cuts the first column out of the README's table, and the test then walks the help text and the
 * help panel beside the same list. A control added or reworded in one place fails here until the
 * others follow.
 */
using LostEmperor.Desktop.Overlay;
using LostEmperor.Desktop.Startup;
using LostEmperor.Testing;

namespace LostEmperor.Desktop.Tests.Startup;

/// <summary>--help, F1's panel and the README's controls table name the same controls, in the same order.</summary>
public sealed class ControlsAgreeTests
{
    private static List<string> ReadmeInputs()
    {
        var lines = File.ReadAllLines(Path.Combine(RepoPaths.Root, "README.md"));
        // The heading must match the whole line exactly.
        int at = Array.IndexOf(lines, "## Controls");
        Assert.True(at >= 0, "README.md has no '## Controls' section");
        var inputs = new List<string>();
        // Takes the first unbroken run of lines starting with a bar after the heading, then drops
        // two: the column titles and the rule beneath them. Splitting "| Esc | pause |" at the
        // bars gives an empty piece first, so the input is piece 1.
        foreach (var line in lines.Skip(at + 1).SkipWhile(l => !l.StartsWith('|')).TakeWhile(l => l.StartsWith('|')).Skip(2))
            inputs.Add(line.Split('|')[1].Trim());
        return inputs;
    }

    [Fact]
    public void The_readme_table_help_text_and_help_panel_list_every_control()
    {
        Assert.Equal(Controls.All.Select(c => c.Input), ReadmeInputs());
        var help = HelpText.Text.Split('\n');
        int next = Array.FindIndex(help, l => l.StartsWith("Controls", StringComparison.Ordinal));
        Assert.True(next >= 0, "--help has no Controls section");
        foreach (var c in Controls.All)
        {
            // The index moves on before it is used, so the controls must follow the heading line
            // directly, in list order, with no blank line between.
            Assert.StartsWith("  " + c.Input + " ", help[++next]);
            Assert.Contains(c.Chinese, HelpPanel.Lines);
        }
        // Esc's new meaning, said in all three.
        Assert.Contains("pauses a level", HelpText.Text);
        Assert.Contains(HelpPanel.Lines, l => l.Contains("暂停", StringComparison.Ordinal));
    }
}
