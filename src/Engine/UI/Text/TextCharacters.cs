namespace LostEmperor.Engine.UI;

/// <summary>
/// Character classes that line breaking and the approximate measurer share, so the headless layout
/// breaks where the bundled Simplified Chinese face would.
/// </summary>
public static class TextCharacters
{
    /// <summary>
    /// Characters one em wide in the Simplified Chinese face: ideographs, kana, hangul, CJK and
    /// full-width punctuation, and the symbol blocks (arrows, shapes, circled numbers) that the face
    /// draws at ideograph width. Text may break between any two of them.
    /// </summary>
    public static bool IsWide(int codePoint) => codePoint switch
    {
        < 0x00B7 => false,
        0x00B7 or 0x00D7 or 0x00F7 => true,
        < 0x1100 => false,
        <= 0x115F => true,                       // hangul leading jamo
        < 0x2014 => false,
        0x2014 or 0x2015 or 0x2016 or 0x2018 or 0x2019 or 0x201C or 0x201D
            or 0x2025 or 0x2026 or 0x2030 or 0x203B => true,   // punctuation the face draws full width
        < 0x2100 => false,
        <= 0x2BFF => true,                       // letterlike .. miscellaneous symbols and arrows
        < 0x2E80 => false,
        <= 0xA4CF => true,                       // radicals, CJK punctuation, kana, bopomofo, ideographs, Yi
        < 0xAC00 => false,
        <= 0xD7A3 => true,                       // hangul syllables
        < 0xF900 => false,
        <= 0xFAFF => true,                       // compatibility ideographs
        < 0xFE10 => false,
        <= 0xFE1F => true,                       // vertical forms
        < 0xFE30 => false,
        <= 0xFE6F => true,                       // compatibility and small forms
        < 0xFF01 => false,
        <= 0xFF60 => true,                       // full-width ASCII variants
        < 0xFFE0 => false,
        <= 0xFFE6 => true,                       // full-width signs
        < 0x1F300 => false,
        <= 0x1F64F => true,                      // pictographs, emoticons
        < 0x1F900 => false,
        <= 0x1F9FF => true,
        < 0x20000 => false,
        <= 0x3FFFD => true,                      // supplementary ideographs
        _ => false,
    };

    /// <summary>Marks that draw on the character before them and must never be separated from it.</summary>
    public static bool IsExtender(int codePoint) =>
        codePoint is (>= 0x0300 and <= 0x036F) or (>= 0xFE00 and <= 0xFE0F) or 0x200D
            or (>= 0xE0100 and <= 0xE01EF);

    /// <summary>Characters with no advance of their own.</summary>
    public static bool IsZeroWidth(int codePoint) =>
        codePoint is '\n' or '\r' or (>= 0x200B and <= 0x200F) or (>= 0x2060 and <= 0x2064) or 0xFEFF
            || IsExtender(codePoint);

    /// <summary>
    /// Spaces a wrapped line may break at; they are dropped at the break. The ideographic space is
    /// not one of them: it is a wide character that holds its place.
    /// </summary>
    public static bool IsBreakSpace(int codePoint) => codePoint is ' ' or '\t' or 0x200B;

    /// <summary>Closing punctuation: a line must not start with it (kinsoku).</summary>
    /// <summary>Punctuation that ends a clause or a sentence: the natural place for a line to end.</summary>
    public static bool EndsClause(int codePoint) => codePoint is 0xFF0C or 0x3001 or 0x3002 or 0xFF01 or 0xFF1F or 0xFF1B or 0xFF1A // ，、。！？；：
        or ',' or '.' or '!' or '?' or ';' or 0x2026; // and their narrow forms, …

    public static bool CannotStartLine(int codePoint) => codePoint switch
    {
        '!' or '%' or ')' or ',' or '.' or ':' or ';' or '?' or ']' or '}' => true,
        0x00B7 or 0x2014 or 0x2013 or 0x2019 or 0x201D or 0x2025 or 0x2026 or 0x2030 or 0x2103 => true, // · — – ’ ” ‥ … ‰ ℃
        0x3001 or 0x3002 or 0x3005 or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 => true, // 、。々〉》」』】
        0x3015 or 0x3017 or 0x3019 or 0x301B or 0x301E or 0x301F or 0x30FB or 0x30FC => true, // 〕〗〙〛〞〟・ー
        0xFF01 or 0xFF05 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F => true, // ！％），．：；？
        0xFF3D or 0xFF5D or 0xFF5E or 0xFF60 or 0xFF61 or 0xFF63 or 0xFF64 => true,           // ］｝～｠｡｣､
        _ => false,
    };

    /// <summary>Opening punctuation: a line must not end with it (kinsoku).</summary>
    public static bool CannotEndLine(int codePoint) => codePoint switch
    {
        '(' or '[' or '{' => true,
        0x2018 or 0x201C => true,                                                   // ‘ “
        0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0x3016 => true, // 〈《「『【〔〖
        0x3018 or 0x301A or 0x301D => true,                                         // 〘〚〝
        0xFF08 or 0xFF3B or 0xFF5B or 0xFF5F or 0xFF62 => true,                     // （［｛｟｢
        _ => false,
    };

    /// <summary>
    /// Reads the character at <paramref name="index"/>: a surrogate pair is one character, and
    /// combining marks and variation selectors stay with the character they follow.
    /// </summary>
    /// <returns>The number of UTF-16 units it spans (at least 1).</returns>
    public static int ReadUnit(ReadOnlySpan<char> text, int index, out int codePoint)
    {
        int length = CodePointAt(text, index, out codePoint);
        while (index + length < text.Length)
        {
            int next = CodePointAt(text, index + length, out int extender);
            if (!IsExtender(extender)) break;
            length += next;
        }
        return length;
    }

    private static int CodePointAt(ReadOnlySpan<char> text, int index, out int codePoint)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            codePoint = char.ConvertToUtf32(c, text[index + 1]);
            return 2;
        }
        // A lone surrogate is kept as its own character so broken input still lays out.
        codePoint = c;
        return 1;
    }
}
