using System.Xml;
using System.Xml.Linq;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Keeps a picture from reaching outside the game: the SVG library would follow an <c>href</c> of an
/// <c>&lt;image&gt;</c> or <c>&lt;use&gt;</c> to any file or web address. References inside the
/// document ("#id") and self-contained "data:" images stay; a relative path stays while it resolves
/// inside the assets folder; everything else (file:, http:, https:, paths leaving the assets) is
/// removed before parsing, and the caller is told which, to log it naming the file.
/// </summary>
public static class SvgLinkFilter
{
    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <summary>The SVG text with refused references removed, or null when nothing had to go.</summary>
    public static string? Filter(string file, string svgText, string? assetRoot, List<string> refused)
    {
        // Most pictures have no href at all: skip the second parse for them.
        if (!svgText.Contains("href", StringComparison.Ordinal)) return null;
        XDocument doc;
        using (var reader = XmlReader.Create(new StringReader(svgText), Settings))
            doc = XDocument.Load(reader);
        var remove = new List<XAttribute>();
        foreach (var element in doc.Descendants())
            foreach (var attribute in element.Attributes())
                if (attribute.Name.LocalName == "href" && !Allowed(file, attribute.Value.Trim(), assetRoot))
                    remove.Add(attribute);
        if (remove.Count == 0) return null;
        foreach (var attribute in remove)
        {
            refused.Add(attribute.Value);
            attribute.Remove();
        }
        return doc.ToString(SaveOptions.DisableFormatting);
    }

    private static bool Allowed(string file, string href, string? assetRoot)
    {
        if (href.Length == 0 || href[0] == '#') return true;
        if (href.StartsWith("data:", StringComparison.OrdinalIgnoreCase)) return true;
        if (href.Contains(':', StringComparison.Ordinal) || assetRoot is null) return false; // any scheme: file, http, https, …
        string dir = Path.GetDirectoryName(Path.GetFullPath(file)) ?? "";
        string target = Path.GetFullPath(Path.Combine(dir, Uri.UnescapeDataString(href)));
        string root = Path.GetFullPath(assetRoot).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return target.StartsWith(root, StringComparison.Ordinal);
    }
}
