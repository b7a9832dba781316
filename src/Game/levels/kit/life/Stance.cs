using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// How a figure is drawn on top of where the rules put it, mixed from the life components on its
/// object: breathing (a scale), facing (a mirror), and one motion at a time (a walk's bob, a drop's
/// squash, a lift, a reaction: offset, scale, tilt). Scale and tilt turn about the bottom centre of
/// the object's rectangle, where a figure's feet are. Each writer sets its part; the drawing changes
/// only when the mix does. Added by the first life component that needs it.
/// Beneath the mix lies the ground (<see cref="Ground"/>): where on the scene's floor a walk by the
/// rules is drawn, which stays after the walk; and over it all, <see cref="Under"/>, a correction
/// that undoes a parent's drawing for a child that must stay where the rules put it (a coin under
/// the finger).
/// </summary>
public sealed class Stance : Component
{
    private Vector2 _breath = Vector2.One;
    private float _facing = 1;
    private Vector2 _offset;
    private Vector2 _scale = Vector2.One;
    private float _tilt;
    private Vector2 _groundOffset;
    private float _groundScale = 1;
    private Matrix3x2 _under = Matrix3x2.Identity;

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

    /// <summary>Drawn <paramref name="offset"/> away from where the rules put it, <paramref name="scale"/> times as large about the feet (farther back on the floor is smaller).</summary>
    public void Ground(Vector2 offset, float scale)
    {
        if (offset == _groundOffset && scale == _groundScale) return;
        _groundOffset = offset;
        _groundScale = scale;
        Apply();
    }

    /// <summary>A matrix applied after the whole mix (see <see cref="Upright"/>).</summary>
    public void Under(Matrix3x2 correction)
    {
        if (correction == _under) return;
        _under = correction;
        Apply();
    }

    /// <summary>
    /// Keeps a child drawn where the rules put it whatever its parent's drawing does (a coin dragged
    /// under a walking figure stays under the finger): the child's own mix still applies.
    /// </summary>
    public static void Upright(Transform child, Stance stance)
    {
        var parent = child.Parent;
        var correction = Matrix3x2.Identity;
        if (parent is not null && !parent.Presentation.IsIdentity && Matrix3x2.Invert(parent.Presentation, out var undo))
        {
            var local = child.LocalMatrix;
            if (Matrix3x2.Invert(local, out var back)) correction = local * undo * back;
        }
        stance.Under(correction);
    }

    private void Apply()
    {
        var t = Transform;
        var feet = new Vector2((0.5f - t.Pivot.X) * t.Size.X, -t.Pivot.Y * t.Size.Y);
        var scale = _scale * _breath * new Vector2(_facing, 1);
        var drawn = Matrix3x2.CreateTranslation(-feet)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(-_tilt * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(feet + _offset);
        if (_groundScale != 1 || _groundOffset != Vector2.Zero)
            drawn *= Matrix3x2.CreateTranslation(-feet) * Matrix3x2.CreateScale(_groundScale) * Matrix3x2.CreateTranslation(feet + _groundOffset);
        t.Presentation = drawn * _under;
    }
}
