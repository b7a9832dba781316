using LostEmperor.Engine.Rendering;

namespace LostEmperor.Engine.UI;

/// <summary>
/// Text inside the rectangle, wrapped to its width with CJK line-breaking rules. The line layout is
/// recomputed only when the text, size or width changes, so drawing a label costs no allocation.
/// </summary>
public sealed class TextLabel : Graphic
{
    private string _text = "";
    private float _fontSize = 28f;
    private bool _wrap = true;
    private readonly List<TextLine> _lines = new();
    private float _laidWidth = -1;
    private ITextMeasurer? _laidWith;
    private bool _dirty = true;

    public TextLabel()
    {
        Color = new Color4(0x3b / 255f, 0x2a / 255f, 0x20 / 255f, 1f);
        RaycastTarget = false;
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _dirty = true;
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (value == _fontSize) return;
            _fontSize = value;
            _dirty = true;
        }
    }

    public bool Wrap
    {
        get => _wrap;
        set
        {
            if (value == _wrap) return;
            _wrap = value;
            _dirty = true;
        }
    }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    /// <summary>Outline thickness in pixels (white text on pictures uses 3); 0 = none.</summary>
    public float OutlineWidth { get; set; }

    public Color4 OutlineColor { get; set; } = new(0x3b / 255f, 0x2a / 255f, 0x20 / 255f, 1f);

    /// <summary>
    /// Wrapped lines of even length (the default: panels and captions read better, and no lone
    /// character is left on the last line); false breaks greedily, each line as full as it fits.
    /// </summary>
    public bool Balance
    {
        get => _balance;
        set
        {
            if (_balance == value) return;
            _balance = value;
            _dirty = true;
        }
    }

    private bool _balance = true;

    /// <summary>Multiplies the measurer's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The laid-out lines for the current text, size and rectangle width.</summary>
    public IReadOnlyList<TextLine> Lines(ITextMeasurer measurer)
    {
        float width = Transform.Size.X;
        if (_dirty || width != _laidWidth || !ReferenceEquals(measurer, _laidWith))
        {
            TextLayout.Layout(_text, _fontSize, width <= 0 ? float.MaxValue : width, _wrap, measurer, _lines, _balance);
            _laidWidth = width;
            _laidWith = measurer;
            _dirty = false;
        }
        return _lines;
    }
}
