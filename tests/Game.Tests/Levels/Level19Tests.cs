/*
 * Checks a level where a sun is dragged into a picture frame and a photo button then decides the
 * result. The tests move the pointer through the headless host, then read isInto or the outcome.
 * Sun is looked up again on each use, so every drag starts from where the previous one left it.
 */
using System.Numerics;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level19Tests : LevelTest
{
    public Level19Tests() : base(19) { }

    private level19 L => Part<level19>();

    private Vector2 Sun => Host.CenterOf(At("sun"));

    /// <summary>
    /// Off the frame's centre by (60, 100), yet still a spot where isInto becomes true.
    /// </summary>
    private Vector2 InFrame => Host.CenterOf(At("frame")) + new Vector2(60, 100);

    private static readonly Vector2 Sky = new(80, 760);

    [Fact]
    public void With_the_sun_in_the_frame_the_photo_wins()
    {
        Player.SolveLevel19();
        Assert.True(L.isInto);
    }

    public static TheoryData<Vector2[]> Misses => new()
    {
        { Array.Empty<Vector2>() },                        // the photo taken before anything was dragged
        { new[] { Sky } },                                  // the sun moved, but not into the picture
        { new[] { new Vector2(270, 470), Sky } },           // into the frame, then out again
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void Without_the_sun_in_the_frame_at_the_press_the_photo_fails(Vector2[] drops)
    {
        foreach (var to in drops)
        {
            Host.Drag(Sun, to, 10);
            Host.Step(3);
        }
        Assert.False(L.isInto);
        Tap(At("btnPhoto"));
        AssertFailed();
    }

    [Fact]
    public void The_sun_stays_where_it_is_let_go_and_only_the_moment_of_the_press_counts()
    {
        Host.Drag(Sun, InFrame, 10);
        // The pointer leaves after the drop, so a sun still following it would fail the next
        // check.
        Host.MoveTo(20, 20).Step(5);
        Assert.Equal(InFrame, Sun);
        Assert.True(L.isInto);
        Host.Drag(Sun, Sky, 10);
        Host.Step(2);
        Assert.False(L.isInto);
        Host.Drag(Sun, InFrame, 10);
        Host.Step(2);
        Tap(At("btnPhoto"));
        AssertWon();
    }

    [Fact]
    public void After_the_ending_the_sun_stays_put_and_the_button_still_decides_each_press()
    {
        Tap(At("btnPhoto"));
        // Read after the failing press, so the drag below is tried on an ended level.
        var before = Sun;
        Host.Drag(Sun, InFrame, 10);
        Assert.Equal(before, Sun);
        Tap(At("btnPhoto"));
        // One failure per press: the second fails too, because the refused drag never put the sun
        // in the frame.
        Assert.Equal(2, Host.LogLines.Count(l => l.Message == "FAIL"));
    }
}
