using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 20: two pieces, each with its own slot; the level is won in the first frame in which both
/// lie in their slots. It cannot be failed.
/// </summary>
public sealed class level20 : LevelPart, ICreate, IFrame
{
    public bool isOne;
    public bool isTwo;
    public bool isEnter;
    [Required] public Transform[] pos = System.Array.Empty<Transform>();

    public void OnCreate()
    {
        isEnter = false;
        isOne = false;
        isTwo = false;
        if (pos.Length < 2)
            World.Log.Error($"'{SceneObject.PathName}': level20.pos has {pos.Length} slot(s); give it the slots of piece one and piece two in assets/Level/Level20.json");
    }

    public void OnFrame()
    {
        if (Playing && isOne && isTwo) Win();
    }
}
