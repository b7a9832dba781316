/*
 * Exercises the level chooser: locked and open tiles, paging by button and by swipe, the trial of
 * a locked level and the way back to the menu. The constructor opens the chooser before each test,
 * which then taps or drags and reads the page index, the strip's position, sprites, captions and
 * the last host message. Level indexes, store keys and messages count from 0, while tile names and
 * captions count from 1, so index 1 is the tile level2.
 */
using LostEmperor.Game.Screens;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Tests.Screens;

public class ChooserTests : GameTest
{
    public ChooserTests()
    {
        OpenChooser();
        Host.Step(5);
    }

    /// <summary>
    /// The strip moves left as the page number grows, so a later page means a smaller X.
    /// </summary>
    private float StripX => Obj(Chooser + "/page").Transform.Position.X;

    [Fact]
    public void An_empty_store_opens_only_the_first_level_and_every_tile_is_captioned()
    {
        Assert.Equal("UI/levelopen/1", SpriteOf(Chooser + "/page/level1"));
        int levels = AllLevels.Count;
        for (int n = 2; n <= levels; n++) Assert.Equal("UI/levelclose/" + n, SpriteOf($"{Chooser}/page/level{n}"));
        Assert.Equal("关卡1", TextOf(Chooser + "/page/level1/caption"));
        Assert.Equal("关卡" + levels, TextOf($"{Chooser}/page/level{levels}/caption"));
        Assert.Equal(levels, Choose.btnLevel.Length);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Only_a_stored_1_unlocks_a_level(int value, bool open)
    {
        // LEVEL5 holds the lock of index 5, which is the tile level6. The relaunch makes the tiles
        // be built from the stored value, and a 2 counts as locked just as a 0 does.
        Host.Store.SetInt("LEVEL5", value);
        Host = Host.Relaunch();
        Assert.Equal(open ? "UI/levelopen/6" : "UI/levelclose/6", SpriteOf(Chooser + "/page/level6"));
        Assert.Equal(open, UIController.instance!.choseLevel!.IsUnlocked(5));
    }

    [Fact]
    public void Page_buttons_turn_the_strip_within_their_bounds_and_report_the_page()
    {
        float start = StripX;
        Tap(Chooser + "/btnLeft");
        Assert.Equal("LeftClick0", Host.HostMessages()[^1]);
        Host.Step(30);
        Assert.Equal(start, StripX, 2);

        int last = Choose.PageCount - 1;
        // Two presses more than needed, to show that the index stops at the last page. The message
        // carries the page after clamping.
        for (int k = 0; k < last + 2; k++) Tap(Chooser + "/btnRight");
        Assert.Equal("RightClick" + last, Host.HostMessages()[^1]);
        Assert.Equal(last, Choose.PageIndex);
        Host.Step(90);
        // Pages lie 530 pixels apart, so page 2 rests at start - 1060. The 90 frames before this
        // let the glide settle.
        Assert.Equal(start - last * 530, StripX, 1);
    }

    [Theory]
    [InlineData(200f, 1)]
    [InlineData(199.9f, 0)]
    public void A_swipe_of_200_pixels_turns_the_page_and_less_does_not(float distance, int page)
    {
        // The 40 pixels of vertical travel must not count: with them, the drag of 199.9 would be
        // longer than 200 and turn the page.
        Host.Drag(V(400, 300), V(400 - distance, 340), frames: 6);
        Assert.Equal(page, Choose.PageIndex);
    }

    [Fact]
    public void Swipes_stop_two_pages_short_of_the_last_while_the_right_button_reaches_it_and_the_strip_glides()
    {
        int last = Choose.PageCount - 1;
        // Each drag covers 350 pixels, enough to turn a page, so it is the bound for swipes that
        // stops the last two.
        for (int k = 0; k < last; k++) Host.Drag(V(450, 200), V(100, 200), frames: 3);
        Assert.Equal(last - 2, Choose.PageIndex);
        Tap(Chooser + "/btnRight");
        Tap(Chooser + "/btnRight");
        Assert.Equal(last, Choose.PageIndex);
        Host.Drag(V(100, 200), V(450, 200), frames: 3);
        Assert.Equal(last - 1, Choose.PageIndex);
        // The index has already changed while the strip is still under way. Going back a page
        // raises X, so after one frame it must have grown but not yet reached pagePos.
        float before = StripX;
        Host.Step();
        float after = StripX;
        Assert.True(after > before && after < Choose.pagePos[last - 1].X, "the strip glides towards its rest position, it never jumps");
    }

    [Fact]
    public void A_locked_level_opens_the_trial_panel_and_swipes_still_turn_pages_behind_it()
    {
        Tap(Chooser + "/page/level2");
        Assert.Equal("LevelClick1", Host.HostMessages()[^1]);
        Assert.True(Shown(Chooser + "/tryPlay"));
        // The clicked level is already selected although it is locked; the trial question only
        // decides whether it gets played.
        Assert.Equal(1, Gc.level);
        Host.Drag(V(480, 250), V(200, 250), frames: 4);
        Assert.Equal(1, Choose.PageIndex);
        Tap(Chooser + "/tryPlay/btnTryClose");
        Assert.Equal("TryClose", Host.HostMessages()[^1]);
        Assert.False(Shown(Chooser + "/tryPlay"));
    }

    [Fact]
    public void A_granted_trial_advert_plays_the_locked_level_without_skip_and_its_win_unlocks_nothing()
    {
        Tap(Chooser + "/page/level2");
        Tap(Chooser + "/tryPlay/btnAdv");
        Assert.Contains("pause Sound/bg", Host.Audio.Events);
        // An advert has to be pending for the grant to succeed, so the tap on btnAdv comes first.
        Assert.True(Host.GrantAdvert());
        Assert.True(Gc.isTest);
        Assert.False(Obj(Hud + "/btnPassLevel").Shown);
        Assert.Equal("关卡 2", TextOf(Hud + "/txtLevel"));
        Assert.False(Shown(Chooser));
        Assert.True(Shown(GamePanel));
        Assert.Equal(gameMode.game, gameController.currentMode);
        Gc.Win();
        // Winning index 1 normally unlocks the next one, under the key LEVEL2. In a trial that key
        // must not even be created.
        Assert.False(Host.Store.HasKey("LEVEL2"));
    }

    [Fact]
    public void Choosing_while_the_host_holds_a_level_clones_nothing_new()
    {
        Tap(Chooser + "/page/level1");
        var running = Gc.levelPre;
        // Swapping the panels by hand leaves the running level in place, a state in which a second
        // choice could clone another level beside it.
        Ui.gamePanel!.Hide();
        Ui.choseLevelPanel!.Show();
        Host.Store.SetInt("LEVEL3", 1);
        // Index 3 is unlocked by LEVEL3 and captioned 4. The label and the skip button follow the
        // new choice, while the level object stays the same.
        Choose.LevelClick(3);
        Assert.Same(running, Gc.levelPre);
        Assert.Equal(1, Ui.level!.Transform.ChildCount);
        Assert.Equal("关卡 4", TextOf(Hud + "/txtLevel"));
        Assert.True(Obj(Hud + "/btnPassLevel").Shown);
    }

    [Fact]
    public void The_page_label_follows_buttons_and_swipes()
    {
        string of = " / " + Choose.PageCount;
        Assert.Equal("1" + of, TextOf(Chooser + "/txtPage"));
        Tap(Chooser + "/btnRight");
        Assert.Equal("2" + of, TextOf(Chooser + "/txtPage"));
        Host.Drag(V(450, 300), V(100, 300), frames: 4);
        Host.Step();
        Assert.Equal("3" + of, TextOf(Chooser + "/txtPage"));
    }

    [Fact]
    public void The_arrow_that_leads_nowhere_is_faded_on_the_first_and_last_page()
    {
        float Alpha(string arrow) => Host.Get<LostEmperor.Engine.UI.Image>(Chooser + "/" + arrow).Color.A;
        Host.Step();
        Assert.Equal((ChooserPageLabel.IdleArrowAlpha, 1f), (Alpha("btnLeft"), Alpha("btnRight")));
        Tap(Chooser + "/btnRight");
        Assert.Equal((1f, 1f), (Alpha("btnLeft"), Alpha("btnRight")));
        int last = Choose.PageCount - 1;
        // One page was already turned, so this presses once more than needed and the index must
        // hold at the last page.
        for (int i = 0; i < last; i++) { Tap(Chooser + "/btnRight"); Host.Step(30); }
        Assert.Equal(last, Choose.PageIndex);
        Assert.Equal((1f, ChooserPageLabel.IdleArrowAlpha), (Alpha("btnLeft"), Alpha("btnRight")));
    }

    [Fact]
    public void The_close_button_returns_to_the_main_menu_and_the_page_is_kept()
    {
        Tap(Chooser + "/btnRight");
        Tap(Chooser + "/btnClose");
        Assert.Equal("CloseClick", Host.HostMessages()[^1]);
        Assert.True(Shown(Menu));
        Assert.False(Shown(Chooser));
        OpenChooser();
        // Reopening must not go back to page 0.
        Assert.Equal(1, Choose.PageIndex);
    }
}
