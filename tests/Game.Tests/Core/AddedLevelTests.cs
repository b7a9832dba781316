using LostEmperor.Game.Core;
using LostEmperor.Game.Hosting;
using LostEmperor.Game.Screens;
using LostEmperor.Game.Tests.Walkthrough;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Core;

/// <summary>
/// A level added past the last one, in a scratch copy of the assets (its template, its tiles, the
/// layout made again): the game counts it from its template alone, the chooser shows and starts it,
/// the level that was last now leads on to it, and --goto opens it; the new last level keeps the last
/// level's rules (no next level, no unlock).
/// </summary>
public sealed class AddedLevelTests : GameTest, IDisposable
{
    private readonly ScratchAssets _assets = ScratchAssets.WithOneMoreLevel();

    public AddedLevelTests()
    {
        Host.Dispose();
        Host = HeadlessHost.Start(options: new HeadlessOptions { AssetRoot = _assets.Root });
        Host.Step();
    }

    private int Added => _assets.AddedLevel;

    void IDisposable.Dispose()
    {
        Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void The_chooser_has_its_tile_on_a_page_of_its_own_and_starts_it_once_it_is_unlocked()
    {
        Assert.Equal(Added, AllLevels.Count);
        Assert.Equal(Added, Choose.btnLevel.Length);
        Host.Store.SetInt(Date.LevelKey(Added - 1), 1);
        Host = Host.Relaunch();
        Host.Step();
        StartLevel(Added - 1);
        Host.Step();
        Assert.Equal(Choose.PageCount - 1, Choose.PageIndex);
        Assert.Equal("关卡 " + Added, TextOf(Hud + "/txtLevel"));
        Assert.Equal("Level" + Added, Gc.levelPre!.Name);
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.Empty(Host.LoggedErrors());
    }

    [Fact]
    public void The_route_goes_on_from_the_level_that_was_last_into_the_new_one_which_is_now_the_last()
    {
        int before = Added - 1;
        Assert.Null(ScreenJump.Go("level:" + before));
        Host.Step();
        var player = new LevelSolver(Host);
        Route.Levels[before - 1].Solve(player);
        Assert.Equal(1, Host.StoreInt(Date.LevelKey(before)));
        Assert.Equal("UI/levelopen/" + Added, SpriteOf($"{Chooser}/page/level{Added}"));
        Assert.Equal(gamePanel.NextLevelLabel, TextOf(GamePanel + "/win/btnWinNextLevel/label"));
        Tap(GamePanel + "/win/btnWinNextLevel");
        Assert.Equal("Level" + Added, Gc.levelPre!.Name);

        // The fixture plays by level 36's rule: a press anywhere.
        Host.Step(12);
        Host.Click(270, 400);
        Host.StepUntil(() => Shown(GamePanel + "/win"), 60, "the fixture's success panel");
        Assert.Equal(gamePanel.ChooserLabel, TextOf(GamePanel + "/win/btnWinNextLevel/label"));
        Assert.False(Host.Store.HasKey(Date.LevelKey(Added)));
        Tap(GamePanel + "/win/btnWinNextLevel");
        Assert.True(Shown(Chooser));
        Assert.Empty(Host.LoggedErrors());
    }

    [Fact]
    public void A_template_missing_below_the_last_keeps_the_count_so_the_levels_after_it_keep_their_place()
    {
        File.Delete(Path.Combine(_assets.Root, "Level", "Level5.json")); // a link into the real assets
        Assert.Equal(Added, AllLevels.CountIn(new LostEmperor.Engine.Resources.ResourceLibrary(_assets.Root)));
    }

    [Fact]
    public void Goto_opens_it_and_refuses_the_one_after()
    {
        Assert.Null(ScreenJump.Validate("level:" + Added));
        Assert.Null(ScreenJump.Go("level:" + Added));
        Host.Step();
        Assert.Equal("Level" + Added, Gc.levelPre!.Name);
        Assert.Contains($"from 1 to {Added}", ScreenJump.Go("level:" + (Added + 1)));
    }
}
