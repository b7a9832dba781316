using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level4Tests : LevelTest
{
    public Level4Tests() : base(4)
    {
    }

    private level4 Scene => Part<level4>();

    private Transform T(string name) => In(name).Transform;

    private int StepUntilIndex(int index, int maxFrames) =>
        Host.StepUntil(() => Scene.index == index, maxFrames, "step " + index);

    [Fact]
    public void Watching_wins()
    {
        Player.SolveLevel4();
        Assert.Equal(4, Scene.index);
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s4"));
        AssertWon();
    }

    [Fact]
    public void Without_any_input_the_scene_runs_its_steps_and_is_won_after_about_18_5_seconds()
    {
        var scene = Scene;
        Vector3 home = scene.ChiefHome, phoneHome = scene.MobileHome;
        Assert.Equal(T("chief").Position, home);
        Assert.Equal(T("phone").Position, phoneHome);
        Assert.NotEqual(home, phoneHome);
        int total = 1; // the frame the level started in

        // Opening wait, then the first half of step 1: nobody moves.
        total += StepUntilIndex(1, 40);
        Assert.InRange(total, 29, 31);
        Host.Step(43);
        Assert.Equal(home, T("chief").Position);
        Assert.Equal(phoneHome, T("phone").Position);
        // From 1.5 s: the chief stands 20 to the right of home, the phone in his hand.
        int aside = Host.StepUntil(() => T("chief").Position != home, 4, "the chief stepping aside");
        Assert.Equal(home + new Vector3(20, 0, 0), T("chief").Position);
        Assert.Equal(T("chief").Position, T("phone").Position);
        Assert.False(Shown(At("bubble")));
        total += 43 + aside;

        // Step 2 at 3 s: both jump home, the bubble shows.
        int call = StepUntilIndex(2, 60);
        total += call;
        Assert.InRange(43 + aside + call, 89, 91);
        Assert.Equal(home, T("chief").Position);
        Assert.Equal(home, T("phone").Position);
        Assert.True(Shown(At("bubble")));

        // Step 3 after 1.5 s: the phone goes back; the chief walks left 5 a frame for 3 s.
        int speak = StepUntilIndex(3, 60);
        total += speak;
        Assert.InRange(speak, 44, 46);
        Assert.Equal(phoneHome, T("phone").Position);
        float x = T("chief").Position.X;
        Host.Step(10);
        Assert.Equal(x - 50, T("chief").Position.X, 3);
        int walk = 10 + StepUntilIndex(4, 90);
        total += walk;
        Assert.InRange(walk, 89, 91);
        Assert.Equal(home.X - 5 * walk, T("chief").Position.X, 2);
        Assert.True(T("chief").Position.X + 85 < 0, "the chief has left the screen");
        Assert.False(Shown(At("bubble")));
        Assert.False(Shown(At("phone")));
        Assert.True(Shown(At("caption")));

        // Step 4: the emperor and the auntie walk right 3 a frame; 10 s later the level is won.
        float hs = T("emperor").Position.X, ch = T("auntie").Position.X;
        Host.Step(10);
        Assert.Equal(hs + 30, T("emperor").Position.X, 3);
        Assert.Equal(ch + 30, T("auntie").Position.X, 3);
        int lead = 10 + Host.StepUntil(() => gameController.currentMode == gameMode.menu, 320, "the win");
        total += lead;
        Assert.InRange(lead, 299, 301);
        Assert.InRange(total, 552, 558);
        Assert.True(T("emperor").Position.X - 76 > 540, "the emperor has been led off the screen");
        Assert.Equal("于是，皇上就这样被拐走了", TextOf(GamePanel + "/win/txtWin"));

        // Won once: the scene stops, and a second later the level's own success sound and panel.
        float end = T("emperor").Position.X;
        AssertWon();
        Assert.Equal(end, T("emperor").Position.X);
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s4"));
    }

    /// <summary>
    /// Paused (time scale 0) in a given step: its timer stands still, so the step never ends, while the
    /// per-frame walks go on; after the pause the scene carries on to its win.
    /// </summary>
    [Theory]
    [InlineData(0, "chief", 0f)]
    [InlineData(1, "chief", 0f)]
    [InlineData(3, "chief", -5f)]
    [InlineData(4, "emperor", 3f)]
    [InlineData(4, "auntie", 3f)]
    public void A_pause_freezes_the_timers_but_not_the_walks(int step, string mover, float perFrame)
    {
        if (step > 0) StepUntilIndex(step, 400);
        Host.Step(5);
        Tap(Hud + "/btnPause");
        Assert.Equal(0f, Host.World.Time.TimeScale);
        float t = Scene.StepTime;
        float x = T(mover).Position.X;
        Host.Step(120);
        Assert.Equal(step, Scene.index);
        Assert.Equal(t, Scene.StepTime);
        Assert.Equal(x + 120 * perFrame, T(mover).Position.X, 2);
        Assert.Equal(gameMode.game, gameController.currentMode);

        Tap(GamePanel + "/pauseObj/btnPauseClose");
        Host.StepUntil(() => gameController.currentMode == gameMode.menu, 600, "the win after the pause");
        Assert.Equal(1, Host.StoreInt("LEVEL4"));
    }

    [Fact]
    public void Outside_the_game_mode_nothing_in_the_scene_acts()
    {
        StepUntilIndex(3, 200);
        Host.Step(5);
        gameController.currentMode = gameMode.menu;
        float t = Scene.StepTime, x = T("chief").Position.X;
        Host.Step(200);
        Assert.Equal(3, Scene.index);
        Assert.Equal(t, Scene.StepTime);
        Assert.Equal(x, T("chief").Position.X);
        Assert.Equal(0, Host.StoreInt("LEVEL4"));
    }

    [Fact]
    public void A_restart_mid_scene_plays_it_again_from_the_template()
    {
        StepUntilIndex(4, 400);
        Tap(Hud + "/btnPause");
        Tap(GamePanel + "/pauseObj/btnPauseRestart");
        var scene = Scene;
        Assert.Equal(0, scene.index);
        Assert.Equal(scene.ChiefHome, T("chief").Position);
        Assert.Equal(new Vector3(360, 336, 0), scene.ChiefHome);
        Assert.True(Shown(At("phone")));
        Assert.False(Shown(At("bubble")));
        Assert.False(Shown(At("caption")));
    }
}
