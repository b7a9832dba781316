/*
 * Follows a finger from the raw SDL event to the game in three stages. Read puts hand-filled event
 * bytes through SdlEventWatch and returns the host events it queued. PointerRouter then turns such
 * events into pointer calls, which an observer writes into _seen as rounded world positions. The
 * last test taps the play button of a headless game through the same router, which is why the
 * class takes turns with the other game runs.
 */
using System.Numerics;
using LostEmperor.Desktop.Hosting;
using LostEmperor.Desktop.Input;
using LostEmperor.Engine;
using LostEmperor.Engine.Input;
using LostEmperor.Testing;

namespace LostEmperor.Desktop.Tests.Input;

/// <summary>
/// A touch screen is the game's finger: SDL's finger events (the first finger only) go through the
/// router into the engine's input, where the recorder sees them like the mouse's.
/// </summary>
[Collection(GameRuns.Name)]
public sealed unsafe class TouchTests
{
    private readonly List<string> _seen = new();

    /// <summary>
    /// Only the pointer calls are written down; the empty methods keep other input out of the list.
    /// </summary>
    private sealed class Seen(List<string> into) : IInputObserver
    {
        public void PointerMove(Vector2 p) => into.Add($"move {p.X:0} {p.Y:0}");
        public void PointerDown(Vector2 p) => into.Add($"down {p.X:0} {p.Y:0}");
        public void PointerUp(Vector2 p) => into.Add($"up {p.X:0} {p.Y:0}");
        public void PointerLeave() => into.Add("leave");
        public void KeyDown(Key key) { }
        public void KeyUp(Key key) { }
        public void Text(string text) { }
        public void Composition(string text) { }
        public void Acceleration(Vector3 g) { }
    }

    /// <summary>An SDL 2 event as SDL lays it out (56 bytes).</summary>
    private static List<HostEvent> Read(Action<IntPtr> fill)
    {
        var watch = new SdlEventWatch();
        byte* e = stackalloc byte[56];
        // Fields that fill leaves alone must read as zero, such as the mouse's id in the plain
        // press below.
        new Span<byte>(e, 56).Clear();
        fill((IntPtr)e);
        watch.Read(e);
        var events = new List<HostEvent>();
        watch.Drain(events);
        return events;
    }

    /// <summary>
    /// Writes just the fields that matter here, at SdlNative's offsets; x and y are fractions of
    /// the window from 0 to 1, with y downward.
    /// </summary>
    private static void Finger(IntPtr p, uint type, long touch, long finger, float x, float y)
    {
        byte* e = (byte*)p;
        *(uint*)e = type;
        *(long*)(e + SdlNative.TouchId) = touch;
        *(long*)(e + SdlNative.FingerId) = finger;
        *(float*)(e + SdlNative.FingerX) = x;
        *(float*)(e + SdlNative.FingerY) = y;
    }

    [Fact]
    public void Sdl_finger_events_are_read_and_the_mouse_events_sdl_makes_of_a_touch_are_not()
    {
        var down = Assert.Single(Read(p => Finger(p, SdlNative.SDL_FINGERDOWN, 3, 42, 0.25f, 0.75f)));
        Assert.Equal(new HostEvent(HostEventKind.FingerDown, 0.25f, 0.75f, null, 42), down);
        Assert.Equal(HostEventKind.FingerUp, Assert.Single(Read(p => Finger(p, SdlNative.SDL_FINGERUP, 3, 42, 0.25f, 0.75f))).Kind);
        // A finger made up from the mouse, and the mouse press made up from a touch: neither counts twice.
        Assert.Empty(Read(p => Finger(p, SdlNative.SDL_FINGERDOWN, SdlNative.SDL_MOUSE_TOUCHID, 0, 0.5f, 0.5f)));
        // A left press carrying the touch mouse id gives no event, since the finger event already
        // stands for it.
        Assert.Empty(Read(p =>
        {
            byte* e = (byte*)p;
            *(uint*)e = SdlNative.SDL_MOUSEBUTTONDOWN;
            *(uint*)(e + SdlNative.MouseWhich) = SdlNative.SDL_TOUCH_MOUSEID;
            e[SdlNative.MouseButton] = SdlNative.SDL_BUTTON_LEFT;
        }));
        // The control case: the same press without that id is a real mouse's and gives one event,
        // so the id alone causes the drop above.
        Assert.Single(Read(p =>
        {
            byte* e = (byte*)p;
            *(uint*)e = SdlNative.SDL_MOUSEBUTTONDOWN;
            e[SdlNative.MouseButton] = SdlNative.SDL_BUTTON_LEFT;
        }));
    }

    [Fact]
    public void The_first_finger_is_the_pointer_until_it_lifts_and_a_second_finger_is_ignored()
    {
        var world = new World(new WorldOptions());
        world.Input.Observer = new Seen(_seen);
        // A 1080 × 960 window: the screen at x 270..810, 1:1.
        var router = new PointerRouter(world.Input) { Letterbox = new Letterbox(1080, 960) };
        // 0.5 of 1080 is 540, less the 270 bar gives x 270; 0.5 of 960 is 480, and 960 - 480 gives
        // y 480. The first touch moves the pointer there before pressing.
        router.Apply(new HostEvent(HostEventKind.FingerDown, 0.5f, 0.5f, null, 7));
        router.Apply(new HostEvent(HostEventKind.FingerDown, 0.3f, 0.1f, null, 8));
        router.Apply(new HostEvent(HostEventKind.FingerMove, 0.3f, 0.2f, null, 8));
        router.Apply(new HostEvent(HostEventKind.FingerMove, 0.5f, 0.25f, null, 7));
        // Finger 8 was never the pointer, so its lift must not release the press that finger 7
        // still holds.
        router.Apply(new HostEvent(HostEventKind.FingerUp, 0.3f, 0.2f, null, 8));
        Assert.Equal(new[] { "move 270 480", "down 270 480", "move 270 720" }, _seen);
        // The observer hears of a press at once, but the world's PointerDown is read after a step,
        // as is PointerUp below.
        world.Step();
        Assert.True(world.Input.PointerDown);
        router.Apply(new HostEvent(HostEventKind.FingerUp, 0.5f, 0.25f, null, 7));
        world.Step();
        Assert.True(world.Input.PointerUp);
        Assert.Equal("up 270 720", _seen[^1]);
        // Lifted: the next finger is the pointer now.
        router.Apply(new HostEvent(HostEventKind.FingerDown, 0.3f, 0.1f, null, 8));
        // Finger 8, ignored before, is accepted now: 0.3 × 1080 - 270 = 54 and 960 - 96 = 864.
        Assert.Equal("down 54 864", _seen[^1]);
    }

    [Fact]
    public void A_tap_with_a_finger_plays_the_game_the_mouse_plays()
    {
        using var game = HeadlessHost.Start();
        game.Step();
        var router = new PointerRouter(game.World.Input) { Letterbox = new Letterbox(540, 960) };
        var play = game.CenterOf("Game/Canvas/MenuPanel/btnPlay");
        // The window is the size of the screen, so there are no bars to allow for; only y is
        // flipped, from the world's upward to the finger's downward.
        float x = play.X / 540f, y = 1 - play.Y / 960f;
        router.Apply(new HostEvent(HostEventKind.FingerDown, x, y, null, 1));
        // A frame between touch and lift lets the game see the press before the release.
        game.Step();
        router.Apply(new HostEvent(HostEventKind.FingerUp, x, y, null, 1));
        game.Step(2);
        Assert.True(game.Find("Game/Canvas/ChoseLevelPanel").Acts);
        Assert.Contains("PlayClick", game.HostMessages());
    }
}
