using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A thing picked up rises off the scene while the finger holds it: drawn a little higher and larger,
/// with <see cref="shadow"/> (a child picture, hidden until then) left on the ground under it; let go,
/// it settles back with a small squash. Held means: the pointer is down within <see cref="reach"/> of
/// its rectangle's centre (a drag keeps it under the finger), so it serves dragged pictures and handed-out copies alike.
/// </summary>
public sealed class Lift : LifePart, ICreate, IFrame
{
    public const float RiseSeconds = 0.12f;
    public const float SettleSeconds = 0.25f;

    public float height = 12f;
    public float grow = 0.08f;
    public float reach = 70f;
    public SceneObject? shadow;

    private float _up;
    private bool _held;
    private float _settle = -1;

    public bool Held => _held;

    public void OnCreate()
    {
        Prepare();
        _up = 0;
        _held = false;
        if (shadow != null) shadow.Hide();
    }

    public void OnFrame()
    {
        var input = World.Input;
        var t = Transform;
        var at = Vector2.Transform(new Vector2((0.5f - t.Pivot.X) * t.Size.X, (0.5f - t.Pivot.Y) * t.Size.Y), t.WorldMatrix);
        var p = input.PointerPosition;
        bool held = Playing && input.PointerHeld && SceneObject.Acts
            && new Vector2(p.X - at.X, p.Y - at.Y).Length() < reach;
        if (held != _held)
        {
            _held = held;
            if (shadow != null) { if (held) shadow.Show(); else shadow.Hide(); }
            if (!held) _settle = 0;
        }
        float target = held ? 1 : 0;
        if (_up != target)
        {
            float step = World.Time.UnscaledDeltaTime / RiseSeconds;
            _up = held ? Math.Min(1, _up + step) : Math.Max(0, _up - step * 2);
        }
        else if (_settle < 0) return;
        float squash = 0;
        if (_settle >= 0)
        {
            _settle += World.Time.UnscaledDeltaTime / SettleSeconds;
            if (_settle >= 1) _settle = -1;
            else squash = 0.12f * (1 - _settle) * MathF.Sin(_settle * MathF.PI * 2);
        }
        float rise = Smooth(_up);
        var offset = new Vector2(0, height * rise);
        float s = 1 + grow * rise;
        Stance.Motion(offset, new Vector2(s + squash, s - squash));
        // The shadow stays on the ground: it is drawn back down by the lift and at its own size.
        if (shadow != null) shadow.Transform.Presentation = Matrix3x2.CreateTranslation(0, -offset.Y / s);
    }
}
