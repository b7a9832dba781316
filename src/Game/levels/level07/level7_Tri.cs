using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels;

/// <summary>
/// A trigger area of level 7, a direct child of the level7 object. On the emperor (<see cref="isHS"/>)
/// a tree fails the level; on a catch area it is removed and counted like a tapped one.
/// </summary>
public sealed class level7_Tri : Component, ICreate, IContactBegin
{
    public const string TreeTag = "Tri";

    public bool isHS;
    public level7? level;

    public void OnCreate()
    {
        level = Transform.Parent?.SceneObject.GetComponent<level7>();
        if (level is null)
            World.Log.Error($"trigger area '{SceneObject.PathName}' is not a direct child of the level7 object; it will count nothing. Move it under that object in the template");
    }

    public void OnContactBegin(Collider other)
    {
        if (other.Tag != TreeTag) return;
        if (isHS)
        {
            // The win test runs earlier in the same physics step than contacts: a tree touching the
            // emperor in the step that has just won must not fail the level on top of it.
            if (gameController.currentMode == gameMode.game) gameController.instance!.Fail();
        }
        else
        {
            level!.count += 1;
            other.SceneObject.Destroy();
        }
    }
}
