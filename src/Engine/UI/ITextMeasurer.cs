namespace LostEmperor.Engine.UI;

/// <summary>
/// Measures text for line breaking. The desktop host measures with the bundled font; headless runs use
/// <see cref="ApproximateTextMeasurer"/>, so wrapping behaves alike without a window.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the characters at the given font size in pixels.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between baselines of consecutive lines.</summary>
    float LineHeight(float fontSize);
}
