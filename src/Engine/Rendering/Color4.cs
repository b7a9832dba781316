/*
 * Holds a colour as four floats and reads it from hex text. Parse goes through TryParse, which
 * widens the three-digit form to six digits; TryParseHex then packs the digits into one uint and
 * splits it into channels. Nothing here clamps, so channel values are stored as given.
 */
using System.Globalization;

namespace LostEmperor.Engine.Rendering;

/// <summary>An RGBA colour of four floats, 0..1 in each channel (alpha may leave the range: it is clamped when drawn).</summary>
public struct Color4 : IEquatable<Color4>
{
    public float R, G, B, A;

    public Color4(float r, float g, float b, float a = 1f)
    {
        R = r; G = g; B = b; A = a;
    }

    public static readonly Color4 White = new(1, 1, 1, 1);
    public static readonly Color4 Black = new(0, 0, 0, 1);
    /// <summary>
    /// White with zero alpha, so WithAlpha(0.5f) on it gives half-transparent white, not grey.
    /// </summary>
    public static readonly Color4 Clear = new(1, 1, 1, 0);

    public Color4 WithAlpha(float a) => new(R, G, B, a);

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(string? text, out Color4 color)
    {
        color = White;
        if (string.IsNullOrEmpty(text) || text[0] != '#') return false;
        var hex = text.AsSpan(1);
        if (hex.Length == 3)
        {
            // Each digit is doubled: "#f80" becomes ff8800.
            Span<char> six = stackalloc char[6] { hex[0], hex[0], hex[1], hex[1], hex[2], hex[2] };
            return TryParseHex(six, out color);
        }
        return TryParseHex(hex, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color4 color)
    {
        color = White;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so they move up a byte and get full opacity: FF8000 becomes
        // FF8000FF.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new Color4(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color4 Parse(string text) =>
        TryParse(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour: write #rrggbb or #rrggbbaa");

    /// <summary>
    /// Exact comparison without tolerance: a channel parsed from 80 is 128/255, about 0.502, and
    /// does not equal 0.5.
    /// </summary>
    public bool Equals(Color4 other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override bool Equals(object? obj) => obj is Color4 c && Equals(c);

    public override int GetHashCode() => HashCode.Combine(R, G, B, A);

    public static bool operator ==(Color4 a, Color4 b) => a.Equals(b);

    public static bool operator !=(Color4 a, Color4 b) => !a.Equals(b);

    /// <summary>
    /// Rounds to three decimals, so unequal colours can print alike.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
