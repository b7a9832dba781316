using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Bench;

/// <summary>
/// The baseline: a bare MonoGame window of the game's size (540 × 960, 30 frames a second) that
/// clears and presents. Run in a child process so its figures are its own; it writes them in the
/// words of the game's log (first frame, then every ten seconds the frame rate and bytes allocated
/// per frame), so one reader serves both.
/// </summary>
public sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    public const int Width = 540, Height = 960;

    private readonly int _frames;
    private int _drawn;
    private long _statsAllocated;
    private int _statsFrame;
    private readonly Stopwatch _statsClock = new();

    // The floor of drawing anything: one textured quad a frame, through MonoGame's SpriteBatch.
    private readonly bool _quad;
    private SpriteBatch? _batch;
    private Texture2D? _white;

    public EmptyWindow(int frames, bool quad = false)
    {
        _frames = frames;
        _quad = quad;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 30);
        Window.Title = "empty";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        if (_quad)
        {
            if (_batch is null)
            {
                _batch = new SpriteBatch(GraphicsDevice);
                _white = new Texture2D(GraphicsDevice, 1, 1);
                _white.SetData(new[] { Color.White });
            }
            _batch.Begin();
            _batch.Draw(_white, new Rectangle(10, 10, 100, 100), Color.Gray);
            _batch.End();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw(); // presents
        _drawn++;
        if (_drawn == 1)
        {
            double first = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame after {first:0.000} s"));
            _statsAllocated = GC.GetAllocatedBytesForCurrentThread();
            _statsFrame = 1;
            _statsClock.Restart();
        }
        else if (_drawn - _statsFrame >= 300)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            int frames = _drawn - _statsFrame;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frame {_drawn}: 1 draw calls, {frames / _statsClock.Elapsed.TotalSeconds:0.0} frames/s, {(allocated - _statsAllocated) / frames} bytes allocated per frame"));
            _statsAllocated = GC.GetAllocatedBytesForCurrentThread();
            _statsFrame = _drawn;
            _statsClock.Restart();
        }
        if (_drawn >= _frames) Exit();
    }
}
