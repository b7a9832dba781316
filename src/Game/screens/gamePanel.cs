using System.Collections;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>
/// The in-game panel over a running level: the HUD (coins, level number, get coins, skip, hint,
/// pause) and its sub-panels (pause, hint, no-coin hint, skip, no-coin skip, success, failure).
/// Coin economy and hints here; level flow (pause, restart, next level, level choice) in the
/// second half of the class. It sits on the always-shown screens' root, so its frame step runs all
/// the time and first checks that its own panel root is shown.
/// </summary>
public sealed partial class gamePanel : Component, ICreate, IFrame, IDestroyed
{
    public const int HintPrice = 10;
    public const int SkipPrice = 15;
    public const int AdvertCoins = 10;

    [Required] public Button? btnAddCoin;
    [Required] public Button? btnPassLevel;
    [Required] public Button? btnPrompt;
    [Required] public Button? btnPause;
    [Required] public TextLabel? txtCoin;
    [Required] public TextLabel? txtLevel;
    [Required] public SceneObject? pauseObj;
    [Required] public SceneObject? promptObj;
    [Required] public SceneObject? promptCostCoin;
    [Required] public SceneObject? prompt;
    [Required] public SceneObject? prompt_level8;
    [Required] public SceneObject? passLevelObj;
    [Required] public SceneObject? noPromptObj;
    [Required] public SceneObject? noPassLevelObj;
    [Required] public SceneObject? win;
    [Required] public SceneObject? fail;
    [Required] public Button? btnPauseClose, btnPauseChoseLevel, btnPauseRestart;
    [Required] public Button? btnPromptClose, btnPromptCost, btnPromptContinue;
    [Required] public TextLabel? txtPrompt;
    [Required] public Button? btnPassLevelClose, btnPassLevelCost;
    [Required] public Button? btnNoPromptClose, btnNoPromptAdv;
    [Required] public Button? btnNoPassLevelClose, btnNoPassLevelAdv;
    [Required] public Button? btnWinRestart, btnWinNextLevel;
    [Required] public TextLabel? txtWin;
    [Required] public TextLabel? txtWinNextLevel;
    [Required] public Button? btnFailPrompt, btnFailRestart, btnFailChoseLevel;
    [Required] public TextLabel? txtFail;
    [Required] public TextLabel? txtFailPrompt;

    public bool isM;

    private int _shownCoin = int.MinValue;
    private Action<string, string>? _advHandler;

    public void OnCreate()
    {
        isM = false;
        Bind(btnPauseClose, () => ObjCloseClick(pauseObj!));
        Bind(btnPauseChoseLevel, () => ChoseLevelClick(pauseObj!));
        Bind(btnPause, () => PauseClick(pauseObj!));
        Bind(btnPauseRestart, () => RestartClick(pauseObj!));
        Bind(btnPrompt, PromptClick);
        Bind(btnPromptClose, () => ObjCloseClick(promptObj!));
        Bind(btnPromptCost, PromptCost);
        Bind(btnPromptContinue, PromptContinueClick);
        Bind(btnNoPromptClose, () => ObjCloseClick(noPromptObj!));
        Bind(btnNoPromptAdv, NoPromptAdv);
        Bind(btnPassLevelClose, () => ObjCloseClick(passLevelObj!));
        Bind(btnPassLevelCost, PassLevelCostClick);
        Bind(btnNoPassLevelClose, () => ObjCloseClick(noPassLevelObj!));
        Bind(btnNoPassLevelAdv, PassLeveAdvClick);
        Bind(btnWinNextLevel, NextLevelClick);
        Bind(btnWinRestart, () => RestartClick(win!));
        Bind(btnFailChoseLevel, () => ChoseLevelClick(fail!));
        Bind(btnFailPrompt, PromptFailClick);
        Bind(btnFailRestart, () => RestartClick(fail!));
        Bind(btnPassLevel, PassLevelClick);
        Bind(btnAddCoin, CoinAddClick);
        _advHandler = AdvCall;
        this.Adverts().RewardGranted += _advHandler;
    }

    public void OnDestroyed()
    {
        if (_advHandler is not null) this.Adverts().RewardGranted -= _advHandler;
    }

    private void Bind(Button? button, Action handler)
    {
        if (button is null)
        {
            World.Log.Error($"gamePanel on '{SceneObject.PathName}': a button reference is missing in the layout; its handler {handler.Method.Name} cannot be bound");
            return;
        }
        button.AddListener(handler);
    }

