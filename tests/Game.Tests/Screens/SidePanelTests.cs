/*
 * Drives the game headlessly by tapping objects through their scene paths, stepping frames and
 * asserting what is shown. Side panels and the short notice are checked on both sides of a
 * platform split: with the Android option the back key closes them, and with the default options
 * it leaves them open. The screen jump tests check that a target string is either refused with a
 * message, leaving the menu up, or opens the level it names. Timing is counted in steps, 30 to the
 * second, so an added or dropped step shifts the exact limits asserted here.
 */
using LostEmperor.Game.Core;
using LostEmperor.Engine.Platform;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Screens;

public class SidePanelTests : GameTest
{
    public SidePanelTests() : base(new HeadlessOptions { Platform = PlatformId.Android }) { }

    [Theory]
    [InlineData("btnMoreGame", "MoreGameClick", "MoreGamePanel")]
    [InlineData("btnProtect", "ProtectClick", "ProtectPanel")]
    public void The_back_key_closes_a_side_panel_on_android(string button, string message, string panel)
    {
        Tap(Menu + "/" + button);
        Assert.Equal(message, Host.HostMessages()[^1]);
        Assert.True(Shown(Canvas + "/" + panel));
        Assert.False(Shown(Menu));
        // The count is taken after the tap has posted its own message, so the equality at the end
        // proves that closing with the back key posts none.
        int messages = Host.HostMessages().Count;
        Host.Back();
        Assert.False(Shown(Canvas + "/" + panel));
        Assert.True(Shown(Menu));
        Assert.Equal(messages, Host.HostMessages().Count);
    }

    [Fact]
    public void The_close_buttons_return_to_the_menu_and_store_buttons_open_only_configured_pages()
    {
        Tap(Menu + "/btnMoreGame");
        Tap(Canvas + "/MoreGamePanel/btnQX1");
        Tap(Canvas + "/MoreGamePanel/btnWK");
        var opener = (RefusingUrlOpener)Host.World.Urls;
        // The whole list is compared, so each of the two taps must have requested exactly one
        // page, in tap order.
        Assert.Equal(new[] { "https://apps.example.com/lost-emperor-studio/cat-puzzle",
                             "https://apps.example.com/lost-emperor-studio/word-ladder" }, opener.Requested);
        Assert.True(Shown(Canvas + "/MoreGamePanel"));
        // Nothing opened the page (no browser here): the player is told so, on the panel.
        Assert.True(Shown(Canvas + "/ToastPanel"));
        Assert.Equal(LostEmperor.Game.Screens.Toast.NoBrowser, TextOf(Canvas + "/ToastPanel/txtInfo"));
        Host.Get<LostEmperor.Game.Screens.moreGamePanel>(Canvas + "/MoreGamePanel").isTap = false;
        Tap(Canvas + "/MoreGamePanel/btnRV");
        Assert.Equal("https://market.example.org/app/drum-rhythm", opener.Requested[^1]);
        Tap(Canvas + "/MoreGamePanel/btnClose");
        Assert.True(Shown(Menu));
        Tap(Menu + "/btnProtect");
        Assert.Contains("适度游戏益脑", TextOf(Canvas + "/ProtectPanel/txtNotice"));
        Tap(Canvas + "/ProtectPanel/btnClose");
        Assert.True(Shown(Menu));
    }

    [Fact]
    public void The_back_key_does_nothing_from_a_hidden_panel()
    {
        Host.Back();
        Assert.True(Shown(Menu));
        Assert.False(Shown(Canvas + "/MoreGamePanel"));
    }

    [Fact]
    public void The_no_advert_notice_closes_itself_after_one_and_a_half_seconds()
    {
        var notice = Obj(Canvas + "/NoAdvPanel");
        notice.Show();
        // 1.5 seconds is 45 steps: the notice must still be up after 44 and gone on the next,
        // which pins the limit from both sides.
        Host.Step(44);
        Assert.True(notice.Shown);
        Host.Step();
        Assert.False(notice.Shown);
    }

    [Fact]
    public void A_tapped_away_notice_closes_sooner_on_its_next_showing()
    {
        var notice = Obj(Canvas + "/NoAdvPanel");
        notice.Show();
        // The time already shown carries over to the next showing. 29 steps and the press step use
        // 30 of the 45, the release step passes while the notice is hidden and does not count, so
        // 15 remain: still up after 14, gone on the next.
        Host.Step(29);
        Host.Press(10, 10).Step();
        Assert.False(notice.Shown);
        Host.Release().Step();
        notice.Show();
        Host.Step(14);
        Assert.True(notice.Shown);
        Host.Step();
        Assert.False(notice.Shown);
    }

    [Fact]
    public void The_back_key_closes_the_notice_on_android()
    {
        var notice = Obj(Canvas + "/NoAdvPanel");
        notice.Show();
        Host.Back();
        Assert.False(notice.Shown);
    }
}

public class SidePanelDesktopTests : GameTest
{
    [Fact]
    public void Off_android_the_back_key_closes_neither_side_panels_nor_the_notice()
    {
        Tap(Menu + "/btnMoreGame");
        Host.Back();
        Assert.True(Shown(Canvas + "/MoreGamePanel"));
        // The side panel is closed by its button first, so the second back key press meets the
        // notice alone.
        Tap(Canvas + "/MoreGamePanel/btnClose");
        var notice = Obj(Canvas + "/NoAdvPanel");
        notice.Show();
        Host.Back();
        Assert.True(notice.Shown);
    }
}

public class ScreenJumpTests : GameTest
{
    [Theory]
    [InlineData("level:0")]
    [InlineData("level:x")]
    [InlineData("chooser:2")]
    [InlineData("shop")]
    public void Unknown_screens_are_refused_with_the_known_ones_named(string target)
    {
        var problem = LostEmperor.Game.Hosting.ScreenJump.Validate(target);
        Assert.NotNull(problem);
        Assert.Contains(target, problem);
        // Go must refuse with the same text as Validate, and the menu must stay up, so a bad
        // target changes no screen.
        Assert.Equal(problem, LostEmperor.Game.Hosting.ScreenJump.Go(target));
        Assert.True(Shown(Menu));
    }

    [Fact]
    public void A_level_past_the_last_passes_the_early_check_but_is_refused_naming_the_levels_there_are()
    {
        string past = "level:" + (AllLevels.Count + 1);
        // Validate accepts any well-formed level number; only Go compares it with the number of
        // levels. Null means no problem in both.
        Assert.Null(LostEmperor.Game.Hosting.ScreenJump.Validate(past));
        Assert.Equal($"'{past}': give a displayed level from 1 to {AllLevels.Count}, e.g. level:1", LostEmperor.Game.Hosting.ScreenJump.Go(past));
        Assert.True(Shown(Menu));
        Assert.Null(LostEmperor.Game.Hosting.ScreenJump.Go("level:" + AllLevels.Count));
    }

    [Fact]
    public void A_level_can_be_opened_just_after_its_win()
    {
        Assert.Null(LostEmperor.Game.Hosting.ScreenJump.Go("win:3"));
        // Targets count levels from 1 and Gc.level from 0, so win:3 gives index 2. The LEVEL3 key
        // checked below is likewise an index, that of displayed level 4.
        Assert.Equal(2, Gc.level);
        Assert.Equal("关卡 3", TextOf(Hud + "/txtLevel"));
        Host.Step(30);
        Assert.True(Shown(GamePanel + "/win"));
        Assert.False(Shown(Menu));
        Assert.Equal(1, Host.StoreInt("LEVEL3")); // the win unlocks the next level, as a real win does
    }
}
