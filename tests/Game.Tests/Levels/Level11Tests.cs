/*
 * Plays level 11 through the pointer: a key taken from an opened hydrant has to be released on the
 * padlock. OpenHydrant is the first step of the manual runs, since the key stays hidden until
 * then; tests then drag it, with or without a release, and read the level's isInto flag and the
 * play mode. A second strand follows the tree, the bag behind it and the advert popup, checking
 * coins and click sounds. Solved runs go through the shared solver.
 */
using System.Numerics;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;
using LostEmperor.Game.Screens;

namespace LostEmperor.Game.Tests.Levels;

public class Level11Tests : LevelTest
{
    public Level11Tests() : base(11) { }

    private Vector2 Key => Host.CenterOf(At("imgHydrant/key"));

    private Vector2 Padlock => Host.CenterOf(At("padlock"));

    /// <summary>
    /// A running total of click sounds started so far, so a test notes it first and compares
    /// differences.
    /// </summary>
    private int Clicks => Host.Audio.CountStarted("Sound/click");

    private void OpenHydrant()
    {
        Host.Tap(At("btnHydrant"));
        Assert.True(Shown(At("imgHydrant")));
        Assert.False(Shown(At("btnHydrant")));
    }

    [Fact]
    public void Opening_the_hydrant_and_dropping_its_key_on_the_padlock_wins_and_the_key_stays_there()
    {
        Assert.False(Shown(At("imgHydrant/key")), "the key is hidden in the closed hydrant");
        Player.SolveLevel11();
        var key = In("imgHydrant/key").Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(key.X, key.Y), Padlock) < 5, $"the key was put back to {key}");
        // The win texts are indexed from 0, so level 11 has index 10, while the store key carries
        // the level's own number.
        Assert.Equal(Date.WinText(10), TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.StoreInt("LEVEL11"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s11"));
    }

    [Theory]
    [InlineData(60, 800)]    // far up in the sky
    [InlineData(446, 470)]   // just above the padlock, on the shutter
    [InlineData(20, 20)]     // the road's corner
    public void A_key_released_anywhere_but_the_padlock_goes_back_into_the_hydrant(float x, float y)
    {
        OpenHydrant();
        // Noted after opening and before the drag, this is the exact position the key must return
        // to.
        var home = In("imgHydrant/key").Transform.Position;
        Host.Drag(Key, new Vector2(x, y), frames: 12);
        Assert.Equal(home, In("imgHydrant/key").Transform.Position);
        Assert.False(Part<level11>().isInto);
        // Waits another 30 frames so that a win or loss that comes late after the release would
        // also be noticed.
        Host.Step(30);
        AssertPlaying();
    }

    [Fact]
    public void A_key_wins_only_when_released_while_it_touches_the_padlock()
    {
        OpenHydrant();
        // Keeps the key held on the padlock: contact alone sets isInto, and 20 frames of it must
        // not end the level.
        Host.Drag(Key, Padlock, frames: 10, release: false);
        Host.Step(20);
        Assert.True(Part<level11>().isInto);
        AssertPlaying();
        // Taken off again: the padlock no longer feels it, and the release sends it home.
        Host.MoveTo(Padlock + new Vector2(0, 200)).Step(2);
        Assert.False(Part<level11>().isInto);
        Host.Release().Step();
        AssertPlaying();
        // The same key is dragged again after going home, which shows that a failed release does
        // not use it up.
        Host.Drag(Key, Padlock, frames: 10, release: false);
        Host.Step(5);
        Host.Release().Step();
        AssertWon();
    }

    [Fact]
    public void The_tree_hides_a_bag_whose_coin_popup_grants_advert_coins_once_and_never_ends_the_level()
    {
        // Coins and clicks are noted before the first tap, so the checks hold whatever the
        // starting balance and earlier sounds were.
        int coins = Gc.Coin;
        Assert.False(Shown(At("btnCD")));
        int clicks = Clicks;
        Host.Tap(At("btnTree"));
        Assert.False(Shown(At("btnTree")));
        Assert.True(Shown(At("btnCD")));
        Host.Tap(At("btnCD"));
        Assert.True(Shown(At("imgPrompt")));
        Host.Tap(At("btnCD")); // under the veil now: the popup stays as it is
        Assert.True(Shown(At("imgPrompt")));
        // Two clicks for three taps: the tree and the bag each made one, and the tap on the
        // covered bag made none.
        Assert.Equal(clicks + 2, Clicks);

        Host.Tap(At("imgPrompt/btnAdv"));
        Assert.Equal(clicks + 2, Clicks); // the advert button has no click of its own
        Assert.True(Host.AdvertPending());
        // A refused advert closes the request without paying, and the button can then ask for
        // another.
        Assert.True(Host.RefuseAdvert());
        Assert.Equal(coins, Gc.Coin);
        Host.Tap(At("imgPrompt/btnAdv"));
        Assert.True(Host.GrantAdvert());
        // The second grant finds no request waiting and returns false, so one advert pays
        // AdvertCoins once, both in memory and in the store.
        Assert.False(Host.GrantAdvert());
        Assert.Equal(coins + gamePanel.AdvertCoins, Gc.Coin);
        Assert.Equal(coins + gamePanel.AdvertCoins, Host.StoreInt("COIN"));

        Host.Tap(At("imgPrompt/btnClose"));
        Assert.False(Shown(At("imgPrompt")));
        Assert.Equal(clicks + 3, Clicks);
        Host.Step(60);
        AssertPlaying();
    }

    [Fact]
    public void Once_won_the_key_no_longer_follows_the_pointer()
    {
        Player.SolveLevel11();
        var at = In("imgHydrant/key").Transform.Position;
        // Pressed at the padlock because the key now lies there; pressing elsewhere would miss it
        // and prove nothing.
        Host.Press(Padlock).Step();
        Host.MoveTo(100, 100).Step(3);
        Assert.Equal(at, In("imgHydrant/key").Transform.Position);
    }
}
