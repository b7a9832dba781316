using System.Numerics;

namespace LostEmperor.Engine.Resources;

/// <summary>
/// A picture resource: an SVG or PNG file, or a sub-rectangle of one (puzzle pieces cut from one
/// portrait). Sizes are in the picture's own units; for SVG one unit is one screen pixel when drawn
/// at its natural size. The renderer rasterizes at the drawn size and caches.
/// </summary>
public sealed class Sprite
{
    public Sprite(string path, string file, SpriteFormat format, Vector2 naturalSize, RectF? source = null)
    {
        Path = path;
        File = file;
        Format = format;
        NaturalSize = naturalSize;
        Source = source;
    }

    public string Path { get; }

    public string File { get; }

    public SpriteFormat Format { get; }

    /// <summary>Size of the whole file's picture (SVG width/height or viewBox, PNG pixels).</summary>
    public Vector2 NaturalSize { get; }

    /// <summary>The part of the picture drawn, in picture units with y down from the top-left; null = all.</summary>
    public RectF? Source { get; }

    /// <summary>Size of the drawn part.</summary>
    public Vector2 Size => Source is { } r ? new Vector2(r.Width, r.Height) : NaturalSize;

    /// <summary>Stands in for a picture whose file is missing: the renderer draws its placeholder for it.</summary>
    public static Sprite Missing(string path, string file) => new(path, file, SpriteFormat.Svg, new Vector2(64, 64)) { IsMissing = true };

    /// <summary>The file was not there when the template was built.</summary>
    public bool IsMissing { get; private init; }

    /// <summary>A sprite showing only part of this picture.</summary>
    public Sprite Sub(RectF rect) => new(Path + "#" + rect.X + "," + rect.Y + "," + rect.Width + "," + rect.Height, File, Format, NaturalSize, rect);

    /// <summary>Renderer cache slot, so drawing needs no dictionary lookup per frame.</summary>
    public object? RenderData { get; set; }

    public override string ToString() => Path;
}

public enum SpriteFormat { Svg, Png }

public readonly record struct RectF(float X, float Y, float Width, float Height);
