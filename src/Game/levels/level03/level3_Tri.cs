using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The coin source over the in-game panel's coin counter: a press takes a coin out to drag (or says
/// there is none), and releasing it after it has been in the bus's coin box pays: one real coin
/// leaves the balance. The HUD's pictures are not raycast targets, so this area gets the press.
/// </summary>
public sealed class level3_Tri : Component, ICreate, IFrame, IPointerDown, IPointerUp
{
    public const string CoinTemplate = "Prefab/level3/imgCoin";
    public const float NoticeSeconds = 2f;

    public level3? level;
    public Image? imgCoin;
    public TextLabel? txtNoCoin;
    private float t;
    private bool isDown;

    public bool IsDown => isDown;

    public void OnCreate()
    {
        t = 0;
        isDown = false;
    }

    public void OnPointerDown(PointerEvent e)
    {
        level!.isInsert = false;
        if (gameController.instance!.Coin < 1)
        {
            txtNoCoin!.SceneObject.Show();
            return;
        }
        var coin = World.Instantiate(CoinTemplate, Transform);
        coin.Transform.Position = e.Position;
        coin.Transform.Angle = 0;
        imgCoin = coin.GetComponent<Image>();
        isDown = true;
    }

    public void OnFrame()
    {
        if (gameController.currentMode != gameMode.game) return;
        if (txtNoCoin is not null && txtNoCoin.SceneObject.Shown)
        {
            t += World.Time.DeltaTime;
            if (t >= NoticeSeconds)
            {
                t = 0;
                txtNoCoin.SceneObject.Hide();
            }
        }
        if (isDown && imgCoin != null) imgCoin.Transform.Position = World.Input.PointerPosition;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (level!.isInsert)
        {
            World.Log.Info("352");
            level.isGetOn = true;
            gameController.instance!.AddCoins(-1);
            if (imgCoin != null) imgCoin.SceneObject.Destroy();
            return;
        }
        if (imgCoin != null) imgCoin.SceneObject.Destroy();
        isDown = false;
    }
}
