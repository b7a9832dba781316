/*
 * Tests a level where a press on the emperor brings up a head that follows the pointer and has to
 * be let go over the crying face. isTri tells that the head is over the face, and isWin that it
 * has been placed, which is not yet the end of the level. From the placement PlacedTime counts
 * game time, and the win comes after about a second. HoldAt leaves the pointer down so that a test
 * can look at the state before releasing.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level18Tests : LevelTest
{
    public Level18Tests() : base(18) { }

    private level18 L => Part<level18>();

    private SceneObject Head => In("imgHSHead");

    private Vector2 Grab => Host.CenterOf(At("emperor/grab"));

    private Vector2 Face => Host.CenterOf(At("erha/imgCry"));

    /// <summary>
    /// A point clear of the face, where letting go must place nothing.
    /// </summary>
    private static readonly Vector2 Away = new(120, 650);

    /// <summary>
    /// The pointer is still down on return, so the caller has to release it.
    /// </summary>
    private void HoldAt(Vector2 to, int frames = 8) => Host.Drag(Grab, to, frames, release: false);

    private static Vector2 Xy(Vector3 p) => new(p.X, p.Y);

    [Fact]
    public void Let_go_over_the_face_the_head_is_placed_there_and_the_level_is_won_a_second_later()
    {
        Assert.False(Head.Shown);
        Player.SolveLevel18();
        Assert.True(Head.Shown);
        Assert.False(In("erha/imgCry").Shown);
        Assert.Equal(L.startPos, Head.Transform.Position);
        // The resting place is the target's position, not the point where the pointer was let go.
        Assert.Equal(In("erha/target").Transform.Position, L.startPos);
    }

    [Fact]
    public void Holding_over_the_face_places_nothing_the_release_does_and_the_win_follows_one_second_of_game_time()
    {
        HoldAt(Face);
        Host.Step(10);
        Assert.True(L.isTri);
        Assert.False(L.isWin);
        Assert.True(Head.Shown);
        Assert.Equal(Face, Xy(Head.Transform.Position));

        Host.Release().Step();
        Assert.True(L.isWin);
        Assert.True(Head.Shown);
        Assert.Equal(L.startPos, Head.Transform.Position);
        Assert.False(In("erha/imgCry").Shown);
        // Watches for the win panel as well, so a win that came too early ends the wait and shows
        // up in the frame count.
        int frames = Host.StepUntil(() => Shown(GamePanel + "/win") || L.PlacedTime >= level18.WinDelay, 60, "a second after the placement");
        Assert.InRange(frames, 28, 31);
        AssertPlaying(); // the frame that reaches the second only adds
        Host.Step();
        AssertWon();
    }

    [Fact]
    public void Let_go_away_from_the_face_the_head_vanishes_and_a_new_press_brings_it_back()
    {
        HoldAt(Away);
        Host.Release().Step(5);
        Assert.False(Head.Shown);
        Assert.False(L.isMove);
        Assert.True(In("erha/imgCry").Shown);
        AssertPlaying();

        HoldAt(new Vector2(300, 200));
        Assert.True(Head.Shown);
        Assert.Equal(new Vector2(300, 200), Xy(Head.Transform.Position));
        // Longer than the delay before a win, so a placement made by mistake would have ended the
        // level.
        Host.Release().Step(40);
        Assert.False(Head.Shown);
        AssertPlaying();
    }

    [Fact]
    public void Once_placed_presses_on_the_emperor_neither_show_hide_nor_move_the_head()
    {
        HoldAt(Face);
        Host.Release().Step();
        Assert.True(L.isWin);
        Host.Drag(Grab, Away, 6, release: false);
        // A press on the emperor starts no new drag once the head is placed.
        Assert.False(L.isMove);
        Assert.Equal(L.startPos, Head.Transform.Position);
        Host.Release().Step();
        Assert.True(Head.Shown);
        Assert.Equal(L.startPos, Head.Transform.Position);
    }

    [Fact]
    public void A_head_shown_over_the_face_with_no_pointer_held_is_placed()
    {
        // Off the middle of the face on purpose: overlapping is enough, and the head is then moved
        // to startPos.
        Head.Transform.Position = new Vector3(Face.X + 30, Face.Y - 20, 0);
        Head.Show();
        Host.Step(2);
        Assert.True(L.isWin);
        Assert.Equal(L.startPos, Head.Transform.Position);
    }

    [Fact]
    public void Paused_right_after_the_placement_the_win_waits_until_time_runs_again()
    {
        HoldAt(Face);
        Host.Release().Step();
        Tap(Hud + "/btnPause");
        Host.Step(60);
        // 0.15 s allows for four frames or so before the panel stops the time.
        Assert.InRange(L.PlacedTime, 0f, 0.15f); // the frames before the pause panel came up
        AssertPlaying();
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        Host.Step(35);
        AssertWon();
    }
}
