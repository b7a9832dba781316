using FontStashSharp;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// The game's two faces (regular and bold) as runtime glyph atlases. The bundled subset lives in
/// <c>assets/fonts/</c>; without it the system's full Noto Sans CJK is used, with a warning. Font
/// sizes in the game are em sizes (an ideograph is one font size wide, as on the phone); the glyph
/// library sizes fonts by ascender-to-descender height instead, so requests are converted with
/// <see cref="EmFactor"/>, measured from the face itself.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "fonts/NotoSansSC-Regular.otf";
    public const string BoldFile = "fonts/NotoSansSC-Bold.otf";
    public const string SystemFallback = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    public const string SystemFallbackBold = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";
    public const int AtlasSize = 1024;

    /// <summary>Largest glyph size rasterized, in pixels; bigger text is drawn scaled up.</summary>
    public const int MaxPixelSize = 320;

    private FontLibrary(FontSystem regular, FontSystem bold, float emFactor, string source)
    {
        Regular = regular;
        Bold = bold;
        EmFactor = emFactor;
        Source = source;
    }

    public FontSystem Regular { get; }

    public FontSystem Bold { get; }

    /// <summary>Library font size that gives glyphs one em of one pixel (about 1.45 for Noto CJK).</summary>
    public float EmFactor { get; }

    /// <summary>Which files were loaded (for the log).</summary>
    public string Source { get; }

    /// <summary>Loads the faces; glyphs go to the pages of a <see cref="TextureAtlas"/> once attached to one.</summary>
    public static FontLibrary Load(string assetRoot, DevLog log)
    {
        string regular = Path.Combine(assetRoot, RegularFile);
        string bold = Path.Combine(assetRoot, BoldFile);
        if (!File.Exists(regular))
        {
            if (!File.Exists(SystemFallback))
                throw new FileNotFoundException($"no font: {regular} is missing and so is the system font {SystemFallback}; restore assets/fonts or install fonts-noto-cjk", regular);
            log.Warn($"font {regular} is missing; drawing with the system font {SystemFallback} (restore assets/fonts: the bundled subset uses far less memory)");
            regular = SystemFallback;
            bold = File.Exists(SystemFallbackBold) ? SystemFallbackBold : SystemFallback;
        }
        else if (!File.Exists(bold))
        {
            log.Warn($"font {bold} is missing; bold text is drawn with the regular face");
            bold = regular;
        }

        var regularSystem = Create(regular);
        var boldSystem = bold == regular ? regularSystem : Create(bold);
        float em = MeasureEmFactor(regularSystem);
        return new FontLibrary(regularSystem, boldSystem, em, bold == regular ? regular : regular + " + " + bold);
    }

    /// <summary>The face at a library pixel size rounded to whole pixels (one glyph cache per size).</summary>
    public DynamicSpriteFont Get(bool bold, float emPixels, out float pixelSize)
    {
        pixelSize = Math.Clamp(MathF.Round(emPixels * EmFactor), 1f, MaxPixelSize);
        return (bold ? Bold : Regular).GetFont(pixelSize);
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
    }

    /// <summary>Both faces, for attaching to the atlas.</summary>
    public IEnumerable<FontSystem> Systems => ReferenceEquals(Bold, Regular) ? [Regular] : [Regular, Bold];

    private static readonly byte[] Placeholder = new byte[1];

    private static FontSystem Create(string file)
    {
        var settings = new FontSystemSettings
        {
            TextureWidth = TextureAtlas.PageWidth,
            TextureHeight = TextureAtlas.PageHeight,
            PremultiplyAlpha = true,
            GlyphRenderer = OutlineGlyphs.Renderer,
            FontResolutionFactor = 1f,
            KernelWidth = 0,
            KernelHeight = 0,
            FontLoader = new MappedFontLoader(file),
        };
        var system = new FontSystem(settings)
        {
            // A character the face lacks shows as a box rather than vanishing.
            DefaultCharacter = '□',
        };
        // The loader reads the file in place; the library only wants something to pass it.
        system.AddFont(Placeholder);
        return system;
    }

    private static float MeasureEmFactor(FontSystem system)
    {
        const float probe = 200f;
        float width = system.GetFont(probe).MeasureString("中中中中中中中中中中").X / 10f;
        return width > probe / 4 ? probe / width : 1.448f;
    }
}
