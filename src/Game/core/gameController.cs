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

    /// <summary>A level played by tilting is running (and not yet won or lost): the host shows how to tilt.</summary>
    public bool TiltWanted => currentMode == gameMode.game && levelPre != null && levelPre.GetComponent<ITiltLevel>() is not null;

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
        if (string.IsNullOrEmpty(oneplay) && !store.HasInt(Date.COIN))
        {
            using (store.Batch()) WriteFirstRun();
        }
        else
        {
            // A damaged first-run mark must never wipe a balance that is still there.
            if (string.IsNullOrEmpty(oneplay))
            {
                World.Log.Warn($"The settings hold a balance but no valid first-run mark \"{Date.ONEPLAY}\"; the balance is kept and the mark written again.");
                store.SetString(Date.ONEPLAY, "NO");
            }
            Coin = store.GetInt(Date.COIN);
            if (Coin < 0)
            {
                World.Log.Warn($"The stored balance {Coin} was below zero; it counts as 0.");
                Coin = 0;
                store.SetInt(Date.COIN, 0);
            }
        }
        int carried = WinRecords.CarryOverOldSave(store);
        if (carried > 0)
            World.Log.Info($"Progress saved before wins were kept: the {carried} levels passed count as won (\"{WinRecords.WIN}\" keys written).");
        currentMode = gameMode.menu;
        isTest = false;
    }

    public const int FirstRunCoins = 20;

    private void WriteFirstRun()
    {
        World.Store.SetString(Date.ONEPLAY, "NO");
        Coin = FirstRunCoins;
        World.Store.SetInt(Date.COIN, FirstRunCoins);
    }

    /// <summary>
    /// The settings panel's reset: the store as a first run leaves it (every key of the progress gone:
    /// unlocks, marks; the first-run mark and 20 coins written), in one save, so the store's backup
    /// still holds the progress as it was just before.
    /// </summary>
    /// <summary>Resets of the progress this run (after one, unlocks are rightly gone).</summary>
    public int Resets { get; private set; }

    public void ResetProgress()
    {
        var store = World.Store;
        using (store.Batch())
        {
            var keys = new List<string>(store.Keys);
            foreach (var key in keys) store.DeleteKey(key);
            WriteFirstRun();
        }
        isTest = false;
        Resets++;
        World.Log.Info("progress reset to a first run");
    }

    /// <summary>
    /// The running level has been won or failed and waits for the player's next step: the skip and the
    /// bought hint no longer apply to it (one result, one charge).
    /// </summary>
    public bool LevelDecided => levelPre is not null && !levelPre.IsDestroyed && currentMode == gameMode.menu;

    /// <summary>The running level is decided and it was a win.</summary>
    public bool LevelWon => LevelDecided && won;

    private bool won;

    /// <summary>Changes the balance (saturating, never below 0), writes it to the store and sounds the coin.</summary>
    public void AddCoins(int amount)
    {
        int before = Coin;
        Coin = Math.Max(0, CoinMath.Add(Coin, amount));
        World.Store.SetInt(Date.COIN, Coin);
        if (Coin != before) audController.Play(Interaction.Coin);
    }

    /// <param name="solved">False for a bought skip: the next level opens, but this one is not marked won.</param>
    public void Win(bool solved = true)
    {
        won = true;
        this.Host().NotifyWin();
        World.Time.TimeScale = 1;
        currentMode = gameMode.menu;
        var ui = UIController.instance!;
        var gm = ui.gm!;
        gm.SetWinTexts(level);
        gm.win!.GetComponent<Screens.ResultPanelFit>()?.Fit();
        if (!isTest)
        {
            using (World.Store.Batch())
            {
                WinRecords.Record(World.Store, level, solved);
                if (level + 1 < AllLevels.Count) World.Store.SetInt(Date.LevelKey(level + 1), 1);
            }
            if (level + 1 < AllLevels.Count)
            {
                var image = ui.choseLevel!.btnLevel[level + 1].GetComponent<Image>()!;
                image.Sprite = World.Resources.LoadSprite(LevelTile.Picture(level + 1, unlocked: true));
            }
            ui.choseLevel!.ShowWonMark(level);
        }
        // Logged once the unlock is on disk, so whoever watches the log for the win finds it saved.
        World.Log.Info("WIN");
        var aud = audController.instacnce!.PlaySucessAud(level);
        StartRoutine(waitDo(gm.win!, aud));
    }

    public void Fail()
    {
        won = false;
        this.Host().NotifyGameOver();
        World.Time.TimeScale = 1;
        World.Log.Info("FAIL");
        currentMode = gameMode.menu;
        var gm = UIController.instance!.gm!;
        gm.txtFail!.Text = Date.FailText(level);
        gm.fail!.GetComponent<Screens.ResultPanelFit>()?.Fit();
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
