using System.Globalization;
using System.Numerics;

namespace LostEmperor.Engine.Resources.Formats;

/// <summary>
/// The natural size of an SVG from its root element: width and height (px or absolute units), else
/// the viewBox. Only the root's start tag is read (<see cref="XmlRootScanner"/>, not an XML library):
/// no drawing happens at load, and no DTD or external entity is ever resolved (the file is data, not
/// trusted markup).
/// </summary>
internal static class SvgHeader
{
    private static readonly string[] Attributes = { "width", "height", "viewBox" };

    private static readonly (string Unit, float Factor)[] Units =
        { ("px", 1f), ("pt", 96f / 72f), ("pc", 16f), ("in", 96f), ("cm", 96f / 2.54f), ("mm", 96f / 25.4f) };

    public static Vector2 ReadSize(string file)
    {
        var values = new string?[Attributes.Length];
        if (XmlRootScanner.ReadRoot(file, Attributes, values) != "svg")
            throw new FormatException("its root element is not <svg>");
        float? width = Length(values[0]);
        float? height = Length(values[1]);
        var box = ViewBox(values[2]);
        if (width is { } w && height is { } h) return Checked(new Vector2(w, h));
        if (box is { } b)
        {
            // One given side with a viewBox keeps the viewBox's aspect, as browsers do.
            if (width is { } w1) return Checked(new Vector2(w1, w1 * b.Y / b.X));
            if (height is { } h1) return Checked(new Vector2(h1 * b.X / b.Y, h1));
            return Checked(b);
        }
        throw new FormatException("its <svg> element has neither width and height nor a viewBox; add viewBox=\"0 0 W H\"");
    }

    private static Vector2 Checked(Vector2 size) =>
        size.X > 0 && size.Y > 0 && float.IsFinite(size.X) && float.IsFinite(size.Y)
            ? size
            : throw new FormatException($"its size {size.X} x {size.Y} is not positive");

    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        // Relative units (%, em) have no meaning without a page: fall back to the viewBox.
        float f = 1f;
        foreach (var (unit, factor) in Units)
        {
            if (text.EndsWith(unit, StringComparison.OrdinalIgnoreCase))
            {
                text = text[..^unit.Length];
                f = factor;
                break;
            }
        }
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v * f : null;
    }

    private static Vector2? ViewBox(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) throw new FormatException($"its viewBox \"{text}\" is not four numbers");
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float w)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float h))
            throw new FormatException($"its viewBox \"{text}\" is not four numbers");
        return new Vector2(w, h);
    }
}
