using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Where Teacher Zhen calls the walking emperor (tagged "Tri"): with the headphones on he walks on and
/// the level is won; without them he turns round, the exclamation mark shows, and the level is lost.
/// </summary>
public sealed class level10_Tri : TagTrigger<level10>
{
    protected override void Entered(Collider other)
    {
        if (Level.isDeaf)
        {
            Win();
            return;
        }
        Level.imgExclamation!.SceneObject.Show();
        Fail();
    }
}
