using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LostEmperor.Engine.Store;

/// <summary>
/// Reads and writes the store's file format: one JSON object, each key to an integer or a string.
/// Reading is strict about the shape (a file that is not one JSON object is damaged) and lenient about
/// single values (a value of another JSON type is kept, and reads as the default).
/// </summary>
internal static class SettingsJson
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in a web page, so there is nothing to escape for; Chinese texts
        // stay readable for whoever opens the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Parses a whole file. On success the entries are in file order (a repeated key keeps its first
    /// position and its last value, as most JSON readers do). On failure <paramref name="problem"/>
    /// says what is wrong in words a developer can act on.
    /// </summary>
    public static bool TryParse(byte[] bytes, OrderedDictionary<string, StoreValue> into, out string problem)
    {
        into.Clear();
        if (bytes.Length == 0)
        {
            problem = "the file is empty";
            return false;
        }

        // Tolerate the byte order mark some Windows editors put in front of hand-edited files.
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        var content = new ReadOnlyMemory<byte>(bytes, start, bytes.Length - start);

        try
        {
            StrictUtf8.GetCharCount(content.Span);
        }
        catch (DecoderFallbackException e)
        {
            problem = e.Index >= 0
                ? $"the file is not valid UTF-8 text (bad byte near offset {start + e.Index})"
                : "the file is not valid UTF-8 text";
            return false;
        }

        try
        {
            using var doc = JsonDocument.Parse(content);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"the top level is a JSON {Describe(root.ValueKind)}, not an object of keys";
                return false;
            }

            foreach (var property in root.EnumerateObject())
                into[property.Name] = ToValue(property.Value);
        }
        catch (JsonException e)
        {
            problem = "the file is not valid JSON: " + e.Message;
            into.Clear();
            return false;
        }
        catch (InvalidOperationException e)
        {
            // A string escape that is not Unicode text (a lone "\ud800"): the writer never makes one.
            problem = "the file holds text that is not valid Unicode: " + e.Message;
            into.Clear();
            return false;
        }

        problem = "";
        return true;
    }

    /// <summary>Writes the entries as the file's bytes (UTF-8 without a byte order mark, final newline).</summary>
    public static void Write(OrderedDictionary<string, StoreValue> entries, ArrayBufferWriter<byte> buffer)
    {
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            for (int i = 0; i < entries.Count; i++)
            {
                var (key, value) = entries.GetAt(i);
                switch (value.Kind)
                {
                    case StoreValueKind.Int:
                        writer.WriteNumber(key, value.Int);
                        break;
                    case StoreValueKind.String:
                        writer.WriteString(key, value.Text);
                        break;
                    default:
                        writer.WritePropertyName(key);
                        writer.WriteRawValue(value.Text!, skipInputValidation: true);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        buffer.Write("\n"u8);
    }

    private static StoreValue ToValue(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number when element.TryGetInt32(out int number):
                return StoreValue.FromInt(number);
            case JsonValueKind.String:
                return StoreValue.FromString(element.GetString()!);
            default:
                return StoreValue.FromRawJson(element.GetRawText());
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "array",
        JsonValueKind.String => "string",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "boolean",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };
}
