/*
 * Builds a small folder tree in which the colour of a drawn picture tells where its pixels came
 * from: green from inside the assets, red from outside them, blue when nothing was drawn on top. A
 * test composes an SVG with Doc, Image and DataSvg, saves it with Write, and passes the drawn
 * result to Centre to learn the colour. Disposing the fixture deletes the whole tree.
 */
using System.Text;
using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>
/// A temporary game folder for one test: assets/Level3 with green pictures inside it, outside/
/// beside it with red ones, and links from the assets to the outside.
/// </summary>
public sealed class PictureFixture : IDisposable
{
    public PictureFixture()
    {
        Root = Directory.CreateTempSubdirectory("le-refs-").FullName;
        Assets = Path.Combine(Root, "assets");
        // Creates the assets folder on the way, as CreateDirectory makes the missing parents too.
        Level = Directory.CreateDirectory(Path.Combine(Assets, "Level3")).FullName;
        Outside = Directory.CreateDirectory(Path.Combine(Root, "outside")).FullName;
        File.WriteAllBytes(Path.Combine(Outside, "red.png"), Png(SKColors.Red));
        File.WriteAllText(Path.Combine(Outside, "red.svg"), Doc("<rect width='4' height='4' fill='#f00'/>"));
        File.WriteAllBytes(Path.Combine(Level, "green.png"), Png(SKColors.Lime));
        File.WriteAllText(Path.Combine(Level, "green.svg"), Doc("<rect width='4' height='4' fill='#0f0'/>"));
        // A relative target counts from the link's own folder: up from Level3 to assets, up to the
        // root, then into outside. The next link uses a full path and the third links a whole
        // folder, so each way out is covered.
        File.CreateSymbolicLink(Path.Combine(Level, "link.png"), Path.Combine("..", "..", "outside", "red.png"));
        File.CreateSymbolicLink(Path.Combine(Level, "link.svg"), Path.Combine(Outside, "red.svg"));
        Directory.CreateSymbolicLink(Path.Combine(Assets, "linkdir"), Outside);
    }

    public string Root { get; }
    public string Assets { get; }
    public string Level { get; }
    public string Outside { get; }

    /// <summary>
    /// The same values as SKColors.Lime, SKColors.Red and the SVG fills above, so a centre colour
    /// can be compared for equality.
    /// </summary>
    public static readonly SKColor Blue = new(0, 0, 255), Green = new(0, 255, 0), Red = new(255, 0, 0);

    /// <summary>A 4 × 4 picture: blue under whatever the content draws.</summary>
    public static string Doc(string content) =>
        "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='4' height='4'><rect width='4' height='4' fill='#00f'/>" + content + "</svg>";

    /// <summary>
    /// The href goes in unescaped, so it must not hold a double quote.
    /// </summary>
    public static string Image(string href) => $"<image width='4' height='4' href=\"{href}\"/>";

    /// <summary>
    /// Base64 has no quotes or angle brackets, so a whole document fits into an href.
    /// </summary>
    public static string DataSvg(string svg) => "data:image/svg+xml;base64," + Convert.ToBase64String(Encoding.UTF8.GetBytes(svg));

    public static byte[] Png(SKColor colour)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(colour);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes the picture into assets/Level3 and returns its file.</summary>
    public string Write(string name, string svgText)
    {
        string file = Path.Combine(Level, name);
        File.WriteAllText(file, svgText);
        return file;
    }

    /// <summary>The colour at the picture's centre, drawn 4 × 4.</summary>
    public static SKColor Centre(SKPicture picture)
    {
        var pixels = new byte[4 * 4 * 4];
        LostEmperor.Desktop.Rendering.VectorPictures.Rasterize(picture, new System.Numerics.Vector2(4, 4), null, 4, 4, pixels);
        // The pixel in column 2 of row 2: (2 × 4 + 2) × 4 = byte 40, followed by its green, blue
        // and alpha.
        int at = (2 * 4 + 2) * 4;
        return new SKColor(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
