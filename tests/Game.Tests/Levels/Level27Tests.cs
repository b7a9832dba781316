using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level27Tests : LevelTest
{
    public Level27Tests() : base(27) { }

    private level27 L => Part<level27>();

    /// <summary>Presses in order: F the father, M the mother.</summary>
    private void Talk(string presses)
    {
        foreach (char p in presses) Tap(At(p == 'F' ? "father" : "mother"));
    }

    /// <summary>The one bubble on screen (0 to 3), or -1 for none.</summary>
    private int ShownBubble()
    {
        int shown = -1;
        for (int i = 0; i < 4; i++)
        {
            if (!Shown(At("say" + i))) continue;
            Assert.Equal(-1, shown); // never two at once
            shown = i;
        }
        return shown;
    }

    private int WinNotices => Host.Host.Record.Count(r => r == "win");

    [Fact]
    public void Father_mother_father_mother_tells_the_whole_talk_and_wins()
    {
        Player.SolveLevel27();
        Assert.Equal(3, ShownBubble());
        Assert.Contains("小翠", TextOf(At("say3/label")));
        Assert.Equal("小翠？！每次听到这名字准没好事！", TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
        Assert.Equal(1, Host.StoreInt("LEVEL27"));
    }

    /// <summary>Presses, the count they leave, the bubble then shown, whether the wrong-start mark shows, and the win.</summary>
    [Theory]
    [InlineData("F", 1, 0, false, false)]
    [InlineData("M", 0, -1, true, false)]
    [InlineData("MF", 1, 0, false, false)]
    [InlineData("FM", 2, 1, false, false)]
    [InlineData("FMF", 3, 2, false, false)]
    [InlineData("FF", 0, -1, false, false)]
    [InlineData("FMM", 0, -1, false, false)]
    [InlineData("FMFF", 0, -1, false, false)]
    [InlineData("FFM", 0, -1, true, false)]
    [InlineData("MFMFM", 4, 3, false, true)]
    [InlineData("FFFMFM", 4, 3, false, true)]
    [InlineData("FMMFMFM", 4, 3, false, true)]
    [InlineData("FMFFFMFM", 4, 3, false, true)]
    public void Each_press_out_of_turn_starts_over_and_only_the_mother_first_shows_the_wrong_start(
        string presses, int count, int bubble, bool wrong, bool won)
    {
        int clicks = Host.Audio.CountStarted("Sound/click");
        Talk(presses);
        Assert.Equal(count, L.Count);
        Assert.Equal(bubble, ShownBubble());
        Assert.Equal(wrong, Shown(At("wrong")));
        Assert.Equal(presses.Length, Host.Audio.CountStarted("Sound/click") - clicks);
        if (won) AssertWon();
        else AssertPlaying();
    }

    [Fact]
    public void After_the_win_both_only_click_and_the_win_is_declared_once()
    {
        Talk("FMFM");
        Assert.Equal(1, WinNotices);
        int clicks = Host.Audio.CountStarted("Sound/click");
        Talk("FMFM");
        Assert.Equal(4, Host.Audio.CountStarted("Sound/click") - clicks);
        Assert.Equal(4, L.Count);
        Assert.Equal(3, ShownBubble());
        Assert.Equal(1, WinNotices);
        AssertWon();
    }

    [Fact]
    public void A_bubble_goes_after_three_seconds_of_game_time_a_pause_holds_it_and_each_showing_counts_from_zero()
    {
        Talk("F");
        Host.Step(84); // 2 frames of the tap and 84 more: 86 of the 90
        Assert.Equal(0, ShownBubble());
        Tap(Hud + "/btnPause");
        Host.Step(120);
        Assert.Equal(0, ShownBubble());
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        Host.Step(6);
        Assert.Equal(-1, ShownBubble());
        Assert.Equal(1, L.Count); // gone from sight, the talk goes on
        Talk("M");
        Assert.Equal(1, ShownBubble());

        Talk("M"); // out of turn: start over
        Talk("M"); // the wrong start
        Host.Step(60);
        Assert.True(Shown(At("wrong")));
        Talk("M"); // shown again while shown: its three seconds go on
        Host.Step(30);
        Assert.False(Shown(At("wrong")));
        Talk("M"); // a new showing: three seconds from now
        Host.Step(80);
        Assert.True(Shown(At("wrong")));
        Host.Step(10);
        Assert.False(Shown(At("wrong")));
    }
}
