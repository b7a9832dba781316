/*
 * Checks SvgLinkFilter.Filter, which goes through a picture's references and judges each against
 * the assets root. It returns null when nothing had to change and the rewritten text otherwise,
 * adding each removed reference to the caller's list.
 */
using LostEmperor.Desktop.Rendering;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>A picture reaches nothing outside the game: no other files, no network.</summary>
public sealed class SvgLinkFilterTests
{
    private const string Root = "/game/assets";
    /// <summary>
    /// Relative references start from this file's folder, so ../../x.png resolves to /game/x.png,
    /// just outside the root. Within this class the name hides System.IO.File.
    /// </summary>
    private const string File = Root + "/Level3/bus.svg";

    private static string Svg(string inner) =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"10\" height=\"10\">" + inner + "</svg>";

    /// <summary>
    /// The last case hides its slashes as %2F: undecoded it looks like a file name inside Level3,
    /// decoded it climbs out of the root.
    /// </summary>
    [Theory]
    [InlineData("<image href=\"file:///etc/passwd\"/>", "file:///etc/passwd")]
    [InlineData("<image xlink:href=\"http://example.invalid/x.png\"/>", "http://example.invalid/x.png")]
    [InlineData("<image href=\"https://example.invalid/x.png\"/>", "https://example.invalid/x.png")]
    [InlineData("<use href=\"file:///home/someone/secret.svg#a\"/>", "file:///home/someone/secret.svg#a")]
    [InlineData("<image href=\"../../x.png\"/>", "../../x.png")]
    [InlineData("<image href=\"..%2F..%2F..%2Fx.png\"/>", "..%2F..%2F..%2Fx.png")]
    public void References_outside_the_assets_are_removed_and_named(string element, string href)
    {
        var refused = new List<string>();
        string? filtered = SvgLinkFilter.Filter(File, Svg(element), Root, refused);
        Assert.NotNull(filtered);
        // The reference is reported as it was written, not in its resolved form.
        Assert.Equal(new[] { href }, refused);
        Assert.DoesNotContain(href, filtered);
    }

    [Theory]
    [InlineData("<rect id=\"a\" width=\"1\" height=\"1\"/><use href=\"#a\"/>")]
    [InlineData("<image href=\"data:image/png;base64,iVBORw0KGgo=\"/>")]
    [InlineData("<image href=\"../Level3/wheel.png\"/>")]
    [InlineData("<rect width=\"1\" height=\"1\"/>")]
    public void Own_content_data_and_files_inside_the_assets_stay(string element)
    {
        var refused = new List<string>();
        // ../Level3/wheel.png leaves the folder and comes back, so the resolved path is what
        // counts, not the presence of "..".
        Assert.Null(SvgLinkFilter.Filter(File, Svg(element), Root, refused));
        Assert.Empty(refused);
    }

    [Fact]
    public void A_document_type_declaration_is_refused_as_before()
    {
        // The exception comes out of Filter itself, so a caller has to expect XmlException as well
        // as the two kinds of return value.
        Assert.ThrowsAny<System.Xml.XmlException>(() =>
            SvgLinkFilter.Filter(File, "<!DOCTYPE svg [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><svg href=\"&x;\"/>", Root, new List<string>()));
    }
}
