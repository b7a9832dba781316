using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// The only door to the SVG library: parsing text or a file into a recorded picture. Kept apart
/// (and never inlined) so that the library, and the XML, HTTP and security code it brings along,
/// is loaded only when a picture really has to be parsed, not when a caller that might parse is
/// merely compiled: a start whose pictures all come from <see cref="PictureCache"/> never loads it.
/// Every picture passes <see cref="SvgLinkFilter"/> (limits, references) first, and the library
/// is told to follow nothing but references inside the document and data: addresses, with no
/// base address to resolve anything against.
/// </summary>
internal static class SvgDocuments
{
    private static readonly object WarnGate = new(); // files are parsed on several threads; the log is told one at a time

    static SvgDocuments()
    {
        // The library's global switches for its older loading paths: off as well, so that no
        // path of it is left that resolves outside the document.
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
        SvgDocument.DisableDtdProcessing = true;
    }

    /// <summary>The picture of SVG text (the host's own icons), or null when it does not parse into one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static SKPicture? FromText(string svgText)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(svgText);
        try
        {
            return Parse(SvgLinkFilter.Prepare(bytes, null, new PictureFileReader(null)));
        }
        catch (PictureRefusedException)
        {
            return null;
        }
    }

    /// <summary>The picture of a file, or null with the reason (missing, unreadable, refused, not SVG).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static SKPicture? FromFile(string file, string? assetRoot, Action<string>? warn, out string? error)
    {
        error = null;
        try
        {
            var files = new PictureFileReader(assetRoot);
            byte[] bytes = files.Read(file, out string realFile);
            byte[] svg = SvgLinkFilter.Prepare(bytes, realFile, files);
            if (files.Refused.Count > 0)
            {
                lock (WarnGate) warn?.Invoke($"{file}: references outside the assets were not followed: {string.Join(", ", files.Refused)}; pictures may use only their own content and files inside the assets folder.");
            }
            if (Parse(svg) is { } picture) return picture;
            error = "the file is not a drawable SVG";
            return null;
        }
        catch (FileNotFoundException)
        {
            error = "the file does not exist";
            return null;
        }
        catch (PictureRefusedException e)
        {
            error = $"the picture is refused before it is parsed: {e.Message}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or InvalidOperationException or FormatException or ArgumentException)
        {
            error = $"the file cannot be read as SVG ({e.Message})";
            return null;
        }
    }

    private static SKPicture? Parse(byte[] svg)
    {
        var options = new SvgDocumentLoadOptions
        {
            ProcessingMode = SvgProcessingMode.SecureStatic,
            ExternalResources = SvgExternalResourcePolicy.SameDocumentAndDataOnly,
        };
        using var stream = new MemoryStream(svg, writable: false);
        var document = SvgDocumentCompatibilityLoader.Open<SvgDocument>(stream, new SvgOptions(), null!, options, false);
        if (document is null) return null;
        var skSvg = new SKSvg();
        skSvg.Settings.EnableJavaScript = false;
        skSvg.Settings.EnableExternalJavaScript = false;
        // A picture that cannot be drawn is left out, as a refused reference is, not drawn grey.
        skSvg.Settings.EnableBrokenImagePlaceholders = false;
        // The picture lives on without its document (the document does not own it once handed
        // out: disposing the document would dispose the picture, so it is simply dropped).
        if (skSvg.FromSvgDocument(document) is { } picture) return picture;
        skSvg.Dispose();
        return null;
    }
}
