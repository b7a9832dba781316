using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The standing figure's hit area: when the falling pot (tagged "Tri") enters it, the pot vanishes and
/// the knocked-over figure takes the standing one's place. Reacts whatever the mode, like every trigger.
/// </summary>
public sealed class level6_Tri : Component, IContactBegin
{
    public const string FallingTag = "Tri";

    [Required] public level6? level;

    public void OnContactBegin(Collider other)
    {
        if (other.Tag != FallingTag) return;
        var l = level!;
        l.imgDown!.SceneObject.Hide();
        l.btnCHStand!.SceneObject.Hide();
        l.btnCHFall!.SceneObject.Show();
        l.isCHFall = true;
    }
}
