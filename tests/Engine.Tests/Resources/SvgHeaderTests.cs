using System.Text;
using LostEmperor.Engine.Resources.Formats;

namespace LostEmperor.Engine.Tests.Resources;

/// <summary>
/// The natural size of an SVG, read from its root start tag alone: what may come before the root,
/// how attribute values are written, and the files that must be refused (with the line, where there is one).
/// </summary>
public sealed class SvgHeaderTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("svg-header-");

    public void Dispose() => _dir.Delete(recursive: true);

    public static TheoryData<string, string, float, float> Sizes => new()
    {
        { "utf-8", "<?xml version=\"1.0\" encoding=\"UTF-8\" standalone=\"no\"?>\n<!-- drawn by hand -->\n<?xml-stylesheet href=\"a.css\"?>\n"
            + "<!DOCTYPE svg PUBLIC \"-//W3C//DTD SVG 1.1//EN\" \"http://www.w3.org/Graphics/SVG/1.1/DTD/svg11.dtd\">\n"
            + "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"30\" height=\"40\">", 30, 40 },
        // The internal subset ends at its own ']', not at one inside a string or a comment.
        { "utf-8", "<!DOCTYPE svg [\n  <!ENTITY w \"10\">\n  <!-- it's ]> here -->\n  <!ATTLIST svg x CDATA \"]>\">\n]>\n<svg width=\"7\" height=\"9\">", 7, 9 },
        { "utf-8", "<svg:svg xmlns:svg='http://www.w3.org/2000/svg' width = '1in' height\n='72pt'>", 96, 96 },
        { "utf-8", "<svg width=\"6pc\" height=\"25.4mm\"/>", 96, 96 },
        { "utf-8", "<svg width=\"&#x31;&#48;\" height=\"2&#53;\" data-note=\"a &lt;b&gt; &amp; &quot;c&quot; &apos;d&apos;\">", 10, 25 },
        { "utf-8", "<svg data-note=\"w > h\" viewBox=\"0 0 40 20\" height=\"10\">", 20, 10 },
        { "utf-8", "\uFEFF<svg width=\"50%\" height=\"2em\" viewBox=\"0,0,12,6\"/>", 12, 6 },
        { "utf-16", "<?xml version=\"1.0\" encoding=\"UTF-16\"?><svg width=\"5\" height=\"6\">", 5, 6 },
        { "utf-16BE", "<svg width=\"5\" height=\"6\">", 5, 6 },
        // The root straddles the end of the first read; then one that starts near the end of the most read.
        { "utf-8", $"<!--{new string('x', 4080)}-->\n<svg width=\"3\" height=\"4\">", 3, 4 },
        { "utf-8", $"<!--{new string('x', 60_000)}-->\n<svg width=\"3\" height=\"4\">", 3, 4 },
        // Nothing after the start tag is read: a broken, enormous body does not matter here.
        { "utf-8", $"<svg width='2' height='3'><g><<&&{new string('z', 1_000_000)}", 2, 3 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_size_comes_from_the_root_start_tag(string encoding, string text, float width, float height)
    {
        // UTF-16 files get their byte order mark; UTF-8 ones only when the text starts with one.
        var size = SvgHeader.ReadSize(Write(text, encoding == "utf-8" ? new UTF8Encoding(false) : Encoding.GetEncoding(encoding)));
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "this is not svg", "not valid XML (line 1): text before the root element" },
        { "<html width=\"1\" height=\"1\"/>", "its root element is not <svg>" },
        { "<?xml version=\"1.0\"?>\n<svg width=\"1\"\n     height=\"2\"", "not valid XML (line 2): the file ends in the root element's start tag" },
        { "\n<!-- never closed\n<svg width=\"1\" height=\"1\"/>", "not valid XML (line 2): the file ends in a comment" },
        { "<!-- a -- b -->\n<svg/>", "not valid XML (line 1): '--' inside a comment" },
        { "\n<?xml version=\"1.0\"?><svg/>", "not valid XML (line 2): a processing instruction may not be named 'xml'" },
        { "<svg width=\"1\" height=\"1\"\n  width=\"2\">", "not valid XML (line 2): attribute 'width' is given twice" },
        { "<svg\n width=1 height=2>", "not valid XML (line 2): a value must be in quotes" },
        { "<svg width=\"1\"height=\"1\">", "not valid XML (line 1): expected whitespace between attributes" },
        { "<svg width=\"1<2\" height=\"1\">", "not valid XML (line 1): '<' inside a value" },
        { "<svg width=\"1 & 2\" height=\"1\">", "not valid XML (line 1): '&' must start a reference" },
        // An entity the DTD declares is never expanded: using it is an error, as with any unknown one.
        { "<!DOCTYPE svg [ <!ENTITY w \"10\"> ]>\n<svg width=\"&w;\" height=\"1\">", "not valid XML (line 2): reference to undeclared entity 'w'" },
        // U+10031 is two UTF-16 units, not the '1' its low 16 bits would make: no width here.
        { "<svg width=\"&#x10031;\" height=\"1\">", "its <svg> element has neither width and height nor a viewBox" },
        { "<svg:svg width=\"1\" height=\"1\">", "not valid XML (line 1): the namespace prefix 'svg' is not declared" },
        { $"<!--{new string('x', 70_000)}-->\n<svg width=\"3\" height=\"4\">", "does not end within the first 64 KB: the read stopped in a comment (line 1)" },
        { "<svg width=\"10\">", "its <svg> element has neither width and height nor a viewBox; add viewBox=\"0 0 W H\"" },
        { "<svg viewBox=\"0 0 10\">", "its viewBox \"0 0 10\" is not four numbers" },
        { "<svg width=\"0\" height=\"5\">", "its size 0 x 5 is not positive" },
        { "<svg width=\"1e39\" height=\"5\">", "is not positive" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_file_is_refused_saying_why(string text, string fault)
    {
        string file = Write(text, new UTF8Encoding(false));
        var ex = Assert.Throws<FormatException>(() => SvgHeader.ReadSize(file));
        Assert.Contains(fault, ex.Message);
    }

    private string Write(string text, Encoding encoding)
    {
        string file = Path.Combine(_dir.FullName, $"{Guid.NewGuid():N}.svg");
        File.WriteAllText(file, text, encoding);
        return file;
    }
}
