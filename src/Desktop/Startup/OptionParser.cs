/*
 * Turns the argument list into a HostOptions record, or throws an OptionsException at the first
 * problem met. Parse walks the list once: it splits off an inline value, lets Value fetch the
 * option's text, passes that to a check for its kind, and copies the record with the new property.
 * Value moves the loop's index when it takes the following argument, so the two share that
 * position. Rules that involve several options are checked only after the loop, which lets the
 * options come in any order.
 */
using System.Globalization;
using LostEmperor.Engine.Platform;

namespace LostEmperor.Desktop.Startup;

/// <summary>
/// Reads the command line. Every option takes the forms <c>--name value</c> and <c>--name=value</c>;
/// the last occurrence wins. Anything it cannot use is an <see cref="OptionsException"/> that names
/// the option and what it accepts, so the user can fix the line without reading the code.
/// </summary>
public static class OptionParser
{
    /// <summary>
    /// These four limits are inclusive and feed both the checks and the error messages, so changing
    /// one here keeps the two in agreement.
    /// </summary>
    public const int MinFrameRate = 1;
    public const int MaxFrameRate = 240;
    public const int MinWindowSide = 100;
    public const int MaxWindowSide = 10000;

    /// <summary>A monkey always records, and a replay reads no frame past the recording's last.</summary>
    public const int MaxMonkeyFrames = (int)Recording.RecordingFormat.MaxFrames;

