namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// How much one picture may hold before the SVG library is let near it. The library recurses once
/// per level of nesting (it overflows a worker's stack past about 1,500 levels, and a chain of
/// <c>&lt;use&gt;</c> references about 500 long does the same) and spends about a second and
/// 100 MB per megabyte of text, and two seconds per 100,000 elements drawn. The game's own
/// pictures nest at most 6 levels, are at most 74 KB and draw at most 642 elements: the limits
/// leave them ample room.
/// </summary>
internal static class SvgLimits
{
    /// <summary>Bytes of a picture file, and of the picture with everything it draws inlined.</summary>
    public const int MaxBytes = 2 * 1024 * 1024;

    /// <summary>Levels of elements, counting those a reference or an inlined picture brings in.</summary>
    public const int MaxDepth = 128;

    /// <summary>Elements drawn, counting each one a reference draws again.</summary>
    public const int MaxElements = 50_000;
}
