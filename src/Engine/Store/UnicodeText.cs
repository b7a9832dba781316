namespace LostEmperor.Engine.Store;

/// <summary>
/// The file is UTF-8, which cannot hold a lone UTF-16 surrogate: the JSON writer would turn it into
/// U+FFFD. Doing the same replacement when a value is set keeps memory and disk identical, so a value
/// read back after a restart equals the one read before it.
/// </summary>
internal static class UnicodeText
{
    public static string ReplaceLoneSurrogates(string text)
    {
        int bad = FirstLoneSurrogate(text);
        if (bad < 0) return text;

        var chars = text.ToCharArray();
        for (int i = bad; i < chars.Length; i++)
        {
            char c = chars[i];
            if (char.IsHighSurrogate(c) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])) { i++; continue; }
            if (char.IsSurrogate(c)) chars[i] = '\uFFFD';
        }
        return new string(chars);
    }

    private static int FirstLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            return i;
        }
        return -1;
    }
}