    public void OnFrame()
    {
        var ui = UIController.instance;
        if (ui?.gamePanel is null || !ui.gamePanel.Shown) return;
        var gc = gameController.instance!;
        if (gc.Coin != _shownCoin && txtCoin is not null)
        {
            // Rewritten only when the balance changes: the label keeps its text otherwise, and no string is made per frame.
            _shownCoin = gc.Coin;
            txtCoin.Text = gc.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (gameController.currentMode == gameMode.game)
        {
            win?.Hide();
            fail?.Hide();
        }
        if (noPassLevelObj is not null && noPassLevelObj.Shown && gc.Coin >= SkipPrice)
        {
            noPassLevelObj.Hide();
            passLevelObj?.Show();
        }
    }

    private static gameController Gc => gameController.instance!;

    private bool HintBought => prompt is not null && prompt.Shown;

    private void Message(string text) => this.Host().SendMessage(text);

    private static string Bool(bool b) => b ? "True" : "False";

    private void ShowLevel8Extra()
    {
        bool is8 = Gc.level == 7;
        Message("prompt_level8" + Bool(is8));
        prompt_level8?.SetShown(is8);
    }

    // ---- hints ----

    public void PromptClick()
    {
        audController.Click();
        World.Time.TimeScale = 0;
        if (HintBought)
        {
            promptObj!.Show();
            ShowLevel8Extra();
        }
        else if (Gc.Coin >= HintPrice)
        {
            Message("promptObj" + Bool(true));
            promptObj!.Show();
        }
        else
        {
            Message("noPromptObj" + Bool(true));
            noPromptObj!.Show();
        }
    }

    public void PromptCost()
    {
        audController.Click();
        // A won level needs no hint: no charge for it in the second before the success panel.
        if (Gc.Coin < HintPrice || Gc.LevelWon) return;
        Gc.AddCoins(-HintPrice);
        prompt!.Show();
        promptCostCoin!.Hide();
        txtPrompt!.Text = Date.PromptText(Gc.level);
        ShowLevel8Extra();
    }

    public void PromptContinueClick()
    {
        Message("PromptContinueClick");
        World.Time.TimeScale = 1;
        audController.Click();
        promptObj!.Hide();
        if (gameController.currentMode == gameMode.menu) StartRoutine(DoWait());
    }

    public void NoPromptAdv()
    {
        this.Host().RequestRewardedAdvert("addcoin", () => AdvCall("AD_TIP", ""));
        audController.instacnce?.audBG?.Pause();
    }

    public void PromptFailClick()
    {
        audController.Click();
        if (!HintBought)
        {
            this.Host().RequestRewardedAdvert("addcoin", () => AdvCall("AD_TIP", ""));
            return;
        }
        promptObj!.Show();
        ShowLevel8Extra();
    }

    // ---- skipping and coins ----

    public void PassLevelClick()
    {
        audController.Click();
        if (Gc.LevelDecided) return; // decided in the second before its panel: nothing left to skip
        World.Time.TimeScale = 0;
        if (Gc.Coin >= SkipPrice)
        {
            Message("passLevelObj");
            passLevelObj!.Show();
        }
        else
        {
            Message("noPassLevelObj");
            noPassLevelObj!.Show();
        }
    }

    public void PassLevelCostClick()
    {
        Message("PassLevelCostClick");
        if (Gc.Coin < SkipPrice) return;
        if (Gc.LevelDecided)
        {
            // Opened before the level was decided: close it and let the result panel come.
            World.Time.TimeScale = 1;
            passLevelObj!.Hide();
            return;
        }
        audController.Click();
        // Coins and unlock land in the store as one save: a kill in between must not keep half of it.
        using (World.Store.Batch())
        {
            Gc.AddCoins(-SkipPrice);
            Gc.Win(solved: false);
        }
        World.Time.TimeScale = 1;
        passLevelObj!.Hide();
    }

    public void PassLeveAdvClick()
    {
        this.Host().RequestRewardedAdvert("addcoin", () => AdvCall("AD_COINS", ""));
        audController.instacnce?.audBG?.Pause();
    }

    public void CoinAddClick()
    {
        this.Host().RequestRewardedAdvert("addcoin", () => AdvCall("AD_COINS", ""));
        audController.instacnce?.audBG?.Pause();
    }

    /// <summary>The advert reward handler: "AD_TIP" gives the hint, "AD_COINS" ten coins; other ids are not ours.</summary>
    public void AdvCall(string placeId, string a)
    {
        if (placeId == "AD_TIP")
        {
            audController.instacnce?.audBG?.Resume();
            noPromptObj!.Hide();
            promptObj!.Show();
            prompt!.Show();
            promptCostCoin!.Hide();
            txtPrompt!.Text = Date.PromptText(Gc.level);
            prompt_level8?.SetShown(Gc.level == 7);
        }
        if (placeId == "AD_COINS")
        {
            audController.instacnce?.audBG?.Resume();
            Gc.AddCoins(AdvertCoins);
        }
    }
}
