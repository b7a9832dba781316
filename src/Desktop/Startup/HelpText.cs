/*
 * Joins a hand-written options text and a generated controls list into the text for --help. The
 * options and exit codes are one constant, while the controls come from Controls.All, so a control
 * added to that table shows up here without an edit. The joining runs once, when the static field
 * is initialised, and finds its place by the heading of the exit codes.
 */
namespace LostEmperor.Desktop.Startup;

/// <summary>The text of <c>--help</c>: the options, the controls (<see cref="Controls"/>) and the exit codes.</summary>
public static class HelpText
{
    /// <summary>
    /// The pattern occurs once in Options, and its leading newline ties the match to the start of a
    /// line. The replacement puts that newline back in front of the controls; since the list ends
    /// with a newline of its own, the one before "Exit codes:" leaves a blank line between the two
    /// sections. If the heading in Options is reworded, Replace finds nothing and returns the text
    /// unchanged, so the controls vanish without an error.
    /// </summary>
    public static readonly string Text = Options.Replace("\nExit codes:", "\n" + ControlLines() + "\nExit codes:");

    /// <summary>
    /// Goes through the table twice, because the width of the input column has to be known before
    /// the first row is written.
    /// </summary>
    private static string ControlLines()
    {
        // What the settings panel offers is written by hand in this heading, as Controls.All has
        // no row of its own for it.
        var b = new System.Text.StringBuilder("Controls (the settings, from the gear on the main menu: music, effects, full screen, reset):\n");
        int width = 0;
        // The longest input sets the column: "gamepad left stick" has 18 characters, so "mouse" is
        // padded with 13 spaces and each description starts after 2 + 18 + 1 characters.
        foreach (var c in Controls.All) width = Math.Max(width, c.Input.Length);
        // Rows keep the order of the table. The closing newline of the last row is the one the
        // splice in Text counts on for its blank line.
        foreach (var c in Controls.All) b.Append("  ").Append(c.Input.PadRight(width)).Append(' ').Append(c.Does).Append('\n');
        return b.ToString();
    }

    /// <summary>
    /// A plain raw literal with nothing interpolated, so the numbers in it have to be kept in step
    /// by hand: the defaults 30, 30 and 100000 with HostOptions, the monkey's limit with
    /// OptionParser.MaxMonkeyFrames, and the codes 0 to 7 with ExitCodes. The indentation of the
    /// closing quotes is stripped from each line, which puts "Exit codes:" at the start of its
    /// line, where Text looks for it.
    /// </summary>
    private const string Options = """
        迷途皇帝 (LostEmperor) — the desktop build of the trick-puzzle game.

        Usage: LostEmperor [options]

        Options:
          --help                   show this text and exit
          --data-dir DIR           keep the progress, the log and the window settings in DIR
                                   (default: $XDG_DATA_HOME/lost-emperor or ~/.local/share/lost-emperor;
                                   %APPDATA%\lost-emperor on Windows,
                                   ~/Library/Application Support/lost-emperor on macOS);
                                   with it, drawn pictures are cached in DIR/cache/pictures
                                   too, else in $XDG_CACHE_HOME/lost-emperor/pictures (~/.cache)
          --picture-cache DIR      keep the drawn pictures in DIR instead (a benchmark's runs share one);
                                   a cache keeps 64 MB at most, dropping the pictures used longest ago
          --ads MODE               rewarded adverts: simulate (an advert with a countdown; default),
                                   grant (granted at once) or refuse (never available)
          --seed N                 seed the game's random numbers, for repeatable runs
          --fps N                  frames per second (default 30, the rate the levels are tuned for)
          --verbose                also write the developer log to standard error
          --platform android       tell the game it runs on a phone (the phone behaviour)
          --scene TEMPLATE         show this template instead of the game (default Layout/Game),
                                   e.g. Showcase/Welcome or Level/Level7
          --goto SCREEN            open a screen of the game at start: chooser, more, notice,
                                   settings, quit (its question), level:N (play level N),
                                   win:N or fail:N (level N just ended)
          --sprite PATH            show one sprite centred (the asset viewer), e.g. UI/level26/bk
          --assets DIR             the assets folder (default: assets/ beside the program or above it)
          --screenshot OUT.png     render after --frames N frames (default 30) to a PNG and exit
          --frames N               how many frames to run before the screenshot
          --window WxH             window size in pixels, e.g. 540x960
          --record FILE            write every input of this session to FILE (a regular file):
                                   attach it to a bug report, and a developer sees exactly what
                                   you saw
          --replay FILE            play a recording back (its seed, start and store come from the
                                   file; a data folder of its own is made unless --data-dir names a
                                   folder without settings.json); the window's own input is ignored
                                   meanwhile; says whether it ended the same. A recording is a
                                   regular file of at most 32 MB and 2000000 frames
          --headless               with --replay or --monkey: run without a window
          --monkey SEED            a seeded monkey presses around the whole game (checks run every
                                   frame; a fault ends the run with exit code 7)
          --monkey-frames N        stop the monkey after N frames, at most 2000000 (headless
                                   default 100000)
          --tour                   open every level in turn, log how long each took and the
                                   memory used, then exit (for measuring)
          --virtual-pad            a stand-in gamepad (SDL's virtual controller) set from lines on
                                   standard input: 'axis N VALUE' (SDL axis 0-5, -32768..32767) and
                                   'button N 1|0' (SDL button 0-14); for trying the pad without one
          --bake-pictures DIR      draw, without a window, the pictures a player reaches at the usual
                                   window and full screen sizes into DIR, then exit (the build
                                   puts them beside the program, under the picture cache)

        Exit codes: 0 done, 1 crashed (see the log), 2 bad options, 3 another copy is running,
        4 no display, 5 the data folder cannot be used, 6 a replay ended differently from its
        recording, 7 the monkey found a fault.
        """;
}
