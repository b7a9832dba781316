using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 21's number pad stepping aside once the door is open: the pad hangs on the wall over the
/// door's top, so on the win it glides left over the bookshelf (easing out) and the open door shows
/// whole in the second before the result panel. It only moves the picture: the pad stays shown and
/// its buttons keep their listeners, as level21 leaves them.
/// </summary>
public sealed class level21_pad : LevelCompanion<level21>, ICreate, IFrame
{
    /// <summary>How far left it glides: its right edge (x 526) ends left of the door's (x 310).</summary>
    public const float Aside = 240f;

    /// <summary>Seconds the glide takes.</summary>
    public const float Duration = 0.35f;

    private Vector3 _home;
    private float _t;

    /// <summary>How far through its glide the pad is, 0 to 1.</summary>
    public float Progress => _t;

    public void OnCreate() => _t = 0;

    public void OnFrame()
    {
        if (_t >= 1 || !Level.imgOpenDoor!.SceneObject.Shown) return;
        var pad = Level.imgCodedLock!.Transform;
        if (_t == 0) _home = pad.Position;
        // Game time: the level has ended, so nothing pauses it; a paused frame would hold it still.
        _t = MathF.Min(1, _t + DeltaTime / Duration);
        float eased = 1 - (1 - _t) * (1 - _t) * (1 - _t);
        pad.Position = _home - new Vector3(Aside * eased, 0, 0);
    }
}
