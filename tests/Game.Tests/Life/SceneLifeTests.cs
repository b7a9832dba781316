using System.Text;
using Xunit.Abstractions;

namespace LostEmperor.Game.Tests.Life;

/// <summary>
/// Every scene answers its endings and lives at rest, measured by what is drawn: the first change
/// within 2 frames of the deciding input, at least half of the result second changed, and at rest
/// never two seconds without a change. The table covers all levels; the targets hold for the levels
/// listed in <see cref="Alive"/> (a level joins the list once its reactions and idle life are in).
/// </summary>
public class SceneLifeTests : GameTest
{
    public const int MaxAnswerFrames = 2;
    public const int MinResultChanged = 15;
    public const int MaxStillFrames = 60;

    public static readonly HashSet<int> Alive = new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24 };

    private readonly ITestOutputHelper _out;

    public SceneLifeTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Every_listed_scene_answers_its_endings_and_lives_at_rest()
    {
        var table = new StringBuilder();
        table.AppendLine("level | path | input→change | end→change | result changed/30 | rest changed/120 | rest longest still");
        var misses = new List<string>();
        for (int level = 1; level <= 36; level++)
        {
            var rest = SceneLife.Rest(level);
            bool held = Alive.Contains(level);
            if (held && !rest.EndedEarly && rest.LongestStill > MaxStillFrames)
                misses.Add($"level {level} at rest: {rest.LongestStill} frames without a change");
            foreach (var path in EndingPaths.Of(level))
            {
                var e = SceneLife.Ending(level, path);
                table.AppendLine($"{level} | {e.Path} | {e.InputToChange} | {e.EndToChange} | {e.ResultChanged} | {rest.Changed}{(rest.EndedEarly ? "*" : "")} | {rest.LongestStill}");
                if (!held) continue;
                if (e.InputToChange < 1 || e.InputToChange > MaxAnswerFrames)
                    misses.Add($"level {level} {e.Path}: first change {e.InputToChange} frames after the deciding input");
                if (e.ResultChanged < MinResultChanged)
                    misses.Add($"level {level} {e.Path}: {e.ResultChanged} of 30 frames changed before the panel");
            }
        }
        _out.WriteLine(table.ToString());
        string? file = Environment.GetEnvironmentVariable("SCENE_LIFE_TABLE");
        if (!string.IsNullOrEmpty(file)) File.WriteAllText(file, table.ToString());
        Assert.True(misses.Count == 0, string.Join("\n", misses) + "\n\n" + table);
    }
}
