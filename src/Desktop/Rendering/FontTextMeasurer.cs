using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Text widths from the face that draws them, so lines break where the drawn text runs out. Line
/// height stays the headless measurer's 1.3 em: layouts were tuned with it, and with the face's
/// own 1.45 em multi-line texts would grow past their boxes.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;

    public FontTextMeasurer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0) return 0;
        var font = _fonts.Get(false, fontSize, out float pixelSize);
        // Runs when a label's text or size changes, not per frame; the string is the library's input type.
        float width = font.MeasureString(new string(text)).X;
        return width * (fontSize * _fonts.EmFactor / pixelSize);
    }

    public float LineHeight(float fontSize) => ApproximateTextMeasurer.LineHeightFactor * fontSize;
}
