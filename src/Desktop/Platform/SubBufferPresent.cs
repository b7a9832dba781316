using System.Reflection;
using System.Runtime.InteropServices;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Desktop.Platform;

/// <summary>
/// Presents only a rectangle of the window's back buffer, through GLX_MESA_copy_sub_buffer: the
/// rectangle is copied to the screen and the back buffer keeps its picture, so the next frame
/// draws only what changed in it and shows only that. Where the driver neither tells its back
/// buffer's age nor keeps it across a swap (Mesa's software rasterizer on X: every swap writes the
/// whole window and hands back an empty buffer), this makes a frame cost what changed in it.
/// <para>
/// MonoGame presents by calling SDL's swap through a delegate it keeps in a static field
/// (<c>Sdl.GL.SwapWindow</c>), after which it frees the GL objects disposed during the frame; the
/// present itself must stay MonoGame's. The field is set to <see cref="Swap"/>, which copies the
/// rectangle the painter asked for, or swaps as before when none was asked. Where the field is
/// not found (another MonoGame) or the extension is not announced, nothing is changed and the
/// painter presents another way.
/// </para>
/// </summary>
public static unsafe class SubBufferPresent
{
    private static delegate* unmanaged[Cdecl]<IntPtr, void> _swap;
    private static Delegate? _original, _mine; // what MonoGame held, and ours: kept alive here
    private static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void> _copy;
    private static int _x, _y, _width, _height, _windowWidth, _windowHeight;
    private static bool _pending;
    private static bool _ready;
    private static bool _tried;

    /// <summary>
    /// Sets things up on the drawing thread with the window's context current (the first present):
    /// true when rectangles can be presented from now on. Asked once; later calls give the answer.
    /// </summary>
    public static bool TryStart(DevLog log)
    {
        if (_tried) return _ready;
        _tried = true;
        if (!Glx.TryCurrent(out var display, out _) || !Glx.Announces(display, "GLX_MESA_copy_sub_buffer")) return false;
        IntPtr copy = Glx.GetProcAddress("glXCopySubBufferMESA");
        var field = typeof(Microsoft.Xna.Framework.Game).Assembly.GetType("Sdl+GL")?.GetField("SwapWindow", BindingFlags.Public | BindingFlags.Static);
        if (copy == IntPtr.Zero || field is null || field.GetValue(null) is not Delegate original || !typeof(Delegate).IsAssignableFrom(field.FieldType))
        {
            log.Warn("the driver can present part of the window (GLX_MESA_copy_sub_buffer), but this MonoGame's swap could not be found (Sdl.GL.SwapWindow): every present writes the whole window");
            return false;
        }
        // A delegate made from a native function gives that function's address back.
        _original = original;
        _swap = (delegate* unmanaged[Cdecl]<IntPtr, void>)Marshal.GetFunctionPointerForDelegate(original);
        _copy = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void>)copy;
        _mine = Delegate.CreateDelegate(field.FieldType, typeof(SubBufferPresent).GetMethod(nameof(Swap), BindingFlags.NonPublic | BindingFlags.Static)!);
        field.SetValue(null, _mine);
        _ready = true;
        return true;
    }

    /// <summary>
    /// True when the last present asked for a rectangle swapped the whole window instead (the
    /// window's size had changed under it): the back buffer's picture is then unknown.
    /// </summary>
    public static bool Swapped { get; private set; }

    /// <summary>
    /// The next present shows only this rectangle of the back buffer (window pixels, y down, of a
    /// window <paramref name="windowWidth"/> × <paramref name="windowHeight"/>) and leaves the buffer
    /// as it is.
    /// </summary>
    public static void Ask(int x, int y, int width, int height, int windowWidth, int windowHeight)
    {
        Swapped = false;
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
        _x = x;
        _y = windowHeight - (y + height); // GL counts rows from the bottom
        _width = width;
        _height = height;
        _pending = _ready && width > 0 && height > 0;
    }

    private static void Swap(IntPtr window)
    {
        if (!_pending)
        {
            _swap(window);
            return;
        }
        _pending = false;
        // The driver's buffer has the size the window had when it was last looked at, after a swap;
        // a rectangle outside it is an X error, which ends the process. A window whose size is not
        // the one drawn for (being resized, the event not yet seen) is swapped whole instead.
        if (Glx.TryCurrent(out var display, out var drawable) && Glx.TrySize(display, drawable, out int w, out int h)
            && w == _windowWidth && h == _windowHeight)
        {
            _copy(display, drawable, _x, _y, _width, _height);
            return;
        }
        Swapped = true;
        _swap(window);
    }
}
