using LostEmperor.Engine.Input;

namespace LostEmperor.Desktop.Recording;

/// <summary>
/// The words of a recording file. A text file, one item a line, read by <see cref="RecordingReader"/>
/// and written by <see cref="InputRecorder"/>:
/// <code>
/// LostEmperor-recording 2
/// seed 1234 / fps 30 / platform LinuxPlayer / ads simulate / scene Layout/Game / [goto level:1]
/// store {"COIN":20}
/// events
/// FRAME move X Y | down X Y | up X Y | leave | key+ NAME | key- NAME | text "…" | compose "…" |
///       tilt X Y Z | grant KIND | refuse KIND | notice |
///       lstick X Y | rstick X Y | pad+ BUTTON | pad- BUTTON       (the gamepad; since version 2)
/// end FRAMES store=HASH messages=N:HASH screen=HASH
/// </code>
/// Lines starting with # are comments. Numbers are invariant-culture, floats in their shortest
/// round-trip form, so a replay feeds exactly the values the window fed. FRAME is the engine frame
/// the event waits for: never less than the line before's, and at most <see cref="MaxFrames"/>, as
/// is the end's FRAMES. Version 1 (before the gamepad) is the same without the pad's lines: such a
/// file still replays.
/// </summary>
public static class RecordingFormat
{
    public const string Magic = "LostEmperor-recording";
    public const int Version = 2;

    /// <summary>The oldest version this game replays.</summary>
    public const int OldestVersion = 1;
    public const string EventsLine = "events";

    /// <summary>
    /// The last frame a recording can name: 18½ hours at 30 frames/s (over an evening even at 60),
    /// which a replay without a window runs in under a minute. It bounds the monkey's run too, so
    /// that every recording the game writes can be replayed.
    /// </summary>
    public const long MaxFrames = 2_000_000;

    public static string Word(RecordedEventKind kind) => kind switch
    {
        RecordedEventKind.Move => "move",
        RecordedEventKind.Down => "down",
        RecordedEventKind.Up => "up",
        RecordedEventKind.Leave => "leave",
        RecordedEventKind.KeyDown => "key+",
        RecordedEventKind.KeyUp => "key-",
        RecordedEventKind.Text => "text",
        RecordedEventKind.Compose => "compose",
        RecordedEventKind.Tilt => "tilt",
        RecordedEventKind.Grant => "grant",
        RecordedEventKind.Refuse => "refuse",
        RecordedEventKind.LeftStick => "lstick",
        RecordedEventKind.RightStick => "rstick",
        RecordedEventKind.PadDown => "pad+",
        RecordedEventKind.PadUp => "pad-",
        _ => "notice",
    };

    public static bool TryKind(string word, out RecordedEventKind kind)
    {
        foreach (var k in Enum.GetValues<RecordedEventKind>())
        {
            if (Word(k) != word) continue;
            kind = k;
            return true;
        }
        kind = default;
        return false;
    }

    /// <summary>How many numbers follow the word.</summary>
    public static int Numbers(RecordedEventKind kind) => kind switch
    {
        RecordedEventKind.Move or RecordedEventKind.Down or RecordedEventKind.Up
            or RecordedEventKind.LeftStick or RecordedEventKind.RightStick => 2,
        RecordedEventKind.Tilt => 3,
        _ => 0,
    };

    /// <summary>True for the kinds followed by one word (a key name, a quoted text, an advert kind).</summary>
    public static bool HasWord(RecordedEventKind kind) =>
        kind is RecordedEventKind.KeyDown or RecordedEventKind.KeyUp or RecordedEventKind.Text or RecordedEventKind.Compose
            or RecordedEventKind.Grant or RecordedEventKind.Refuse or RecordedEventKind.PadDown or RecordedEventKind.PadUp;

    public static bool IsPadButton(string name) =>
        Enum.TryParse<PadButton>(name, ignoreCase: false, out var b) && Enum.IsDefined(b) && b.ToString() == name;

    public static bool IsKey(string name) => Enum.TryParse<Key>(name, ignoreCase: false, out var k) && Enum.IsDefined(k) && k.ToString() == name;
}
