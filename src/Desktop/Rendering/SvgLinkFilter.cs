using System.Text;
using System.Xml;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Makes a picture self-contained before the SVG library sees it. A picture may reference only
/// "#id" inside itself and pictures inside the assets folder once every link is resolved. Those
/// pictures are read here (<see cref="PictureFileReader"/>) and written into the picture as
/// <c>data:</c> addresses; an SVG one, and an SVG <c>data:</c> picture already there, is filtered by
/// this same rule first, recursively. Everything else (any scheme, paths leaving the assets,
/// <c>xml:base</c>, style sheets named by a processing instruction) is dropped and named in
/// <see cref="PictureFileReader.Refused"/> for the log. What comes out names no file and no address,
/// and the library is told to follow nothing but "#id" and <c>data:</c> besides
/// (<see cref="SvgDocuments"/>), so neither a form this filter missed nor the library's own
/// resolver can reach the file system or the network.
/// </summary>
internal static class SvgLinkFilter
{
    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
    };

    private static readonly XmlWriterSettings WriterSettings = new()
    {
        Encoding = new UTF8Encoding(false),
        OmitXmlDeclaration = true,
        // Line breaks written as references read back as line breaks, in attributes too.
        NewLineHandling = NewLineHandling.Entitize,
        ConformanceLevel = ConformanceLevel.Document,
    };

    /// <summary>
    /// The picture as the library may see it: the same bytes when it reaches out of itself
    /// nowhere, else a rewritten copy. Throws <see cref="PictureRefusedException"/> past the limits.
    /// </summary>
    /// <param name="file">Where relative references start from; null for a picture from data: or text (they are refused).</param>
    public static byte[] Prepare(byte[] svg, string? file, PictureFileReader files, int startDepth = 0)
    {
        if (svg.Length > SvgLimits.MaxBytes) throw PictureRefusedException.TooLarge(svg.Length);
        if (!SvgPrescan.Scan(svg, startDepth).ReachesOut) return svg;
        byte[] rewritten = Rewrite(svg, file, files, startDepth);
        if (rewritten.Length > SvgLimits.MaxBytes) throw PictureRefusedException.TooLarge(rewritten.Length);
        // What the library gets is checked again: the pictures written in count now at their depth.
        SvgPrescan.Scan(rewritten, startDepth);
        return rewritten;
    }

    private static byte[] Rewrite(byte[] svg, string? file, PictureFileReader files, int startDepth)
    {
        var output = new MemoryStream(svg.Length);
        using (var reader = XmlReader.Create(new MemoryStream(svg, writable: false), ReaderSettings))
        using (var writer = XmlWriter.Create(output, WriterSettings))
        {
            while (reader.Read())
            {
                switch (reader.NodeType)
                {
                    case XmlNodeType.Element:
                        CopyElement(reader, writer, file, files, startDepth + reader.Depth + 1);
                        break;
                    case XmlNodeType.EndElement:
                        writer.WriteFullEndElement();
                        break;
                    case XmlNodeType.Text:
                        writer.WriteString(reader.Value);
                        break;
                    case XmlNodeType.CDATA:
                        writer.WriteCData(reader.Value);
                        break;
                    case XmlNodeType.Whitespace or XmlNodeType.SignificantWhitespace:
                        writer.WriteWhitespace(reader.Value);
                        break;
                    case XmlNodeType.ProcessingInstruction:
                        files.Refused.Add($"<?{reader.Name} {reader.Value}?>");
                        break;
                    // The declaration is the writer's own; a document type is never applied.
                }
            }
        }
        return output.ToArray();
    }

    private static void CopyElement(XmlReader reader, XmlWriter writer, string? file, PictureFileReader files, int depth)
    {
        writer.WriteStartElement(reader.Prefix, reader.LocalName, reader.NamespaceURI);
        bool isPicture = SvgNames.IsPicture(reader.NamespaceURI, reader.LocalName);
        while (reader.MoveToNextAttribute())
        {
            string value = reader.Value;
            if (SvgNames.IsXmlBase(reader.NamespaceURI, reader.LocalName))
            {
                files.Refused.Add($"xml:base=\"{value}\"");
                continue;
            }
            if (reader.LocalName == "href" && reader.NamespaceURI != SvgNames.XmlnsNamespace)
            {
                string? kept = Href(value, isPicture, file, files, depth);
                if (kept is null) continue;
                value = kept;
            }
            if (reader.NamespaceURI == SvgNames.XmlnsNamespace && reader.Prefix.Length == 0)
                writer.WriteAttributeString("xmlns", SvgNames.XmlnsNamespace, value);
            else
                writer.WriteAttributeString(reader.Prefix, reader.LocalName, reader.NamespaceURI, value);
        }
        reader.MoveToElement();
        if (reader.IsEmptyElement) writer.WriteEndElement();
    }

    /// <summary>The href to write, or null (and the reason noted) when it has to go.</summary>
    private static string? Href(string value, bool isPicture, string? file, PictureFileReader files, int depth)
    {
        string v = value.Trim();
        if (v.Length == 0 || v[0] == '#') return value;
        try
        {
            switch (DataUri.KindOf(v))
            {
                case DataUri.Kind.Raster:
                    return value;
                case DataUri.Kind.Svg when isPicture:
                    var inner = DataUri.Decode(v) ?? throw new PictureRefusedException("not a well-formed data: address");
                    var clean = Prepare(inner, null, files, depth);
                    return ReferenceEquals(clean, inner) ? value : DataUri.Encode("image/svg+xml", clean);
                case DataUri.Kind.NotData when isPicture && file is not null && files.HasRoot && IsRelativePath(v):
                    return Inline(v, file, files, depth);
                default:
                    files.Refused.Add(value);
                    return null;
            }
        }
        catch (Exception e) when (e is PictureRefusedException or IOException or UnauthorizedAccessException or XmlException)
        {
            files.Refused.Add($"{value} ({e.Message})");
            return null;
        }
    }

    /// <summary>A picture file inside the assets as a data: address.</summary>
    private static string Inline(string href, string file, PictureFileReader files, int depth)
    {
        int cut = href.IndexOfAny(['#', '?']);
        string relative = Uri.UnescapeDataString(cut < 0 ? href : href[..cut]);
        string target = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file)) ?? "", relative));
        byte[] bytes = files.Read(target, out string realTarget);
        if (RasterType(bytes) is { } type) return DataUri.Encode(type, bytes);
        if (!realTarget.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            throw new PictureRefusedException("not a PNG, JPEG, GIF or SVG picture");
        return DataUri.Encode("image/svg+xml", Prepare(bytes, realTarget, files, depth));
    }

    /// <summary>A plain relative path: no scheme (file:, http:, c:…), not rooted, not a network share.</summary>
    private static bool IsRelativePath(string href)
    {
        int colon = href.IndexOf(':');
        int slash = href.IndexOfAny(['/', '\\']);
        if (colon >= 0 && (slash < 0 || colon < slash)) return false;
        return !(href.StartsWith('/') || href.StartsWith('\\') || Path.IsPathRooted(href));
    }

    private static string? RasterType(byte[] b) =>
        b.Length >= 8 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G' ? "image/png"
        : b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF ? "image/jpeg"
        : b.Length >= 6 && b[0] == (byte)'G' && b[1] == (byte)'I' && b[2] == (byte)'F' ? "image/gif"
        : null;
}
