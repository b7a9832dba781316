/*
 * Checks level 30, where all four answers fail and the way on is to skip the level with coins.
 * Failures are followed through the host's notices and the panel text, the skip through the coin
 * balance in memory and in the store.
 */
using LostEmperor.Game.Core;
using LostEmperor.Game.Tests.Walkthrough;

namespace LostEmperor.Game.Tests.Levels;

public class Level30Tests : LevelTest
{
    public Level30Tests() : base(30) { }

    private int Notices(string kind) => Host.Host.Record.Count(r => r == kind);

    /// <summary>
    /// A wrong answer costs no coins: the balance is still 20 afterwards.
    /// </summary>
    [Theory]
    [InlineData("btnA")]
    [InlineData("btnB")]
    [InlineData("btnC")]
    [InlineData("btnD")]
    public void Every_answer_fails_with_the_text_that_sends_the_player_to_the_skip(string answer)
    {
        int clicks = Host.Audio.CountStarted("Sound/click");
        Tap(At("answers/" + answer));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/click") - clicks);
        AssertFailed();
        Assert.Equal("跳过这一关，二哈和孩子的关系复杂的很。", TextOf(GamePanel + "/fail/txtFail"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/fail"));
        Assert.Equal(20, Gc.Coin);
    }

    /// <summary>
    /// The answers stay live until the panel appears, so two presses record two "gameover" notices.
    /// </summary>
    [Fact]
    public void A_second_answer_before_the_panel_fails_again()
    {
        Tap(At("answers/btnA"));
        Tap(At("answers/btnD"));
        Assert.Equal(2, Notices("gameover"));
        AssertFailed();
    }

    /// <summary>
    /// The balance falls from 20 to 5, and the store must agree with it at once.
    /// </summary>
    [Fact]
    public void Skipping_through_the_in_game_panel_wins_with_the_level_s_success_text_and_sound_for_15_coins()
    {
        Tap(Hud + "/btnPassLevel");
        Tap(GamePanel + "/passLevelObj/btnPassLevelCost");
        Assert.Equal(5, Gc.Coin);
        Assert.Equal(5, Host.StoreInt("COIN"));
        AssertWon();
        Assert.Equal("不不不不不不，这不是真的，这一定不是真的！", TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s30"));
    }

    /// <summary>
    /// Level30Coins is the net change over the level: the adverts add 20 and the skip takes 15, so
    /// 20 becomes 25.
    /// </summary>
    [Fact]
    public void The_walkthrough_s_player_takes_two_coin_adverts_then_skips()
    {
        Player.SolveLevel30();
        Assert.Equal(20 + LevelSolver.Level30Coins, Host.StoreInt("COIN"));
        Assert.Equal(25, Gc.Coin);
        AssertWon();
    }
}
