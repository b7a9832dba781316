/*
 * Feeds batches of controller events to a PadRouter and compares what comes out on its two sides.
 * An observer on the world's input writes each call the game would get as a short string into
 * _fed, and a fake overlay records its own calls in Seen. The world is never stepped, so the
 * strings show what the router passes on at once, in order. Tests clear _fed between phases to
 * look at the later calls alone.
 */
using System.Numerics;
using LostEmperor.Desktop.Input;
using LostEmperor.Engine;
using LostEmperor.Engine.Input;

namespace LostEmperor.Desktop.Tests.Input;

/// <summary>A game controller's SDL events into the engine's gamepad input, and into an open overlay.</summary>
public sealed class PadRouterTests
{
    private readonly World _world = new(new WorldOptions());
    private readonly List<string> _fed = new();
    private readonly PadRouter _router;

    public PadRouterTests()
    {
        _world.Input.Observer = new Fed(_fed);
        _router = new PadRouter(_world.Input);
    }

    private static HostEvent Axis(int axis, float value) => new(HostEventKind.PadAxis, axis, value);

    private static HostEvent Button(int button, bool down) => new(HostEventKind.PadButton, button, down ? 1 : 0);

    /// <summary>
    /// One call is one batch: axis events that arrive together are reported as a single stick
    /// position.
    /// </summary>
    private void Apply(params HostEvent[] events) => _router.Apply([.. events]);

    [Fact]
    public void Sticks_come_with_y_up_a_resting_sticks_jitter_is_nothing_and_the_triggers_are_shoulders()
    {
        Apply(Axis(0, 0.1f), Axis(1, -0.1f), Axis(2, 0.05f)); // jitter: nothing reaches the game
        Assert.Empty(_fed);
        // The vertical axis arrives with down positive, so -1 comes out as 1; both axes make the
        // one entry "Left 0.5 1".
        Apply(Axis(0, 0.5f), Axis(1, -1f));
        Assert.Equal(["Left 0.5 1"], _fed);
        _fed.Clear();

        Apply(Axis(4, 0.9f)); // the left trigger pulled
        Apply(Button(9, true)); // and the left shoulder: still one held tilt
        // The trigger is back at 0 but button 9 is still down, so no release may be sent yet; it
        // follows when the last of the two lets go.
        Apply(Axis(4, 0f));
        Assert.Equal(["+LeftShoulder"], _fed);
        Apply(Button(9, false));
        Assert.Equal(["+LeftShoulder", "-LeftShoulder"], _fed);
    }

    [Fact]
    public void While_an_overlay_is_open_A_presses_it_at_the_finger_B_is_its_back_and_the_game_gets_only_releases()
    {
        var overlay = new Overlay();
        Apply(Button(0, true)); // A held by the game before the overlay opens
        // Setting Modal is not enough to divert input: IsOpen decides, and closing the overlay
        // below hands the pad back to the game with Modal still set.
        _router.Modal = overlay;
        overlay.IsOpen = true;
        // In order: the stick is held back, B calls Back, the release of the earlier A goes to the
        // game, and the new A press and release become a pointer down at the screen's centre and a
        // pointer up.
        Apply(Axis(0, 1f), Button(1, true), Button(0, false), Button(0, true), Button(0, false));
        Assert.Equal(["+A", "-A"], _fed); // the stick rests, B is the overlay's, A's release reaches the game
        Assert.Equal(["back", $"down {World.ScreenWidth / 2} {World.ScreenHeight / 2}", "up"], overlay.Seen);

        overlay.IsOpen = false;
        Apply(Button(1, false));
        // The batch holds no axis event, yet the stick, still pushed to 1 since the overlay was
        // open, is reported now that the game listens again.
        Assert.Equal(["+A", "-A", "Left 1 0"], _fed); // B went down on the overlay: its release is not the game's
    }

    [Fact]
    public void An_unplugged_controller_lets_go_of_everything_and_its_Back_button_is_the_help()
    {
        int help = 0;
        _router.ToggleHelp = () => help++;
        Apply(Button(0, true), Button(6, true), Button(14, true), Axis(2, -1f));
        // Button 4 counts once, on the press; its release does not toggle the help again.
        Apply(Button(4, true), Button(4, false));
        Assert.Equal(1, help);
        _fed.Clear();
        Apply(new HostEvent(HostEventKind.PadRemoved, 0, 0));
        // Each held button gets its release and the pushed right stick returns to zero, so nothing
        // stays stuck in the game.
        Assert.Equal(["-A", "-Start", "-DPadRight", "Right 0 0"], _fed);
    }

    private sealed class Overlay : IModalOverlay
    {
        public List<string> Seen { get; } = new();

        public bool IsOpen { get; set; }

        public void PointerDown(Vector2 world) => Seen.Add($"down {world.X} {world.Y}");

        public void PointerUp(Vector2 world) => Seen.Add("up");

        public bool Back()
        {
            Seen.Add("back");
            return true;
        }
    }

    private sealed class Fed(List<string> into) : IInputObserver
    {
        public void PointerMove(Vector2 position) => into.Add("move");
        public void PointerDown(Vector2 position) => into.Add("down");
        public void PointerUp(Vector2 position) => into.Add("up");
        public void PointerLeave() => into.Add("leave");
        public void KeyDown(Key key) => into.Add("key+ " + key);
        public void KeyUp(Key key) => into.Add("key- " + key);
        public void Text(string text) => into.Add("text");
        public void Composition(string text) => into.Add("compose");
        public void Acceleration(Vector3 g) => into.Add("tilt");
        /// <summary>
        /// Invariant formatting keeps the decimal point in "0.5" whatever the machine's culture.
        /// </summary>
        public void PadStick(PadStick stick, Vector2 value) => into.Add(FormattableString.Invariant($"{stick} {value.X} {value.Y}"));
        public void PadDown(PadButton button) => into.Add("+" + button);
        public void PadUp(PadButton button) => into.Add("-" + button);
    }
}
