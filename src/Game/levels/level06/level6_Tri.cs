using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The standing figure's hit area: when the falling pot (tagged "Tri") enters it, the pot vanishes and
/// the knocked-over figure takes the standing one's place. Reacts whatever the mode, like every trigger.
/// </summary>
public sealed class level6_Tri : TagTrigger<level6>
{
    protected override void Entered(Collider other)
    {
        var l = Level;
        l.imgDown!.SceneObject.Hide();
        l.btnCHStand!.SceneObject.Hide();
        l.btnCHFall!.SceneObject.Show();
        l.isCHFall = true;
    }
}
