using System.Numerics;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Text typed on the X keyboard (Chinese included, as xdotool sends it through the X server)
/// reaches a focused input field through SDL's text events and is drawn.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class WindowTypingTests : WindowTest
{
    // From Fixtures/render/Typing.json.
    private static readonly Vector2 Field = new(270, 480);
    private static readonly Vector2 FieldSize = new(400, 80);

    public WindowTypingTests(XServer x) : base(x, "le-typing-")
    {
    }

    [Fact]
    public void Typed_chinese_appears_in_the_clicked_field()
    {
        string assets = FixtureAssets.Create(Work);
        using var game = GameWindow.Open(X, Work, "--assets", assets, "--scene", "Render/Typing");
        var (fx, fy, fw, fh) = game.OnScreen(Field, FieldSize);
        // Until the first frame is on screen the field area is black; once drawn, only the grey placeholder.
        using var before = game.ShotWhen(p => p.DarkPixels(fx, fy, fw, fh) < 20, "the empty field with its grey placeholder");

        game.Click(Field);
        GameWindow.Frames();
        game.Type("东莞ab");
        using var after = game.ShotWhen(p => p.DarkPixels(fx, fy, fw, fh) > 1200, "the typed text in the field");
        int dark = after.DarkPixels(fx, fy, fw, fh);

        // The two ideographs alone: backspace the Latin letters away and they must still be there.
        game.Key("BackSpace");
        game.Key("BackSpace");
        using var chinese = game.ShotWhen(p => p.DarkPixels(fx, fy, fw, fh) is > 700 and var n && n < dark, "the two ideographs left after two backspaces");
        int left = chinese.DarkPixels(fx, fy, fw, fh);
        Assert.True(left > 700 && left < dark, $"after two backspaces {left} dark pixels remain (with the letters: {dark})");
    }
}
