using System.Globalization;
using System.Text.RegularExpressions;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Testing;
using Xunit;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Every level opened in turn in one run of the real program (its --tour), with a cache that starts
/// empty: all open, the atlas stays near its budget instead of growing with the levels seen, and a
/// second tour draws every picture from the cache without loading the vector library at all.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed partial class LevelTourWindowTests : IDisposable
{
    private static readonly TimeSpan Slow = TimeSpan.FromMinutes(3);
    private readonly XServer _x;
    private readonly string _data = Directory.CreateTempSubdirectory("lost-emperor-tour-").FullName;

    public LevelTourWindowTests(XServer x) => _x = x;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private Match Tour()
    {
        var (code, run) = ProgramUnderTest.RunToEnd(_x.Display, Slow,
            "--assets", RepoPaths.Assets, "--data-dir", _data, "--window", "540x960", "--tour");
        using (run) Assert.True(code == 0, $"exit code {code}\nstderr:\n{run.Stderr}");
        var done = TourDone().Matches(File.ReadAllText(Path.Combine(_data, "lost-emperor.log")));
        Assert.NotEmpty(done);
        return done[^1];
    }

    [Fact]
    public void Every_level_opens_the_atlas_stays_level_and_the_second_tour_parses_nothing()
    {
        var cold = Tour();
        string levels = RepoPaths.LevelCount.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(levels, cold.Groups["levels"].Value);
        // Within the budget, or past it by the largest picture a level shows at once (level 14's
        // corridor, 1400 × 900): the pages are reused, not added level after level.
        double budgetMb = TextureAtlas.BudgetBytes / 1048576.0, largestMb = 1400 * 900 * 4 / 1048576.0;
        double atlasMb = double.Parse(cold.Groups["atlas"].Value, CultureInfo.InvariantCulture);
        Assert.True(atlasMb <= budgetMb + largestMb, $"the atlas holds {atlasMb} MB after the tour (budget {budgetMb} MB)");

        var warm = Tour();
        Assert.Equal(levels, warm.Groups["levels"].Value);
        Assert.Equal("0", warm.Groups["parsed"].Value);
        Assert.True(int.Parse(warm.Groups["hits"].Value, CultureInfo.InvariantCulture) > 100, warm.Value);
    }

    [GeneratedRegex(@"tour done: (?<levels>\d+) levels, .*?, \d+ atlas pages \((?<atlas>\d+) MB\), .*?, (?<hits>\d+) pictures from the cache, (?<parsed>\d+) SVG files parsed")]
    private static partial Regex TourDone();
}
