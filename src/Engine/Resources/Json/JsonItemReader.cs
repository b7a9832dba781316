/*
 * Turns the bytes of a JSON text into a tree of JsonItems, in which values and keys carry the line
 * and column where they start. Parse sets up one forward-only reader, a LineMap over the same
 * bytes and a table of shared key names, then hands all three to ReadValue. ReadValue calls itself
 * for nested values and must be entered with the reader on a value's first token; it leaves the
 * reader on that value's last token. Failures come out as JsonSyntaxException with a 1-based
 * position.
 */
using System.Text.Json;
using Keys = System.Collections.Generic.Dictionary<string, string>.AlternateLookup<System.ReadOnlySpan<char>>;

namespace LostEmperor.Engine.Resources.Json;

/// <summary>Reads a whole UTF-8 JSON file (comments and trailing commas allowed) into <see cref="JsonItem"/>s.</summary>
internal static class JsonItemReader
{
    /// <summary>
    /// Skipped comments never surface as tokens, so ReadValue needs no case for them. MaxDepth also
    /// bounds ReadValue's recursion, as the reader throws on deeper nesting.
    /// </summary>
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    public static JsonItem Parse(byte[] utf8)
    {
        // Utf8JsonReader rejects a byte order mark, so it is cut off here. The reader's offsets
        // then count from after the mark, while LineMap's count from the array's start; hence the
        // start added to each TokenStartIndex.
        int start = utf8.Length >= 3 && utf8[0] == 0xEF && utf8[1] == 0xBB && utf8[2] == 0xBF ? 3 : 0;
        var lines = new LineMap(utf8, start);
        var reader = new Utf8JsonReader(utf8.AsSpan(start), Options);
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (!reader.Read()) throw new JsonSyntaxException(1, 1, "the file holds no JSON value");
            return ReadValue(ref reader, lines, start, keys.GetAlternateLookup<ReadOnlySpan<char>>());
        }
        catch (JsonException ex)
        {
            // The reader's line and byte position are zero-based; PositionInLine makes them
            // 1-based and counts characters. A JsonSyntaxException from ReadValue is no
            // JsonException, so it passes this catch unchanged.
            var (line, column) = lines.PositionInLine((int)(ex.LineNumber ?? 0), ex.BytePositionInLine ?? 0);
            throw new JsonSyntaxException(line, column, "not valid JSON: " + StripPosition(ex.Message));
        }
    }

    private static JsonItem ReadValue(ref Utf8JsonReader reader, LineMap lines, int start, Keys keys)
    {
        // Taken before any child is read, because reading moves the reader off this value's first
        // token.
        var (line, column) = lines.Position(start + reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
            {
                var members = new List<JsonMember>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var (keyLine, keyColumn) = lines.Position(start + reader.TokenStartIndex);
                    string name = Key(ref reader, keys);
                    for (int i = 0; i < members.Count; i++)
                        if (members[i].Name == name)
                            throw new JsonSyntaxException(keyLine, keyColumn, $"the key \"{name}\" is written twice in one object (first on line {members[i].Line}); keep one");
                    // Steps from the key to its value, as ReadValue expects. If the text ends
                    // here, Read throws instead of returning false.
                    reader.Read();
                    members.Add(new JsonMember(name, keyLine, keyColumn, ReadValue(ref reader, lines, start, keys)));
                }
                return new JsonItem(JsonKind.Object, line, column) { Members = members };
            }
            case JsonTokenType.StartArray:
            {
                var items = new List<JsonItem>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    items.Add(ReadValue(ref reader, lines, start, keys));
                return new JsonItem(JsonKind.Array, line, column) { Items = items };
            }
            case JsonTokenType.String:
                return new JsonItem(JsonKind.String, line, column) { String = reader.GetString() };
            case JsonTokenType.Number:
                // A number such as 1e999 can parse as infinity, so success alone is not enough.
                if (!reader.TryGetDouble(out double number) || !double.IsFinite(number))
                    throw new JsonSyntaxException(line, column, "a number too large to use");
                return new JsonItem(JsonKind.Number, line, column) { Number = number };
            case JsonTokenType.True:
                return new JsonItem(JsonKind.True, line, column);
            case JsonTokenType.False:
                return new JsonItem(JsonKind.False, line, column);
            case JsonTokenType.Null:
                return new JsonItem(JsonKind.Null, line, column);
            default:
                throw new JsonSyntaxException(line, column, $"unexpected {reader.TokenType}");
        }
    }

    /// <summary>
    /// A member's name, one string for each name however often it is written: a layout writes
    /// "name", "size" and "position" thousands of times.
    /// </summary>
    private static string Key(ref Utf8JsonReader reader, Keys keys)
    {
        const int MaxShared = 64;
        Span<char> chars = stackalloc char[MaxShared];
        // The length is in UTF-8 bytes, which is never less than the UTF-16 count: a three-byte
        // Chinese character becomes one char. So 64 bytes always fit the buffer. Longer or escaped
        // names get a string of their own, which still compares equal by content.
        if (reader.ValueIsEscaped || (reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length) > MaxShared)
            return reader.GetString()!;
        var name = chars[..reader.CopyString(chars)];
        // Looking up by span means a repeated name allocates no new string.
        if (keys.TryGetValue(name, out var known)) return known;
        string made = name.ToString();
        keys.Dictionary[made] = made;
        return made;
    }

    // The reader appends "LineNumber: 3 | BytePositionInLine: 7." — our message names the position itself.
    private static string StripPosition(string message)
    {
        int at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (at < 0) at = message.IndexOf(" Path:", StringComparison.Ordinal);
        // With neither marker found, the whole message is kept.
        return (at < 0 ? message : message[..at]).TrimEnd();
    }
}
