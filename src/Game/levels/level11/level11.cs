using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 11's buttons: the closed hydrant opens (and shows the key inside it), the tree goes and shows
/// the coin bag it hid, and the bag opens the coin popup. Winning is the key's (<see cref="level11_Move"/>),
/// told by the target (<see cref="level11_Tri"/>) through <see cref="isInto"/>.
/// </summary>
public sealed class level11 : LevelPart, ICreate
{
    [Required] public Button? btnTree;
    [Required] public Button? btnCD;
    [Required] public SceneObject? imgPrompt;
    [Required] public Button? btnClose;
    [Required] public Button? btnAdv;
    [Required] public Button? btnHydrant;
    [Required] public SceneObject? imgHydrant;
    public bool isInto;

    public void OnCreate()
    {
        isInto = false;
        btnTree!.AddListener(TreeClick);
        btnCD!.AddListener(CDClick);
        btnClose!.AddListener(CloseClick);
        btnAdv!.AddListener(AdvClick);
        btnHydrant!.AddListener(HydrantClick);
    }

    private void TreeClick()
    {
        Click();
        btnCD!.SceneObject.Show();
        btnTree!.SceneObject.Hide();
    }

    private void CDClick() => CoinPopup.Open(imgPrompt!);

    private void CloseClick() => CoinPopup.Close(imgPrompt!);

    // No click of its own: the in-game panel's add-coins action is what the HUD's coin button does too.
    private void AdvClick() => CoinPopup.AskForCoins(click: false);

    private void HydrantClick()
    {
        Click();
        imgHydrant!.Show();
        btnHydrant!.SceneObject.Hide();
    }
}
