/*
 * Turns the text of a recording into a Recording, or stops with a RecordingException at the first
 * line that breaks the format. Read opens and bounds the file and hands its lines, still being
 * read, to Parse, which pulls them through one enumerator in the file's fixed order: version,
 * header fields, optional goto, store, the events marker, events, optional end. Parse's two local
 * functions share the line counters, so each step relies on the ones before it having taken their
 * lines. Event, End, Store and Int each check one sort of value, and the result is built only
 * after the last line has passed.
 */
using System.Globalization;
using System.Text.Json;
using LostEmperor.Desktop.Platform;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Platform;

namespace LostEmperor.Desktop.Recording;

/// <summary>
/// Reads a recording file and checks every line of it before anything is replayed: a file that is
/// not a recording, of another version, or damaged anywhere is refused with its line and what was
/// expected there.
/// </summary>
public static class RecordingReader
{
    /// <summary>
    /// The largest recording read: an evening of play is a few MB, and a monkey's longest run
    /// (<see cref="RecordingFormat.MaxFrames"/> frames) about 20 MB.
    /// </summary>
    public const long MaxBytes = 32L * 1024 * 1024;

    /// <summary>The longest line: a text pasted into the game of some 170,000 Chinese characters, each written as \uXXXX.</summary>
    public const int MaxLineChars = 1024 * 1024;

    /// <summary>
    /// The lines are produced while Parse runs, so a disk error halfway through the file also lands
    /// in the catches below. A RecordingException matches neither filter and reaches the caller
    /// with its line number intact.
    /// </summary>
    public static Recording Read(string path)
    {
        string file = Path.GetFullPath(path);
        try
        {
            // The type and the size are asked before a byte is read: a FIFO would wait forever, a
            // device never end; the lines are then read a block at a time, bounded again as they come.
            using var stream = RegularFile.OpenRead(file);
            long length = stream.Length;
            // The limit itself is allowed: 33,554,432 bytes pass, one more is refused.
            if (length > MaxBytes)
                throw new RecordingException(file, 0, $"{length} bytes is more than the {MaxBytes} a recording can be; give the file written by --record FILE");
            return Parse(file, RecordingLines.Read(stream, file));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exception types derive from IOException, so this clause has to stand before the
            // general one; otherwise a missing file would be reported as unreadable.
            throw new RecordingException(file, 0, "no such file; give the recording written by --record FILE");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingException(file, 0, "cannot be read: " + e.Message + "; give the recording written by --record FILE");
        }
    }

