using System.Buffers;
using System.Text;

namespace LostEmperor.Engine.Resources.Formats;

/// <summary>
/// Reads the start tag of an XML file's root element and nothing after it. What comes before it (a
/// BOM, the XML declaration, comments, processing instructions, one DOCTYPE with or without an
/// internal subset) is checked for form and skipped, never interpreted: no DTD, entity or external
/// file is ever resolved. Attribute values get the five predefined entities and character references
/// decoded; any other entity reference is an error. Only the first <see cref="Limit"/> bytes are ever
/// read, the first 4 KB unless the root starts later.
/// </summary>
internal static class XmlRootScanner
{
    /// <summary>The most of a file read while looking for the end of the root's start tag.</summary>
    public const int Limit = 64 * 1024;

    private const int FirstRead = 4096;

    /// <summary>
    /// The root element's local name (its name without a prefix). <paramref name="values"/>[i] gets the
    /// decoded value of the root's attribute whose name, as written, is <paramref name="names"/>[i], or
    /// null. Malformed markup throws a FormatException "not valid XML (line N): ...".
    /// </summary>
    public static string ReadRoot(string file, ReadOnlySpan<string> names, Span<string?> values)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        long length = stream.Length;
        int want = (int)Math.Min(length, FirstRead);
        byte[] bytes = ArrayPool<byte>.Shared.Rent(Math.Max(want, 1));
        int count = 0;
        try
        {
            while (true)
            {
                count = Fill(stream, bytes, count, want);
                bool atEnd = count < want || count >= length;
                var encoding = Detect(bytes.AsSpan(0, count));
                char[] chars = ArrayPool<char>.Shared.Rent(Math.Max(encoding.GetMaxCharCount(count), 1));
                try
                {
                    int n = encoding.GetChars(bytes, 0, count, chars, 0);
                    var scanner = new Scanner(chars.AsSpan(0, n));
                    try
                    {
                        return scanner.ReadRoot(names, values);
                    }
                    // The line given is where the unfinished part starts (a comment, the start tag).
                    catch (Truncated t) when (atEnd)
                    {
                        throw Invalid(chars.AsSpan(0, n), t.At, $"the file ends {t.Where}");
                    }
                    catch (Truncated t) when (want >= Limit)
                    {
                        throw new FormatException($"its root element's start tag does not end within the first {Limit / 1024} KB: the read stopped {t.Where} (line {Line(chars.AsSpan(0, n), t.At)})");
                    }
                    catch (Truncated)
                    {
                        // The root starts or ends later: read on, up to the limit.
                    }
                }
                finally
                {
                    ArrayPool<char>.Shared.Return(chars);
                }
                want = (int)Math.Min(length, Limit);
                var more = ArrayPool<byte>.Shared.Rent(want);
                bytes.AsSpan(0, count).CopyTo(more);
                ArrayPool<byte>.Shared.Return(bytes);
                bytes = more;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private static int Fill(Stream stream, byte[] into, int count, int want)
    {
        while (count < want)
        {
            int read = stream.Read(into, count, want - count);
            if (read == 0) break;
            count += read;
        }
        return count;
    }

    // A BOM, or the first '<' as two bytes, tells UTF-16; anything else is read as UTF-8. Undecodable
    // bytes become U+FFFD, which can only make a value unreadable, never move the markup.
    private static Encoding Detect(ReadOnlySpan<byte> start) =>
        start.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || start.StartsWith((ReadOnlySpan<byte>)[0x3C, 0x00]) ? Encoding.Unicode
        : start.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || start.StartsWith((ReadOnlySpan<byte>)[0x00, 0x3C]) ? Encoding.BigEndianUnicode
        : Encoding.UTF8;

    private static FormatException Invalid(ReadOnlySpan<char> text, int at, string message) =>
        new($"not valid XML (line {Line(text, at)}): {message}");

    // Lines as XML counts them: CR LF, CR and LF each end one.
    private static int Line(ReadOnlySpan<char> text, int at)
    {
        int line = 1;
        for (int i = 0; i < at && i < text.Length; i++)
            if (text[i] == '\n' || (text[i] == '\r' && (i + 1 >= text.Length || text[i + 1] != '\n'))) line++;
        return line;
    }

    /// <summary>
    /// The text ran out before the start tag ended: <see cref="Where"/> says inside what, which
    /// began at <see cref="At"/>.
    /// </summary>
    private sealed class Truncated(string where, int at) : Exception
    {
        public string Where { get; } = where;
        public int At { get; } = at;
    }

    private ref struct Scanner(ReadOnlySpan<char> text)
    {
        private readonly ReadOnlySpan<char> _t = text;
        private int _i;
        private string _where = "before the root element";
        private int _whereAt;

        public string ReadRoot(ReadOnlySpan<string> names, Span<string?> values)
        {
            if (_t.Length > 0 && _t[0] == '\uFEFF') _i = 1;
            int start = _i;
            bool doctype = false;
            while (true)
            {
                SkipSpace();
                Enter("before the root element");
                Need(1);
                if (_t[_i] != '<') throw Fail(_i, "text before the root element; the file must start with markup");
                if (_i == start && At("<?xml") && (Need(6) && IsSpace(_t[_i + 5]))) Declaration();
                else if (At("<?")) Instruction();
                else if (At("<!--")) Comment();
                else if (At("<!DOCTYPE"))
                {
                    if (doctype) throw Fail(_i, "a second DOCTYPE");
                    doctype = true;
                    Doctype();
                }
                else if (At("<!")) throw Fail(_i, "unexpected '<!' before the root element");
                else break;
            }
            string local = StartTag(names, values);
            CheckChars(start, _i);
            return local;
        }

        // ---- the prolog ----

        // <?xml version="1.0" encoding="name"? standalone="yes|no"? ?>, in that order.
        private void Declaration()
        {
            Enter("in the XML declaration");
            _i += 5;
            if (!Pseudo("version", out int at, out var version)) throw Fail(_i, "the XML declaration must start with version=\"1.0\"");
            // XML 1.0 is the one version the picture's renderer reads, so it is the one accepted here.
            if (!version.SequenceEqual("1.0")) throw Fail(at, $"version '{version}' is not supported; write version=\"1.0\"");
            if (Pseudo("encoding", out at, out var encoding) && !IsKnownEncoding(encoding))
                throw Fail(at, $"the encoding '{encoding}' is not supported; save the file as UTF-8");
            if (Pseudo("standalone", out at, out var standalone) && !standalone.SequenceEqual("yes") && !standalone.SequenceEqual("no"))
                throw Fail(at, "standalone must be 'yes' or 'no'");
            SkipSpace();
            if (!At("?>")) throw Fail(_i, "expected '?>' to end the XML declaration");
            _i += 2;
        }

        // Whitespace, then name = 'value'; false, with the position unmoved, when the name does not follow.
        private bool Pseudo(string name, out int at, out ReadOnlySpan<char> value)
        {
            int back = _i;
            value = default;
            at = _i;
            if (!SkipSpace() || !At(name))
            {
                _i = back;
                return false;
            }
            _i += name.Length;
            EqualsSign(name);
            at = _i;
            value = Literal();
            return true;
        }

        private static bool IsKnownEncoding(ReadOnlySpan<char> name)
        {
            if (name.IsEmpty || !char.IsAsciiLetter(name[0])) return false;
            foreach (char c in name)
                if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '_' or '-')) return false;
            try
            {
                Encoding.GetEncoding(name.ToString());
                return true;
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException)
            {
                return false;
            }
        }

        private void Instruction()
        {
            Enter("in a processing instruction");
            int at = _i;
            _i += 2;
            var (nameStart, nameLength) = Name();
            if (_t.Slice(nameStart, nameLength).Contains(':')) throw Fail(nameStart, "a processing instruction's name may not hold ':'");
            if (_t.Slice(nameStart, nameLength).Equals("xml", StringComparison.OrdinalIgnoreCase))
                throw Fail(at, "a processing instruction may not be named 'xml': the XML declaration <?xml version=\"1.0\"?> belongs at the very start of the file");
            if (At("?>"))
            {
                _i += 2;
                return;
            }
            if (!IsSpace(_t[_i])) throw Fail(_i, "expected whitespace after a processing instruction's name");
            Skip("?>");
        }

        private void Comment()
        {
            Enter("in a comment");
            _i += 4;
            int dashes = _t[_i..].IndexOf("--");
            if (dashes < 0) throw new Truncated(_where, _whereAt);
            _i += dashes;
            Need(3);
            if (_t[_i + 2] != '>') throw Fail(_i, "'--' inside a comment");
            _i += 3;
        }

        // <!DOCTYPE name (SYSTEM "uri" | PUBLIC "id" "uri")? ([ internal subset ])? > : checked for form
        // and skipped, its declarations neither read nor applied (an entity it declares stays unknown).
        private void Doctype()
        {
            Enter("in the DOCTYPE");
            _i += 9;
            if (!SkipSpace()) throw Fail(_i, "expected whitespace after '<!DOCTYPE'");
            QualifiedName();
            bool space = SkipSpace();
            bool system = At("SYSTEM");
            if (system || At("PUBLIC"))
            {
                if (!space) throw Fail(_i, "expected whitespace before SYSTEM or PUBLIC");
                _i += 6;
                if (!SkipSpace()) throw Fail(_i, "expected whitespace before the DOCTYPE's quoted identifier");
                int idStart = _i + 1;
                var id = Literal();
                if (!system)
                {
                    int bad = id.IndexOfAnyExcept(PublicIdChars);
                    if (bad >= 0) throw Fail(idStart + bad, $"'{id[bad]}' is not allowed in a public identifier");
                    if (!SkipSpace()) throw Fail(_i, "expected whitespace and the system identifier after the public one");
                    Literal();
                }
                SkipSpace();
            }
            Need(1);
            if (_t[_i] == '[')
            {
                Subset();
                SkipSpace();
            }
            Need(1);
            if (_t[_i] != '>') throw Fail(_i, "expected '>' to end the DOCTYPE");
            _i++;
        }

        private static readonly SearchValues<char> PublicIdChars =
            SearchValues.Create(" \r\nabcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-'()+,./:=?;!*#@$_%");

        // [ ... ]: quoted strings, comments and processing instructions are stepped over whole, so a
        // ']' inside them does not end it.
        private void Subset()
        {
            _i++;
            while (true)
            {
                Need(1);
                char c = _t[_i];
                if (c == ']')
                {
                    _i++;
                    return;
                }
                if (c == '"' || c == '\'') Literal();
                else if (At("<!--"))
                {
                    var (where, whereAt) = (_where, _whereAt);
                    Comment();
                    (_where, _whereAt) = (where, whereAt);
                }
                else if (At("<?"))
                {
                    _i += 2;
                    Skip("?>");
                }
                else _i++;
            }
        }

        // A quoted string without references (declaration values, identifiers); returns its text.
        private ReadOnlySpan<char> Literal()
        {
            Need(1);
            char quote = _t[_i];
            if (quote != '"' && quote != '\'') throw Fail(_i, "expected a quoted value");
            int start = ++_i;
            int end = _t[_i..].IndexOf(quote);
            if (end < 0) throw new Truncated(_where, _whereAt);
            _i += end + 1;
            return _t.Slice(start, end);
        }

        // ---- the root element ----

        private string StartTag(ReadOnlySpan<string> names, Span<string?> values)
        {
            Enter("in the root element's start tag");
            _i++;
            var (tagStart, tagLength) = QualifiedName();
            var tag = _t.Slice(tagStart, tagLength);
            int[] seen = ArrayPool<int>.Shared.Rent(32); // start, length of each attribute's name
            int seenCount = 0;
            try
            {
                while (true)
                {
                    bool space = SkipSpace();
                    Need(1);
                    if (_t[_i] == '>')
                    {
                        _i++;
                        break;
                    }
                    if (_t[_i] == '/')
                    {
                        Need(2);
                        if (_t[_i + 1] != '>') throw Fail(_i, "expected '>' after '/'");
                        _i += 2;
                        break;
                    }
                    if (!space) throw Fail(_i, "expected whitespace between attributes");
                    var (nameStart, nameLength) = QualifiedName();
                    var name = _t.Slice(nameStart, nameLength);
                    for (int k = 0; k < seenCount; k += 2)
                        if (_t.Slice(seen[k], seen[k + 1]).SequenceEqual(name)) throw Fail(nameStart, $"attribute '{name}' is given twice");
                    if (seenCount == seen.Length)
                    {
                        var more = ArrayPool<int>.Shared.Rent(seen.Length * 2);
                        seen.CopyTo(more, 0);
                        ArrayPool<int>.Shared.Return(seen);
                        seen = more;
                    }
                    seen[seenCount++] = nameStart;
                    seen[seenCount++] = nameLength;
                    EqualsSign(name);
                    int wanted = -1;
                    for (int k = 0; k < names.Length; k++)
                        if (name.SequenceEqual(names[k])) wanted = k;
                    int rawLength = Value(wanted >= 0, out string? value);
                    if (wanted >= 0) values[wanted] = value;
                    if (rawLength == 0 && name.StartsWith("xmlns:"))
                        throw Fail(nameStart, $"the namespace prefix '{name[6..]}' is bound to an empty name");
                }
                // Prefixes, the root's and its attributes', must be declared on the root itself (it has no parent).
                CheckPrefix(tagStart, tag, seen, seenCount);
                for (int k = 0; k < seenCount; k += 2)
                    CheckPrefix(seen[k], _t.Slice(seen[k], seen[k + 1]), seen, seenCount);
            }
            finally
            {
                ArrayPool<int>.Shared.Return(seen);
            }
            int colon = tag.IndexOf(':');
            return new string(tag[(colon + 1)..]);
        }

        private void CheckPrefix(int at, ReadOnlySpan<char> name, int[] seen, int seenCount)
        {
            int colon = name.IndexOf(':');
            if (colon < 0) return;
            var prefix = name[..colon];
            if (prefix.SequenceEqual("xmlns") || prefix.SequenceEqual("xml")) return;
            for (int k = 0; k < seenCount; k += 2)
            {
                var other = _t.Slice(seen[k], seen[k + 1]);
                if (other.Length == colon + 6 && other.StartsWith("xmlns:") && other[6..].SequenceEqual(prefix)) return;
            }
            throw Fail(at, $"the namespace prefix '{prefix}' is not declared");
        }

        private void EqualsSign(ReadOnlySpan<char> name)
        {
            SkipSpace();
            Need(1);
            if (_t[_i] != '=') throw Fail(_i, $"expected '=' after '{name}'");
            _i++;
            SkipSpace();
        }

        // A quoted value, checked; decoded into a string only when asked. Returns its length as written.
        private int Value(bool decode, out string? value)
        {
            Need(1);
            char quote = _t[_i];
            if (quote != '"' && quote != '\'') throw Fail(_i, "a value must be in quotes");
            int valueStart = ++_i;
            bool plain = true; // no reference: the text is the value
            while (true)
            {
                Need(1);
                char c = _t[_i];
                if (c == quote) break;
                if (c == '<') throw Fail(_i, "'<' inside a value; write &lt;");
                if (c == '&')
                {
                    Reference();
                    plain = false;
                    continue;
                }
                _i++;
            }
            int end = _i++;
            value = !decode ? null : plain ? new string(_t[valueStart..end]) : Decode(valueStart, end);
            return end - valueStart;
        }

        // References are replaced; tabs and line breaks stay as written (XML would make each a space,
        // which no caller here can tell apart: they trim and split on whitespace).
        private string Decode(int start, int end)
        {
            // A reference is never shorter than what it stands for, so the value fits the raw length.
            char[] buffer = ArrayPool<char>.Shared.Rent(end - start);
            int resume = _i;
            try
            {
                int n = 0;
                _i = start;
                while (_i < end)
                {
                    char c = _t[_i];
                    if (c == '&')
                    {
                        int code = Reference();
                        if (code > 0xFFFF)
                        {
                            buffer[n++] = (char)(0xD800 + ((code - 0x10000) >> 10));
                            buffer[n++] = (char)(0xDC00 + ((code - 0x10000) & 0x3FF));
                        }
                        else buffer[n++] = (char)code;
                        continue;
                    }
                    buffer[n++] = c;
                    _i++;
                }
                return new string(buffer, 0, n);
            }
            finally
            {
                _i = resume;
                ArrayPool<char>.Shared.Return(buffer);
            }
        }

        // &lt; &gt; &amp; &quot; &apos; &#NNN; &#xHHH;, returning the code point it stands for. Nothing
        // else: no DTD is read, so any other name is undeclared.
        private int Reference()
        {
            int at = _i;
            _i++;
            Need(1);
            int code = 0;
            if (_t[_i] == '#')
            {
                _i++;
                Need(1);
                bool hex = _t[_i] == 'x';
                if (hex) _i++;
                int digits = 0;
                while (true)
                {
                    Need(1);
                    char c = _t[_i];
                    int d = c is >= '0' and <= '9' ? c - '0'
                        : hex && c is >= 'a' and <= 'f' ? c - 'a' + 10
                        : hex && c is >= 'A' and <= 'F' ? c - 'A' + 10 : -1;
                    if (d < 0) break;
                    if (code <= 0x10FFFF) code = code * (hex ? 16 : 10) + d;
                    digits++;
                    _i++;
                }
                if (digits == 0 || _t[_i] != ';') throw Fail(at, "a character reference must be &#digits; or &#xhex;");
                if (!IsXmlChar(code)) throw Fail(at, $"the character reference {_t[at..(_i + 1)]} names no allowed character");
            }
            else
            {
                if (!IsNameStart(_t[_i])) throw Fail(at, "'&' must start a reference such as &amp;");
                var (nameStart, nameLength) = Name();
                var name = _t.Slice(nameStart, nameLength);
                if (_t[_i] != ';') throw Fail(at, "'&' must start a reference such as &amp;");
                code = name switch
                {
                    "lt" => '<',
                    "gt" => '>',
                    "amp" => '&',
                    "quot" => '"',
                    "apos" => '\'',
                    _ => throw Fail(at, $"reference to undeclared entity '{name}' (only &lt; &gt; &amp; &quot; &apos; and &#...; are understood)"),
                };
            }
            _i++;
            return code;
        }

        // ---- pieces ----

        private (int Start, int Length) QualifiedName()
        {
            var (start, length) = Name();
            var name = _t.Slice(start, length);
            int colon = name.IndexOf(':');
            if (colon == 0 || colon == length - 1 || (colon > 0 && (name[(colon + 1)..].Contains(':') || !IsNameStart(name[colon + 1]))))
                throw Fail(start, $"'{name}' is not a valid name (at most one ':', with a name on either side)");
            return (start, length);
        }

        private (int Start, int Length) Name()
        {
            int start = _i;
            Need(1);
            if (!IsNameStart(_t[_i])) throw Fail(_i, $"expected a name, found '{_t[_i]}'");
            do
            {
                _i++;
                Need(1);
            }
            while (IsNameChar(_t[_i]));
            return (start, _i - start);
        }

        // XML 1.0 names (fifth edition); a surrogate pair stands for a character from U+10000 on, all name characters.
        private static bool IsNameStart(char c) =>
            char.IsAsciiLetter(c) || c is '_' or ':' || (c >= 0xC0 && (int)c is (<= 0xD6) or (>= 0xD8 and <= 0xF6) or (>= 0xF8 and <= 0x2FF)
                or (>= 0x370 and <= 0x37D) or (>= 0x37F and <= 0x1FFF) or 0x200C or 0x200D or (>= 0x2070 and <= 0x218F)
                or (>= 0x2C00 and <= 0x2FEF) or (>= 0x3001 and <= 0xDFFF) or (>= 0xF900 and <= 0xFDCF) or (>= 0xFDF0 and <= 0xFFFD));

        private static bool IsNameChar(char c) =>
            IsNameStart(c) || char.IsAsciiDigit(c) || c is '-' or '.' or '\u00B7' or (>= '\u0300' and <= '\u036F') or '\u203F' or '\u2040';

        private static bool IsSpace(char c) => c is ' ' or '\t' or '\n' or '\r';

        private static bool IsXmlChar(int c) =>
            c is 0x9 or 0xA or 0xD or (>= 0x20 and <= 0xD7FF) or (>= 0xE000 and <= 0xFFFD) or (>= 0x10000 and <= 0x10FFFF);

        // Every character read, markup or not, must be one XML allows (surrogates only in pairs).
        private readonly void CheckChars(int from, int to)
        {
            for (int i = from; i < to; i++)
            {
                char c = _t[i];
                if (char.IsHighSurrogate(c) && i + 1 < to && char.IsLowSurrogate(_t[i + 1])) i++;
                else if (!IsXmlChar(c) || char.IsSurrogate(c)) throw Fail(i, $"the character U+{(int)c:X4} is not allowed in XML");
            }
        }

        private void Enter(string where)
        {
            _where = where;
            _whereAt = _i;
        }

        private bool SkipSpace()
        {
            int from = _i;
            while (_i < _t.Length && IsSpace(_t[_i])) _i++;
            return _i > from;
        }

        private void Skip(string past)
        {
            int end = _t[_i..].IndexOf(past);
            if (end < 0) throw new Truncated(_where, _whereAt);
            _i += end + past.Length;
        }

        // Whether the text goes on with s; running out inside s is running out, not a mismatch.
        private readonly bool At(string s)
        {
            var rest = _t[_i..];
            if (rest.StartsWith(s)) return true;
            if (rest.Length < s.Length && s.AsSpan().StartsWith(rest)) throw new Truncated(_where, _whereAt);
            return false;
        }

        private readonly bool Need(int count) => _i + count <= _t.Length ? true : throw new Truncated(_where, _whereAt);

        private readonly FormatException Fail(int at, string message) => Invalid(_t, at, message);
    }
}
