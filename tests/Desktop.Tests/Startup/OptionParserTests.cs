/*
 * Feeds argument arrays to OptionParser.Parse and checks either the HostOptions it returns or the
 * OptionsException it throws. The first tests cover defaults, the two spellings of a value and
 * options that influence one another. The later ones check the wording of errors, first with
 * hand-written command lines and then with two bad values for each option in BadValues. That table
 * is itself compared with the help text, so an option documented there with a value cannot be left
 * out.
 */
using System.Text.RegularExpressions;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Platform;

namespace LostEmperor.Desktop.Tests.Startup;

public class OptionParserTests
{
    [Fact]
    public void No_options_give_the_defaults()
    {
        var o = OptionParser.Parse([]);
        // Compares two separate instances, so it depends on HostOptions having value equality; the
        // lines below pin what the defaults are.
        Assert.Equal(new HostOptions(), o);
        Assert.Equal("Layout/Game", o.Scene);
        Assert.Equal(30, o.FrameRate);
        Assert.Equal(AdvertMode.Simulate, o.Ads);
        Assert.Null(o.DataDir);
        Assert.Null(o.Platform);
        Assert.Null(o.ScreenshotPath);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        var spaced = OptionParser.Parse([
            "--data-dir", "/tmp/d", "--ads", "refuse", "--seed", "-7", "--fps", "60", "--verbose",
            "--platform", "android", "--scene", "Level/Level7", "--assets", "/tmp/a",
            "--screenshot", "out.png", "--frames", "5", "--sprite", "UI/level26/bk", "--window", "800x600",
            "--picture-cache", "/tmp/p", "--bake-pictures", "/tmp/b",
        ]);
        // The same options joined by an equals sign, with -v standing for --verbose. Both results
        // are compared with one expected object, so an option given here and forgotten there would
        // show as a difference.
        var joined = OptionParser.Parse([
            "--data-dir=/tmp/d", "--ads=refuse", "--seed=-7", "--fps=60", "-v",
            "--platform=android", "--scene=Level/Level7", "--assets=/tmp/a",
            "--screenshot=out.png", "--frames=5", "--sprite=UI/level26/bk", "--window=800x600",
            "--picture-cache=/tmp/p", "--bake-pictures=/tmp/b",
        ]);
        var expected = new HostOptions
        {
            DataDir = "/tmp/d", Ads = AdvertMode.Refuse, Seed = -7, FrameRate = 60, Verbose = true,
            Platform = PlatformId.Android, Scene = "Level/Level7", AssetsDir = "/tmp/a",
            ScreenshotPath = "out.png", ScreenshotFrames = 5, SpritePath = "UI/level26/bk", WindowSize = (800, 600),
            PictureCacheDir = "/tmp/p", BakePicturesDir = "/tmp/b",
        };
        Assert.Equal(expected, spaced);
        Assert.Equal(expected, joined);
    }

    [Fact]
    public void Recording_replay_and_monkey_options()
    {
        var o = OptionParser.Parse(["--record", "bug.rec"]);
        Assert.Equal("bug.rec", o.RecordPath);
        o = OptionParser.Parse(["--replay=bug.rec", "--headless"]);
        // A replay satisfies --headless, which is refused when nothing drives the game.
        Assert.Equal(("bug.rec", true), (o.ReplayPath, o.Headless));
        // Headless, a monkey runs a fixed length; in the window until it is closed, unless told.
        Assert.Equal(HostOptions.DefaultHeadlessMonkeyFrames, OptionParser.Parse(["--monkey", "3", "--headless"]).MonkeyFrames);
        // Zero stands for no fixed length.
        Assert.Equal(0, OptionParser.Parse(["--monkey", "3"]).MonkeyFrames);
        // The "is var m" pattern matches whatever it is given and merely names the result, so that
        // two properties can be compared in one tuple; the default branch is not reached.
        Assert.Equal((3, 500L), OptionParser.Parse(["--monkey=3", "--monkey-frames=500", "--headless"]) is var m ? (m.MonkeySeed!.Value, m.MonkeyFrames) : default);
    }

    [Fact]
    public void Help_and_the_desktop_platform()
    {
        Assert.True(OptionParser.Parse(["--help"]).ShowHelp);
        Assert.True(OptionParser.Parse(["-h"]).ShowHelp);
        // The later value replaces the earlier one, and desktop is stored as null, the same as
        // giving no platform.
        Assert.Null(OptionParser.Parse(["--platform", "android", "--platform", "desktop"]).Platform);
    }

