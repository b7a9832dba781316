using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.Store;
using LostEmperor.Game.Core;
using LostEmperor.Game.Tests.Walkthrough;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Levels;

/// <summary>
/// The one way a level's tests start it: a store where the level is open (as after winning the one
/// before it), the chooser's tile pressed as a player would, and the level's first frame stepped.
/// The shared endings check what a player sees: the result panel after its second, its text, the
/// unlock key.
/// </summary>
public abstract class LevelTest : GameTest
{
    protected LevelTest(int displayed, int seed = 1, int coins = -1) : base(Unlocked(displayed, seed, coins))
    {
        Displayed = displayed;
        StartLevel(displayed - 1);
        Host.Step();
        Assert.True(gameController.currentMode == gameMode.game, $"level {displayed} did not start; last log lines:\n{Host.TailLog(10)}");
    }

    /// <summary>The displayed level number, from 1.</summary>
    protected int Displayed { get; }

    /// <summary>The running level's root, e.g. "Game/Canvas/LevelHost/Level12".</summary>
    protected string Root => $"{Canvas}/LevelHost/Level{Displayed}";

    /// <summary>The player who solves levels in the walkthrough; its route for this level is the winning path.</summary>
    protected LevelSolver Player => new(Host);

    protected string At(string relative) => Root + "/" + relative;

    protected T Part<T>() where T : class => Gc.levelPre!.GetComponentInChildren<T>()
        ?? throw new Xunit.Sdk.XunitException($"level {Displayed} has no {typeof(T).Name} component");

    protected SceneObject In(string relative) => Obj(At(relative));

    /// <summary>Won now (the mode froze) and, a second later, the success panel with the level's text; the next level unlocked.</summary>
    protected void AssertWon() =>
        AssertEnded("win", "fail", "the success panel", "txtWin", Date.WinText(Displayed - 1), unlocked: 1);

    /// <summary>Failed now and, a second later, the failure panel with the level's failure text; nothing unlocked.</summary>
    protected void AssertFailed() =>
        AssertEnded("fail", "win", "the failure panel", "txtFail", Date.FailText(Displayed - 1), unlocked: 0);

    /// <summary>The mode froze now; a second later the panel shows with its text label, the other panel does not, and the store holds the unlock flag.</summary>
    private void AssertEnded(string panel, string otherPanel, string what, string label, string text, int unlocked)
    {
        Assert.True(gameController.currentMode == gameMode.menu, $"level {Displayed}: not ended");
        Host.Step(31);
        Assert.True(Shown(GamePanel + "/" + panel), $"level {Displayed}: {what}");
        Assert.False(Shown(GamePanel + "/" + otherPanel));
        Assert.Equal(text, TextOf(GamePanel + "/" + panel + "/" + label));
        if (Displayed < AllLevels.Count) Assert.Equal(unlocked, Host.StoreInt("LEVEL" + Displayed));
        Assert.Empty(Host.LoggedErrors());
    }

    /// <summary>
    /// A pause from the HUD holds what <paramref name="read"/> reads (a position, a timer) for
    /// <paramref name="frames"/> frames while the level is still played; the pause is closed again
    /// (its release frame runs), and the value held is returned.
    /// </summary>
    protected T HeldByAPause<T>(Func<T> read, int frames)
    {
        Tap(Hud + "/btnPause");
        var held = read();
        Host.Step(frames);
        Assert.Equal(held, read());
        AssertPlaying();
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        return held;
    }

    /// <summary>Still being played: neither ending has happened.</summary>
    protected void AssertPlaying()
    {
        Assert.True(gameController.currentMode == gameMode.game, $"level {Displayed}: ended early; last log lines:\n{Host.TailLog(10)}");
        Assert.False(Shown(GamePanel + "/win"));
        Assert.False(Shown(GamePanel + "/fail"));
    }

    /// <summary>A store in which the displayed level is open; <paramref name="coins"/> ≥ 0 sets the balance.</summary>
    internal static HeadlessOptions Unlocked(int displayed, int seed = 1, int coins = -1)
    {
        var store = SettingsStore.InMemory(new DevLog());
        if (displayed > 1) store.SetInt("LEVEL" + (displayed - 1), 1);
        if (coins >= 0)
        {
            store.SetString(Date.ONEPLAY, "NO");
            store.SetInt(Date.COIN, coins);
        }
        return new HeadlessOptions { Seed = seed, Store = store };
    }
}
