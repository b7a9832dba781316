using System.Numerics;
using LostEmperor.Desktop.Hosting;
using LostEmperor.Engine.Input;

namespace LostEmperor.Desktop.Input;

/// <summary>
/// Turns the window's raw events into the engine's input: mouse points through the letterbox into
/// world pixels, presses on the black bars ignored, a drag that leaves the screen held on its edge
/// (a finger cannot leave a phone's screen either), the pointer leaving the screen area reported as
/// such; typed and pre-edit text passed on. While a modal overlay is open it gets the presses; a
/// press the game already had still gets its release, so no press is left stuck down. A touch
/// screen is the same finger: the first finger down is the pointer until it lifts, and the fingers
/// that join it meanwhile are ignored (the game, like the phone's, knows one pointer).
/// </summary>
public sealed class PointerRouter
{
    private readonly InputState _input;
    private bool _gameHeld;
    private bool _overlayHeld;
    private bool _inside;
    private long? _finger;

    public PointerRouter(InputState input)
    {
        _input = input;
    }

    /// <summary>Where the virtual screen is drawn, in back-buffer pixels.</summary>
    public Letterbox Letterbox { get; set; } = new(540, 960);

    /// <summary>Back-buffer pixels per window point (above 1 on high-density displays).</summary>
    public Vector2 PointScale { get; set; } = Vector2.One;

    /// <summary>The overlay that takes the pointer while it is open, or null.</summary>
    public IModalOverlay? Modal { get; set; }

    // An overlay may close in the middle of a frame's events (a click on the help panel).
    private IModalOverlay? OpenModal => Modal is { IsOpen: true } m ? m : null;

    /// <summary>The last pointer position in world pixels (for the host's own hover effects).</summary>
    public Vector2 LastWorld { get; private set; } = new(-1, -1);

    public void Apply(List<HostEvent> events)
    {
        for (int i = 0; i < events.Count; i++) Apply(events[i]);
    }

    public void Apply(in HostEvent e)
    {
        switch (e.Kind)
        {
            case HostEventKind.PointerMove:
                Move(e.X * PointScale.X, e.Y * PointScale.Y);
                break;
            case HostEventKind.PointerDown:
                Down(e.X * PointScale.X, e.Y * PointScale.Y);
                break;
            case HostEventKind.PointerUp:
                Up(e.X * PointScale.X, e.Y * PointScale.Y);
                break;
            case HostEventKind.PointerLeave:
                if (!_gameHeld && _inside)
                {
                    _inside = false;
                    _input.FeedPointerLeave();
                }
                break;
            case HostEventKind.Text:
                if (OpenModal is null && !string.IsNullOrEmpty(e.Text)) _input.FeedText(e.Text);
                break;
            case HostEventKind.Composition:
                _input.FeedComposition(OpenModal is null ? e.Text ?? "" : "");
                break;
            case HostEventKind.FingerDown:
                if (_finger is not null) break;
                _finger = e.Finger;
                // A finger arrives without hovering first: the pointer moves there, then presses.
                Move(e.X * Letterbox.WindowWidth, e.Y * Letterbox.WindowHeight);
                Down(e.X * Letterbox.WindowWidth, e.Y * Letterbox.WindowHeight);
                break;
            case HostEventKind.FingerMove:
                if (_finger == e.Finger) Move(e.X * Letterbox.WindowWidth, e.Y * Letterbox.WindowHeight);
                break;
            case HostEventKind.FingerUp:
                if (_finger != e.Finger) break;
                _finger = null;
                Up(e.X * Letterbox.WindowWidth, e.Y * Letterbox.WindowHeight);
                break;
        }
    }

    private void Move(float px, float py)
    {
        var box = Letterbox;
        if (_gameHeld)
        {
            LastWorld = box.ToWorldClamped(px, py);
            _input.FeedPointerMove(LastWorld);
            return;
        }
        LastWorld = box.ToWorld(px, py);
        if (OpenModal is not null) return;
        if (box.Contains(px, py))
        {
            _inside = true;
            _input.FeedPointerMove(LastWorld);
        }
        else if (_inside)
        {
            _inside = false;
            _input.FeedPointerLeave();
        }
    }

    private void Down(float px, float py)
    {
        var box = Letterbox;
        if (!box.Contains(px, py)) return;
        LastWorld = box.ToWorld(px, py);
        if (OpenModal is { } modal)
        {
            _overlayHeld = true;
            modal.PointerDown(LastWorld);
            return;
        }
        if (_gameHeld) return;
        _gameHeld = true;
        _inside = true;
        _input.FeedPointerDown(LastWorld);
    }

    private void Up(float px, float py)
    {
        var box = Letterbox;
        if (_gameHeld)
        {
            _gameHeld = false;
            LastWorld = box.ToWorldClamped(px, py);
            _input.FeedPointerUp(LastWorld);
            if (!box.Contains(px, py))
            {
                _inside = false;
                _input.FeedPointerLeave();
            }
            return;
        }
        if (_overlayHeld)
        {
            _overlayHeld = false;
            LastWorld = box.ToWorld(px, py);
            OpenModal?.PointerUp(LastWorld);
        }
    }
}