    /// <summary>
    /// The rows are split at spaces, so no argument in them can contain one. "--ads --verbose"
    /// shows that a word starting with two dashes is not taken as a value, while a single dash is,
    /// as in "--seed -7". The --fps rows 0 and 241 lie just outside the range 1 to 240, and the
    /// seed 99999999999 has digits only but does not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--ads maybe", "--ads: 'maybe' is not allowed; use simulate, grant or refuse")]
    [InlineData("--ads", "--ads needs a value")]
    [InlineData("--ads --verbose", "--ads needs a value")]
    [InlineData("--ads=", "--ads needs a value")]
    [InlineData("--fps 0", "--fps: '0' is not a whole number from 1 to 240")]
    [InlineData("--fps 241", "--fps: '241' is not a whole number from 1 to 240")]
    [InlineData("--fps 30.5", "--fps: '30.5' is not")]
    [InlineData("--seed abc", "--seed: 'abc' is not a whole number")]
    [InlineData("--seed 99999999999", "--seed: '99999999999' is not a whole number")]
    [InlineData("--platform ios", "--platform: 'ios' is not allowed; use android")]
    [InlineData("--window 800", "--window: '800' is not WIDTHxHEIGHT")]
    [InlineData("--window 50x960", "--window: '50x960' is not WIDTHxHEIGHT")]
    [InlineData("--window 540x-960", "--window: '540x-960' is not WIDTHxHEIGHT")]
    [InlineData("--screenshot out.jpg", "--screenshot: 'out.jpg' must name a .png file")]
    [InlineData("--frames 10", "--frames only counts with --screenshot")]
    [InlineData("--screenshot a.png --frames 0", "--frames: '0' is not a whole number of frames")]
    [InlineData("--scene ../../etc/passwd", "--scene: '../../etc/passwd' is not a path inside assets/")]
    [InlineData("--scene /Layout/Game", "--scene: '/Layout/Game' is not a path inside assets/")]
    [InlineData("--sprite C:\\x", "--sprite: 'C:\\x' is not a path inside assets/")]
    [InlineData("--verbose=yes", "--verbose takes no value")]
    [InlineData("--headless", "--headless runs a recording or a monkey without a window; add --replay FILE or --monkey SEED")]
    [InlineData("--monkey-frames 10", "--monkey-frames only counts with --monkey SEED")]
    [InlineData("--monkey 1 --replay a.rec", "--replay and --monkey both drive the game")]
    [InlineData("--replay a.rec --record a.rec", "--record would overwrite the recording --replay plays")]
    [InlineData("--monkey 1 --headless --screenshot a.png", "--headless draws nothing")]
    [InlineData("--monkey x", "--monkey: 'x' is not a whole number")]
    [InlineData("--virtual-pad --monkey 1 --headless", "--virtual-pad plays the window with a stand-in gamepad")]
    [InlineData("--virtual-pad=1", "--virtual-pad takes no value")]
    [InlineData("--monkey 1 --monkey-frames 2000001", "--monkey-frames: '2000001' is not a whole number of frames from 1 to 2000000")]
    public void A_bad_command_line_names_the_option_and_what_it_takes(string line, string message)
    {
        var e = Assert.Throws<OptionsException>(() => OptionParser.Parse(line.Split(' ')));
        // A row may give just the start of the message, as "--fps: '30.5' is not" does.
        Assert.Contains(message, e.Message);
    }

    /// <summary>Every option that takes a value, and a value it must refuse besides the empty one.</summary>
    private static readonly Dictionary<string, string> BadValues = new()
    {
        ["--data-dir"] = "a\0b", ["--picture-cache"] = "a\0b", ["--bake-pictures"] = "a\0b", ["--assets"] = "a\0b",
        ["--record"] = "a\0b.rec", ["--replay"] = "a\0b.rec",
        ["--ads"] = "often", ["--seed"] = "1.5", ["--fps"] = "-30", ["--platform"] = "ios",
        ["--scene"] = "../x", ["--goto"] = "level:0", ["--sprite"] = "/etc/x", ["--screenshot"] = "a.gif",
        ["--frames"] = "0", ["--window"] = "10x10", ["--monkey"] = "many", ["--monkey-frames"] = "99999999999",
    };

    [Fact]
    public void The_table_of_bad_values_covers_every_option_of_the_help()
    {
        // Finds the options that take a value by their layout: an indented name, one space, then a
        // placeholder. A flag without a value has to be padded with more than one space before its
        // description, or it would be counted here as well.
        var inHelp = Regex.Matches(HelpText.Text, @"^\s+(--[a-z-]+) \S", RegexOptions.Multiline).Select(m => m.Groups[1].Value);
        // Both sides are sorted, so order does not matter, but a name missing from either side or
        // listed twice in the help fails. A new option with a value therefore needs an entry in
        // BadValues.
        Assert.Equal(inHelp.Order(), BadValues.Keys.Order());
    }

    public static TheoryData<string, string> EveryBadValue()
    {
        var data = new TheoryData<string, string>();
        // Gives two cases per option, so the 18 entries make 36. The path options use a text with
        // a NUL character in it, which no file path may contain.
        foreach (var (option, bad) in BadValues)
        {
            data.Add(option, "");
            data.Add(option, bad);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryBadValue))]
    public void Every_bad_value_of_every_option_is_one_line_naming_the_option(string option, string value)
    {
        // Spaced, the empty value reaches the option (joined, "--x=" is a missing value, tested above).
        var e = Assert.Throws<OptionsException>(() => OptionParser.Parse([option, value]));
        // The colon separates a complaint about the value from other errors such as "--ads needs a
        // value". It also fixes an order: "--frames 0" alone must be faulted for the 0 before the
        // parser notices that --screenshot is missing, and --monkey-frames likewise before
        // --monkey.
        Assert.StartsWith(option + ":", e.Message);
        Assert.DoesNotContain('\n', e.Message);
        // ...and what it takes.
        Assert.Matches(@"[;:] (give|use|write|known)|is not|must name", e.Message);
    }
}
