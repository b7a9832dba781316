using LostEmperor.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace LostEmperor.Desktop.Input;

/// <summary>
/// The window's key events as the game's keys and the host's shortcuts. Escape is the phone's back
/// key (an open overlay takes it first); F1 shows the controls; F2 and F3 turn the volume down and
/// up (function keys, so typing never changes it); F11 and Alt+Enter switch full screen; Ctrl+V pastes the clipboard as typed text. Key repeat only repeats the editing keys
/// (backspace, delete, left, right): a held Escape is one back press, as on a phone.
/// </summary>
public sealed class KeyRouter
{
    private readonly InputState _input;
    private readonly bool[] _held = new bool[256];

    public KeyRouter(InputState input)
    {
        _input = input;
    }

    /// <summary>Called for F11 and Alt+Enter.</summary>
    public Action? ToggleFullscreen { get; set; }

    /// <summary>Called for F1.</summary>
    public Action? ToggleHelp { get; set; }

    /// <summary>Called with -1 for F2 and +1 for F3 (held keys repeat).</summary>
    public Action<int>? ChangeVolume { get; set; }

    /// <summary>Reads the clipboard for Ctrl+V.</summary>
    public Func<string>? ReadClipboard { get; set; }

    /// <summary>The open overlay that takes the back key first, or null.</summary>
    public IModalOverlay? Modal { get; set; }

    /// <param name="alt">An Alt key is held.</param>
    /// <param name="control">A Control key is held.</param>
    public void KeyDown(XnaKeys key, bool alt, bool control)
    {
        int k = (int)key & 0xFF;
        bool repeat = _held[k];
        _held[k] = true;

        if (key == XnaKeys.F11 || (key == XnaKeys.Enter && alt))
        {
            if (!repeat) ToggleFullscreen?.Invoke();
            return;
        }
        if (key == XnaKeys.F1)
        {
            if (!repeat) ToggleHelp?.Invoke();
            return;
        }
        if (key is XnaKeys.F2 or XnaKeys.F3)
        {
            ChangeVolume?.Invoke(key == XnaKeys.F2 ? -1 : 1);
            return;
        }
        if (control && key == XnaKeys.V)
        {
            if (!repeat && ReadClipboard?.Invoke() is { Length: > 0 } text) _input.FeedText(text);
            return;
        }
        if (key == XnaKeys.Escape && Modal is { IsOpen: true } modal)
        {
            if (!repeat) modal.Back();
            return;
        }
        if (!TryMap(key, out var mapped)) return;
        if (repeat && !Repeats(mapped)) return;
        _input.FeedKeyDown(mapped);
    }

    public void KeyUp(XnaKeys key)
    {
        _held[(int)key & 0xFF] = false;
        if (TryMap(key, out var mapped)) _input.FeedKeyUp(mapped);
    }

    /// <summary>True while the key is down (for the tilt keys).</summary>
    public bool IsHeld(XnaKeys key) => _held[(int)key & 0xFF];

    /// <summary>Forgets held keys (the window lost focus and will not see their release).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < _held.Length; i++)
        {
            if (!_held[i]) continue;
            _held[i] = false;
            if (TryMap((XnaKeys)i, out var mapped)) _input.FeedKeyUp(mapped);
        }
    }

    public static bool TryMap(XnaKeys key, out Key mapped)
    {
        switch (key)
        {
            case XnaKeys.Escape: mapped = Key.Escape; return true;
            case XnaKeys.Back: mapped = Key.Backspace; return true;
            case XnaKeys.Delete: mapped = Key.Delete; return true;
            case XnaKeys.Enter: mapped = Key.Enter; return true;
            case XnaKeys.Tab: mapped = Key.Tab; return true;
            case XnaKeys.Left: mapped = Key.Left; return true;
            case XnaKeys.Right: mapped = Key.Right; return true;
            case XnaKeys.Up: mapped = Key.Up; return true;
            case XnaKeys.Down: mapped = Key.Down; return true;
            case XnaKeys.Home: mapped = Key.Home; return true;
            case XnaKeys.End: mapped = Key.End; return true;
            case XnaKeys.Space: mapped = Key.Space; return true;
            default: mapped = default; return false;
        }
    }

    private static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;
}
