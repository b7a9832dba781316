using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Bench;

/// <summary>
/// The baseline: a bare MonoGame window of the game's size that clears and presents. Run in a child
/// process so its time to first frame and peak memory are its own.
/// </summary>
public sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly int _frames;
    private int _drawn;

    public EmptyWindow(int frames)
    {
        _frames = frames;
        _graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 405, PreferredBackBufferHeight = 720 };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 30);
        Window.Title = "empty";
    }

    public double FirstFrameSeconds { get; private set; } = double.NaN;

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw(); // presents
        if (_drawn++ == 0) FirstFrameSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        if (_drawn >= _frames) Exit();
    }
}
