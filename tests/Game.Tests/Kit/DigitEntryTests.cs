/*
 * Checks a four-digit code entry by pressing digits and reading both its labels and its comparison
 * with a code. The constructor builds four text labels in a bare world, without starting the game,
 * and hands them to the entry, which writes the digits into them.
 */
using LostEmperor.Engine;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

public class DigitEntryTests
{
    private readonly TextLabel[] _labels;
    private readonly DigitEntry _entry;

    public DigitEntryTests()
    {
        var world = new World(new WorldOptions());
        _labels = new TextLabel[4];
        for (int i = 0; i < 4; i++) _labels[i] = new SceneObject(world, "d" + i).AddComponent<TextLabel>();
        _entry = new DigitEntry(4, _labels);
    }

    /// <summary>
    /// An empty label becomes an underscore, so the result also shows which places are still
    /// unfilled.
    /// </summary>
    private string Shown() => string.Join("", _labels.Select(l => l.Text == "" ? "_" : l.Text));

    /// <summary>
    /// Takes digit characters only; subtracting '0' turns '7' into 7. The result of each press is
    /// dropped, so surplus digits pass silently.
    /// </summary>
    private void Press(string digits)
    {
        foreach (char d in digits) _entry.Press(d - '0');
    }

    [Theory]
    [InlineData("0520", "0520", true)]
    [InlineData("052", "052_", true)]    // a digit never entered counts as 0
    [InlineData("0521", "0521", false)]
    [InlineData("05209", "0520", true)]  // a fifth digit is ignored
    [InlineData("", "____", false)]
    public void Entered_digits_show_in_order_and_compare_with_the_code(string pressed, string shown, bool opens)
    {
        Press(pressed);
        Assert.Equal(shown, Shown());
        Assert.Equal(Math.Min(pressed.Length, 4), _entry.Count);
        Assert.Equal(opens, _entry.Matches(new[] { 0, 5, 2, 0 }));
    }

    [Fact]
    public void A_full_entry_refuses_more_and_clear_starts_over()
    {
        Press("1234");
        Assert.False(_entry.Press(5));
        Assert.Equal("1234", Shown());
        _entry.Clear();
        Assert.Equal("____", Shown());
        Assert.Equal(0, _entry.Count);
        // Cleared places count as 0, so an empty entry matches 0000.
        Assert.True(_entry.Matches(new[] { 0, 0, 0, 0 }));
        Assert.True(_entry.Press(7));
        Assert.Equal("7___", Shown());
    }

    [Fact]
    public void A_code_of_another_length_never_matches()
    {
        // The entry compares as 0520. A code of three digits fails even though it equals what was
        // typed, and five digits fail although the first four agree.
        Press("052");
        Assert.False(_entry.Matches(new[] { 0, 5, 2 }));
        Assert.False(_entry.Matches(new[] { 0, 5, 2, 0, 0 }));
    }
}
