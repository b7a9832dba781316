using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// How a figure is drawn on top of where the rules put it, mixed from the life components on its
/// object: breathing (a scale), facing (a mirror), and one motion at a time (a walk's bob, a drop's
/// squash, a lift, a reaction: offset, scale, tilt). Scale and tilt turn about the bottom centre of
/// the object's rectangle, where a figure's feet are. Each writer sets its part; the drawing changes
/// only when the mix does. Added by the first life component that needs it.
/// </summary>
public sealed class Stance : Component
{
    private Vector2 _breath = Vector2.One;
    private float _facing = 1;
    private Vector2 _offset;
    private Vector2 _scale = Vector2.One;
    private float _tilt;

    public Vector2 Offset => _offset;

    public static Stance Of(SceneObject obj) => obj.GetComponent<Stance>() ?? obj.AddComponent<Stance>();

    public void Breath(Vector2 scale)
    {
        _breath = scale;
        Apply();
    }

    public void Facing(bool mirrored)
    {
        _facing = mirrored ? -1 : 1;
        Apply();
    }

    public void Motion(Vector2 offset, Vector2 scale, float tiltDegrees = 0)
    {
        _offset = offset;
        _scale = scale;
        _tilt = tiltDegrees;
        Apply();
    }

    public void Still() => Motion(Vector2.Zero, Vector2.One);

    private void Apply()
    {
        var t = Transform;
        var feet = new Vector2((0.5f - t.Pivot.X) * t.Size.X, -t.Pivot.Y * t.Size.Y);
        var scale = _scale * _breath * new Vector2(_facing, 1);
        t.Presentation = Matrix3x2.CreateTranslation(-feet)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(-_tilt * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(feet + _offset);
    }
}
