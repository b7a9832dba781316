using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>A PNG read back for pixel checks, with the few measures the window tests make.</summary>
public sealed class Picture : IDisposable
{
    private readonly SKBitmap _bitmap;

    public Picture(string file)
    {
        _bitmap = SKBitmap.Decode(file) ?? throw new InvalidDataException($"{file} is not a readable PNG");
        File = file;
    }

    public string File { get; }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public SKColor this[int x, int y] => _bitmap.GetPixel(x, y);

    /// <summary>Pixels darker than the threshold (luminance 0..255) inside the rectangle.</summary>
    public int DarkPixels(int left, int top, int width, int height, int threshold = 100)
    {
        int n = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                var c = _bitmap.GetPixel(x, y);
                if (0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue < threshold) n++;
            }
        return n;
    }

    /// <summary>Fraction of pixels of the rectangle that differ clearly between two pictures.</summary>
    public double Changed(Picture other, int left, int top, int width, int height)
    {
        int n = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                var a = _bitmap.GetPixel(x, y);
                var b = other._bitmap.GetPixel(x, y);
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 60) n++;
            }
        return n / (double)(width * height);
    }

    public void Dispose() => _bitmap.Dispose();
}
