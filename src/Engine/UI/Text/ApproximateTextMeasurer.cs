namespace LostEmperor.Engine.UI;

/// <summary>
/// Font-free widths close to the bundled Noto Sans CJK SC face (ideographs 1 em, Latin about 0.55 em),
/// so tests and headless runs wrap text where the window would, without loading a font.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float WideAdvance = 1.0f;
    public const float NarrowAdvance = 0.55f;
    public const float SpaceAdvance = 0.3f;
    public const float LineHeightFactor = 1.3f;

    public static ApproximateTextMeasurer Instance { get; } = new();

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float ems = 0;
        int i = 0;
        while (i < text.Length)
        {
            i += TextCharacters.ReadUnit(text, i, out int codePoint);
            ems += Advance(codePoint);
        }
        return ems * fontSize;
    }

    public float LineHeight(float fontSize) => LineHeightFactor * fontSize;

    private static float Advance(int codePoint)
    {
        if (codePoint is ' ' or '\t' or 0x00A0) return SpaceAdvance;
        if (TextCharacters.IsZeroWidth(codePoint)) return 0;
        return TextCharacters.IsWide(codePoint) ? WideAdvance : NarrowAdvance;
    }
}
