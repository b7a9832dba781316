/*
 * Checks where the game's data folder is placed from the environment. ForXdg is tried as a plain
 * function of two paths, while Default is given a lookup function, and in the last theory an
 * account-home function too, so no test touches the real environment.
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
        // Ends early elsewhere, because the expected paths hold for Linux; on another system the
        // test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/u", ["XDG_DATA_HOME"] = "/data" };
        Assert.Equal("/data/lost-emperor", DataFolder.Default(k => env.GetValueOrDefault(k)));
        env["XDG_DATA_HOME"] = null;
        Assert.Equal("/home/u/.local/share/lost-emperor", DataFolder.Default(k => env.GetValueOrDefault(k)));
    }

    /// <summary>
    /// The order of choice is an absolute XDG_DATA_HOME, then an absolute HOME, then the account's
    /// home, then null. An empty or relative value counts as missing at each step: HOME "relative"
    /// with account home /passwd/home gives /passwd/home/.local/share/lost-emperor.
    /// </summary>
    [Theory]
    [InlineData("/home/u", null, "/passwd/home", "/home/u/.local/share/lost-emperor")]
    [InlineData(null, null, "/passwd/home", "/passwd/home/.local/share/lost-emperor")]
    [InlineData("", null, "/passwd/home", "/passwd/home/.local/share/lost-emperor")]
    [InlineData("relative", null, "/passwd/home", "/passwd/home/.local/share/lost-emperor")]
    [InlineData(null, "/xdg", null, "/xdg/lost-emperor")] // no home needed
    [InlineData(null, null, null, null)] // no account entry: nowhere to put it
    [InlineData("", "relative", "", null)]
    public void Without_a_usable_home_the_account_home_else_no_folder_at_all(string? home, string? xdg, string? accountHome, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg };
        // The lookup gives null both for a name that is absent and for one stored as null, so a
        // null in a row stands for an unset variable.
        Assert.Equal(expected, DataFolder.Default(k => env.GetValueOrDefault(k), () => accountHome));
    }
}
