using System.Numerics;
using LostEmperor.Engine;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Where the 540 × 960 virtual screen sits in the window: scaled to fit, centred, black bars on the
/// other sides. The rectangle is whole pixels, and drawing and the mouse mapping use the same
/// rectangle, so a click lands on exactly what is drawn under it. Window pixels are y down from the
/// top-left; world pixels are y up from the bottom-left.
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        float scale = MathF.Min(WindowWidth / World.ScreenWidth, WindowHeight / World.ScreenHeight);
        Width = Math.Clamp((int)MathF.Round(World.ScreenWidth * scale), 1, WindowWidth);
        Height = Math.Clamp((int)MathF.Round(World.ScreenHeight * scale), 1, WindowHeight);
        X = (WindowWidth - Width) / 2;
        Y = (WindowHeight - Height) / 2;
    }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Left edge of the virtual screen in the window.</summary>
    public int X { get; }

    /// <summary>Top edge of the virtual screen in the window.</summary>
    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Window pixels per world pixel.</summary>
    public float Scale => Width / World.ScreenWidth;

    /// <summary>True when the window point lies on the virtual screen (not on a bar).</summary>
    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;

    /// <summary>The world point under a window point; it lies outside 0..540 × 0..960 when the point is on a bar.</summary>
    public Vector2 ToWorld(float windowX, float windowY) => new(
        (windowX - X) * World.ScreenWidth / Width,
        World.ScreenHeight - (windowY - Y) * World.ScreenHeight / Height);

    /// <summary>Like <see cref="ToWorld"/>, but held on the screen's edge (a drag that leaves the screen).</summary>
    public Vector2 ToWorldClamped(float windowX, float windowY)
    {
        var p = ToWorld(windowX, windowY);
        return new Vector2(Math.Clamp(p.X, 0f, World.ScreenWidth), Math.Clamp(p.Y, 0f, World.ScreenHeight));
    }

    /// <summary>The window point showing a world point (the inverse of <see cref="ToWorld"/>).</summary>
    public Vector2 ToWindow(Vector2 world) => new(
        X + world.X * Width / World.ScreenWidth,
        Y + (World.ScreenHeight - world.Y) * Height / World.ScreenHeight);
}
