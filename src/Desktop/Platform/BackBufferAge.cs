namespace LostEmperor.Desktop.Platform;

/// <summary>
/// How many presents ago the window's back buffer was last drawn, from GLX_EXT_buffer_age: 1 when
/// it still holds the frame presented last (a swap that copies), 2 when it holds the one before
/// (two buffers flipped), 0 when its content is unknown. With it a frame redraws only what changed
/// since the picture the buffer holds; without it (another GL platform, an old driver, the
/// extension missing) the painter presents another way. Asked on the thread that draws, with the
/// window's context current.
/// </summary>
public static class BackBufferAge
{
    private const int GlxBackBufferAge = 0x20F4; // GLX_BACK_BUFFER_AGE_EXT
    private static int _supported; // 0 unknown, 1 yes, -1 no

    /// <summary>True once the extension was found announced.</summary>
    public static bool Announced => _supported > 0;

    /// <summary>The back buffer's age, or 0 when unknown or not asked for.</summary>
    public static int Query()
    {
        if (_supported < 0) return 0;
        if (!Glx.TryCurrent(out var display, out var drawable))
        {
            _supported = -1;
            return 0;
        }
        if (_supported == 0)
        {
            _supported = Glx.Announces(display, "GLX_EXT_buffer_age") ? 1 : -1;
            if (_supported < 0) return 0;
        }
        Glx.QueryDrawable(display, drawable, GlxBackBufferAge, out uint age);
        return age > 16 ? 0 : (int)age;
    }
}
