using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 21: the closed door opens a number pad. Four digits are entered; the open button wins with
/// the combination the bookshelf shows (its four shelves, top to bottom, hold 3, 6, 1 and 8 books)
/// and then shows the door open; any other entry fails. Digits never entered count as 0. The entry
/// survives closing the pad; only the clear button empties it.
/// </summary>
public sealed class level21 : LevelPart, ICreate
{
    public const int Digits = 4;

    /// <summary>The books on the shelves, counted shelf by shelf from the top.</summary>
    private static readonly int[] Combination = { 3, 6, 1, 8 };

    [Required] public Image? imgCodedLock;
    [Required] public Button? btnRestart;
    [Required] public Button? btnOpen;
    [Required] public Button[] btnNum = Array.Empty<Button>();
    [Required] public Button? btnClose;
    [Required] public TextLabel[] txtCode = Array.Empty<TextLabel>();
    [Required] public Image? imgOpenDoor;
    [Required] public Button? btnDoor;

    private Keypad code = null!;

    /// <summary>Digits entered so far (0 to 4).</summary>
    public int Count => code.Count;

    public void OnCreate()
    {
        code = new Keypad(Combination, txtCode);
        Keypad.Bind(btnNum, NumClick, btnOpen!, OpenClick, btnRestart!, RestartClick);
        btnClose!.AddListener(CloseClick);
        btnDoor!.AddListener(DoorClick);
    }

    public void DoorClick()
    {
        Click();
        var pad = imgCodedLock!.SceneObject;
        if (!pad.Shown) pad.Show();
    }

    public void CloseClick()
    {
        Click();
        imgCodedLock!.SceneObject.Hide();
    }

    public void NumClick(int i) => code.Press(i);

    public void RestartClick() => code.Clear();

    public void OpenClick()
    {
        if (code.Open())
        {
            Win();
            btnDoor!.SceneObject.Hide();
            imgOpenDoor!.SceneObject.Show();
        }
        else
        {
            Fail();
        }
    }
}
