using System.Globalization;
using System.Text;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.UI;

/// <summary>
/// A one-line text entry. It gets focus when clicked and loses it when something else is pressed.
/// While focused it takes typed Unicode (IME-committed text and pastes come as typed text), applies
/// backspaces by whole characters, keeps to <see cref="CharacterLimit"/> characters, and shows the IME
/// pre-edit text after the caret in its <see cref="TextComponent"/>, or the placeholder when empty.
/// Focused by the gamepad's finger, it brings up the <see cref="PadKeyboard"/>.
/// </summary>
public sealed class InputField : Component, IFrame
{
    private readonly StringBuilder _text = new();
    private string _textCache = "";
    private string _shownComposition = "";
    private bool _shownFocus;
    private bool _needsRefresh = true;

    /// <summary>The label that shows the text; required for anything to be seen.</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown while the text is empty (and nothing is being composed).</summary>
    public TextLabel? Placeholder { get; set; }

    /// <summary>Maximum number of characters (text elements); 0 = no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; internal set; }

    public string Text
    {
        get => _textCache;
        set
        {
            _text.Clear();
            AppendLimited(value ?? "");
            _textCache = _text.ToString();
            _needsRefresh = true;
        }
    }

    /// <summary>Raised after the text changed by typing.</summary>
    public event Action<string>? ValueChanged;

    public void Focus() => World.Pointer.Focus(this);

    void IFrame.OnFrame()
    {
        if (IsFocused)
        {
            var input = World.Input;
            bool changed = false;
            for (int i = 0; i < input.Backspaces && _text.Length > 0; i++)
            {
                RemoveLastElement();
                changed = true;
            }
            if (input.TypedText.Length > 0)
            {
                changed |= AppendLimited(input.TypedText);
            }
            if (changed)
            {
                _textCache = _text.ToString();
                _needsRefresh = true;
                ValueChanged?.Invoke(_textCache);
            }
            if (!ReferenceEquals(input.Composition, _shownComposition) && input.Composition != _shownComposition)
            {
                _shownComposition = input.Composition;
                _needsRefresh = true;
            }
        }
        else if (_shownComposition.Length > 0)
        {
            _shownComposition = "";
            _needsRefresh = true;
        }
        if (_shownFocus != IsFocused)
        {
            _shownFocus = IsFocused;
            _needsRefresh = true;
            // Focused by the gamepad's finger: a pad has no keys, so the on-screen keyboard comes up.
            if (IsFocused && World.Input.PadFinger.Shown) PadKeyboard.Open(this);
        }
        if (_needsRefresh) Refresh();
    }

    /// <summary>Text entered as if typed (an on-screen keyboard): kept to the limit, and told to listeners.</summary>
    public void Insert(string text)
    {
        if (!AppendLimited(text ?? "")) return;
        Changed();
    }

    /// <summary>Removes the last character, as a backspace does.</summary>
    public void DeleteLast()
    {
        if (_text.Length == 0) return;
        RemoveLastElement();
        Changed();
    }

    private void Changed()
    {
        _textCache = _text.ToString();
        _needsRefresh = true;
        ValueChanged?.Invoke(_textCache);
    }

    private void Refresh()
    {
        _needsRefresh = false;
        bool empty = _text.Length == 0 && _shownComposition.Length == 0;
        if (TextComponent is not null)
        {
            // The caret sits between committed and composing text, as IMEs show it.
            TextComponent.Text = IsFocused ? _textCache + "|" + _shownComposition : _textCache;
        }
        if (Placeholder is not null) Placeholder.SceneObject.SetShown(empty && !IsFocused);
    }

    private bool AppendLimited(string add)
    {
        if (CharacterLimit <= 0)
        {
            _text.Append(add);
            return add.Length > 0;
        }
        int have = new StringInfo(_text.ToString()).LengthInTextElements;
        bool any = false;
        var e = StringInfo.GetTextElementEnumerator(add);
        while (e.MoveNext() && have < CharacterLimit)
        {
            _text.Append(e.GetTextElement());
            have++;
            any = true;
        }
        return any;
    }

    private void RemoveLastElement()
    {
        var s = _text.ToString();
        var indexes = StringInfo.ParseCombiningCharacters(s);
        int last = indexes.Length > 0 ? indexes[^1] : 0;
        _text.Length = last;
    }
}
