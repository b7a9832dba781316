using LostEmperor.Engine.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// The window's size and full screen. Full screen is the display's size when a window manager grants
/// it, else a borderless window over the whole display; leaving it gives back the windowed size and
/// place. A window resized by the user takes a back buffer of its size. <see cref="Changed"/> tells
/// the settings keeper that there is something to save.
/// </summary>
public sealed class WindowModes
{
    /// <summary>Frames after a full-screen switch before the window's real size is looked at.</summary>
    private const int SizeCheckDelayFrames = 5;

    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private readonly DevLog _log;
    private Point _windowedSize;
    private Point _windowedPosition;
    private bool? _hasWindowManager;
    private bool _coveringDisplay;
    private bool _applyingSize;
    private int _checkSizeIn;

    public WindowModes(GraphicsDeviceManager graphics, GameWindow window, DevLog log, Point windowedSize)
    {
        _graphics = graphics;
        _window = window;
        _log = log;
        _windowedSize = windowedSize;
    }

    /// <summary>Raised when the size or the full screen changed (on the main thread).</summary>
    public Action? Changed { get; set; }

    public bool IsFullScreen => _graphics.IsFullScreen || _coveringDisplay;

    /// <summary>The last size of the window while it was not full screen.</summary>
    public Point WindowedSize => _windowedSize;

    public void ToggleFullScreen()
    {
        bool entering = !IsFullScreen;
        if (entering)
        {
            var client = _window.ClientBounds;
            if (client.Width > 0 && client.Height > 0) _windowedSize = new Point(client.Width, client.Height);
            _windowedPosition = _window.Position;
            _hasWindowManager ??= X11Desktop.HasWindowManager();
        }
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var size = entering ? new Point(mode.Width, mode.Height) : _windowedSize;
        _graphics.PreferredBackBufferWidth = size.X;
        _graphics.PreferredBackBufferHeight = size.Y;
        if (_hasWindowManager == false)
        {
            // Nobody to grant full screen: a borderless window over the whole display instead.
            _coveringDisplay = entering;
            _window.IsBorderless = entering;
            _window.Position = entering ? Point.Zero : _windowedPosition;
        }
        else
        {
            _graphics.IsFullScreen = entering;
        }
        ApplySize();
        Changed?.Invoke();
        _checkSizeIn = SizeCheckDelayFrames;
    }

    /// <summary>Once a frame: a few frames after a full-screen switch, checks what the window really got.</summary>
    public void Tick()
    {
        if (_checkSizeIn > 0 && --_checkSizeIn == 0) MatchBackBufferToWindow();
    }

    /// <summary>The user resized the window: the back buffer follows.</summary>
    public void OnClientSizeChanged()
    {
        if (_applyingSize || IsFullScreen) return;
        var client = _window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0) return;
        _windowedSize = new Point(client.Width, client.Height);
        if (_graphics.PreferredBackBufferWidth != client.Width || _graphics.PreferredBackBufferHeight != client.Height)
        {
            _graphics.PreferredBackBufferWidth = client.Width;
            _graphics.PreferredBackBufferHeight = client.Height;
            ApplySize();
        }
        Changed?.Invoke();
    }

    /// <summary>
    /// Without a window manager that honours the request (a bare X server) the window keeps its size
    /// while the back buffer took the display's, and every picture would land off-centre. Then the
    /// back buffer follows the window instead.
    /// </summary>
    private void MatchBackBufferToWindow()
    {
        var client = _window.ClientBounds;
        var pp = _graphics.GraphicsDevice.PresentationParameters;
        if (client.Width <= 0 || client.Height <= 0 || (client.Width == pp.BackBufferWidth && client.Height == pp.BackBufferHeight)) return;
        _log.Warn($"the window is {client.Width}x{client.Height} after switching full screen, not {pp.BackBufferWidth}x{pp.BackBufferHeight}; the window manager did not resize it, drawing for its real size");
        _graphics.PreferredBackBufferWidth = client.Width;
        _graphics.PreferredBackBufferHeight = client.Height;
        ApplySize();
    }

    // Applying a size raises the window's size event; that one is ours, not the user's.
    private void ApplySize()
    {
        _applyingSize = true;
        try { _graphics.ApplyChanges(); }
        finally { _applyingSize = false; }
    }
}