    /// <summary>
    /// Starts from the defaults of HostOptions and replaces one property per option, so a repeated
    /// option overwrites the earlier value. Earlier values are still checked: "--fps 0 --fps 30"
    /// fails on the 0. --help does not stop the loop either, so a bad option after it is still
    /// reported.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        // ScreenshotFrames holds 30 when nothing is given, so the value alone cannot show whether
        // --frames was on the line; the check after the loop needs this flag.
        bool framesGiven = false;
        bool monkeyFramesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits, so "--data-dir=a=b" gives the name "--data-dir" and the
            // value "a=b". Requiring eq > 2 leaves "--=x" whole, and short forms are not split
            // either, so "-h=1" ends up as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            switch (name)
            {
                case "--help" or "-h":
                    // An inline value that is empty is not null, so "--help=" is refused as well.
                    // The other switches without a value follow the same rule.
                    if (inline is not null) throw new OptionsException($"{name} takes no value");
                    o = o with { ShowHelp = true };
                    break;
                case "--verbose" or "-v":
                    if (inline is not null) throw new OptionsException($"{name} takes no value");
                    o = o with { Verbose = true };
                    break;
                case "--tour":
                    if (inline is not null) throw new OptionsException($"{name} takes no value");
                    o = o with { Tour = true };
                    break;
                case "--virtual-pad":
                    if (inline is not null) throw new OptionsException($"{name} takes no value");
                    o = o with { VirtualPad = true };
                    break;
                case "--data-dir":
                    // Value runs first and may advance i; CheckPath then sees the finished text.
                    // The last argument completes the error message after "give".
                    o = o with { DataDir = CheckPath(name, Value(args, ref i, name, inline, "DIR"), "a folder, e.g. --data-dir ~/lost-emperor-test") };
                    break;
                case "--picture-cache":
                    o = o with { PictureCacheDir = CheckPath(name, Value(args, ref i, name, inline, "DIR"), "a folder, e.g. --picture-cache ~/.cache/lost-emperor/pictures") };
                    break;
                case "--bake-pictures":
                    o = o with { BakePicturesDir = CheckPath(name, Value(args, ref i, name, inline, "DIR"), "a folder, e.g. --bake-pictures publish/pictures") };
                    break;
                case "--assets":
                    o = o with { AssetsDir = CheckPath(name, Value(args, ref i, name, inline, "DIR"), "the game's assets folder, or leave --assets out to find it beside the program") };
                    break;
                case "--ads":
                    o = o with { Ads = ParseAds(Value(args, ref i, name, inline, "simulate|grant|refuse")) };
                    break;
                case "--seed":
                    // The whole int range is allowed. "--seed -5" works because Value turns away
                    // only arguments that start with two dashes.
                    o = o with { Seed = ParseInt(name, Value(args, ref i, name, inline, "N"), int.MinValue, int.MaxValue, "a whole number") };
                    break;
                case "--fps":
                    o = o with { FrameRate = ParseInt(name, Value(args, ref i, name, inline, "N"), MinFrameRate, MaxFrameRate, $"a whole number from {MinFrameRate} to {MaxFrameRate}") };
                    break;
                case "--platform":
                    // "desktop" gives null, the same as leaving the option out, so a later
                    // "--platform desktop" cancels an earlier "--platform android".
                    o = o with { Platform = ParsePlatform(Value(args, ref i, name, inline, "android|desktop")) };
                    break;
                case "--scene":
                    o = o with { Scene = ParseResourcePath(name, Value(args, ref i, name, inline, "TEMPLATE")) };
                    break;
                case "--goto":
                    o = o with { Goto = ParseGoto(Value(args, ref i, name, inline, "SCREEN")) };
                    break;
                case "--sprite":
                    o = o with { SpritePath = ParseResourcePath(name, Value(args, ref i, name, inline, "PATH")) };
                    break;
                case "--screenshot":
                    o = o with { ScreenshotPath = ParsePng(name, Value(args, ref i, name, inline, "OUT.png")) };
                    break;
                case "--frames":
                    o = o with { ScreenshotFrames = ParseInt(name, Value(args, ref i, name, inline, "N"), 1, 1_000_000, "a whole number of frames from 1 to 1000000") };
                    framesGiven = true;
                    break;
                case "--window":
                    o = o with { WindowSize = ParseWindow(name, Value(args, ref i, name, inline, "WxH")) };
                    break;
                case "--record":
                    o = o with { RecordPath = CheckPath(name, Value(args, ref i, name, inline, "FILE"), "a file to write, e.g. --record ~/bug.rec") };
                    break;
                case "--replay":
                    o = o with { ReplayPath = CheckPath(name, Value(args, ref i, name, inline, "FILE"), "the recording written by --record FILE") };
                    break;
                case "--headless":
                    if (inline is not null) throw new OptionsException($"{name} takes no value");
                    o = o with { Headless = true };
                    break;
                case "--monkey":
                    o = o with { MonkeySeed = ParseInt(name, Value(args, ref i, name, inline, "SEED"), int.MinValue, int.MaxValue, "a whole number (the monkey's seed)") };
                    break;
                case "--monkey-frames":
                    o = o with { MonkeyFrames = ParseInt(name, Value(args, ref i, name, inline, "N"), 1, MaxMonkeyFrames, $"a whole number of frames from 1 to {MaxMonkeyFrames} (the most a recording holds)") };
                    monkeyFramesGiven = true;
                    break;
                default:
                    // A leading dash is taken for a mistyped option, and the message shows its
                    // name without any inline value. Anything else is a stray word, such as the
                    // second half of a path with an unquoted space.
                    throw new OptionsException(arg.StartsWith('-')
                        ? $"unknown option {name}; run with --help to see the options"
                        : $"unexpected argument '{arg}'; options start with --, run with --help to see them");
            }
        }
        // From here on the combinations are checked, once all options are known. An option that
        // would have no effect is refused rather than ignored.
        if (framesGiven && o.ScreenshotPath is null)
            throw new OptionsException("--frames only counts with --screenshot OUT.png; add it or drop --frames");
        if (monkeyFramesGiven && o.MonkeySeed is null)
            throw new OptionsException("--monkey-frames only counts with --monkey SEED; add it or drop --monkey-frames");
        if (o.ReplayPath is not null && o.MonkeySeed is not null)
            throw new OptionsException("--replay and --monkey both drive the game; give one of them");
        if (o.Headless && o.ReplayPath is null && o.MonkeySeed is null)
            throw new OptionsException("--headless runs a recording or a monkey without a window; add --replay FILE or --monkey SEED");
        if (o.Headless && o.VirtualPad)
            throw new OptionsException("--virtual-pad plays the window with a stand-in gamepad; drop --headless or --virtual-pad");
        if (o.Headless && (o.ScreenshotPath is not null || o.SpritePath is not null))
            throw new OptionsException("--headless draws nothing; drop --screenshot and --sprite, or --headless");
        // GetFullPath makes both paths absolute and resolves "." and "..", so "bug.rec" and
        // "./bug.rec" count as the same file. It throws on an empty path or a NUL, which CheckPath
        // has already ruled out for both.
        if (o.RecordPath is not null && o.ReplayPath is not null
            && Path.GetFullPath(o.RecordPath) == Path.GetFullPath(o.ReplayPath))
            throw new OptionsException("--record would overwrite the recording --replay plays; give another file");
        // MonkeyFrames of 0 means "until the window is closed", and a headless run has no window
        // to close, so it gets a limit of 100,000 frames unless one was given.
        if (o.Headless && o.MonkeySeed is not null && !monkeyFramesGiven)
            o = o with { MonkeyFrames = HostOptions.DefaultHeadlessMonkeyFrames };
        return o;
    }

    /// <summary>
    /// Returns the text after '=' if there was one, otherwise the next argument, stepping i onto
    /// it. The parameter what is only the placeholder shown in the error, as in "--fps needs a
    /// value: --fps N".
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string name, string? inline, string what)
    {
        if (inline is not null)
        {
            if (inline.Length == 0) throw new OptionsException($"{name} needs a value: {name} {what}");
            return inline;
        }
        // An argument starting with "--" is read as the next option, so "--data-dir --verbose"
        // reports a missing value instead of using a folder named "--verbose". A value that really
        // starts that way has to be given as --name=value.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new OptionsException($"{name} needs a value: {name} {what}");
        // Leaves i on the value, so the loop's own increment goes on to the argument after it.
        return args[++i];
    }

    /// <summary>
    /// An empty name is no path at all (the runtime refuses it wherever it is used, with a stack
    /// trace), and no file name can hold a NUL.
    /// </summary>
    private static string CheckPath(string name, string value, string give)
    {
        // Reached by a separate empty argument, as in --data-dir "", which Value lets through; the
        // inline form with nothing after '=' has already failed there.
        if (value.Length == 0) throw new OptionsException($"{name}: the path is empty; give {give}");
        if (value.IndexOf('\0') >= 0) throw new OptionsException($"{name}: the path holds a NUL character; give {give}");
        return value;
    }

    /// <summary>
    /// Validate returns a description of the problem, or null when the screen name is acceptable;
    /// the name itself is passed on unchanged.
    /// </summary>
    private static string ParseGoto(string value) =>
        LostEmperor.Game.Hosting.ScreenJump.Validate(value) is { } problem ? throw new OptionsException("--goto: " + problem) : value;

    /// <summary>
    /// Matching is exact, so "Grant" is refused. AdvertMode.Scripted has no word here and cannot be
    /// chosen on the command line.
    /// </summary>
    private static AdvertMode ParseAds(string value) => value switch
    {
        "simulate" => AdvertMode.Simulate,
        "grant" => AdvertMode.Grant,
        "refuse" => AdvertMode.Refuse,
        _ => throw new OptionsException($"--ads: '{value}' is not allowed; use simulate, grant or refuse"),
    };

    private static PlatformId? ParsePlatform(string value) => value switch
    {
        "android" => PlatformId.Android,
        "desktop" => null,
        _ => throw new OptionsException($"--platform: '{value}' is not allowed; use android (play the phone behaviour) or desktop"),
    };

    /// <summary>
    /// Allows a leading sign but no spaces, decimals or thousands separators, whatever the system's
    /// language. A number too large for an int fails TryParse and gets the same message as one
    /// outside min and max, both of which are allowed values. The parameter what finishes the
    /// sentence "is not ...".
    /// </summary>
    private static int ParseInt(string name, string value, int min, int max, string what)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            throw new OptionsException($"{name}: '{value}' is not {what}");
        return n;
    }

    private static string ParseResourcePath(string name, string value)
    {
        // Resource paths are names inside assets/, never files elsewhere: refuse what would climb out.
        if (value.Length == 0)
            throw new OptionsException($"{name}: the path is empty; give one inside assets/ (write it like Layout/Game or UI/level26/bk, without the file extension)");
        // ".." is refused only as a whole segment: "UI/../x" fails, while "UI/a..b" passes.
        // Backslashes and colons are refused so that Windows separators and drive letters cannot
        // get in.
        if (value.StartsWith('/') || value.Contains('\\') || value.Contains(':') || value.Split('/').Contains(".."))
            throw new OptionsException($"{name}: '{value}' is not a path inside assets/ (write it like Layout/Game or UI/level26/bk, without the file extension)");
        return value;
    }

    private static string ParsePng(string name, string value)
    {
        // The case of the extension does not matter, so "OUT.PNG" passes; an empty value fails
        // here too.
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new OptionsException($"{name}: '{value}' must name a .png file");
        return value;
    }

    /// <summary>
    /// For "540x960" the separator is at index 3, giving 540 and 960. Both sides have to lie within
    /// MinWindowSide and MaxWindowSide, so "99x960" is refused.
    /// </summary>
    private static (int, int) ParseWindow(string name, string value)
    {
        int x = value.IndexOfAny(['x', 'X']);
        // Testing x > 0 first keeps AsSpan from being called with -1 when there is no separator,
        // and turns away "x960". NumberStyles.None takes digits only, so signs, spaces and a
        // second separator, as in "540x960x2", all lead to the error below.
        if (x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= MinWindowSide && w <= MaxWindowSide && h >= MinWindowSide && h <= MaxWindowSide)
            return (w, h);
        throw new OptionsException($"{name}: '{value}' is not WIDTHxHEIGHT (for example 540x960), each side from {MinWindowSide} to {MaxWindowSide} pixels");
    }
}
