namespace LostEmperor.Desktop.Rendering;

/// <summary>The few SVG and XML names the reference rule looks at.</summary>
internal static class SvgNames
{
    public const string SvgNamespace = "http://www.w3.org/2000/svg";
    public const string XmlNamespace = "http://www.w3.org/XML/1998/namespace";
    public const string XmlnsNamespace = "http://www.w3.org/2000/xmlns/";

    /// <summary>Elements whose href draws a picture (the only ones that may name a file).</summary>
    public static bool IsPicture(string ns, string localName) =>
        (ns == SvgNamespace || ns.Length == 0) && (localName == "image" || localName == "feImage");

    public static bool IsXmlBase(string ns, string localName) => ns == XmlNamespace && localName == "base";
}
