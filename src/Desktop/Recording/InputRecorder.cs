using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using LostEmperor.Desktop.Platform;
using LostEmperor.Engine;
using LostEmperor.Engine.Input;

namespace LostEmperor.Desktop.Recording;

/// <summary>
/// Writes a session's input to a recording file as it happens: every event fed into the engine's
/// input, stamped with the engine frame it waits for, and every advert answer. The file is flushed
/// after each frame that added a line, so a crash leaves everything up to it. Pointer and tilt lines
/// are formatted into a reused buffer: a recorded session still allocates nothing per frame for them.
/// </summary>
public sealed class InputRecorder : IInputObserver, IDisposable
{
    private readonly World _world;
    private readonly StreamWriter _out;
    private readonly char[] _line = new char[128];
    private bool _dirty;

    private InputRecorder(World world, StreamWriter output, string path)
    {
        _world = world;
        _out = output;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Lines of events written so far.</summary>
    public int Events { get; private set; }

    /// <summary>Creates the file (replacing a regular file there; anything else is an <see cref="IOException"/>) and writes the start.</summary>
    public static InputRecorder Create(string path, World world, RecordingStart start)
    {
        string full = System.IO.Path.GetFullPath(path);
        string? dir = System.IO.Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // A FIFO or a device at the name would stall every frame's flush or swallow the recording.
        var output = new StreamWriter(RegularFile.Create(full), new UTF8Encoding(false)) { NewLine = "\n", AutoFlush = false };
        var recorder = new InputRecorder(world, output, full);
        recorder.WriteStart(start);
        return recorder;
    }

    private void WriteStart(RecordingStart s)
    {
        var inv = CultureInfo.InvariantCulture;
        _out.WriteLine("# A LostEmperor input recording. Replay it with: LostEmperor --replay THIS-FILE [--headless]");
        _out.WriteLine($"{RecordingFormat.Magic} {RecordingFormat.Version}");
        _out.WriteLine("seed " + s.Seed.ToString(inv));
        _out.WriteLine("fps " + s.FrameRate.ToString(inv));
        _out.WriteLine("platform " + s.Platform);
        _out.WriteLine("ads " + s.Ads.ToString().ToLowerInvariant());
        _out.WriteLine("scene " + s.Scene);
        if (s.Goto is not null) _out.WriteLine("goto " + s.Goto);
        _out.WriteLine("store " + StoreJson(s.Store));
        _out.WriteLine(RecordingFormat.EventsLine);
        _out.Flush();
    }

    public static string StoreJson(IReadOnlyList<KeyValuePair<string, object>> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int i) w.WriteNumber(key, i);
                else w.WriteString(key, value.ToString());
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void PointerMove(Vector2 p) => Numbers(RecordedEventKind.Move, p.X, p.Y, 0);
    public void PointerDown(Vector2 p) => Numbers(RecordedEventKind.Down, p.X, p.Y, 0);
    public void PointerUp(Vector2 p) => Numbers(RecordedEventKind.Up, p.X, p.Y, 0);
    public void PointerLeave() => Numbers(RecordedEventKind.Leave, 0, 0, 0);
    public void KeyDown(Key key) => Worded(RecordedEventKind.KeyDown, key.ToString());
    public void KeyUp(Key key) => Worded(RecordedEventKind.KeyUp, key.ToString());
    public void Text(string text) => Worded(RecordedEventKind.Text, JsonSerializer.Serialize(text));
    public void Composition(string text) => Worded(RecordedEventKind.Compose, JsonSerializer.Serialize(text));
    public void Acceleration(Vector3 g) => Numbers(RecordedEventKind.Tilt, g.X, g.Y, g.Z);
    public void PadStick(PadStick stick, Vector2 v) => Numbers(stick == Engine.Input.PadStick.Left ? RecordedEventKind.LeftStick : RecordedEventKind.RightStick, v.X, v.Y, 0);
    public void PadDown(PadButton button) => Worded(RecordedEventKind.PadDown, PadNames[(int)button]);
    public void PadUp(PadButton button) => Worded(RecordedEventKind.PadUp, PadNames[(int)button]);

    // Names made once: a button's line allocates nothing.
    private static readonly string[] PadNames = Enum.GetNames<PadButton>();

    /// <summary>An advert answered by the host (the window's stand-in, or a monkey).</summary>
    public void AdvertAnswered(string kind, bool granted) => Worded(granted ? RecordedEventKind.Grant : RecordedEventKind.Refuse, kind);

    /// <summary>The host showed the game's no-advert notice.</summary>
    public void NoticeShown() => Numbers(RecordedEventKind.Notice, 0, 0, 0);

    /// <summary>Once a frame, after it ran: what the frame added reaches the disk.</summary>
    public void FrameDone()
    {
        if (!_dirty) return;
        _dirty = false;
        _out.Flush();
    }

    /// <summary>Writes the ending and closes the file.</summary>
    public void Finish(RecordingEnd end)
    {
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"end {end.Frames} store={end.StoreHash} messages={end.MessageCount}:{end.MessagesHash} screen={end.ScreenHash}"));
        Dispose();
    }

    public void Dispose()
    {
        try { _out.Dispose(); }
        catch (IOException) { /* the disk went away; what was flushed stays */ }
    }

    private void Numbers(RecordedEventKind kind, float x, float y, float z)
    {
        var span = _line.AsSpan();
        int n = Start(span, kind);
        int count = RecordingFormat.Numbers(kind);
        if (count >= 1) n += Number(span[n..], x);
        if (count >= 2) n += Number(span[n..], y);
        if (count >= 3) n += Number(span[n..], z);
        End(span[..n]);
    }

    private void Worded(RecordedEventKind kind, string word)
    {
        var span = _line.AsSpan();
        int n = Start(span, kind);
        _out.Write(span[..n]);
        _out.Write(' ');
        _out.Write(word);
        _out.Write('\n');
        Events++;
        _dirty = true;
    }

    private int Start(Span<char> span, RecordedEventKind kind)
    {
        _world.Frame.TryFormat(span, out int n, default, CultureInfo.InvariantCulture);
        span[n++] = ' ';
        string word = RecordingFormat.Word(kind);
        word.AsSpan().CopyTo(span[n..]);
        return n + word.Length;
    }

    private static int Number(Span<char> span, float value)
    {
        span[0] = ' ';
        value.TryFormat(span[1..], out int n, "R", CultureInfo.InvariantCulture);
        return n + 1;
    }

    private void End(ReadOnlySpan<char> line)
    {
        _out.Write(line);
        _out.Write('\n');
        Events++;
        _dirty = true;
    }
}
