using System.Globalization;
using System.Text;

namespace LostEmperor.Engine.Diagnostics;

/// <summary>
/// Text from outside (a path on the command line, a file's content, an exception's message) made safe
/// to put in one line of a log or a terminal: a value cannot break its line to forge the next one, and
/// cannot send a terminal an escape sequence (colours, a new window title, OSC links). Line breaks become
/// <c>\n</c> and <c>\r</c>; every other control character (C0, DEL, C1) and the Unicode line and
/// paragraph separators become <c>\uXXXX</c>. Tabs stay: they break nothing.
/// </summary>
public static class ControlText
{
    public static void AppendEscaped(StringBuilder into, string text)
    {
        foreach (char c in text)
        {
            if (!NeedsEscape(c)) into.Append(c);
            else if (c == '\n') into.Append("\\n");
            else if (c == '\r') into.Append("\\r");
            else into.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The text as one safe line (the same string when nothing needed escaping).</summary>
    public static string Escape(string text)
    {
        bool clean = true;
        foreach (char c in text)
        {
            if (NeedsEscape(c))
            {
                clean = false;
                break;
            }
        }
        if (clean) return text;
        var sb = new StringBuilder(text.Length + 16);
        AppendEscaped(sb, text);
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) => c != '\t' && (char.IsControl(c) || c == '\u2028' || c == '\u2029');
}
