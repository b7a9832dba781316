using LostEmperor.Desktop.Overlay;

namespace LostEmperor.Desktop.Tests.Overlay;

public class TiltIndicatorTests
{
    /// <summary>The controls the card beside the indicator names, one a line after its heading.</summary>
    private static string[] Controls() => TiltIndicator.KeysText.Split('\n')[1..];

    [Fact]
    public void The_keys_card_names_the_controls_that_F1s_help_names_for_tilting()
    {
        foreach (var control in Controls())
        {
            // "← → 或 A / D" is one help line's start; "手柄左摇杆" another's.
            Assert.Contains(HelpPanel.Lines, line => line.StartsWith(control + "：", StringComparison.Ordinal) && line.Contains("倾斜"));
        }
    }
}
