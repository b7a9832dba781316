using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// Weight for a falling thing: <see cref="Fall"/> drops the picture from a height onto where it
/// stands, gathering speed, and it squashes on landing and springs back with a small wobble. With
/// <see cref="watch"/> it also squashes by itself when the rules (or its body) drop it and it stops.
/// A drop the rules make at a steady speed is drawn gathering speed with <see cref="easeOver"/>: over
/// that many pixels of fall it is drawn above its place, least at the start and the end, so it meets
/// whatever it falls on where and when the rules say.
/// </summary>
public sealed class Drop : LifePart, ICreate, IFrame
{
    public const float SquashSeconds = 0.36f;

    public bool watch = true;
    public float squash = 0.22f;
    /// <summary>Squashes as it appears (a figure shown fallen lands with weight).</summary>
    public bool landOnShow;
    /// <summary>The length of a steady fall by the rules to draw eased in (0: none).</summary>
    public float easeOver;

    private float _height;
    private float _fallTime;
    private float _t = -1;
    private float _falling;
    private float _lastY;
    private bool _landing;
    private long _seen = -2;
    private float _fallFrom = float.NaN;
    private bool _eased;

    public bool Busy => _t >= 0;

    public void OnCreate()
    {
        Prepare();
        _lastY = Transform.Position.Y;
        _t = -1;
        _seen = World.Frame;
        _fallFrom = float.NaN;
        _eased = false;
    }

    /// <summary>Falls from <paramref name="height"/> pixels above its place in <paramref name="seconds"/>, then squashes.</summary>
    public void Fall(float height, float seconds)
    {
        _height = height;
        _fallTime = Math.Max(seconds, 1e-3f);
        _t = 0;
        _landing = false;
        Stance.Motion(new Vector2(0, height), Vector2.One);
    }

    /// <summary>Only the squash, as on landing.</summary>
    public void Land()
    {
        _fallTime = 0;
        _t = 0;
        _landing = true;
    }

    // Fallen d of L pixels at a steady speed, drawn fallen d²/L: d(1 - d/L) higher than its place.
    private void EaseIn(float y, float dy)
    {
        if (float.IsNaN(_fallFrom))
        {
            if (dy >= -0.5f) return;
            _fallFrom = _lastY;
        }
        float d = _fallFrom - y;
        if (d <= 0 || d >= easeOver)
        {
            if (d >= easeOver) { _eased = true; Stance.Still(); }
            return;
        }
        Stance.Motion(new Vector2(0, d * (1 - d / easeOver)), Vector2.One);
    }

    public void OnFrame()
    {
        // A frame callback runs only while the object is shown: a gap since the last one is an appearance.
        long frame = World.Frame;
        if (landOnShow && frame - _seen > 1 && _t < 0) Land();
        _seen = frame;
        float y = Transform.Position.Y;
        float dy = y - _lastY;
        if (easeOver > 0 && !_eased) EaseIn(y, dy);
        _lastY = y;
        if (watch && _t < 0)
        {
            if (dy < -1.5f) _falling += -dy;
            else if (_falling > 20f && MathF.Abs(dy) < 0.5f) { _falling = 0; Land(); }
            else if (dy >= 0) _falling = 0;
        }
        if (_t < 0) return;
        _t += Dt;
        if (!_landing)
        {
            float u = _t / _fallTime;
            if (u < 1)
            {
                Stance.Motion(new Vector2(0, _height * (1 - u * u)), Vector2.One);
                return;
            }
            _landing = true;
            _t = 0;
        }
        float v = _t / SquashSeconds;
        if (v >= 1)
        {
            _t = -1;
            Stance.Still();
            return;
        }
        float a = squash * (1 - v) * (1 - v) * MathF.Cos(v * 3 * MathF.PI);
        Stance.Motion(Vector2.Zero, new Vector2(1 + a, 1 - a));
    }
}
