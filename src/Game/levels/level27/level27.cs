using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 27: father, mother, father, mother — each right press shows the next speech bubble and the
/// fourth wins. Any other press on the way starts over with every bubble gone; the mother pressed
/// first shows the picture that marks it wrong. The buttons are not gated by the mode, but once the
/// fourth bubble is out they only click, so the win is declared once.
/// </summary>
public sealed class level27 : LevelPart, ICreate
{
    /// <summary>Right presses that make the whole talk.</summary>
    public const int Talks = 4;

    [Required] public Image[] imgSay = System.Array.Empty<Image>();
    [Required] public Image? imgWrong;
    [Required] public Button? btnFather;
    [Required] public Button? btnMother;

    private int count;

    public int Count => count;

    public void OnCreate()
    {
        count = 0;
        btnFather?.AddListener(FatherClick);
        btnMother?.AddListener(MotherClick);
    }

    public void FatherClick()
    {
        Click();
        switch (count)
        {
            case 0:
                imgWrong!.SceneObject.Hide();
                ShowOnly(0);
                count = 1;
                break;
            case 2:
                ShowOnly(2);
                count = 3;
                break;
            case 1:
            case 3:
                StartOver();
                break;
        }
    }

    public void MotherClick()
    {
        Click();
        switch (count)
        {
            case 0:
                imgWrong!.SceneObject.Show();
                break;
            case 1:
                ShowOnly(1);
                count = 2;
                break;
            case 3:
                ShowOnly(3);
                count = Talks;
                Win();
                break;
            case 2:
                StartOver();
                break;
        }
    }

    private void StartOver()
    {
        count = 0;
        for (int i = 0; i < imgSay.Length; i++) imgSay[i].SceneObject.Hide();
    }

    private void ShowOnly(int k)
    {
        for (int i = 0; i < imgSay.Length; i++) imgSay[i].SceneObject.SetShown(i == k);
    }
}
