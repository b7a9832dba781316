/*
 * Checks that level 34 is won once all three answer buttons have been pressed, in any order and
 * with repeats, by tapping them through the host and reading the ticks, the isClick flags and the
 * win state.
 */
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level34Tests : LevelTest
{
    public Level34Tests() : base(34) { }

    private void Press(char answer) => Host.Tap(At($"answers/btn{answer}"));

    [Fact]
    public void Pressing_all_three_answers_wins()
    {
        Player.SolveLevel34();
        AssertWon();
    }

    /// <summary>Presses in order; the level is won at the last press and not before, in any order.</summary>
    [Theory]
    [InlineData("ABC")]
    [InlineData("CBA")]
    [InlineData("AABC")]
    [InlineData("BCCBA")]
    public void All_three_win_in_any_order_and_none_before_the_third(string presses)
    {
        // The last press is held back: in BCCBA the presses B, C, C, B must leave the game
        // playing, and only the final A wins.
        for (int i = 0; i < presses.Length - 1; i++)
        {
            Press(presses[i]);
            Host.Step(3);
            AssertPlaying();
            Assert.True(In($"answers/btn{presses[i]}/tick").Shown);
        }
        Press(presses[^1]);
        Host.Step();
        AssertWon();
    }

    [Fact]
    public void One_answer_pressed_again_and_again_counts_once()
    {
        for (int i = 0; i < 5; i++) Press('A');
        Press('B');
        Host.Step(30);
        AssertPlaying();
        Assert.Equal(new[] { true, true, false }, Part<level34>().isClick);
        Assert.False(In("answers/btnC/tick").Shown);
    }
}
