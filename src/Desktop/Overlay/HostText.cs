using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Overlay;

/// <summary>
/// A block of the host's own text in a fixed world rectangle, laid out once with the same measurer
/// and line breaking as the game's labels (and again only when the text changes).
/// </summary>
public sealed class HostText
{
    private readonly List<TextLine> _lines = new();
    private string _text;
    private ITextMeasurer? _laidWith;
    private string? _laidText;

    public HostText(string text, TextStyleSpec style, float left, float bottom, float width, float height)
    {
        _text = text;
        Style = style;
        Left = left;
        Bottom = bottom;
        Width = width;
        Height = height;
    }

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public TextStyleSpec Style { get; set; }

    public float Left { get; set; }

    public float Bottom { get; set; }

    public float Width { get; }

    public float Height { get; }

    public void Draw(SceneRenderer renderer, ITextMeasurer measurer)
    {
        if (!ReferenceEquals(measurer, _laidWith) || !ReferenceEquals(_text, _laidText))
        {
            TextLayout.Layout(_text, Style.FontSize, Width, true, measurer, _lines, balance: true);
            _laidWith = measurer;
            _laidText = _text;
        }
        renderer.Text.Draw(_text, _lines, Style, Left, Bottom, Width, Height, System.Numerics.Matrix3x2.Identity);
    }
}
