/*
 * Plays level 16, which is won by setting a clock to late night and switching the light off, in
 * either order. Holding a grip turns the hand 3 degrees a frame, gripLeft raising the angle and
 * gripRight lowering it. The clock counts as set, shown by IsT, when the hand is in 90 to 120
 * degrees with no grip held, and it then stays set. Several tests write Hand.Angle directly to
 * skip the dragging, then step a frame so the level can look at it.
 */
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level16Tests : LevelTest
{
    public Level16Tests() : base(16) { }

    private level16 L => Part<level16>();

    private Transform Hand => In("clock/hourHand").Transform;

    private void SwitchLight() => Host.Tap(At("btnLight"));

    /// <summary>Keeps the pressed finger on one grip for the given frames (it turns with the hand, so follow it).</summary>
    private void Hold(string grip, int frames)
    {
        for (int i = 0; i < frames; i++) Host.MoveTo(Host.CenterOf(At("clock/hourHand/" + grip))).Step();
    }

    /// <summary>Puts the finger down on a grip: it is touched from this frame on.</summary>
    private void Touch(string grip) => Host.Press(Host.CenterOf(At("clock/hourHand/" + grip))).Step();

    /// <summary>Lifts the finger where it is, leaving whatever it touched.</summary>
    private void LetGo() => Host.Release().Step();

    [Fact]
    public void With_the_light_off_the_emperor_the_clock_and_the_switch_darken_and_the_switch_shows_off()
    {
        string[] over = { "emperor", "btnLight", "clock", "clock/hourHand/picture" };
        Host.Step();
        // The lit colours are the reference twice: for how far things darken, and for their exact
        // return when the light comes back on.
        var lit = new Color4[over.Length];
        for (int i = 0; i < over.Length; i++) lit[i] = Host.Get<Image>(At(over[i])).Color;
        Color4 numeral = Host.Get<TextLabel>(At("clock/n12")).Color;
        Assert.Equal("Level16/switch", SpriteOf(At("btnLight")));
        SwitchLight();
        Host.Step();
        for (int i = 0; i < over.Length; i++)
        {
            var c = Host.Get<Image>(At(over[i])).Color;
            // Red must fall below 60 percent and blue must fall at all, while alpha stays equal,
            // so the parts darken without turning see-through.
            Assert.True(c.R < lit[i].R * 0.6f && c.B < lit[i].B && c.A == lit[i].A, $"{over[i]} darkened: {c}");
        }
        // Equality is allowed here, since a numeral with no blue in it cannot get any lower.
        Assert.True(Host.Get<TextLabel>(At("clock/n12")).Color.B <= numeral.B);
        Assert.Equal("Level16/switch_off", SpriteOf(At("btnLight")));
        SwitchLight();
        Host.Step();
        for (int i = 0; i < over.Length; i++) Assert.Equal(lit[i], Host.Get<Image>(At(over[i])).Color);
        Assert.Equal("Level16/switch", SpriteOf(At("btnLight")));
        AssertPlaying();
    }

    [Fact]
    public void Setting_the_hand_in_the_night_arc_and_switching_off_wins_and_only_the_light_is_not_enough()
    {
        Assert.True(Shown(At("imgLight")));
        SwitchLight();
        Assert.False(Shown(At("imgLight")));
        // A second in the dark with the clock unset must not win. The light then goes back on, so
        // the solver starts with it lit.
        Host.Step(30);
        AssertPlaying();
        SwitchLight();
        Assert.True(Shown(At("imgLight")));
        Player.SolveLevel16();
        Assert.InRange(Hand.Angle, 90f, 120f);
        AssertWon();
    }

    /// <summary>
    /// The rows at 89.9 and 120.1 pin down both ends of the range from just outside.
    /// </summary>
    [Theory]
    [InlineData(90f, true)]
    [InlineData(120f, true)]
    [InlineData(105f, true)]
    [InlineData(89.9f, false)]
    [InlineData(120.1f, false)]
    [InlineData(300f, false)]
    public void A_resting_hand_sets_the_clock_inside_90_to_120_degrees_both_ends_included(float angle, bool sets)
    {
        // No grip is touched, so the hand counts as resting wherever it is put.
        Hand.Angle = angle;
        Host.Step();
        Assert.Equal(sets, L.IsT);
        SwitchLight();
        // With the clock set, the tap on the switch ends the level by itself; no further frame is
        // needed.
        Assert.Equal(sets ? gameMode.menu : gameMode.game, gameController.currentMode);
    }

    /// <summary>The hand's picture and grips sit a quarter turn clockwise of the part the level tests.</summary>
    private const float PictureOffset = 90f;

    [Fact]
    public void The_accepted_range_shows_the_hand_late_at_night_inside_the_hints_hours()
    {
        // 90° to 120° of the tested part: the picture points between the 12 and the 11 (0° to 30°
        // anticlockwise from twelve), i.e. 11 pm to midnight, inside "晚上9点到早上8点之前".
        foreach (float a in new[] { 90f, 105f, 120f })
        {
            Hand.Angle = a;
            Host.Step();
            float shown = In("clock/hourHand/picture").Transform.Angle;
            // Brings the angle into 0 to 360, also when it is negative, and divides by the 30
            // degrees of an hour. A tested angle of 105 shows the picture at 15, which is 0.5
            // hours before twelve.
            float hoursBeforeTwelve = ((shown % 360f) + 360f) % 360f / 30f;
            Assert.InRange(hoursBeforeTwelve, 0f, 1f);
        }
    }

    [Fact]
    public void The_hand_follows_a_finger_drawn_round_the_dial_at_a_mouse_pace_and_stays_where_it_is_let_go()
    {
        var centre = Host.CenterOf(At("clock"));
        // Taking off a whole turn lets the loop count steadily up to 105 without meeting the jump
        // from 360 to 0.
        float start = Hand.Angle - 360f; // two o'clock: the picture shows the hand a quarter turn behind
        // The finger moves 2 degrees a frame, less than the 3 the hand can turn, so the hand is
        // able to keep up.
        for (float a = start + 5f; a <= 105f; a += 2f)
        {
            // The angle of the picture, anticlockwise from twelve, in radians. For a = 90 it is 0
            // and the point below lies at twelve, 74 from the centre; for a = 105 it lies at half
            // past eleven.
            float r = (a - PictureOffset) * MathF.PI / 180f;
            var p = centre + 74f * new System.Numerics.Vector2(-MathF.Sin(r), MathF.Cos(r));
            if (a == start + 5f) Host.Press(p).Step();
            else Host.MoveTo(p).Step();
            AssertPlaying();
        }
        LetGo();
        Assert.InRange(Hand.Angle, 95f, 115f);
        Assert.True(L.IsT);
    }

    [Fact]
    public void Sweeping_through_the_range_while_holding_a_grip_does_not_set_the_clock()
    {
        Hand.Angle = 80f;
        Touch("gripLeft");
        Hold("gripLeft", 16); // 80° → about 128°, through the range, held all the way
        Assert.True(Hand.Angle > 120f, $"the hand is at {Hand.Angle}");
        Assert.True(L.isMoved);
        Assert.False(L.IsT);
        // Released at about 128, past the range, so having swept through it leaves the clock
        // unset.
        LetGo();
        Assert.False(L.isMoved);
        Assert.False(L.IsT);
    }

    [Fact]
    public void Each_grip_turns_its_own_way_3_degrees_a_frame_and_a_pause_does_not_stop_it()
    {
        Hand.Angle = 0f;
        Touch("gripRight");
        // Turning goes by frames and not by scaled time, so a time scale of 0 must make no
        // difference.
        Host.World.Time.TimeScale = 0;
        // Read after the touch, so the four held frames account for the whole change of 12
        // degrees.
        float a0 = Hand.Angle;
        Hold("gripRight", 4);
        // Adding 360 before the remainder keeps the result positive: from 0, the expected angle is
        // 348.
        Assert.Equal((a0 - 12f + 360f) % 360f, Hand.Angle, 2);
        Host.World.Time.TimeScale = 1;
        LetGo();
        Touch("gripLeft");
        float a1 = Hand.Angle;
        Hold("gripLeft", 4);
        Assert.Equal((a1 + 12f) % 360f, Hand.Angle, 2);
    }

    [Fact]
    public void A_clock_once_set_stays_set_after_the_hand_leaves_the_range()
    {
        Hand.Angle = 100f;
        Host.Step();
        Assert.True(L.IsT);
        // Well outside the range, to show that IsT is not taken back.
        Hand.Angle = 200f;
        Host.Step(5);
        Assert.True(L.IsT);
        AssertPlaying();
        SwitchLight();
        AssertWon();
    }

    [Fact]
    public void Light_off_first_then_the_clock_set_wins_in_the_first_untouched_frame_in_range()
    {
        SwitchLight();
        // From 96, the touch and two held frames add at most 9 degrees, so the hand is still in
        // range when it is let go.
        Hand.Angle = 96f;
        Touch("gripLeft");
        Hold("gripLeft", 2); // in the range but held: not yet set
        AssertPlaying();
        Assert.InRange(Hand.Angle, 90f, 120f);
        LetGo();
        Assert.Equal(gameMode.menu, gameController.currentMode);
        AssertWon();
    }

    [Fact]
    public void The_switch_still_clicks_and_toggles_once_the_level_is_frozen_but_cannot_win_it()
    {
        // Freezes the level by hand, in the same mode a win leaves behind.
        gameController.currentMode = gameMode.menu;
        Hand.Angle = 100f;
        int clicks = Host.Audio.CountStarted("Sound/click");
        SwitchLight();
        Assert.False(Shown(At("imgLight")));
        Assert.Equal(clicks + 1, Host.Audio.CountStarted("Sound/click"));
        Host.Step(5);
        Assert.False(L.IsT);
        // The mode was already menu, so it cannot tell whether a win happened; the stored value
        // can.
        Assert.Equal(0, Host.StoreInt("LEVEL16"));
    }
}
