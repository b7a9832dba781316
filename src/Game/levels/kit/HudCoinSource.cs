using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// The coin taken out of the HUD's coin counter (levels 3 and 12). The press area lies over the
/// counter (the HUD's pictures are not raycast targets, so it gets the press): a press takes a real
/// coin picture to drag, or shows the no-coin notice for two seconds; the release pays one coin when
/// the level says the coin is inside its acceptance area, and otherwise just drops the picture.
/// Taking the coin sounds the pick-up, no coin to take the wrong move, a drop outside the drop; the
/// payment sounds the coin (the balance's own sound, <see cref="gameController.AddCoins"/>).
/// </summary>
public abstract class HudCoinSource<TLevel> : LevelCompanion<TLevel>, ICreate, IFrame, IPointerDown, IPointerUp where TLevel : Component
{
    /// <summary>The coin picture: an image with a collider tagged "Tri".</summary>
    public const string CoinTemplate = "Prefab/level3/imgCoin";
    public const float NoticeSeconds = 2f;

    public Image? imgCoin;
    public TextLabel? txtNoCoin;
    private float t;
    private bool isDown;

    public bool IsDown => isDown;

    /// <summary>Puts a coin press area exactly over the in-game panel's coin counter, wherever the layout has it.</summary>
    public static void PlaceOverCounter(Transform area) => area.Position = UIController.instance!.imgCoin!.Position;

    public virtual void OnCreate()
    {
        t = 0;
        isDown = false;
    }

    /// <summary>The release is over the acceptance area.</summary>
    protected abstract bool CoinInside { get; }

    /// <summary>Under which object the dragged coin is drawn.</summary>
    protected virtual Transform CoinParent => Transform;

    /// <summary>Every press, before the coin is taken (or refused).</summary>
    protected virtual void Pressed() { }

    /// <summary>After the balance lost the paid coin.</summary>
    protected abstract void Paid();

    public void OnPointerDown(PointerEvent e)
    {
        Pressed();
        if (gameController.instance!.Coin < 1)
        {
            txtNoCoin?.SceneObject.Show();
            audController.Play(Interaction.Wrong);
            return;
        }
        var coin = World.Instantiate(CoinTemplate, CoinParent);
        coin.Transform.Position = e.Position;
        coin.Transform.Angle = 0;
        imgCoin = coin.GetComponent<Image>();
        isDown = true;
        audController.Play(Interaction.Pick);
    }

    public void OnFrame()
    {
        if (!Playing) return;
        if (txtNoCoin is not null && txtNoCoin.SceneObject.Shown)
        {
            t += DeltaTime;
            if (t >= NoticeSeconds)
            {
                t = 0;
                txtNoCoin.SceneObject.Hide();
            }
        }
        if (isDown && imgCoin != null) imgCoin.Transform.Position = Pointer;
    }

    // A paid coin leaves isDown set, as the press that paid it never ended a drag; the next press starts afresh.
    public void OnPointerUp(PointerEvent e)
    {
        if (CoinInside)
        {
            gameController.instance!.AddCoins(-1);
            if (imgCoin != null) imgCoin.SceneObject.Destroy();
            Paid();
            return;
        }
        if (imgCoin != null)
        {
            // Only a coin still in the hand falls: one paid earlier is gone already.
            if (isDown && !imgCoin.SceneObject.IsDestroyed) audController.Play(Interaction.Drop);
            imgCoin.SceneObject.Destroy();
        }
        isDown = false;
    }
}