    /// <summary>
    /// Works on any sequence of lines; the file name serves only the messages and the result.
    /// </summary>
    public static Recording Parse(string file, IEnumerable<string> lines)
    {
        using var source = lines.GetEnumerator();
        // Counts every line pulled, blank and comment lines too, so that the numbers in messages
        // match the file.
        int i = 0;
        // Line of the last header field, kept because its value is checked only after Field has
        // returned.
        int fieldLine = 0;
        // Gives the next line that is neither blank nor a comment. After "# note" and an empty
        // line, "seed 5" comes back with number 3.
        string? Next(out int number)
        {
            while (source.MoveNext())
            {
                i++;
                // Lines from RecordingLines hold no \r; the trim matters for lines split at \n
                // alone.
                string l = source.Current.TrimEnd('\r');
                if (l.Length == 0 || l[0] == '#') continue;
                number = i;
                return l;
            }
            number = i + 1;
            return null;
        }
        // Takes the next line, which must be the named field with a value. "fps 30" gives "30";
        // "fps " is as long as the name plus its space and is refused. The value is not trimmed.
        string Field(string name)
        {
            string? l = Next(out int n);
            if (l is null || !l.StartsWith(name + " ", StringComparison.Ordinal) || l.Length == name.Length + 1)
                throw new RecordingException(file, n, $"expected '{name} …' here" + (l is null ? ", the file ends early" : $", found '{Cut(l)}'"));
            fieldLine = n;
            return l[(name.Length + 1)..];
        }

        string? first = Next(out int firstLine);
        string magicLine = $"{RecordingFormat.Magic} {RecordingFormat.Version}";
        if (first is null || !first.StartsWith(RecordingFormat.Magic + " ", StringComparison.Ordinal))
            throw new RecordingException(file, firstLine, $"not a LostEmperor recording (its first line should read '{magicLine}')");
        string versionText = first[(RecordingFormat.Magic.Length + 1)..];
        // NumberStyles.None still lets leading zeros through, so the number is written back and
        // compared: "02" parses as 2, gives "2" and is refused.
        if (!int.TryParse(versionText, NumberStyles.None, CultureInfo.InvariantCulture, out int version)
            || version < RecordingFormat.OldestVersion || version > RecordingFormat.Version || version.ToString(CultureInfo.InvariantCulture) != versionText)
            throw new RecordingException(file, firstLine, $"a recording of version '{Cut(versionText)}', this game replays versions {RecordingFormat.OldestVersion} to {RecordingFormat.Version}");

        // Field runs first, as an argument, and sets fieldLine; Int then reads it for its message.
        int seed = Int(file, Field("seed"), ref fieldLine, int.MinValue, int.MaxValue);
        int fps = Int(file, Field("fps"), ref fieldLine, OptionParser.MinFrameRate, OptionParser.MaxFrameRate);
        string platformText = Field("platform");
        // TryParse also takes a number as text, even one the enum has no member for; IsDefined
        // refuses those.
        if (!Enum.TryParse<PlatformId>(platformText, false, out var platform) || !Enum.IsDefined(platform))
            throw new RecordingException(file, fieldLine, $"unknown platform '{Cut(platformText)}'");
        var ads = Field("ads") switch
        {
            "simulate" => AdvertMode.Simulate,
            "grant" => AdvertMode.Grant,
            "refuse" => AdvertMode.Refuse,
            var other => throw new RecordingException(file, fieldLine, $"unknown advert mode '{Cut(other)}'; expected simulate, grant or refuse"),
        };
        string scene = Field("scene");
        // These are plain substring tests, so ".." is refused even inside a name such as "a..b".
        if (scene.Contains("..") || scene.StartsWith('/') || scene.Contains('\\'))
            throw new RecordingException(file, fieldLine, $"'{Cut(scene)}' is not a template inside the assets folder");

        string? gotoTarget = null;
        // The goto line may be absent, so the line is pulled first and then looked at. Without a
        // goto, l already holds the store line, which is why Field, which would pull another,
        // cannot be used for the store.
        string? l = Next(out int ln);
        if (l is not null && l.StartsWith("goto ", StringComparison.Ordinal))
        {
            gotoTarget = l[5..];
            // Validate answers with the problem in words, or null when the target is accepted.
            if (Game.Hosting.ScreenJump.Validate(gotoTarget) is { } bad) throw new RecordingException(file, ln, bad);
            l = Next(out ln);
        }
        if (l is null || !l.StartsWith("store ", StringComparison.Ordinal))
            throw new RecordingException(file, ln, "expected 'store {…}' here" + (l is null ? ", the file ends early" : $", found '{Cut(l)}'"));
        var store = Store(file, ln, l[6..]);
        l = Next(out ln);
        if (l != RecordingFormat.EventsLine)
            throw new RecordingException(file, ln, $"expected '{RecordingFormat.EventsLine}' here" + (l is null ? ", the file ends early" : $", found '{Cut(l)}'"));

        var events = new List<RecordedEvent>();
        RecordingEnd? end = null;
        // Highest frame so far. Equal frames are allowed, since several events can wait for the
        // same frame, and they keep their order in the file.
        long last = 0;
        while ((l = Next(out ln)) is not null)
        {
            // The loop goes on after the end line just to catch this; comments and blank lines may
            // still follow, as Next skips them.
            if (end is not null) throw new RecordingException(file, ln, "a line after the 'end' line");
            if (l.StartsWith("end ", StringComparison.Ordinal))
            {
                end = End(file, ln, l[4..]);
                // With the last event at frame 120, an end at 120 is accepted and one at 119
                // refused.
                if (end.Frames < last) throw new RecordingException(file, ln, $"the recording ends at frame {end.Frames}, before its last event at frame {last}");
                continue;
            }
            var e = Event(file, ln, l);
            // Relies on the enum's order: the gamepad kinds stand from LeftStick on. A kind added
            // after them would be refused in version 1 files too, and one placed before them let
            // through.
            if (version < 2 && e.Kind >= RecordedEventKind.LeftStick)
                throw new RecordingException(file, ln, $"a gamepad event in a version {version} recording, which has none; a recording with the gamepad is version 2");
            if (e.Frame < last) throw new RecordingException(file, ln, $"frame {e.Frame} comes after frame {last}; the events are out of order");
            last = e.Frame;
            events.Add(e);
        }

        var start = new RecordingStart
        {
            Seed = seed,
            FrameRate = fps,
            Platform = platform,
            Ads = ads,
            Scene = scene,
            Goto = gotoTarget,
            Store = store,
        };
        return new Recording(file, start, events, end);
    }

