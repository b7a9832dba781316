/*
 * Checks how a grip turns a hand, how it reports touches and what stops it. KitGrip is the
 * smallest concrete grip: it writes touch changes to the level's report list and turns a separate
 * hand object by a fixed angle. The tests lay a 60 by 60 picture at a fixed point, attach the grip
 * to it, then move the pointer on and off while stepping frames. The play mode has to be set
 * before the pointer arrives, since it decides whether those frames turn the hand.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>Turns a separate hand by 6° a frame, so the grip stays under a resting pointer.</summary>
public sealed class KitGrip : HandGrip<KitLevel>
{
    public Transform? hand;

    protected override void Touched(bool touching) => Level.Reports.Add(touching ? "touch" : "leave");

    /// <summary>
    /// Sign carries the direction that isRight picks: ten touched frames give 10 × 6 = 60 when it
    /// is false, and -60, read back as 300, when it is true.
    /// </summary>
    protected override void Turn() => TurnZ(hand!, Sign * 6f);
}

public class HandGripTests : KitTest
{
    private static readonly Vector2 At = new(270, 480);

    public static TheoryData<bool, bool, float> Turns => new()
    {
        { false, true, 60f },   // anticlockwise: the engine's positive angle
        { true, true, 300f },   // clockwise: -60 read back in [0, 360)
        { false, false, 0f },   // touched outside play: nothing turns
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_grip_turns_its_hand_each_frame_only_while_touched_and_playing(bool isRight, bool playing, float angle)
    {
        SetPlaying(playing);
        var hand = new SceneObject(Host.World, "hand");
        hand.Transform.EulerAngles = new Vector3(10, 20, 0);
        var grip = Companion<KitGrip>(Picture("grip", At, new Vector2(60, 60)), Level);
        grip.hand = hand.Transform;
        grip.isRight = isRight;

        Host.MoveTo(At).Step(10);
        Assert.True(grip.IsTouched);
        Assert.Equal(angle, hand.Transform.Angle, 3);
        Assert.Equal(10f, hand.Transform.EulerAngles.X); // only the screen axis turns
        Assert.Equal(20f, hand.Transform.EulerAngles.Y);

        // (20, 20) lies outside the picture, which spans 240 to 300 by 450 to 510, so five more
        // frames must leave the angle as it was.
        Host.MoveTo(20, 20).Step(5);
        Assert.False(grip.IsTouched);
        Assert.Equal(angle, hand.Transform.Angle, 3);
        Assert.Equal(new[] { "touch", "leave" }, Level.Reports);
    }

    [Fact]
    public void A_paused_game_does_not_stop_a_held_grip()
    {
        SetPlaying(true);
        var hand = new SceneObject(Host.World, "hand");
        var grip = Companion<KitGrip>(Picture("grip", At, new Vector2(60, 60)), Level);
        grip.hand = hand.Transform;
        // With the time scale at 0 the hand still gains 5 × 6 = 30 degrees, so the turn counts
        // frames and not scaled time; the play mode is what gates it.
        Host.World.Time.TimeScale = 0;
        Host.MoveTo(At).Step(5);
        Assert.Equal(30f, hand.Transform.Angle, 3);
    }
}
