using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// A grip on the minute hand: while the pointer is over it, both hands turn (6° and 0.4° per frame)
/// and the count moves by 6, anticlockwise counting up. The minute hand is the grip's grandparent.
/// </summary>
public sealed class level1_min : HandGrip<level1>
{
    public const float MinuteStep = 6f;
    public const float HourStep = 6f / 15f;
    public const int CountStep = 6;

    [Required] public SceneObject? imgHour;

    protected override void Turn()
    {
        TurnZ(imgHour!.Transform, Sign * HourStep);
        TurnZ(Transform.Parent!.Parent!, Sign * MinuteStep);
        Level.rotateCount += isRight ? -CountStep : CountStep;
    }
}
