using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The spare key on its hook (tagged "car", with a box collider that starts as a trigger): the tool
/// ("Tri") touching it knocks it off, turning it into a solid falling body. A second touch finds the
/// body already there and changes nothing.
/// </summary>
public sealed class level13_Key : LevelPart, IContactBegin
{
    /// <summary>
    /// The falling key's gravity scale. The engine's gravity is 9.81 px/s², so the template's value
    /// sets how quickly the key drops (the default is the figure the level was first written with).
    /// </summary>
    public float gravityScale = 9.8f;

    public void OnContactBegin(Collider other)
    {
        if (other.Tag != Tags.Tri) return;
        var box = SceneObject.GetComponent<BoxCollider>();
        if (box is not null) box.IsTrigger = false;
        var body = SceneObject.GetComponent<RigidBody>() ?? SceneObject.AddComponent<RigidBody>();
        body.GravityScale = gravityScale;
    }
}
