using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// A grip on the hour hand's ring, for the player who does what the hint says and takes hold of the
/// hour hand. It drives the clock exactly as a minute grip does (hour 0.4°, minute 6°, count 6 a
/// frame), so the count still means the minute hand's turning; only the hand it sits on differs, and
/// that hand (its grandparent) turns slowly enough for a finger to stay on it.
/// </summary>
public sealed class level1_hour : HandGrip<level1>
{
    [Required] public SceneObject? imgMinute;

    protected override void Turn()
    {
        TurnZ(Transform.Parent!.Parent!, Sign * level1_min.HourStep);
        TurnZ(imgMinute!.Transform, Sign * level1_min.MinuteStep);
        Level.rotateCount += isRight ? -level1_min.CountStep : level1_min.CountStep;
    }
}
