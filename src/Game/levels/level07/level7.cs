using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 7: every 2.5 s of physics steps a tree is cloned under this object and slides left towards the
/// emperor (<see cref="level7_Tree"/>); trees tapped or caught add to <see cref="count"/>, and the first
/// physics step that finds more than five removals wins. Trees are made on the physics step, not the
/// frame, so their rhythm follows game time exactly.
/// </summary>
public sealed class level7 : LevelPart, ICreate, IPhysicsStep
{
    public const string TreePath = "Prefab/level7/imgTree";
    public const float Interval = 2.5f;
    /// <summary>More removals than this win.</summary>
    public const int RemovalsAllowed = 5;

    private float t;
    public int count;

    /// <summary>Seconds of physics steps since the last tree.</summary>
    public float Timer => t;

    public void OnCreate()
    {
        t = 0;
        count = 0;
    }

    public void OnPhysicsStep()
    {
        if (!Playing || Paused) return;
        if (count > RemovalsAllowed)
        {
            Win();
            return;
        }
        if (t >= Interval)
        {
            World.Instantiate(World.Resources.LoadTemplate(TreePath), Transform);
            t = 0;
        }
        else
        {
            t += DeltaTime;
        }
    }
}
