using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Showcase;

/// <summary>
/// The asset viewer's welcome card: a button that counts its clicks in a label and in the store key
/// "CLICKS". It proves, end to end, that a click through the real window reaches the game and its store.
/// </summary>
public sealed class ClickCounter : Component, ICreate
{
    public const string StoreKey = "CLICKS";

    [Required] public Button? btnClick;
    [Required] public TextLabel? txtCount;

    public int count;

    public void OnCreate()
    {
        count = World.Store.GetInt(StoreKey);
        Show();
        btnClick?.AddListener(OnClick);
    }

    private void OnClick()
    {
        count++;
        World.Store.SetInt(StoreKey, count);
        Show();
    }

    private void Show()
    {
        if (txtCount is not null) txtCount.Text = count == 0 ? "点一下按钮" : "已点击 " + count + " 次";
    }
}
