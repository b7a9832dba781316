using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Tests.Levels;

public class Level24Tests : LevelTest
{
    public Level24Tests() : base(24) { }

    private string Field => At("ticket/field");

    private string Label => TextOf(Field + "/label");

    private InputField Input => Host.Get<InputField>(Field);

    private void Submit() => Tap(At("ticket/btnSubmit"));

    [Fact]
    public void Dongguan_typed_through_an_input_method_wins()
    {
        Assert.True(Shown(Field + "/hint"));
        Player.SolveLevel24();
        Assert.Equal("东莞", Label);
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s24"));
    }

    /// <summary>What the player ends up with in the field, and whether submit then wins: only the exact two characters do.</summary>
    [Theory]
    [InlineData("东莞", true)]
    [InlineData("", false)]
    [InlineData("东莞 ", false)]
    [InlineData(" 东莞", false)]
    [InlineData("东莞市", false)]
    [InlineData("广东东莞", false)]
    [InlineData("东", false)]
    [InlineData("dongguan", false)]
    [InlineData("東莞", false)]
    public void Only_the_exact_name_wins(string typed, bool wins)
    {
        Tap(Field);
        if (typed.Length > 0) Host.Type(typed);
        Submit();
        Assert.Equal(typed, Label);
        if (wins) AssertWon();
        else AssertFailed();
    }

    [Fact]
    public void The_pre_edit_shows_after_the_caret_and_only_the_committed_text_is_the_answer()
    {
        Tap(Field);
        Host.Compose("dong");
        Assert.Equal("|dong", Label);
        Assert.False(Shown(Field + "/hint"));
        Host.Compose("dong'guan");
        Assert.Equal("|dong'guan", Label);
        // Submitting before the input method commits: the pre-edit was never typed text.
        Submit();
        Assert.Equal("", Label);
        Assert.Equal("", Input.Text);
        AssertFailed();
    }

    [Fact]
    public void Backspace_takes_whole_characters_and_the_field_keeps_to_eight()
    {
        Tap(Field);
        Host.Type("东莞市👍");
        Assert.Equal("东莞市👍|", Label);
        Host.Backspace(2);
        Assert.Equal("东莞|", Label);
        Host.Type("一二三四五六七八九十");
        Assert.Equal("东莞一二三四五六", Input.Text); // the paste is cut at the limit
        Host.Backspace(6);
        Assert.Equal("东莞", Input.Text);
        Host.Backspace(5); // more than there is: an empty field, the hint back once the focus goes
        Assert.Equal("", Input.Text);
        Host.Click(270, 600);
        Assert.True(Shown(Field + "/hint"));
        AssertPlaying();
    }

    [Fact]
    public void Typing_without_the_focus_goes_nowhere_and_a_pasted_line_break_is_dropped()
    {
        Host.Type("东莞");
        Assert.Equal("", Label);
        Tap(Field);
        Host.Type("东莞\n");
        Submit();
        Assert.Equal("东莞", Label);
        AssertWon();
    }

    [Fact]
    public void Every_press_of_submit_decides_again_on_the_text_shown_then()
    {
        Tap(Field);
        Host.Type("广州");
        Submit();
        Assert.Equal(gameMode.menu, gameController.currentMode);
        // Before the failure panel comes up the field still takes corrections, and submit judges them.
        Tap(Field);
        Host.Backspace(2).Type("东莞");
        Submit();
        Assert.Equal(new[] { "FAIL", "WIN" }, Host.LogLines.Where(l => l.Message is "WIN" or "FAIL").Select(l => l.Message).ToArray());
        Assert.Equal(1, Host.StoreInt("LEVEL24"));
    }
}
