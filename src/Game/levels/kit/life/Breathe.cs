using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// Slow breathing while the level is played: the figure grows a little taller and back about its
/// feet over <see cref="period"/> seconds, in <see cref="steps"/> visible steps each way rather than
/// every frame, so a scene at rest changes a few frames a second. It holds still while the rules
/// move the figure (a walk has its own motion).
/// </summary>
public sealed class Breathe : LifePart, ICreate, IFrame
{
    public float period = 3.2f;
    public float depth = 0.025f;
    public int steps = 3;
    public float offset;

    private float _clock;
    private int _level;
    private Vector3 _last;

    public void OnCreate()
    {
        Prepare();
        _clock = offset;
        _level = 0;
        _last = Transform.Position;
    }

    public void OnFrame()
    {
        if (!Playing) return;
        var at = Transform.Position;
        bool moving = at != _last;
        _last = at;
        if (moving) return;
        _clock += Dt;
        float wave = 0.5f - 0.5f * MathF.Cos(_clock * (2 * MathF.PI / period));
        int level = (int)MathF.Round(wave * steps);
        if (level == _level) return;
        _level = level;
        float s = depth * level / steps;
        Stance.Breath(new Vector2(1 - s * 0.4f, 1 + s));
    }
}
