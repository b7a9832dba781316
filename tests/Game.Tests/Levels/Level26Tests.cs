/*
 * Checks a level where tilting the device to both sides calms a crying baby. The level remembers
 * each side once the tilt passes 0.6, in either order and however far apart, and wins in the frame
 * the second side is seen. Rock makes one such tilt through the host, while the sprite and the
 * game's state show the result. A separate component leans the cradle with the tilt.
 */
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level26Tests : LevelTest
{
    private const string Crying = "Level26/cradle_cry";

    public Level26Tests() : base(26) { }

    private level26 L => Part<level26>();

    private string Cradle => SpriteOf(At("cradle"));

    /// <summary>A rock to one side as a player makes it: over, held a few frames, back to flat.</summary>
    private void Rock(float x, int frames = 4)
    {
        Host.Tilt(x).Step(frames);
        // One flat frame ends the rock, so the next one starts from level.
        Host.Tilt(0).Step();
    }

    [Fact]
    public void Rocking_both_ways_calms_the_baby_and_wins_with_the_common_success_sound()
    {
        Assert.Equal(Crying, Cradle);
        Player.SolveLevel26();
        Assert.Equal(level26.CalmSprite, Cradle);
        Assert.Equal("哄娃不容易吼？", TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
        Assert.Equal(1, Host.StoreInt("LEVEL26"));
    }

    /// <summary>
    /// The limit itself does not count: 0.61 passes on both sides, while exactly 0.6 on either side
    /// leaves the baby crying.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f, true)]
    [InlineData(-1f, 1f, true)]
    [InlineData(0.61f, -0.61f, true)]
    [InlineData(0.6f, -1f, false)]
    [InlineData(1f, -0.6f, false)]
    [InlineData(0.6f, -0.6f, false)]
    [InlineData(1f, 1f, false)]
    [InlineData(-1f, -1f, false)]
    public void Only_a_tilt_strictly_beyond_0_6_to_each_side_wins(float first, float second, bool wins)
    {
        Rock(first);
        Rock(second);
        if (wins)
        {
            AssertWon();
            Assert.Equal(level26.CalmSprite, Cradle);
        }
        else
        {
            AssertPlaying();
            Assert.Equal(Crying, Cradle);
        }
    }

    [Fact]
    public void One_side_however_often_keeps_it_crying_and_the_other_side_much_later_wins_in_the_frame_it_is_seen()
    {
        // Fifteen rocks to the left with pauses between them: the left side stays remembered, but
        // repeating it never stands in for the right.
        for (int i = 0; i < 15; i++) { Rock(-1); Host.Step(20); }
        Assert.True(L.IsLeft);
        Assert.False(L.IsRight);
        AssertPlaying();
        Assert.Equal(Crying, Cradle);

        Host.Tilt(0.9f).Step();
        Assert.True(L.IsNoCry);
        Assert.Equal(level26.CalmSprite, Cradle);
        Host.Tilt(0);
        AssertWon();
    }

    [Fact]
    public void The_cradle_leans_the_way_the_phone_is_tilted_and_settles_level_after_the_win()
    {
        var rock = Obj(At("cradle")).GetComponent<level26_Rock>()!;
        Host.Tilt(0.5f).Step(20);
        // The lean is opposite in sign to the tilt and in proportion to it, so a tilt of 0.5
        // approaches half of maxAngle. The 20 frames let the cradle get there gradually.
        Assert.InRange(rock.Angle, -rock.maxAngle * 0.5f - 0.01f, -rock.maxAngle * 0.45f); // right tilt: clockwise
        Host.Tilt(1).Step(20);
        Assert.InRange(rock.Angle, -rock.maxAngle - 0.01f, -rock.maxAngle * 0.95f);
        AssertPlaying();
        // The full right tilt above has already been counted, so the first frame to the left wins.
        Host.Tilt(-1).Step();
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Host.Step(30);
        // The tilt is still -1 here, so a level cradle means it stopped following the device after
        // the win.
        Assert.InRange(MathF.Abs(rock.Angle), 0f, 0.1f);
        Host.Tilt(0);
    }
}
