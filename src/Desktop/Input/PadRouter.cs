using System.Numerics;
using LostEmperor.Engine.Input;

namespace LostEmperor.Desktop.Input;

/// <summary>
/// A game controller's SDL events as the engine's gamepad input: the sticks (y turned up, a resting
/// stick's jitter as 0, so a still stick records nothing), A, B, Start, the shoulders (a trigger
/// pulled past half counts as its shoulder) and the d-pad. The controller's Back (Select) is the
/// host's help, as F1 is. While a modal overlay is open (the advert, the help) A presses the overlay
/// where the pad's finger stands and B is its back key, the sticks rest, and nothing new reaches the
/// game; a button the game had still gets its release, so nothing stays held.
/// </summary>
public sealed class PadRouter
{
    // SDL_GameControllerButton and SDL_GameControllerAxis numbers.
    private const int SdlA = 0, SdlB = 1, SdlBack = 4, SdlStart = 6, SdlLeftShoulder = 9, SdlRightShoulder = 10,
        SdlDPadUp = 11, SdlDPadDown = 12, SdlDPadLeft = 13, SdlDPadRight = 14, SdlButtons = 15;
    private const int AxisLeftX = 0, AxisLeftY = 1, AxisRightX = 2, AxisRightY = 3, TriggerLeft = 4, TriggerRight = 5, SdlAxes = 6;
    private const float TriggerPulled = 0.5f;

    private readonly InputState _input;
    private readonly float[] _axes = new float[SdlAxes];
    private readonly bool[] _sdlHeld = new bool[SdlButtons];
    private readonly bool[] _fed = new bool[Enum.GetValues<PadButton>().Length];
    private bool _overlayHeld;

    public PadRouter(InputState input)
    {
        _input = input;
    }

    /// <summary>The overlay that takes the pad's presses while it is open, or null.</summary>
    public IModalOverlay? Modal { get; set; }

    /// <summary>Called for the controller's Back (Select) button: the help, as F1.</summary>
    public Action? ToggleHelp { get; set; }

    private IModalOverlay? OpenModal => Modal is { IsOpen: true } m ? m : null;

    public void Apply(List<HostEvent> events)
    {
        for (int i = 0; i < events.Count; i++) Apply(events[i]);
        FeedSticks();
    }

    public void Apply(in HostEvent e)
    {
        switch (e.Kind)
        {
            case HostEventKind.PadAxis:
                int axis = (int)e.X;
                if (axis is < 0 or >= SdlAxes) break;
                bool leftWas = LeftShoulderHeld, rightWas = RightShoulderHeld;
                _axes[axis] = e.Y;
                if (LeftShoulderHeld != leftWas) Button(PadButton.LeftShoulder, LeftShoulderHeld);
                if (RightShoulderHeld != rightWas) Button(PadButton.RightShoulder, RightShoulderHeld);
                break;
            case HostEventKind.PadButton:
                SdlButton((int)e.X, e.Y != 0);
                break;
            case HostEventKind.PadRemoved:
                ReleaseAll();
                break;
        }
    }

    /// <summary>Lets go of everything (the controller was unplugged, or the window lost the input).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_axes);
        Array.Clear(_sdlHeld);
        _overlayHeld = false;
        for (int i = 0; i < _fed.Length; i++)
        {
            if (!_fed[i]) continue;
            _fed[i] = false;
            _input.FeedPadUp((PadButton)i);
        }
        FeedSticks();
    }

    private bool LeftShoulderHeld => _sdlHeld[SdlLeftShoulder] || _axes[TriggerLeft] > TriggerPulled;

    private bool RightShoulderHeld => _sdlHeld[SdlRightShoulder] || _axes[TriggerRight] > TriggerPulled;

    private void SdlButton(int button, bool down)
    {
        if (button is < 0 or >= SdlButtons || _sdlHeld[button] == down) return;
        bool leftWas = LeftShoulderHeld, rightWas = RightShoulderHeld;
        _sdlHeld[button] = down;
        switch (button)
        {
            case SdlA: Button(PadButton.A, down); break;
            case SdlB: Button(PadButton.B, down); break;
            case SdlStart: Button(PadButton.Start, down); break;
            case SdlDPadUp: Button(PadButton.DPadUp, down); break;
            case SdlDPadDown: Button(PadButton.DPadDown, down); break;
            case SdlDPadLeft: Button(PadButton.DPadLeft, down); break;
            case SdlDPadRight: Button(PadButton.DPadRight, down); break;
            case SdlBack: if (down) ToggleHelp?.Invoke(); break;
        }
        if (LeftShoulderHeld != leftWas) Button(PadButton.LeftShoulder, LeftShoulderHeld);
        if (RightShoulderHeld != rightWas) Button(PadButton.RightShoulder, RightShoulderHeld);
    }

    private void Button(PadButton button, bool down)
    {
        int i = (int)button;
        if (!down)
        {
            if (_fed[i])
            {
                _fed[i] = false;
                _input.FeedPadUp(button);
            }
            else if (button == PadButton.A && _overlayHeld)
            {
                _overlayHeld = false;
                OpenModal?.PointerUp(_input.PadFinger.Position);
            }
            return;
        }
        if (OpenModal is { } modal)
        {
            if (button == PadButton.A)
            {
                _overlayHeld = true;
                modal.PointerDown(_input.PadFinger.Position);
            }
            else if (button == PadButton.B)
            {
                modal.Back();
            }
            return;
        }
        _fed[i] = true;
        _input.FeedPadDown(button);
    }

    private void FeedSticks()
    {
        bool rest = OpenModal is not null;
        _input.FeedPadStick(PadStick.Left, rest ? Vector2.Zero : Stick(AxisLeftX, AxisLeftY));
        _input.FeedPadStick(PadStick.Right, rest ? Vector2.Zero : Stick(AxisRightX, AxisRightY));
    }

    // SDL's y grows downwards; the engine's upwards.
    private Vector2 Stick(int x, int y)
    {
        var v = new Vector2(_axes[x], 0f - _axes[y]);
        return v.LengthSquared() < PadFinger.DeadZone * PadFinger.DeadZone ? Vector2.Zero : v;
    }
}
