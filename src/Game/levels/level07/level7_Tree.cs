using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// One tree of level 7: slides 3 px a frame to the left while the level plays, and is removed (and
/// counted) when tapped. Its button's click and its level are found here at creation, since the tree
/// is cloned from a prefab, which cannot name the level, and nothing else knows it exists.
/// </summary>
public sealed class level7_Tree : LevelPart, ICreate, IFrame
{
    public static readonly Vector3 Step = new(-3f, 0f, 0f);

    private level7? level;

    public void OnCreate()
    {
        level = Transform.Parent?.SceneObject.GetComponent<level7>();
        if (level is null)
            World.Log.Error($"tree '{SceneObject.PathName}' was not made under a level7 object; tapping it will count nothing. Clone Prefab/level7/imgTree under the level7 object");
        var button = GetComponent<Button>();
        if (button is null)
            World.Log.Error($"tree '{SceneObject.PathName}' has no button; it cannot be tapped away. Add \"button\" to assets/Prefab/level7/imgTree.json");
        else
            button.AddListener(Click);
    }

    public void OnFrame()
    {
        if (!Playing || Paused) return;
        Transform.Translate(Step);
    }

    public new void Click()
    {
        LevelPart.Click();
        level!.count += 1;
        SceneObject.Destroy();
    }
}
