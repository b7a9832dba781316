using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The auntie's van, for the end of level 4's scene: when the caption comes up it drives in from the
/// right and stops at the kerb (its template position); each of the pair gets in as they reach its
/// door (and is hidden), and a moment after the last one it pulls away, gathering speed. It only
/// shows what the scene means: the scene's steps, timers and win stay level4's, which never reads it.
/// </summary>
public sealed class level4_van : LevelCompanion<level4>, ICreate, IFrame
{
    /// <summary>How far right of its parking place it waits, out of sight, until the caption.</summary>
    public const float WaitsOffRight = 330f;
    public const float ArriveStep = 8f;
    public const float StartDelay = 1f;
    public const float Acceleration = 0.04f;
    public const float TopSpeed = 10f;

    /// <summary>The x of the van's door once parked: a walker whose centre passes it has got in.</summary>
    public float doorX;

    private Vector3 _park;
    private bool _parked;
    private GameTimer _waited;
    private float _speed;

    public bool Parked => _parked;

    public bool Leaving => _speed > 0;

    public void OnCreate()
    {
        _park = Transform.Position;
        Transform.Position = _park + new Vector3(WaitsOffRight, 0, 0);
        _parked = false;
        _waited.Reset();
        _speed = 0;
    }

    public void OnFrame()
    {
        if (!Playing || Level.index != 4) return;
        if (!_parked)
        {
            Transform.StepTowards(_park, ArriveStep);
            if (Vector3.Distance(Transform.Position, _park) <= ArriveStep) Transform.Position = _park;
            _parked = Transform.Position == _park;
            return;
        }
        bool inside = GetIn(Level.imgCH!.SceneObject) & GetIn(Level.imgHS!.SceneObject);
        if (!inside) return;
        if (_speed <= 0 && _waited.Tick(DeltaTime) < StartDelay) return;
        _speed = MathF.Min(TopSpeed, _speed + Acceleration);
        Transform.Translate(new Vector3(_speed, 0, 0));
    }

    private bool GetIn(SceneObject walker)
    {
        if (!walker.Shown) return true;
        if (walker.Transform.Position.X < doorX) return false;
        walker.Hide();
        return true;
    }
}
