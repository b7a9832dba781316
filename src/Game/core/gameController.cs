using System.Collections;
using LostEmperor.Engine.Audio;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.Timing;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Hosting;

namespace LostEmperor.Game.Core;

/// <summary>
/// The controller of the game in progress: coins, the level index, the running level's clone, the
/// mode and the trial mark. <see cref="Win"/> and <see cref="Fail"/> end a level: they tell the host,
/// freeze the level by switching the mode, write the result text, record the unlock, and one second
/// of game time later play the result sound and show the result panel.
/// </summary>
public sealed class gameController : Component, ICreate
{
    public static gameController? instance;

    public static gameMode currentMode = gameMode.menu;

    static gameController()
    {
        GameStatics.OnReset(static () =>
        {
            instance = null;
            currentMode = gameMode.menu;
        });
    }

    public int Coin;

    public int level;

    public SceneObject? levelPre;

    /// <summary>The running level's difficulty switch on its root (levels 2 and 28 have one), or null.</summary>
    public ILevelSpeed? SpeedSwitch => levelPre != null ? levelPre.GetComponent<ILevelSpeed>() : null;

    public bool isTest;

    public void OnCreate()
    {
        if (instance is null)
        {
            instance = this;
        }
        else
        {
            SceneObject.Destroy();
            return;
        }

        var store = World.Store;
        string oneplay = store.GetString(Date.ONEPLAY);
        if (string.IsNullOrEmpty(oneplay))
        {
            store.SetString(Date.ONEPLAY, "NO");
            Coin = 20;
            store.SetInt(Date.COIN, 20);
        }
        else
        {
            Coin = store.GetInt(Date.COIN);
        }
        currentMode = gameMode.menu;
        isTest = false;
    }

    /// <summary>Changes the balance (saturating) and writes it to the store.</summary>
    public void AddCoins(int amount)
    {
        Coin = CoinMath.Add(Coin, amount);
        World.Store.SetInt(Date.COIN, Coin);
    }

    public void Win()
    {
        this.Host().NotifyWin();
        World.Log.Info("WIN");
        World.Time.TimeScale = 1;
        currentMode = gameMode.menu;
        var ui = UIController.instance!;
        var gm = ui.gm!;
        gm.txtWin!.Text = Date.WinText(level);
        if (!isTest && level <= 34)
        {
            World.Store.SetInt(Date.LevelKey(level + 1), 1);
            var image = ui.choseLevel!.btnLevel[level + 1].GetComponent<Image>()!;
            image.Sprite = World.Resources.LoadSprite(LevelTile.Picture(level + 1, unlocked: true));
        }
        var aud = audController.instacnce!.PlaySucessAud(level);
        StartRoutine(waitDo(gm.win!, aud));
    }

    public void Fail()
    {
        this.Host().NotifyGameOver();
        World.Time.TimeScale = 1;
        World.Log.Info("FAIL");
        currentMode = gameMode.menu;
        var gm = UIController.instance!.gm!;
        gm.txtFail!.Text = Date.FailText(level);
        gm.txtFailPrompt!.Text = SpeedSwitch is not null ? "降低难度" : "给我提示";
        var aud = audController.instacnce!.PlayFaillAud(level);
        StartRoutine(waitDo(gm.fail!, aud));
    }

    private IEnumerator waitDo(SceneObject openPanel, SoundSource? aud)
    {
        yield return Wait.Seconds(1f);
        aud?.Play();
        openPanel.Show();
    }
}
