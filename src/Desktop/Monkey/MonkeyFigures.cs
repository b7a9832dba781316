/*
 * Gathers a monkey run's tallies in public fields that the run's code raises directly, and turns
 * them into one report line when ToString is called, which only reads them and so can be called at
 * any point.
 */
using System.Globalization;
using System.Text;

namespace LostEmperor.Desktop.Monkey;

/// <summary>What a monkey run did, for its report line: frames, inputs of each kind, levels entered and how, screens seen.</summary>
public sealed class MonkeyFigures
{
    public long Frames;
    /// <summary>
    /// ButtonTaps is reported as a part of Taps, so a tap on a button must raise both.
    /// </summary>
    public int Taps, ButtonTaps, Drags, Holds, Keys, Tilts, Texts, Compositions, Granted, Refused;
    public int Visits, VisitsGivenUp, EnteredFromTile, EnteredByTrial, EnteredOtherwise;
    /// <summary>
    /// A set, so a level entered again still counts once towards the total.
    /// </summary>
    public readonly SortedSet<int> LevelsEntered = new();

    /// <summary>How many levels there are to enter.</summary>
    public int Levels;
    public readonly SortedSet<string> Screens = new(StringComparer.Ordinal);

    public override string ToString()
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append(inv, $"{Frames} frames; levels entered {LevelsEntered.Count}/{Levels}");
        // Level numbers run from 1 to Levels: with Levels 3 and levels 1 and 3 entered, the line
        // reads "2/3 (missing 2)".
        if (LevelsEntered.Count < Levels)
        {
            sb.Append(" (missing");
            for (int l = 1; l <= Levels; l++) if (!LevelsEntered.Contains(l)) sb.Append(' ').Append(l);
            sb.Append(')');
        }
        sb.Append(inv, $"; entries: {EnteredFromTile} from an open chooser tile, {EnteredByTrial} by trial play, {EnteredOtherwise} otherwise (next level, restart)");
        sb.Append(inv, $"; visits {Visits} ({VisitsGivenUp} given up)");
        sb.Append(inv, $"; inputs: {Taps} taps ({ButtonTaps} on buttons), {Drags} drags, {Holds} holds, {Keys} keys, {Tilts} tilts, {Texts} texts, {Compositions} pre-edits, adverts {Granted} granted / {Refused} refused");
        sb.Append("; screens: ").Append(string.Join(", ", Screens));
        return sb.ToString();
    }
}
