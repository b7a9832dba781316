using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The trigger zone at the emperor: a wall that reaches it is removed and judged against his pose.
/// Five passes are counted; the sixth wins; any wrong pose fails at once.
/// </summary>
public sealed class level2_tri : TagTrigger<level2>
{
    protected override void Entered(Collider other)
    {
        // A wall still falling after the result (the level was skipped while it was on its way) must
        // not turn a declared win into a failure.
        if (!Playing) return;
        World.Log.Info("124");
        other.SceneObject.Destroy();
        if (Level.hsSculpt == Level.ramSculpt)
        {
            if (Level.index < level2.LastCountedPass) Level.index++;
            else Win();
        }
        else
        {
            Fail();
        }
    }
}
