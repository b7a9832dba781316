/*
 * Checks that level 29 is won by its own next button, and that the win is declared in the frame of
 * the press while the success panel comes later.
 */
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Tests.Levels;

public class Level29Tests : LevelTest
{
    public Level29Tests() : base(29) { }

    /// <summary>
    /// Counts the wins the host has recorded, which tells a repeated win from a single one.
    /// </summary>
    private int WinNotices => Host.Host.Record.Count(r => r == "win");

    [Fact]
    public void The_level_s_own_next_button_wins_at_once_and_the_success_panel_follows_a_second_later()
    {
        Assert.Equal("下一关", TextOf(At("btnNextLevel/label")));
        int clicks = Host.Audio.CountStarted("Sound/click");
        Player.SolveLevel29();
        Assert.Equal(1, Host.Audio.CountStarted("Sound/click") - clicks);
        Assert.Equal("妈啊，我不是来抓你的啊，你到底去哪了啊？", TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
        Assert.Equal(1, Host.StoreInt("LEVEL29"));
    }

    /// <summary>
    /// The mode is already menu while the panel is still hidden; a second press in that gap records
    /// a second win.
    /// </summary>
    [Fact]
    public void The_press_wins_in_its_own_frame_and_each_further_press_before_the_panel_wins_again()
    {
        Tap(At("btnNextLevel"));
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.False(Shown(GamePanel + "/win"));
        Assert.Equal(1, WinNotices);
        Tap(At("btnNextLevel")); // not gated: the level is still there under the pending panel
        Assert.Equal(2, WinNotices);
        AssertWon();
    }
}
