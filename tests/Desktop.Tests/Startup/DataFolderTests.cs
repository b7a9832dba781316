/*
 * Checks how DataFolder chooses the data folder, first through ForXdg with plain values and then
 * through Default with an environment lookup.
 */
using LostEmperor.Desktop.Startup;

namespace LostEmperor.Desktop.Tests.Startup;

public class DataFolderTests
{
    [Theory]
    [InlineData("/xdg", "/xdg/lost-emperor")]
    [InlineData(null, "/home/u/.local/share/lost-emperor")]
    [InlineData("", "/home/u/.local/share/lost-emperor")]
    [InlineData("relative/dir", "/home/u/.local/share/lost-emperor")] // not absolute: invalid by the XDG rules
    public void Xdg_data_home_when_absolute_else_the_local_share_folder(string? xdg, string expected)
    {
        Assert.Equal(expected, DataFolder.ForXdg(xdg, "/home/u"));
    }

    [Fact]
    public void The_default_reads_the_environment_on_linux()
    {
        // The expected paths hold on Linux; elsewhere the test ends here and passes.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/u", ["XDG_DATA_HOME"] = "/data" };
        Assert.Equal("/data/lost-emperor", DataFolder.Default(k => env.GetValueOrDefault(k)));
        // The lookup reads the dictionary at each call, so the second Default call sees this null
        // and falls back to HOME.
        env["XDG_DATA_HOME"] = null;
        Assert.Equal("/home/u/.local/share/lost-emperor", DataFolder.Default(k => env.GetValueOrDefault(k)));
    }
}
