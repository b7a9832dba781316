namespace LostEmperor.Engine.Timing;

/// <summary>
/// Game time. Frames are exactly 1/FrameRate seconds long (the levels' per-frame steps are tuned for
/// 30); the frame time is that times the global time scale, and 0 freezes timers and physics.
/// Totals are doubles so thirty frames make one second exactly, not 0.99999994.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in game seconds.</summary>
    public const float FixedStep = 0.02f;

    private float _timeScale = 1f;
    private int _frameRate = 30;

    public int FrameRate
    {
        get => _frameRate;
        set => _frameRate = Math.Clamp(value, 1, 1000);
    }

    /// <summary>Unscaled length of one frame.</summary>
    public float FrameDuration => 1f / _frameRate;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled frame time; inside a physics step it is the step's length.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : _frameDelta;

    public float UnscaledDeltaTime => FrameDuration;

    /// <summary>Scaled game seconds since the world started (what timed routines wait on).</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    private float _frameDelta;

    internal void BeginFrame()
    {
        FrameCount++;
        _frameDelta = (float)((double)_timeScale / _frameRate);
        Time += (double)_timeScale / _frameRate;
        UnscaledTime += 1.0 / _frameRate;
    }
}
