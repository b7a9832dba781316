using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// One falling wall: draws its hole shape so that it differs from the previous wall's, and keeps its
/// fall speed in step with the level's, so a hint taken mid-fall slows the wall already on its way.
/// The wall is cloned under the level's <c>par</c>, whose parent carries <see cref="level2"/>; a prefab
/// cannot name the level, so it looks there instead of taking a required reference.
/// </summary>
public sealed class level2_mask : LevelPart, ICreate, IStart, IFrame
{
    public level2? level;
    public SceneObject[] imgModel = Array.Empty<SceneObject>();
    public List<int> list = new() { 1, 2, 3 };
    private RigidBody? body;

    public void OnCreate()
    {
        level = Transform.Parent?.Parent?.SceneObject.GetComponent<level2>();
        if (level is not null) list.Remove(level.ramSculpt);
    }

    public void OnStart()
    {
        body = GetComponent<RigidBody>();
        body!.GravityScale = level!.speed;
        // Only the first two candidates can be drawn: with the previous shape removed they are the
        // other two, and before any wall (shape 0) they are I and L.
        int r = World.Random.Range(0, 2);
        level.ramSculpt = list[r];
        for (int k = 0; k < imgModel.Length; k++) imgModel[k].SetShown(k + 1 == level.ramSculpt);
    }

    public void OnFrame()
    {
        if (body is null || level is null) return;
        if (body.GravityScale != level.speed) body.GravityScale = level.speed;
    }
}
