/*
 * Loads a red picture through VectorPictures, forces garbage collection, then fetches and draws it
 * again to show that the kept picture doesn't depend on its document.
 */
using System.Numerics;
using LostEmperor.Desktop.Rendering;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>Only a file's recorded picture is kept; it must outlive the document it was parsed from.</summary>
public sealed class VectorPicturesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("le-pictures-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_picture_still_rasterizes_after_its_parsed_document_is_collected()
    {
        string file = Path.Combine(_dir, "red.svg");
        File.WriteAllText(file, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><rect width=\"8\" height=\"8\" fill=\"#ff0000\"/></svg>");
        using var pictures = new VectorPictures(_dir);
        var picture = pictures.Get(file, out string? error);
        Assert.Null(error);
        Assert.NotNull(picture);

        // Objects with finalizers are freed in a collection after the one that finds them dead,
        // hence several rounds.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        var pixels = new byte[4 * 4 * 4];
        VectorPictures.Rasterize(pictures.Get(file, out _)!, new Vector2(8, 8), null, 4, 4, pixels);
        // Pixel 5 of a four-wide image is row 1, column 1, held in bytes 20 to 23.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[(5 * 4)..(5 * 4 + 4)]);
    }
}
