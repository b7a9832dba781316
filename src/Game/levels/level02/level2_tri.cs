using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The trigger zone at the emperor: a wall that reaches it is removed and judged against his pose.
/// Five passes are counted; the sixth wins; any wrong pose fails at once.
/// </summary>
public sealed class level2_tri : Component, IContactBegin
{
    public const string WallTag = "Tri";

    public level2? level;

    public void OnContactBegin(Collider other)
    {
        if (other.Tag != WallTag) return;
        // A wall still falling after the result (the level was skipped while it was on its way) must
        // not turn a declared win into a failure.
        if (gameController.currentMode != gameMode.game) return;
        World.Log.Info("124");
        other.SceneObject.Destroy();
        if (level!.hsSculpt == level.ramSculpt)
        {
            if (level.index < level2.LastCountedPass) level.index++;
            else gameController.instance!.Win();
        }
        else
        {
            gameController.instance!.Fail();
        }
    }
}
