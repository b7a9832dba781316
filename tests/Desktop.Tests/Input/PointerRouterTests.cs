/*
 * Sends host events through a `PointerRouter` and reads the engine's input after a frame. The
 * router turns window points into back buffer pixels with `PointScale`, then into world pixels
 * with its `Letterbox`, where y runs upward from the bottom of a 540 × 960 screen. An open `Modal`
 * overlay gets new presses in the same world pixels instead of the game. The tests share the 1000
 * × 960 letterbox set in the constructor, unless they replace it.
 */
using System.Numerics;
using LostEmperor.Desktop.Hosting;
using LostEmperor.Desktop.Input;
using LostEmperor.Engine;

namespace LostEmperor.Desktop.Tests.Input;

/// <summary>Raw window events through the router into the engine's input, read after a real frame.</summary>
public class PointerRouterTests
{
    // A 1000 × 960 window: the screen sits at x 230..770 with bars either side, 1:1 scale.
    private readonly World _world = new(new WorldOptions());
    private readonly PointerRouter _router;

    public PointerRouterTests()
    {
        _router = new PointerRouter(_world.Input) { Letterbox = new Letterbox(1000, 960) };
    }

    /// <summary>
    /// Only the arguments a kind uses need giving: a leave has neither position nor text, and text
    /// events leave the point at 0,0.
    /// </summary>
    private void Send(HostEventKind kind, float x = 0, float y = 0, string? text = null) => _router.Apply(new HostEvent(kind, x, y, text));

    [Fact]
    public void A_click_on_the_screen_reaches_the_game_in_world_pixels()
    {
        Send(HostEventKind.PointerDown, 500, 480);
        _world.Step();
        Assert.True(_world.Input.PointerDown);
        // x is 500 - 230 = 270 and y is 960 - 480 = 480; halfway up the window the flip of y does
        // not show.
        Assert.Equal(new Vector3(270, 480, 0), _world.Input.PointerPosition);
        Send(HostEventKind.PointerUp, 500, 480);
        _world.Step();
        Assert.True(_world.Input.PointerUp);
    }

    [Fact]
    public void A_press_on_a_black_bar_is_not_a_press()
    {
        // x 100 lies left of the screen's edge at 230, so the press must be dropped along with its
        // release.
        Send(HostEventKind.PointerDown, 100, 480);
        Send(HostEventKind.PointerUp, 100, 480);
        // Two frames run, so a release put off to the second would show as `PointerUp`; the
        // pending check then proves that nothing waits for a third.
        _world.Step();
        _world.Step();
        Assert.False(_world.Input.PointerDown || _world.Input.PointerHeld || _world.Input.PointerUp);
        Assert.False(_world.Input.HasPendingPointerEvents);
    }

    [Fact]
    public void A_drag_that_leaves_the_screen_is_held_on_its_edge_and_released_there()
    {
        Send(HostEventKind.PointerDown, 700, 480);
        Send(HostEventKind.PointerMove, 950, 500);
        _world.Step();
        Assert.True(_world.Input.PointerHeld);
        // x 950 is past the right edge at 770 and is held at 770 - 230 = 540; y is inside, 960 -
        // 500 = 460.
        Assert.Equal(new Vector3(540, 460, 0), _world.Input.PointerPosition);
        Send(HostEventKind.PointerUp, 990, 1200);
        _world.Step();
        Assert.True(_world.Input.PointerUp);
        // y 1200 is below the window's 960, so it is held at the bottom edge, which is 0 in world
        // pixels. The release must still arrive, or the game would keep a press that never ends.
        Assert.Equal(new Vector3(540, 0, 0), _world.Input.PointerPosition);
        Assert.False(_world.Input.PointerInside);
    }

    [Fact]
    public void Hovering_off_the_screen_or_out_of_the_window_is_a_leave()
    {
        Send(HostEventKind.PointerMove, 500, 480);
        _world.Step();
        Assert.True(_world.Input.PointerInside);
        // 800 is on the right bar, past 770. With no button down the point is not held at the edge
        // as in a drag; the pointer counts as gone.
        Send(HostEventKind.PointerMove, 800, 480);
        _world.Step();
        Assert.False(_world.Input.PointerInside);
        Send(HostEventKind.PointerMove, 500, 480);
        // The leave follows a move back inside within the same frame, and the later event must
        // win.
        Send(HostEventKind.PointerLeave);
        _world.Step();
        Assert.False(_world.Input.PointerInside);
    }

    [Fact]
    public void Window_points_are_scaled_to_back_buffer_pixels()
    {
        _router.Letterbox = new Letterbox(1080, 1920);
        _router.PointScale = new Vector2(2, 2); // a high-density display: 540 × 960 points
        // 270,480 points times 2 are 540,960 pixels; the 1080 × 1920 letterbox has two pixels to a
        // world pixel, which gives 270,480 again. Leaving out either step would halve or double
        // the result.
        Send(HostEventKind.PointerDown, 270, 480);
        _world.Step();
        Assert.Equal(new Vector3(270, 480, 0), _world.Input.PointerPosition);
    }

    [Fact]
    public void Text_and_pre_edit_text_are_passed_on()
    {
        Send(HostEventKind.Composition, text: "dong");
        Send(HostEventKind.Text, text: "东莞😀");
        _world.Step();
        Assert.Equal("dong", _world.Input.Composition);
        Assert.Equal("东莞😀", _world.Input.TypedText);
        // An empty composition is passed on too, since it is what clears the pre-edit text.
        Send(HostEventKind.Composition, text: "");
        _world.Step();
        Assert.Equal("", _world.Input.Composition);
    }

    [Fact]
    public void An_open_overlay_takes_presses_and_text_but_a_held_game_press_still_gets_its_release()
    {
        Send(HostEventKind.PointerDown, 500, 480);
        _world.Step();
        var overlay = new RecordingOverlay();
        _router.Modal = overlay;
        // The press began before the overlay opened, so its release belongs to the game and the
        // overlay must not see half a click. The text sent beside it goes to neither.
        Send(HostEventKind.PointerUp, 510, 490);
        Send(HostEventKind.Text, text: "x");
        _world.Step();
        Assert.True(_world.Input.PointerUp);
        Assert.Equal("", _world.Input.TypedText);
        Assert.Empty(overlay.Presses);

        Send(HostEventKind.PointerDown, 500, 480);
        Send(HostEventKind.PointerUp, 500, 480);
        _world.Step();
        _world.Step();
        Assert.False(_world.Input.PointerDown || _world.Input.PointerHeld);
        // Both halves of a click made under the overlay arrive in order, already in world pixels:
        // 500 - 230 = 270 and 960 - 480 = 480.
        Assert.Equal(new[] { "down 270,480", "up 270,480" }, overlay.Presses);
    }

    private sealed class RecordingOverlay : IModalOverlay
    {
        public List<string> Presses { get; } = new();
        public bool IsOpen => true;
        public void PointerDown(Vector2 world) => Presses.Add($"down {world.X},{world.Y}");
        public void PointerUp(Vector2 world) => Presses.Add($"up {world.X},{world.Y}");
        public bool Back() => true;
    }
}
