using System.Numerics;
using LostEmperor.Game.Tests.Walkthrough;

namespace LostEmperor.Game.Tests.Life;

/// <summary>
/// Every level's endings: its winning path (the walkthrough's solver) and each way it fails, played
/// by input as the level's own tests fail it. Adding a failing path is adding its line here.
/// </summary>
public static class EndingPaths
{
    private static readonly Dictionary<int, EndingPath[]> Fails = new()
    {
        [2] = new[] { Fail("no pose", r => Wait(r, 600)) },
        [5] = new[] { Fail("wrong code", r => { WaitShown(r, "lock"); Tap(r, "lock/btn1"); Tap(r, "lock/btnOpen"); }) },
        [6] = new[] { Fail("walks out early", r => { Tap(r, "emperor"); Wait(r, 400); }) },
        [7] = new[] { Fail("tree reaches him", r => Wait(r, 400)) },
        [8] = new[] { Fail("beggar", r => Tap(r, "btnBeg")), Fail("circus", r => Tap(r, "btnCricus")) },
        [10] = new[] { Fail("no headphones", r => { Tap(r, "btnWalk"); Wait(r, 400); }) },
        [12] = new[] { Fail("unpaid", r => { Tap(r, "door"); Wait(r, 400); }) },
        [13] = new[] { Fail("window", r => { Tap(r, "window"); Wait(r, 60); }) },
        [15] = new[] { Fail("toy", r => { Tap(r, "btnBook"); Tap(r, "btnSex"); }) },
        [19] = new[] { Fail("no sun", r => Tap(r, "btnPhoto")) },
        [21] = new[] { Fail("wrong code", r => { Tap(r, "door"); Tap(r, "pad/btnOpen"); }) },
        [24] = new[] { Fail("wrong name", r => { Tap(r, "ticket/field"); r.Host.Type("东"); Tap(r, "ticket/btnSubmit"); }) },
        [25] = new[] { Fail("answer a", r => Tap(r, "btnA")), Fail("answer b", r => Tap(r, "btnB")) },
        [28] = new[] { Fail("outside the zone", r => { WaitMarker(r, inside: true); r.Host.Click(270, 600); WaitMarker(r, inside: false); r.Host.Click(270, 600); }) },
        [30] = new[] { Fail("answer a", r => Tap(r, "answers/btnA")), Fail("answer b", r => Tap(r, "answers/btnB")),
                       Fail("answer c", r => Tap(r, "answers/btnC")), Fail("answer d", r => Tap(r, "answers/btnD")) },
    };

    /// <summary>The level's winning path first, then its failing paths.</summary>
    public static IEnumerable<EndingPath> Of(int level)
    {
        var solve = Route.Levels[level - 1].Solve;
        yield return new EndingPath("win", true, r => solve(r.Solver));
        if (Fails.TryGetValue(level, out var fails))
            foreach (var f in fails) yield return f;
    }

    private static EndingPath Fail(string name, Action<LevelRun> play) => new(name, false, play);

    private static void Tap(LevelRun r, string relative) => r.Host.Tap(r.Path(relative));

    private static void Wait(LevelRun r, int frames) => r.Host.StepUntil(() => r.Ended, frames, "the failure");

    private static void WaitShown(LevelRun r, string relative) =>
        r.Host.StepUntil(() => r.Host.Find(r.Path(relative)).Acts, 300, relative + " to show");

    // Level 28's press is judged by where the marker runs against its zone (half their widths overlap).
    private static void WaitMarker(LevelRun r, bool inside)
    {
        const float overlap = (30 + 12) / 2f;
        float Gap() => MathF.Abs(r.Host.Find(r.Path("track/marker")).Transform.LocalPosition.X - r.Host.Find(r.Path("track/zone")).Transform.LocalPosition.X);
        r.Host.StepUntil(() => inside ? Gap() < overlap - 4 : Gap() > overlap + 4, 600, "the marker");
    }
}
