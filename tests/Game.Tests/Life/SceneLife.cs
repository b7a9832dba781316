using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Life;

/// <summary>What one path showed: how soon the scene answered, and how alive the result second was.</summary>
/// <param name="InputToChange">Frames from the deciding input (or, with none in the level, the ending) to the first changed frame; -1: none before the panel.</param>
/// <param name="EndToChange">Frames from the ending to the first changed frame; -1: none before the panel.</param>
/// <param name="ResultChanged">Changed frames among the 30 before the result panel.</param>
public readonly record struct EndingLife(string Path, bool Won, int InputToChange, int EndToChange, int ResultChanged);

/// <summary>An untouched scene: changed frames, and the longest run of frames that drew the same as the one before.</summary>
public readonly record struct RestLife(int Frames, int Changed, int LongestStill, bool EndedEarly);

/// <summary>
/// The measure of a scene's life, frame by frame, by what is drawn (<see cref="FrameHash"/>, the
/// painter's notion of an unchanged frame): the reaction to an ending and the life of a scene at rest.
/// </summary>
public static class SceneLife
{
    public const int ResultSecond = 30;
    public const int RestFrames = 120;

    private readonly record struct Seen(long Frame, int Hash, bool Ended, bool Panel, long LastInput);

    /// <summary>Opens the level and watches it untouched for four seconds (stopping early if it ends by itself).</summary>
    public static RestLife Rest(int level)
    {
        using var run = new LevelRun(level);
        var host = run.Host;
        int last = FrameHash.Of(host.World.DrawList);
        int changed = 0, still = 0, longest = 0, frames = 0;
        bool ended = false;
        while (frames < RestFrames)
        {
            host.Step();
            frames++;
            int h = FrameHash.Of(host.World.DrawList);
            if (h != last) { changed++; still = 0; }
            else longest = Math.Max(longest, ++still);
            last = h;
            if (run.Ended) { ended = true; break; }
        }
        return new RestLife(frames, changed, longest, ended);
    }

    /// <summary>Opens the level, plays the path until the result panel is up, and measures its ending.</summary>
    public static EndingLife Ending(int level, EndingPath path)
    {
        using var run = new LevelRun(level);
        var host = run.Host;
        long opened = host.Frame;
        var seen = new List<Seen> { new(host.Frame, FrameHash.Of(host.World.DrawList), false, false, host.LastInputFrame) };
        host.FrameObserver = h => seen.Add(new Seen(h.Frame, FrameHash.Of(h.World.DrawList), run.Ended, run.PanelShown, h.LastInputFrame));
        path.Play(run);
        if (!run.PanelShown) host.StepUntil(() => run.PanelShown, 200, $"level {level} {path.Name}: the result panel");
        host.FrameObserver = null;
        bool won = host.Find(LostEmperor.Game.Tests.GameTest.GamePanel + "/win").Acts;
        if (won != path.Wins) throw new InvalidOperationException($"level {level} {path.Name}: expected a {(path.Wins ? "win" : "failure")}");

        int end = seen.FindIndex(s => s.Ended);
        int panel = seen.FindIndex(s => s.Panel);
        long input = seen[end].LastInput;
        // An ending no input led to (a scene that plays itself) is answered from the ending itself.
        int from = input >= opened ? seen.FindIndex(s => s.Frame == input) : end - 1;
        return new EndingLife(path.Name, path.Wins, FirstChange(seen, from, panel), FirstChange(seen, end - 1, panel), Changed(seen, panel - ResultSecond, panel));
    }

    /// <summary>Frames after <paramref name="from"/> to the first frame drawn differently from it, before <paramref name="until"/>.</summary>
    private static int FirstChange(List<Seen> seen, int from, int until)
    {
        for (int i = from + 1; i < until; i++)
            if (seen[i].Hash != seen[from].Hash) return i - from;
        return -1;
    }

    private static int Changed(List<Seen> seen, int from, int until)
    {
        int n = 0;
        for (int i = Math.Max(1, from); i < until; i++)
            if (seen[i].Hash != seen[i - 1].Hash) n++;
        return n;
    }
}