    /// <summary>
    /// Splits a line at its first two spaces: "120 move 3.5 7" gives frame 120, word "move" and
    /// args "3.5 7". Everything after the second space stays together, so a quoted text keeps its
    /// own spaces.
    /// </summary>
    private static RecordedEvent Event(string file, int ln, string l)
    {
        var inv = CultureInfo.InvariantCulture;
        int sp = l.IndexOf(' ');
        // Zero means the line starts with a space, -1 that it has none. NumberStyles.None takes no
        // sign, so a frame is never negative.
        if (sp <= 0 || !long.TryParse(l.AsSpan(0, sp), NumberStyles.None, inv, out long frame))
            throw new RecordingException(file, ln, $"expected 'FRAME EVENT …', found '{Cut(l)}'");
        if (frame > RecordingFormat.MaxFrames) throw PastTheLastFrame(file, ln, frame);
        string rest = l[(sp + 1)..];
        int sp2 = rest.IndexOf(' ');
        string word = sp2 < 0 ? rest : rest[..sp2];
        string args = sp2 < 0 ? "" : rest[(sp2 + 1)..];
        if (!RecordingFormat.TryKind(word, out var kind))
            throw new RecordingException(file, ln, $"unknown event '{Cut(word)}'; expected move, down, up, leave, key+, key-, text, compose, tilt, grant, refuse, notice, lstick, rstick, pad+ or pad-");
        int numbers = RecordingFormat.Numbers(kind);
        if (numbers > 0)
        {
            // Numbers are parted by exactly one space: "3  7" with two spaces splits into three
            // parts and is refused.
            string[] parts = args.Split(' ');
            if (parts.Length != numbers)
                throw new RecordingException(file, ln, $"'{word}' takes {numbers} numbers, found '{Cut(args)}'");
            // Three slots whatever the kind, so the numbers a kind does not use stay 0.
            var v = new float[3];
            for (int k = 0; k < numbers; k++)
            {
                // TryParse accepts "NaN" and "Infinity", and turns an overflow such as "1e99" into
                // infinity; IsFinite keeps them all out of the replay.
                if (!float.TryParse(parts[k], NumberStyles.Float, inv, out v[k]) || !float.IsFinite(v[k]))
                    throw new RecordingException(file, ln, $"'{Cut(parts[k])}' is not a number");
            }
            return new RecordedEvent(frame, kind, v[0], v[1], v[2]);
        }
        if (!RecordingFormat.HasWord(kind))
        {
            if (args.Length != 0) throw new RecordingException(file, ln, $"'{word}' takes nothing after it, found '{Cut(args)}'");
            return new RecordedEvent(frame, kind);
        }
        if (args.Length == 0) throw new RecordingException(file, ln, $"'{word}' needs a value after it");
        switch (kind)
        {
            case RecordedEventKind.KeyDown or RecordedEventKind.KeyUp:
                // IsKey compares the parsed key's name with the text, so a key given by its number
                // is refused.
                if (!RecordingFormat.IsKey(args)) throw new RecordingException(file, ln, $"unknown key '{Cut(args)}'");
                return new RecordedEvent(frame, kind, Word: args);
            case RecordedEventKind.PadDown or RecordedEventKind.PadUp:
                if (!RecordingFormat.IsPadButton(args)) throw new RecordingException(file, ln, $"unknown gamepad button '{Cut(args)}'");
                return new RecordedEvent(frame, kind, Word: args);
            case RecordedEventKind.Text or RecordedEventKind.Compose:
                string? text;
                // The argument must be one JSON string. An empty one, "", is a valid text, while
                // the literal null deserializes to null and is refused below with malformed JSON.
                try { text = JsonSerializer.Deserialize<string>(args); }
                catch (JsonException e) when (e.InnerException is InvalidOperationException)
                {
                    // The recorder's JSON writer puts U+FFFD for a lone surrogate, so it never writes one.
                    throw new RecordingException(file, ln, $"'{word}' holds a lone UTF-16 surrogate (an escape such as \\ud800 without its pair), which the game never records");
                }
                catch (JsonException) { text = null; }
                if (text is null) throw new RecordingException(file, ln, $"'{word}' needs a quoted text, found '{Cut(args)}'");
                return new RecordedEvent(frame, kind, Word: text);
            default:
                // Only the shape is checked here: one word, whatever it names.
                if (args.Contains(' ')) throw new RecordingException(file, ln, $"'{Cut(args)}' is not an advert kind");
                return new RecordedEvent(frame, kind, Word: args);
        }
    }

