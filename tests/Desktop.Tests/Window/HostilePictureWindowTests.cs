/*
 * Runs the real program on sprite files it has to turn down and checks that it still exits with
 * code 0. The constructor builds an assets folder under Work, each test plants one bad file in its
 * Render folder, and RunToEnd shows that sprite for two frames. The verdict is then read from the
 * log in the data folder, so the program has to have ended first.
 */
using System.Text;
using LostEmperor.Desktop.Tests.Rendering;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Pictures that overflowed the SVG library's stack (the whole program aborted) or took it seconds
/// and gigabytes, shown by the real program's sprite viewer: each is refused before it is parsed,
/// the log names the file and the limit, and the screenshot is written as usual.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class HostilePictureWindowTests : WindowTest
{
    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(60);
    private readonly string _assets;

    public HostilePictureWindowTests(XServer x) : base(x, "le-hostile-")
    {
        _assets = FixtureAssets.Create(Work);
    }

    /// <summary>
    /// Each row pairs an SVG text with the words its refusal must leave in the log. The last row
    /// repeats a 40-character rect 3 * 1024 * 1024 / 40 = 78643 times, about 3.1 million bytes,
    /// which is past the 2097152 limit.
    /// </summary>
    public static TheoryData<string, string> Pictures => new()
    {
        { PictureLimitsTests.NestedGroups(20_000), "over the limit of 128" },
        { PictureLimitsTests.UseChain(20_000), "over the limit of 128" },
        { PictureLimitsTests.UseFan(7), "more than 50000 elements" },
        { PictureFixture.Doc(new StringBuilder().Insert(0, "<rect width='1' height='1' fill='#0f0'/>", 3 * 1024 * 1024 / 40).ToString()), "over the limit of 2097152 bytes" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_hostile_picture_is_refused_naming_the_file_and_the_limit_and_the_program_goes_on(string svg, string limit)
    {
        string file = Path.Combine(_assets, "Render", "hostile.svg");
        File.WriteAllText(file, svg);
        string shot = Path.Combine(Work, "shot.png"), data = Path.Combine(Work, "data");
        var (code, run) = ProgramUnderTest.RunToEnd(X.Display, Slow,
            "--assets", _assets, "--data-dir", data, "--sprite", "Render/hostile", "--screenshot", shot, "--frames", "2");
        // Only the last 2000 characters of stderr go into the message; Math.Min keeps the index
        // within a shorter text.
        using (run) Assert.True(code == 0, $"exit code {code}\nstderr:\n{run.Stderr[^Math.Min(run.Stderr.Length, 2000)..]}");
        string log = File.ReadAllText(Path.Combine(data, "lost-emperor.log"));
        Assert.Contains($"sprite 'Render/hostile' cannot be drawn: {file}: the picture is refused before it is parsed", log);
        Assert.Contains(limit, log);
        Assert.True(File.Exists(shot));
    }

    [Theory]
    [InlineData(".svg")]
    [InlineData(".png")]
    public void A_sprite_file_linked_out_of_the_assets_is_not_drawn(string extension)
    {
        // The target lies in Work, beside the assets folder and not in it, and is a small plain
        // picture, so its content gives no cause for refusal.
        string outside = Path.Combine(Work, "outside" + extension);
        if (extension == ".png") File.WriteAllBytes(outside, PictureFixture.Png(PictureFixture.Red));
        else File.WriteAllText(outside, PictureFixture.Doc("<rect width='4' height='4' fill='#f00'/>"));
        File.CreateSymbolicLink(Path.Combine(_assets, "Render", "linked" + extension), outside);
        string shot = Path.Combine(Work, "shot.png"), data = Path.Combine(Work, "data");
        var (code, run) = ProgramUnderTest.RunToEnd(X.Display, Slow,
            "--assets", _assets, "--data-dir", data, "--sprite", "Render/linked", "--screenshot", shot, "--frames", "2");
        using (run) Assert.True(code == 0, $"exit code {code}\nstderr:\n{run.Stderr}");
        string log = File.ReadAllText(Path.Combine(data, "lost-emperor.log"));
        Assert.Contains("sprite 'Render/linked' cannot be drawn", log);
        // The log must give the resolved target, not just the link's own path under Render.
        Assert.Contains($"outside the assets folder {_assets} once its links are resolved (it is {outside})", log);
    }
}
