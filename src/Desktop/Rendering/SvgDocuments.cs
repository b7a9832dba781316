using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// The only door to the SVG library: parsing text or a file into a recorded picture. Kept apart
/// (and never inlined) so that the library, and the XML, HTTP and security code it brings along,
/// is loaded only when a picture really has to be parsed, not when a caller that might parse is
/// merely compiled: a start whose pictures all come from <see cref="PictureCache"/> never loads it.
/// </summary>
internal static class SvgDocuments
{
    private static readonly object WarnGate = new(); // files are parsed on several threads; the log is told one at a time

    /// <summary>The picture of SVG text, or null when it does not parse into one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static SKPicture? FromText(string svgText)
    {
        var svg = SKSvg.CreateFromSvg(svgText);
        // The picture lives on without its document (the document does not own it once handed
        // out: disposing the document would dispose the picture, so it is simply dropped).
        if (svg.Picture is { } picture) return picture;
        svg.Dispose();
        return null;
    }

    /// <summary>The picture of a file, or null with the reason (missing, unreadable, not SVG).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static SKPicture? FromFile(string file, string? assetRoot, Action<string>? warn, out string? error)
    {
        error = null;
        if (!File.Exists(file))
        {
            error = "the file does not exist";
            return null;
        }
        try
        {
            var refused = new List<string>();
            string? filtered = SvgLinkFilter.Filter(file, File.ReadAllText(file), assetRoot, refused);
            if (refused.Count > 0)
            {
                lock (WarnGate) warn?.Invoke($"{file}: references outside the assets were not followed: {string.Join(", ", refused)}; pictures may use only their own content and files inside the assets folder.");
            }
            var svg = filtered is null ? SKSvg.CreateFromFile(file) : SKSvg.CreateFromSvg(filtered);
            if (svg.Picture is { } picture) return picture;
            svg.Dispose();
            error = "the file is not a drawable SVG";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or InvalidOperationException or FormatException or ArgumentException)
        {
            error = $"the file cannot be read as SVG ({e.Message})";
            return null;
        }
    }
}
