/*
 * Checks the recording format from both ends. One test feeds input to a headless host whose
 * observer is an InputRecorder, finishes the recording and reads the file back through
 * RecordingReader. The others start from Good, a well-formed recording held as lines, and parse it
 * whole, cut short, extended or with lines replaced, checking either the values read or the
 * RecordingException raised. The last test goes through DesktopHost.Run with --replay, to see that
 * the reader's refusal reaches the user as an exit code and an error text.
 */
using System.Numerics;
using LostEmperor.Desktop.Hosting;
using LostEmperor.Desktop.Recording;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Input;
using LostEmperor.Engine.Platform;
using LostEmperor.Testing;

namespace LostEmperor.Desktop.Tests.Recording;

/// <summary>
/// The recording file: what the recorder writes reads back to exactly the values fed (floats to the
/// bit, texts with quotes, line breaks and Chinese), and a damaged or foreign file is refused with
/// its line, by the reader and by the program (exit code 2, before any window or store).
/// </summary>
public sealed class RecordingFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets a folder of its
    /// own and Dispose removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("le-recfile-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static readonly string[] Good =
    [
        "# a comment",
        "LostEmperor-recording 1",
        "seed 42",
        "fps 30",
        "platform LinuxPlayer",
        "ads refuse",
        "scene Layout/Game",
        "goto level:3",
        "store {\"COIN\":20,\"name\":\"x\"}",
        "events",
        "0 move 1.5 2",
        "3 down 1.5 2",
        "3 key+ Escape",
        "5 text \"东莞\"",
        "9 tilt -0.5 0 -1",
        "12 grant addcoin",
        "end 40 store=abc messages=2:def screen=123",
    ];

    [Fact]
    public void What_the_recorder_writes_reads_back_exactly()
    {
        // The order matters: the recorder must be the observer before the first feed, and Finish
        // must write the ending before the file is read.
        using var host = HeadlessHost.Empty();
        string file = Path.Combine(_dir, "round.rec");
        // Each value is one that could be lost on the way: a negative seed, and a store text
        // holding quotes, a line break and Chinese in a format that has one entry per line.
        var start = new RecordingStart
        {
            Seed = -5, FrameRate = 30, Platform = PlatformId.Android, Ads = AdvertMode.Grant,
            Scene = "Layout/Game", Goto = "chooser",
            Store = [new("COIN", 7), new("say", "引号\"和\n换行")],
        };
        var recorder = InputRecorder.Create(file, host.World, start);
        host.World.Input.Observer = recorder;
        // Neither 0.1f nor 959.99f is exact in binary, so they come back equal only if enough
        // digits are written.
        host.Input.FeedPointerMove(new Vector2(0.1f, 959.99f));
        host.Input.FeedPointerDown(new Vector2(0.1f, 959.99f));
        // The frame count goes from 0 to 2 here, so the move and the down above are stamped 0 and
        // what follows is stamped 2.
        host.Step(2);
        host.Input.FeedPointerUp(new Vector2(1e-7f, -3f));
        host.Input.FeedKeyDown(Key.Backspace);
        host.Input.FeedText("a \"quoted\"\n东莞");
        host.Input.FeedComposition("dong");
        host.Input.FeedAcceleration(new Vector3(-0.333333f, 0, -1));
        host.Input.FeedAcceleration(new Vector3(-0.333333f, 0, -1)); // unchanged: not news
        // The answer is handed to the recorder directly. False must be written as a refusal,
        // although the recording's start says that adverts are granted.
        recorder.AdvertAnswered("addcoin", false);
        host.Step();
        // Three frames have been stepped by now, 2 and then 1, which is the frame count given to
        // the ending.
        recorder.Finish(new RecordingEnd(3, "s", 4, "m", "x"));

        var read = RecordingReader.Read(file);
        // Store is a collection, which record equality does not compare item by item, so it is
        // levelled out here and its entries are compared on the next line.
        Assert.Equal(start with { Store = read.Start.Store }, read.Start);
        Assert.Equal(start.Store, read.Start.Store);
        Assert.Equal(
        [
            new RecordedEvent(0, RecordedEventKind.Move, 0.1f, 959.99f),
            new RecordedEvent(0, RecordedEventKind.Down, 0.1f, 959.99f),
            new RecordedEvent(2, RecordedEventKind.Up, 1e-7f, -3f),
            new RecordedEvent(2, RecordedEventKind.KeyDown, Word: "Backspace"),
            new RecordedEvent(2, RecordedEventKind.Text, Word: "a \"quoted\"\n东莞"),
            new RecordedEvent(2, RecordedEventKind.Compose, Word: "dong"),
            new RecordedEvent(2, RecordedEventKind.Tilt, -0.333333f, 0, -1),
            new RecordedEvent(2, RecordedEventKind.Refuse, Word: "addcoin"),
        ], read.Events);
        Assert.Equal(new RecordingEnd(3, "s", 4, "m", "x"), read.End);
        // Detaches the finished recorder before the host is disposed at the end of the test.
        host.World.Input.Observer = null;
    }

    [Fact]
    public void A_good_file_reads_whole()
    {
        var r = RecordingReader.Parse("good.rec", Good);
        Assert.Equal((42, "level:3", 6), (r.Start.Seed, r.Start.Goto, r.Events.Count));
        // With the ending present, the frame count is the 40 of its "end 40" line and not the last
        // event's frame, 12.
        Assert.Equal(40, r.Frames);
        // Without its ending (the game was killed), a replay runs a second past the last event.
        Assert.Equal(12 + 30, RecordingReader.Parse("cut.rec", Good[..^1]).Frames);
    }

    [Theory]
    [InlineData(-1, "", 1, "not a LostEmperor recording")]
    [InlineData(1, "\u0089PNG\u001a", 2, "not a LostEmperor recording")]
    [InlineData(1, "LostEmperor-recording 2", 2, "a recording of version '2', this game replays version 1")]
    [InlineData(2, "seed many", 3, "'many' is not a whole number")]
    [InlineData(3, "fps 0", 4, "'0' is not a whole number from 1 to 240")]
    [InlineData(4, "platform Toaster", 5, "unknown platform 'Toaster'")]
    [InlineData(5, "ads always", 6, "unknown advert mode 'always'")]
    [InlineData(6, "scene ../../etc/passwd", 7, "is not a template inside the assets folder")]
    [InlineData(7, "goto level:0", 8, "give a displayed level from 1, e.g. level:1")]
    [InlineData(8, "store {\"COIN\":", 9, "the store is not valid JSON")]
    [InlineData(8, "store {\"COIN\":[1]}", 9, "neither a whole number nor a text")]
    [InlineData(8, "store {\"a\":\"\\ud800\"}", 9, "the store's value of 'a' holds a lone UTF-16 surrogate")]
    [InlineData(8, "store {\"COIN\":1,\"\\udc00x\":\"y\"}", 9, "the store's key number 2 holds a lone UTF-16 surrogate")]
    [InlineData(13, "5 text \"a\\ud800\"", 14, "'text' holds a lone UTF-16 surrogate")]
    [InlineData(9, "evens", 10, "expected 'events' here, found 'evens'")]
    [InlineData(10, "0 mo", 11, "unknown event 'mo'")]
    [InlineData(10, "x move 1 2", 11, "expected 'FRAME EVENT …'")]
    [InlineData(11, "3 down 1.5", 12, "'down' takes 2 numbers")]
    [InlineData(11, "3 down 1.5 NaN", 12, "'NaN' is not a number")]
    [InlineData(12, "3 key+ Banana", 13, "unknown key 'Banana'")]
    [InlineData(13, "5 text 东莞", 14, "'text' needs a quoted text")]
    [InlineData(14, "2 tilt 0 0 -1", 15, "frame 2 comes after frame 5; the events are out of order")]
    [InlineData(15, "12 grant", 16, "'grant' needs a value after it")]
    [InlineData(15, "2147483648 grant addcoin", 16, "frame 2147483648 is past frame 2000000, the last a recording can hold")]
    [InlineData(15, "2000001 notice", 16, "frame 2000001 is past frame 2000000")]
    [InlineData(16, "end 9223372036854775807 store=a messages=1:b screen=c", 17, "frame 9223372036854775807 is past frame 2000000")]
    [InlineData(16, "end 40 store=abc", 17, "expected 'end FRAMES store=HASH messages=N:HASH screen=HASH'")]
    [InlineData(16, "end 10 store=a messages=1:b screen=c", 17, "ends at frame 10, before its last event at frame 12")]
    public void A_damaged_file_is_refused_with_its_line(int replaced, string line, int number, string message)
    {
        // Works on a copy, since Good is static and shared by the tests.
        var lines = Good.ToList();
        if (replaced < 0) lines.Clear();
        else lines[replaced] = line;
        var e = Assert.Throws<RecordingException>(() => RecordingReader.Parse("bug.rec", lines));
        Assert.Equal(number, e.Line);
        Assert.Contains(message, e.Message);
        Assert.StartsWith($"bug.rec, line {number}: ", e.Message);
    }

    [Fact]
    public void The_last_frame_a_recording_can_hold_is_replayed()
    {
        // Holds the limit from its inner side: frame 2000000 is accepted for an event and for the
        // ending, while the rows above refuse 2000001.
        var lines = Good.ToList();
        lines[15] = "2000000 grant addcoin";
        lines[16] = "end 2000000 store=a messages=1:b screen=c";
        Assert.Equal(2_000_000, RecordingReader.Parse("long.rec", lines).Frames);
    }

    [Fact]
    public void A_file_ending_early_or_going_on_after_its_end_is_refused()
    {
        // The first five lines end with the platform, so the advert mode is the next one due.
        var early = Assert.Throws<RecordingException>(() => RecordingReader.Parse("a.rec", Good[..5]));
        Assert.Contains("expected 'ads …' here, the file ends early", early.Message);
        var after = Assert.Throws<RecordingException>(() => RecordingReader.Parse("a.rec", [.. Good, "41 move 1 1"]));
        Assert.Equal((18, true), (after.Line, after.Message.Contains("a line after the 'end' line")));
    }

    [Fact]
    public void The_program_refuses_a_damaged_recording_naming_the_file_and_line()
    {
        string file = Path.Combine(_dir, "damaged.rec");
        var lines = Good.ToList();
        lines[11] = "3 down 1.5 2\u0000\u0000garbage";
        File.WriteAllLines(file, lines);
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = DesktopHost.Run(["--replay", file, "--headless", "--data-dir", Path.Combine(_dir, "data")], stdout, stderr);
        Assert.Equal(ExitCodes.BadOptions, code);
        Assert.Contains($"--replay: {file}, line 12: '2??garbage' is not a number", stderr.ToString());
        Assert.False(Directory.Exists(Path.Combine(_dir, "data")), "a refused replay must not make a data folder");

        // The writers are used again and stderr still holds the first run's text, so the check
        // below looks for a file name that only this run mentions.
        code = DesktopHost.Run(["--replay", Path.Combine(_dir, "missing.rec"), "--headless"], stdout, stderr);
        Assert.Equal(ExitCodes.BadOptions, code);
        Assert.Contains("missing.rec: no such file", stderr.ToString());
    }
}
