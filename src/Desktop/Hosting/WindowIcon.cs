using System.Runtime.InteropServices;
using LostEmperor.Engine.Diagnostics;
using System.Runtime.CompilerServices;
using LostEmperor.Desktop.Rendering;
using SkiaSharp;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Gives the window the game's icon (assets/Icon/lost-emperor.svg), rendered to 128 × 128 pixels (once:
/// the picture cache keeps them), so the task bar and the window switcher show it. A missing or broken icon is a warning:
/// the window keeps the system's default one.
/// </summary>
internal static unsafe class WindowIcon
{
    public const string File = "Icon/lost-emperor.svg";
    public const int Size = 128;

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr SDL_CreateRGBSurfaceWithFormatFrom(void* pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_SetWindowIcon(IntPtr window, IntPtr surface);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_FreeSurface(IntPtr surface);

    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on little-endian machines, Skia's RGBA8888.
    private const uint PixelFormatAbgr8888 = 0x16762004;

    /// <summary>
    /// The icon's pixels (RGBA, unpremultiplied, size × size), from the picture cache when drawn
    /// before, or null when the file is missing or unreadable.
    /// </summary>
    public static byte[]? Pixels(string assetRoot, int size, DevLog log, PictureCache cache)
    {
        string path = Path.Combine(assetRoot, File);
        byte[] content;
        try
        {
            content = new PictureFileReader(assetRoot).Read(path, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PictureRefusedException)
        {
            log.Warn($"the icon {path} could not be drawn ({e.Message}); the window keeps the default icon");
            return null;
        }
        var pixels = new byte[size * size * 4];
        string key = PictureCache.Key(PictureCache.ContentHash(content), "window-icon", size, size);
        if (cache.TryLoad(key, size, size, pixels)) return pixels;
        if (!Render(path, System.Text.Encoding.UTF8.GetString(content), size, pixels, log)) return null;
        cache.Store(key, size, size, pixels);
        return pixels;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool Render(string path, string svgText, int size, byte[] into, DevLog log)
    {
        try
        {
            using var picture = SvgDocuments.FromText(svgText);
            if (picture is null)
            {
                log.Warn($"the icon {path} holds no picture; the window keeps the default icon");
                return false;
            }
            using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                var bounds = picture.CullRect;
                canvas.Scale(size / bounds.Width, size / bounds.Height);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
            for (int y = 0; y < size; y++)
                Marshal.Copy(bitmap.GetPixels() + y * bitmap.RowBytes, into, y * size * 4, size * 4);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or InvalidOperationException)
        {
            log.Warn($"the icon {path} could not be drawn ({e.Message}); the window keeps the default icon");
            return false;
        }
    }

    public static void Apply(IntPtr window, string assetRoot, DevLog log, PictureCache cache)
    {
        if (window == IntPtr.Zero) return;
        var pixels = Pixels(assetRoot, Size, log, cache);
        if (pixels is null) return;
        try
        {
            fixed (byte* p = pixels)
            {
                var surface = SDL_CreateRGBSurfaceWithFormatFrom(p, Size, Size, 32, Size * 4, PixelFormatAbgr8888);
                if (surface == IntPtr.Zero) return;
                SDL_SetWindowIcon(window, surface); // SDL copies the pixels
                SDL_FreeSurface(surface);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warn($"the window icon could not be set ({e.Message})");
        }
    }
}
