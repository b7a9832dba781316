using System.Runtime.InteropServices;
using LostEmperor.Engine.Diagnostics;
using SkiaSharp;
using Svg.Skia;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Gives the window the game's icon (assets/Icon/lost-emperor.svg), rendered to 128 × 128 pixels at
/// start, so the task bar and the window switcher show it. A missing or broken icon is a warning:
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

    /// <summary>The icon's pixels (RGBA, unpremultiplied), or null when the file is missing or unreadable.</summary>
    public static SKBitmap? Render(string assetRoot, int size, DevLog log)
    {
        string path = Path.Combine(assetRoot, File);
        try
        {
            using var svg = SKSvg.CreateFromSvg(System.IO.File.ReadAllText(path));
            if (svg.Picture is not { } picture)
            {
                log.Warn($"the icon {path} holds no picture; the window keeps the default icon");
                return null;
            }
            var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            canvas.Scale(size / bounds.Width, size / bounds.Height);
            canvas.DrawPicture(picture);
            canvas.Flush();
            return bitmap;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or InvalidOperationException)
        {
            log.Warn($"the icon {path} could not be drawn ({e.Message}); the window keeps the default icon");
            return null;
        }
    }

    public static void Apply(IntPtr window, string assetRoot, DevLog log)
    {
        if (window == IntPtr.Zero) return;
        using var bitmap = Render(assetRoot, Size, log);
        if (bitmap is null) return;
        try
        {
            var surface = SDL_CreateRGBSurfaceWithFormatFrom((void*)bitmap.GetPixels(), Size, Size, 32, bitmap.RowBytes, PixelFormatAbgr8888);
            if (surface == IntPtr.Zero) return;
            SDL_SetWindowIcon(window, surface); // SDL copies the pixels
            SDL_FreeSurface(surface);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warn($"the window icon could not be set ({e.Message})");
        }
    }
}
