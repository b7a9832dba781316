/*
 * Feeds gamepad, mouse and tilt events into a World's InputState, advances the world with Step,
 * and checks the resulting pointer, keys and acceleration. Fed state takes effect at the next
 * step, and a step lasts 1/30 s, which is where the divisions by 30 come from. The finger starts
 * at (270, 480) with y growing upwards, and while shown it serves as the pointer. Only the
 * observer test needs no step, since the observer is told during the feed call itself.
 */
using System.Numerics;
using LostEmperor.Engine.Input;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine.Tests.Input;

/// <summary>The gamepad as the engine samples it: the finger the left stick and the d-pad move, A, B, Start, and the tilt.</summary>
public class GamepadInputTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with a centred finger
    /// and nothing held.
    /// </summary>
    private readonly World _world = Build.World();

    private InputState Input => _world.Input;

    private PadFinger Finger => _world.Input.PadFinger;

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _world.Step();
    }

    /// <summary>
    /// The 0.6 case fits a dead zone ending at 0.2: (0.6 - 0.2) / 0.8 = 0.5, squared 0.25, times
    /// 1200 is 300 px/s, or 10 px a frame and 30 px in three. In the 30-frame cases a full push
    /// would travel 1200 px, so the finger is stopped at y = 960 and x = 0.
    /// </summary>
    [Theory]
    // stick, frames, where the finger is after them (from the centre, 270 480)
    [InlineData(0.19f, 0f, 10, 270f, 480f)]  // inside the dead zone: at rest
    [InlineData(1f, 0f, 3, 390f, 480f)]      // a full push: 1200 px/s, 40 px a frame
    [InlineData(0.6f, 0f, 3, 300f, 480f)]    // half way past the dead zone: a quarter of the speed
    [InlineData(0f, 1f, 30, 270f, 960f)]     // up to the screen's edge, and no further
    [InlineData(-1f, 0f, 30, 0f, 480f)]
    public void The_left_stick_steers_the_finger_slowly_near_the_centre_and_never_off_the_screen(float x, float y, int frames, float endX, float endY)
    {
        // Fed once: the stick keeps its value over the following frames until another is fed.
        Input.FeedPadStick(PadStick.Left, new Vector2(x, y));
        Frames(frames);
        Assert.Equal(endX, Finger.Position.X, 2);
        Assert.Equal(endY, Finger.Position.Y, 2);
        // The finger appears only once it has moved; a stick resting inside the dead zone leaves
        // it hidden.
        Assert.Equal(endX != 270 || endY != 480, Finger.Shown);
        if (Finger.Shown) Assert.Equal(new Vector3(Finger.Position, 0), Input.PointerPosition);
    }

    [Fact]
    public void The_d_pad_nudges_even_when_tapped_within_a_frame_and_speeds_up_while_held()
    {
        // Press and release both arrive before a step, yet the tap is worth one frame of slow
        // travel. The second frame adds nothing, as the button is already up.
        Input.FeedPadDown(PadButton.DPadRight);
        Input.FeedPadUp(PadButton.DPadRight);
        Frames(2);
        Assert.Equal(270 + PadFinger.DPadSlowSpeed / 30, Finger.Position.X, 2);

        Input.FeedPadDown(PadButton.DPadDown);
        Frames(1);
        float first = 480 - Finger.Position.Y;
        // With the frame before, the button has now been held for 15 frames, or 0.5 s, so the next
        // frame's travel alone shows the speed reached at that moment.
        Frames(14);
        float before = Finger.Position.Y;
        Frames(1);
        // Held half a second: half way from the slow speed to the fast one.
        Assert.Equal((PadFinger.DPadSlowSpeed + PadFinger.DPadFastSpeed) / 2 / 30, before - Finger.Position.Y, 2);
        // The hold starts at the slow speed, so the earlier tap to the right gave it no head
        // start.
        Assert.Equal(PadFinger.DPadSlowSpeed / 30, first, 2);
    }

    [Fact]
    public void A_presses_and_lifts_where_the_finger_is_so_a_button_there_clicks_and_a_quick_tap_still_counts()
    {
        // The button spans x 360 to 420. Three frames of full push move the finger 3 x 40 = 120 px
        // from 270 to 390, its centre.
        var button = Build.Picture(_world, "btn", new Vector2(390, 480), new Vector2(60, 60)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.AddListener(() => clicks++);
        Input.FeedPadStick(PadStick.Left, Vector2.UnitX);
        Frames(3);
        // The stick is released before the press so that the finger stays over the button during
        // the next two steps.
        Input.FeedPadStick(PadStick.Left, Vector2.Zero);
        Input.FeedPadDown(PadButton.A);
        Input.FeedPadUp(PadButton.A);
        // Both A events are already in, but this step shows only the press; the lift waits for the
        // next step, and the click comes with it.
        _world.Step();
        Assert.True(Input.PointerDown);
        Assert.True(Finger.Pressing);
        _world.Step();
        Assert.True(Input.PointerUp);
        Assert.False(Input.PointerHeld);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_mouse_takes_the_pointer_back_and_the_finger_takes_up_from_where_the_mouse_left_it()
    {
        Input.FeedPadStick(PadStick.Left, Vector2.UnitX);
        Frames(2);
        // A stick still pushed would go on steering the finger, so it is centred before the mouse
        // moves.
        Input.FeedPadStick(PadStick.Left, Vector2.Zero);
        Input.FeedPointerMove(new Vector2(100, 200));
        _world.Step();
        Assert.False(Finger.Shown);
        Assert.Equal(new Vector2(100, 200), Finger.Position);

        // The mouse's press is the mouse's to lift: A going up lifts nothing.
        Input.FeedPointerDown(new Vector2(100, 200));
        _world.Step();
        // No press of A came before this, so the release has nothing of its own to end.
        Input.FeedPadUp(PadButton.A);
        _world.Step();
        Assert.True(Input.PointerHeld);
        // And A does not press again over the mouse's held press.
        Input.FeedPadDown(PadButton.A);
        _world.Step();
        Assert.False(Input.PointerDown);
        Assert.False(Finger.Pressing);
    }

    [Fact]
    public void B_is_the_back_key_and_Start_the_pause_key()
    {
        Input.FeedPadDown(PadButton.B);
        _world.Step();
        Assert.True(Input.BackPressed);
        Assert.True(Input.KeyHeld(Key.Escape));
        Input.FeedPadUp(PadButton.B);
        // Fed in the same frame as B's release: one step handles both, ending Escape and starting
        // Pause.
        Input.FeedPadDown(PadButton.Start);
        _world.Step();
        Assert.False(Input.KeyHeld(Key.Escape));
        Assert.True(Input.KeyDown(Key.Pause));
        // Start is still held here, so KeyDown marks only the frame of the press, unlike KeyHeld.
        _world.Step();
        Assert.False(Input.KeyDown(Key.Pause));
    }

    [Fact]
    public void The_right_stick_tilts_as_far_as_pushed_the_shoulders_ease_to_a_full_tilt_and_at_rest_the_hosts_tilt_is_back()
    {
        Input.FeedAcceleration(new Vector3(0.3f, 0.1f, -1));
        Input.FeedPadStick(PadStick.Right, new Vector2(-0.6f, 0.9f));
        _world.Step();
        // The stick replaces only X, and by its exact value; its 0.9 in Y is ignored, and Y and Z
        // remain the host's.
        Assert.Equal(new Vector3(-0.6f, 0.1f, -1), Input.Acceleration);

        Input.FeedPadStick(PadStick.Right, Vector2.Zero);
        Input.FeedPadDown(PadButton.RightShoulder);
        _world.Step();
        // The ramp starts from zero, neither from the host's 0.3 nor from the stick's last -0.6.
        Assert.Equal(1f / 30 / TiltRamp.RampSeconds, Input.Acceleration.X, 4);
        Frames(9);
        // Ten frames in all, a third of a second, are enough to reach 1, and the ramp stops
        // exactly there.
        Assert.Equal(1f, Input.Acceleration.X);
        Input.FeedPadUp(PadButton.RightShoulder);
        Frames(10);
        // Once the tilt has eased back, X is the host's 0.3 again rather than zero.
        Assert.Equal(new Vector3(0.3f, 0.1f, -1), Input.Acceleration);
    }

    [Fact]
    public void The_observer_hears_each_pad_event_once_and_an_unchanged_stick_not_at_all()
    {
        var heard = new List<string>();
        Input.Observer = new Heard(heard);
        Input.FeedPadStick(PadStick.Left, new Vector2(0.5f, 0));
        Input.FeedPadStick(PadStick.Left, new Vector2(0.5f, 0));
        Input.FeedPadDown(PadButton.A);
        Input.FeedPadUp(PadButton.A);
        // The right stick was already at rest, so feeding zero changes nothing and is not
        // reported: six feeds, three entries.
        Input.FeedPadStick(PadStick.Right, Vector2.Zero);
        Assert.Equal(["Left <0.5, 0>", "+A", "-A"], heard);
    }

    /// <summary>
    /// Each callback adds its own text, so a pad event that also reached the observer as a pointer
    /// or key event would show up as an extra entry and fail the comparison.
    /// </summary>
    private sealed class Heard(List<string> into) : IInputObserver
    {
        public void PointerMove(Vector2 position) => into.Add("move");
        public void PointerDown(Vector2 position) => into.Add("down");
        public void PointerUp(Vector2 position) => into.Add("up");
        public void PointerLeave() => into.Add("leave");
        public void KeyDown(Key key) => into.Add("key+");
        public void KeyUp(Key key) => into.Add("key-");
        public void Text(string text) => into.Add("text");
        public void Composition(string text) => into.Add("compose");
        public void Acceleration(Vector3 g) => into.Add("tilt");
        /// <summary>
        /// The invariant culture fixes both the decimal point and the separator between the two
        /// numbers, which Vector2 otherwise takes from the machine's settings.
        /// </summary>
        public void PadStick(PadStick stick, Vector2 value) => into.Add($"{stick} {value.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)}");
        public void PadDown(PadButton button) => into.Add("+" + button);
        public void PadUp(PadButton button) => into.Add("-" + button);
    }
}
