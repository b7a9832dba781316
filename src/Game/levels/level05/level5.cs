using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 5: the emperor walks to the locked door over two waypoints; on arrival the code lock opens
/// its keypad. Up to four digits are entered; the open button wins with the combination the wall
/// calendar shows and fails otherwise. Digits never entered count as 0, so a combination ending in
/// 0 also opens with its last digit left out.
/// </summary>
public sealed class level5 : LevelPart, ICreate, IFrame
{
    public const float ArriveDistance = 10f;
    public const float WalkStep = 2f;
    public const int Digits = 4;

    /// <summary>The calendar's page, month then day: 05月 20.</summary>
    private static readonly int[] Combination = { 0, 5, 2, 0 };

    [Required] public Image? imgHS;
    [Required] public Transform[] posHS = Array.Empty<Transform>();
    [Required] public Image? imgCodedLock;
    [Required] public Button? btnRestart;
    [Required] public Button? btnOpen;
    [Required] public Button[] btnNum = Array.Empty<Button>();
    [Required] public TextLabel[] txtCode = Array.Empty<TextLabel>();

    private int index;
    private Keypad code = null!;

    /// <summary>Walk step: 0 to the first waypoint, 1 to the second, 2 arrived.</summary>
    public int WalkIndex => index;

    /// <summary>Digits entered so far (0 to 4).</summary>
    public int Count => code.Count;

    public void OnCreate()
    {
        index = 0;
        code = new Keypad(Combination, txtCode);
        Keypad.Bind(btnNum, NumClick, btnOpen, OpenClick, btnRestart, RestartClick);
    }

    public void NumClick(int i) => code.Press(i);

    public void RestartClick() => code.Clear();

    public void OpenClick()
    {
        if (code.Open()) Win();
        else Fail();
    }

    public void OnFrame()
    {
        if (!Playing || index >= posHS.Length) return;
        if (Walk.Along(imgHS!.Transform, posHS, ref index, WalkStep, ArriveDistance)) imgCodedLock!.SceneObject.Show();
    }
}
