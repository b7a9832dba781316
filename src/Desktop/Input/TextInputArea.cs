using System.Numerics;
using LostEmperor.Desktop.Hosting;
using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Input;

/// <summary>A rectangle in window pixels, y down from the top-left (SDL_Rect's layout).</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height);

/// <summary>
/// Tells the input method where the focused text field is on screen, so its candidate window opens
/// at the field (level 24's ticket) and not in a corner of the desktop. Sent when the field, the
/// window's size or the field's place changes: the frame loop makes no call while nothing moved.
/// </summary>
public sealed class TextInputArea
{
    private readonly Action<WindowRect> _send;
    private WindowRect? _sent;

    /// <param name="send">Hands the rectangle to the input method (SDL_SetTextInputRect in the window).</param>
    public TextInputArea(Action<WindowRect> send) => _send = send;

    /// <summary>The last rectangle sent, for the log and tests.</summary>
    public WindowRect? Sent => _sent;

    public void Update(InputField? focused, Letterbox box)
    {
        if (focused is null || !focused.IsFocused) return;
        var rect = RectFor(focused, box);
        if (_sent == rect) return;
        _sent = rect;
        _send(rect);
    }

    /// <summary>The window pixels the field's rectangle covers (its rotation and scale included), rounded outwards.</summary>
    public static WindowRect RectFor(InputField field, Letterbox box)
    {
        var t = field.Transform;
        var world = t.WorldMatrix;
        float left = -t.Pivot.X * t.Size.X, bottom = -t.Pivot.Y * t.Size.Y;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            var local = new Vector2(left + (corner & 1) * t.Size.X, bottom + (corner >> 1) * t.Size.Y);
            var onWindow = box.ToWindow(Vector2.Transform(local, world));
            minX = MathF.Min(minX, onWindow.X);
            maxX = MathF.Max(maxX, onWindow.X);
            minY = MathF.Min(minY, onWindow.Y);
            maxY = MathF.Max(maxY, onWindow.Y);
        }
        int x = (int)MathF.Floor(minX), y = (int)MathF.Floor(minY);
        return new WindowRect(x, y, (int)MathF.Ceiling(maxX) - x, (int)MathF.Ceiling(maxY) - y);
    }
}