    private static RecordingEnd End(string file, int ln, string args)
    {
        string[] parts = args.Split(' ');
        // "900 store=ab messages=3:cd screen=ef" gives 900 frames, store hash "ab", 3 messages
        // with hash "cd" and screen hash "ef". A colon position of -1 (none) or 0 (no count)
        // fails. Hashes are not tested for hex digits: EndState writes "none" for a missing
        // settings file.
        if (parts.Length == 4
            && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frames)
            && Value(parts[1], "store=") is { } storeHash
            && Value(parts[2], "messages=") is { } messages
            && messages.IndexOf(':') is int colon && colon > 0
            && int.TryParse(messages.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            && Value(parts[3], "screen=") is { } screen)
        {
            if (frames > RecordingFormat.MaxFrames) throw PastTheLastFrame(file, ln, frames);
            return new RecordingEnd(frames, storeHash, count, messages[(colon + 1)..], screen);
        }
        throw new RecordingException(file, ln, $"expected 'end FRAMES store=HASH messages=N:HASH screen=HASH', found 'end {Cut(args)}'");
    }

    /// <summary>
    /// Returned, not thrown, so that the caller's own throw shows the compiler that key is assigned
    /// wherever it is used.
    /// </summary>
    private static RecordingException LoneSurrogate(string file, int ln, string what) =>
        new(file, ln, $"the store's {what} holds a lone UTF-16 surrogate (an escape such as \\ud800 without its pair), which no store of the game holds");

    private static RecordingException PastTheLastFrame(string file, int ln, long frame) =>
        new(file, ln, string.Create(CultureInfo.InvariantCulture, $"frame {frame} is past frame {RecordingFormat.MaxFrames}, the last a recording can hold"));

    /// <summary>
    /// Null for a wrong prefix or an empty value; either makes the whole pattern in End fail.
    /// </summary>
    private static string? Value(string part, string prefix) =>
        part.StartsWith(prefix, StringComparison.Ordinal) && part.Length > prefix.Length ? part[prefix.Length..] : null;

    /// <summary>
    /// Keeps the pairs in file order, each value an int or a string, the two forms
    /// InputRecorder.StoreJson writes.
    /// </summary>
    private static List<KeyValuePair<string, object>> Store(string file, int ln, string json)
    {
        var values = new List<KeyValuePair<string, object>>();
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new RecordingException(file, ln, "the store must be a JSON object");
            int number = 0;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // Counts keys from 1, to name one whose text cannot be read and so cannot be
                // quoted.
                number++;
                // The store cannot hold a lone surrogate (it keeps U+FFFD in its place, as the JSON
                // writer would write it), so no recording of it has one: the line was made elsewhere.
                // Replacing it here would start the replay from values the file does not say, and could
                // fold two keys into one; refusing keeps "replayed as written, or not at all".
                string key;
                try { key = p.Name; }
                catch (InvalidOperationException) { throw LoneSurrogate(file, ln, $"key number {number}"); }
                // TryGetInt32 throws on anything but a number, hence the kind test before it. It
                // fails for 1.5 or 3000000000, which then fall through to the last branch.
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int n)) values.Add(new(key, n));
                else if (p.Value.ValueKind == JsonValueKind.String)
                {
                    try { values.Add(new(key, p.Value.GetString()!)); }
                    catch (InvalidOperationException) { throw LoneSurrogate(file, ln, $"value of '{Cut(key)}'"); }
                }
                else throw new RecordingException(file, ln, $"the store's value of '{Cut(key)}' is neither a whole number nor a text");
            }
        }
        catch (JsonException e)
        {
            // Catches the parser's own errors; the RecordingExceptions thrown inside the try pass
            // by.
            throw new RecordingException(file, ln, "the store is not valid JSON: " + e.Message);
        }
        return values;
    }

    private static int Int(string file, string text, ref int fieldLine, int min, int max)
    {
        // Both bounds are allowed. The sign is for negative seeds; text with spaces or past the
        // int range fails to parse.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max) return n;
        throw new RecordingException(file, fieldLine, $"'{Cut(text)}' is not a whole number from {min} to {max}");
    }

    /// <summary>Damaged lines can be long or binary: quote only their start.</summary>
    private static string Cut(string s)
    {
        var t = s.Length > 60 ? s[..60] + "…" : s;
        var chars = t.ToCharArray();
        // Control characters become '?', so a quoted piece cannot break the message over several
        // lines.
        for (int k = 0; k < chars.Length; k++) if (char.IsControl(chars[k])) chars[k] = '?';
        return new string(chars);
    }
}
