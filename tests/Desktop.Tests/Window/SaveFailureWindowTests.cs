using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The real program on a data folder it cannot write: the player is told at once that progress is
/// not kept, and a damaged file's recovery that could not be saved still leaves the progress for the
/// next start once writing works again.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class SaveFailureWindowTests : WindowTest
{
    private const string GoodBackup = """{"ONEPLAY": "NO", "COIN": 90, "LEVEL1": 1, "LEVEL2": 1, "LEVEL3": 1}""";
    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(60);
    // The save toast: a red band near the top of the 540 × 960 picture (world y 770..830).
    private static readonly SKColor ToastRed = new(179, 46, 41);

    private readonly UnwritableDataFolder _folder = new();

    public SaveFailureWindowTests(XServer x) : base(x, "le-savefail-") { }

    protected override void CleanUp() => _folder.Dispose();

    private bool ToastShown(string name)
    {
        string shot = Path.Combine(Work, name + ".png");
        var (code, run) = ProgramUnderTest.RunToEnd(X.Display, Slow, "--data-dir", _folder.Path, "--screenshot", shot, "--frames", "4");
        using (run) Assert.True(code == 0, $"exit code {code}\nstderr:\n{run.Stderr}");
        using var picture = new Picture(shot);
        int red = 0;
        for (int x = 60; x < 480; x += 10)
        {
            var c = picture[x, 960 - 775];
            if (Math.Abs(c.Red - ToastRed.Red) + Math.Abs(c.Green - ToastRed.Green) + Math.Abs(c.Blue - ToastRed.Blue) < 60) red++;
        }
        return red > 20;
    }

    [Fact]
    public void A_first_run_that_cannot_save_tells_the_player_at_once()
    {
        _folder.MakeUnwritable();

        Assert.True(ToastShown("first-run"), $"no save toast on the first frames of a first run on {_folder.How}");
    }

    [Fact]
    public void A_damaged_file_recovered_on_an_unwritable_disk_is_told_and_the_next_start_has_the_backup()
    {
        File.WriteAllText(_folder.Settings, """{"ONEPLAY": "NO", "COIN": 9""");
        File.WriteAllText(_folder.Settings + ".bak", GoodBackup);
        _folder.MakeUnwritable();

        Assert.True(ToastShown("recovering"), $"no save toast while the recovered settings cannot be saved on {_folder.How}");

        _folder.MakeWritable();
        Assert.False(ToastShown("after"), "the start after space was freed saves again");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(_folder.Settings));
        Assert.Equal(90, doc.RootElement.GetProperty("COIN").GetInt32());
        Assert.Equal(1, doc.RootElement.GetProperty("LEVEL3").GetInt32());
    }
}
