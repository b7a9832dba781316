using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 34: three answers, none of them wrong. Each press marks its answer (<see cref="isClick"/>,
/// provided by the template); once A, B and C have all been pressed, in any order, the level is won.
/// </summary>
public sealed class level34 : LevelPart, ICreate, IFrame
{
    [Required] public Button? btnA;
    [Required] public Button? btnB;
    [Required] public Button? btnC;
    [Required] public bool[] isClick = System.Array.Empty<bool>();

    /// <summary>Optional ticks shown on answers A, B, C once pressed, so the player sees what counted.</summary>
    public Image[] imgTick = System.Array.Empty<Image>();

    public void OnCreate()
    {
        if (isClick.Length < 3)
        {
            World.Log.Error($"level34 on '{SceneObject.PathName}': isClick has {isClick.Length} entries, needs 3 (A, B, C); set \"isClick\": [false, false, false] in assets/Level/Level34.json");
            return;
        }
        btnA!.AddListener(AClick);
        btnB!.AddListener(BClick);
        btnC!.AddListener(CClick);
    }

    public void AClick() => Answer(0);

    public void BClick() => Answer(1);

    public void CClick() => Answer(2);

    private void Answer(int k)
    {
        Click();
        isClick[k] = true;
        if (k < imgTick.Length && imgTick[k] != null) imgTick[k].SceneObject.Show();
    }

    public void OnFrame()
    {
        if (Playing && isClick.Length >= 3 && isClick[0] && isClick[1] && isClick[2]) Win();
    }
}
