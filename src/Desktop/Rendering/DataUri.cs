using System.Text;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Pictures written into a picture as <c>data:</c> addresses. Raster pictures hold no references and
/// may stay; an SVG one is a picture of its own, filtered by the same rule as its file; any other
/// kind is refused, so that nothing the library might sniff as a document slips through.
/// </summary>
internal static class DataUri
{
    public enum Kind { NotData, Raster, Svg, Other }

    private static readonly string[] RasterTypes = { "image/png", "image/jpeg", "image/jpg", "image/gif", "image/webp", "image/bmp" };

    public static Kind KindOf(string uri)
    {
        if (!uri.StartsWith("data:", StringComparison.OrdinalIgnoreCase)) return Kind.NotData;
        int comma = uri.IndexOf(',');
        if (comma < 0) return Kind.Other;
        string type = uri[5..comma].Split(';')[0].Trim();
        if (type.Equals("image/svg+xml", StringComparison.OrdinalIgnoreCase)) return Kind.Svg;
        foreach (var raster in RasterTypes)
            if (type.Equals(raster, StringComparison.OrdinalIgnoreCase)) return Kind.Raster;
        return Kind.Other;
    }

    /// <summary>The bytes a data: address holds, or null when it is not well formed.</summary>
    public static byte[]? Decode(string uri)
    {
        int comma = uri.IndexOf(',');
        if (comma < 0) return null;
        string head = uri[5..comma];
        string body = uri[(comma + 1)..];
        if (head.EndsWith(";base64", StringComparison.OrdinalIgnoreCase))
        {
            try
            {
                return Convert.FromBase64String(Uri.UnescapeDataString(body));
            }
            catch (FormatException)
            {
                return null;
            }
        }
        return Encoding.UTF8.GetBytes(Uri.UnescapeDataString(body));
    }

    public static string Encode(string type, byte[] bytes) => $"data:{type};base64,{Convert.ToBase64String(bytes)}";
}
