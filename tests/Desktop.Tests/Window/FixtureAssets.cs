using LostEmperor.Testing;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>An assets folder for one test: the fixture templates and pictures under Render/, and the game's fonts.</summary>
public static class FixtureAssets
{
    public static string Create(string work)
    {
        string assets = Path.Combine(work, "assets");
        var render = Directory.CreateDirectory(Path.Combine(assets, "Render")).FullName;
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fixtures", "render")))
            File.Copy(f, Path.Combine(render, Path.GetFileName(f)));
        var fonts = Directory.CreateDirectory(Path.Combine(assets, "fonts")).FullName;
        foreach (var f in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "fonts")))
            File.Copy(f, Path.Combine(fonts, Path.GetFileName(f)));
        return assets;
    }
}
