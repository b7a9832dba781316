/*
 * Checks which links inside a picture are followed, judging by the colour at its centre and by the
 * warnings collected. Two tables supply the content: Outside rows must leave the blue background
 * and one warning, Inside rows must paint green with no warning. Both theories write the content
 * as bus.svg in the fixture's assets and load it through VectorPictures. The last two tests cover
 * pictures that are refused as a whole, where Get returns null and an error.
 */
using LostEmperor.Desktop.Rendering;
using static LostEmperor.Desktop.Tests.Rendering.PictureFixture;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>
/// A picture draws only itself and pictures inside the assets folder once every link is resolved;
/// the outside pictures are red, the inside ones green, the picture's own background blue.
/// </summary>
public sealed class SvgLinkFilterTests : IDisposable
{
    private readonly PictureFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The escaped row decodes to ../../outside/red.png, the same path as the row before it, so the
    /// check has to see the decoded form. The relative path inside a data: picture names a
    /// green.png that does exist beside the outer file, yet it must not draw. The last two rows
    /// name no file: broken XML and an unaccepted data: type are dropped in the same way.
    /// </summary>
    public static TheoryData<string, string> Outside => new()
    {
        { "a file: address", Image("file://{outside}/red.png") },
        { "a path leaving the assets", Image("../../outside/red.png") },
        { "an escaped path leaving the assets", Image("..%2F..%2Foutside%2Fred.png") },
        { "an absolute path", Image("{outside}/red.png") },
        { "xml:base on the image", "<image xml:base='file://{outside}/' width='4' height='4' href='red.png'/>" },
        { "xml:base on a group", "<g xml:base='file://{outside}/'><image width='4' height='4' href='red.png'/></g>" },
        { "a data: picture naming a file", Image(DataSvg(Doc(Image("file://{outside}/red.png")))) },
        { "a data: picture inside a data: picture", Image(DataSvg(Doc(Image(DataSvg(Doc(Image("file://{outside}/red.png"))))))) },
        { "a data: picture with a relative path", Image(DataSvg(Doc(Image("green.png")))) },
        { "a link to a file outside", Image("link.png") },
        { "a link to an SVG outside", Image("link.svg") },
        { "a folder linked to the outside", Image("../linkdir/red.png") },
        { "an inside SVG that draws a link", Image("draws-link.svg") },
        { "a use of another file", "<use href='file://{outside}/red.svg#r'/>" },
        { "a data: picture that is not XML", Image(DataSvg("<svg")) },
        { "a data: address of another kind", Image("data:text/xml;base64," + Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(Doc("")))) },
    };

    [Theory]
    [MemberData(nameof(Outside))]
    public void A_reference_leading_outside_the_assets_draws_nothing_and_is_named(string what, string content)
    {
        // Used by the row where the forbidden link sits one file deeper: bus.svg draws
        // draws-link.svg, which draws link.png. The other rows ignore it.
        _game.Write("draws-link.svg", Doc(Image("link.png")));
        // The outside folder is created per test instance, so the static rows hold a placeholder
        // for it.
        string file = _game.Write("bus.svg", Doc(content.Replace("{outside}", _game.Outside)));
        var warnings = new List<string>();
        using var pictures = new VectorPictures(_game.Assets, warnings.Add);
        var picture = pictures.Get(file, out string? error);
        Assert.True(picture is not null, $"{what}: {error}");
        Assert.Equal(Blue, Centre(picture!));
        // One warning exactly, and it begins with the path of the picture being loaded, even when
        // the bad link stands in a nested picture. Someone reading the log is led to the file that
        // was asked for.
        Assert.True(warnings.Count == 1 && warnings[0].StartsWith(file, StringComparison.Ordinal), $"{what}: {string.Join(" | ", warnings)}");
    }

    /// <summary>
    /// The counterpart of Outside: a filter that dropped all links would pass that table and fail
    /// here. The path ../Level3/green.png climbs out and returns, so the decision has to rest on
    /// the resolved path, not on the presence of dots.
    /// </summary>
    public static TheoryData<string, string> Inside => new()
    {
        { "a picture beside it", Image("green.png") },
        { "an SVG beside it", Image("green.svg") },
        { "a path that leaves and comes back", Image("../Level3/green.png") },
        { "raster data", Image("data:image/png;base64," + Convert.ToBase64String(Png(Green))) },
        { "SVG data", Image(DataSvg(Doc("<rect width='4' height='4' fill='#0f0'/>"))) },
        { "a part of itself", "<defs><rect id='g' width='4' height='4' fill='#0f0'/></defs><use href='#g'/>" },
        { "a part of itself, the old way", "<defs><rect id='g' width='4' height='4' fill='#0f0'/></defs><use xlink:href='#g'/>" },
    };

    [Theory]
    [MemberData(nameof(Inside))]
    public void Own_content_data_and_pictures_inside_the_assets_are_drawn(string what, string content)
    {
        string file = _game.Write("bus.svg", Doc(content));
        var warnings = new List<string>();
        using var pictures = new VectorPictures(_game.Assets, warnings.Add);
        var picture = pictures.Get(file, out string? error);
        Assert.True(picture is not null, $"{what}: {error}");
        Assert.Equal(Green, Centre(picture!));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Here the requested file itself is the link, so there is nothing left to draw: the result is
    /// null with an error, not a picture with a gap. The error gives the link's target, red.svg in
    /// the outside folder.
    /// </summary>
    [Fact]
    public void A_picture_file_that_is_a_link_out_of_the_assets_is_refused_naming_where_it_leads()
    {
        using var pictures = new VectorPictures(_game.Assets);
        Assert.Null(pictures.Get(Path.Combine(_game.Level, "link.svg"), out string? error));
        Assert.Contains("outside the assets folder", error);
        Assert.Contains(Path.Combine(_game.Outside, "red.svg"), error);
    }

    [Fact]
    public void A_document_type_is_never_applied()
    {
        // An entity could hide a reference from the filter, a default attribute add one.
        string file = _game.Write("bus.svg", "<!DOCTYPE svg [<!ENTITY x 'file:///etc/passwd'>]>" + Doc(Image("&x;")));
        using var pictures = new VectorPictures(_game.Assets);
        // The whole picture is refused, unlike a bad link, which costs just the element that
        // carries it.
        Assert.Null(pictures.Get(file, out string? error));
        Assert.Contains("cannot be read as SVG", error);
    }
}
