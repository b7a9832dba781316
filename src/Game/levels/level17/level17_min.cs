using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 17's grip on the minute hand, feeding level 1's counter unchanged: the hands turn exactly as
/// level 1's grip turns them, but here clockwise turning counts up, so three clockwise turns win.
/// </summary>
public sealed class level17_min : HandGrip<level1>
{
    public SceneObject? imgHour;

    protected override void Turn()
    {
        TurnZ(imgHour!.Transform, Sign * level1_min.HourStep);
        TurnZ(Transform.Parent!.Parent!, Sign * level1_min.MinuteStep);
        Level.rotateCount += isRight ? level1_min.CountStep : -level1_min.CountStep;
    }
}
