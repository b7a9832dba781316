using System.Numerics;
using System.Text;

namespace LostEmperor.Engine.Input;

/// <summary>
/// Input as the game sees it in one frame, sampled from the host's raw events at the start of the
/// frame. The pointer changes state at most once per frame: a press and its release inside one frame
/// count as a press in that frame and a release in the next, so no quick click is lost.
/// Hosts (desktop, headless) feed raw events through the Feed methods at any time between frames.
/// </summary>
public sealed class InputState
{
    private enum RawKind : byte { Move, Down, Up, Leave, KeyDown, KeyUp }

    private readonly struct Raw
    {
        public Raw(RawKind kind, Vector2 position, Key key)
        {
            Kind = kind;
            Position = position;
            Key = key;
        }

        public RawKind Kind { get; }
        public Vector2 Position { get; }
        public Key Key { get; }
    }

    private readonly Queue<Raw> _queue = new();
    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly StringBuilder _typedPending = new();
    private string _typed = "";
    private int _backspacesPending;

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>Pointer position in world pixels (the virtual screen: origin bottom-left, y up).</summary>
    public Vector3 PointerPosition { get; private set; }

    /// <summary>False while the mouse is outside the game's screen area (nothing is hovered then).</summary>
    public bool PointerInside { get; private set; }

    /// <summary>The accelerometer in units of standard gravity; (0, 0, -1) lies flat, x tilts left/right.</summary>
    public Vector3 Acceleration { get; private set; } = new(0, 0, -1);

    /// <summary>Text typed this frame (IME-committed text and pastes included).</summary>
    public string TypedText => _typed;

    /// <summary>Backspaces typed this frame, applied by a focused input field.</summary>
    public int Backspaces { get; private set; }

    /// <summary>IME pre-edit text being composed, shown by a focused input field; empty when none.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>The phone's back key (Escape on the desktop) went down this frame.</summary>
    public bool BackPressed => KeyDown(Key.Escape);

    /// <summary>
    /// Something has answered this frame's back press (a panel closed). Whoever answers a back press
    /// says so, so that a screen it uncovers does not take the same press as its own.
    /// </summary>
    public bool BackTaken { get; private set; }

    public void TakeBack() => BackTaken = true;

    public bool KeyDown(Key key) => _down[(int)key];

    public bool KeyHeld(Key key) => _held[(int)key];

    /// <summary>Told of every event fed from here on (a recorder); null when nobody listens.</summary>
    public IInputObserver? Observer { get; set; }

    // ---- raw feed, from the host ----

    public void FeedPointerMove(Vector2 position)
    {
        Observer?.PointerMove(position);
        _queue.Enqueue(new Raw(RawKind.Move, position, default));
    }

    public void FeedPointerDown(Vector2 position)
    {
        Observer?.PointerDown(position);
        _queue.Enqueue(new Raw(RawKind.Down, position, default));
    }

    public void FeedPointerUp(Vector2 position)
    {
        Observer?.PointerUp(position);
        _queue.Enqueue(new Raw(RawKind.Up, position, default));
    }

    /// <summary>The mouse left the game's screen area.</summary>
    public void FeedPointerLeave()
    {
        Observer?.PointerLeave();
        _queue.Enqueue(new Raw(RawKind.Leave, default, default));
    }

    public void FeedKeyDown(Key key)
    {
        Observer?.KeyDown(key);
        _queue.Enqueue(new Raw(RawKind.KeyDown, default, key));
        if (key == Key.Backspace) _backspacesPending++;
    }

    public void FeedKeyUp(Key key)
    {
        Observer?.KeyUp(key);
        _queue.Enqueue(new Raw(RawKind.KeyUp, default, key));
    }

    public void FeedText(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        Observer?.Text(text);
        foreach (char c in text)
        {
            // Control characters come as keys; pasted line breaks become nothing in a one-line field.
            if (!char.IsControl(c)) _typedPending.Append(c);
        }
    }

    public void FeedComposition(string text)
    {
        text ??= "";
        if (text != Composition) Observer?.Composition(text);
        Composition = text;
    }

    public void FeedAcceleration(Vector3 g)
    {
        // Hosts feed the tilt every frame; only a change is news.
        if (g != Acceleration) Observer?.Acceleration(g);
        Acceleration = g;
    }

    /// <summary>True while raw pointer events are still waiting for a later frame.</summary>
    public bool HasPendingPointerEvents
    {
        get
        {
            foreach (var r in _queue)
                if (r.Kind is RawKind.Down or RawKind.Up) return true;
            return false;
        }
    }

    internal void Sample()
    {
        PointerDown = false;
        PointerUp = false;
        BackTaken = false;
        Array.Clear(_down);
        bool changed = false;
        while (_queue.Count > 0)
        {
            var raw = _queue.Peek();
            switch (raw.Kind)
            {
                case RawKind.Move:
                    PointerPosition = new Vector3(raw.Position, 0);
                    PointerInside = true;
                    break;
                case RawKind.Leave:
                    PointerInside = false;
                    break;
                case RawKind.Down:
                    if (changed) goto done; // the second transition waits for the next frame
                    changed = true;
                    PointerPosition = new Vector3(raw.Position, 0);
                    PointerInside = true;
                    if (!PointerHeld)
                    {
                        PointerDown = true;
                        PointerHeld = true;
                    }
                    break;
                case RawKind.Up:
                    if (changed) goto done;
                    changed = true;
                    PointerPosition = new Vector3(raw.Position, 0);
                    if (PointerHeld)
                    {
                        PointerUp = true;
                        PointerHeld = false;
                    }
                    break;
                case RawKind.KeyDown:
                    _down[(int)raw.Key] = true;
                    _held[(int)raw.Key] = true;
                    break;
                case RawKind.KeyUp:
                    _held[(int)raw.Key] = false;
                    break;
            }
            _queue.Dequeue();
        }
    done:
        Backspaces = _backspacesPending;
        _backspacesPending = 0;
        if (_typedPending.Length > 0)
        {
            _typed = _typedPending.ToString();
            _typedPending.Clear();
        }
        else
        {
            _typed = "";
        }
    }
}
