/*
 * Runs through a level where a book has to be pushed aside before the photo beneath it can be
 * opened, and an open photo wins after just over a second. LookTime measures that second in game
 * time. Touching the toy fails the level until the photo is open and does nothing to it
 * afterwards. The tests therefore depend on the order of presses, and PushBookAndOpenPhoto
 * supplies the winning one.
 */
using System.Numerics;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;
using LostEmperor.Game.Screens;

namespace LostEmperor.Game.Tests.Levels;

public class Level15Tests : LevelTest
{
    public Level15Tests() : base(15) { }

    private level15 L => Part<level15>();

    /// <summary>
    /// A running total, so tests take it beforehand and compare differences.
    /// </summary>
    private int Clicks => Host.Audio.CountStarted("Sound/click");

    /// <summary>The photo's lower edge, which peeks out under the book from the start.</summary>
    private Vector2 PhotoEdge => Host.CenterOf(At("btnphoto")) + new Vector2(0, -25);

    /// <summary>The photo's left part, free once the book has been pushed.</summary>
    private Vector2 PhotoLeft => Host.CenterOf(At("btnphoto")) + new Vector2(-25, 0);

    /// <summary>
    /// The order is essential: the photo ignores presses until the book has moved. The assertion
    /// stops a test here if the photo did not open.
    /// </summary>
    private void PushBookAndOpenPhoto()
    {
        Host.Tap(At("btnBook"));
        Host.Click(PhotoLeft);
        Assert.True(Shown(At("imgCH")));
    }

    [Fact]
    public void Pushing_the_book_and_opening_the_photo_wins_a_little_over_a_second_later()
    {
        Player.SolveLevel15();
        AssertWon();
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
    }

    [Fact]
    public void The_photo_opens_only_once_the_book_is_pushed_and_the_book_moves_50_px_once()
    {
        float x0 = In("btnBook").Transform.Position.X;
        int clicks = Clicks;
        Host.Click(PhotoEdge);
        Assert.Equal(clicks + 1, Clicks);
        Assert.False(Shown(At("imgCH")));
        Assert.Equal(x0, In("btnBook").Transform.Position.X);

        Host.Tap(At("btnBook"));
        Host.Tap(At("btnBook"));
        Assert.Equal(x0 + level15.BookPush, In("btnBook").Transform.Position.X);
        Assert.True(L.IsCanClick);
        Host.Click(PhotoLeft);
        Assert.True(Shown(At("imgCH")));
        // One click for the locked photo, two for the book and one for the open photo. Presses
        // that change nothing still sound.
        Assert.Equal(clicks + 4, Clicks);
    }

    [Fact]
    public void The_win_needs_more_than_one_second_of_game_time_and_a_pause_holds_it()
    {
        PushBookAndOpenPhoto();
        float t0 = L.LookTime;
        // Frames keep running but add no game time, so 90 of them would be three seconds if the
        // timer counted frames.
        Host.World.Time.TimeScale = 0;
        Host.Step(90);
        Assert.Equal(t0, L.LookTime);
        AssertPlaying();
        Host.World.Time.TimeScale = 1;
        int frames = Host.StepUntil(() => gameController.currentMode == gameMode.menu, 60, "the win after one second");
        // The frame that won found the timer above 1 s; the frame before found it at most 1 s (and added to it).
        float dt = Host.World.Time.DeltaTime;
        Assert.True(L.LookTime > level15.LookSeconds, $"won at {L.LookTime} s");
        // For example, with frames of 0.033 s a win at 1.02 s is on time, as 0.987 s was not yet
        // enough, while a win at 1.05 s is a frame late.
        Assert.True(L.LookTime - dt <= level15.LookSeconds, $"won late, at {L.LookTime} s");
        Assert.InRange(frames, 29, 31);
        AssertWon();
    }

    [Fact]
    public void The_toy_fails_the_level_before_the_photo_is_open()
    {
        Host.Tap(At("btnBook"));
        Host.Tap(At("btnSex"));
        AssertFailed();
        Assert.Equal(1, Host.Audio.CountStarted("Sound/fail"));
    }

    [Fact]
    public void The_toy_is_harmless_once_the_photo_is_open()
    {
        PushBookAndOpenPhoto();
        int clicks = Clicks;
        Host.Tap(At("btnSex"));
        Assert.Equal(clicks + 1, Clicks);
        AssertPlaying();
        // Longer than the whole delay, so the toy must not have stopped the timer either.
        Host.Step(40);
        AssertWon();
    }

    [Fact]
    public void The_television_offers_advert_coins_granted_once_its_veil_guards_the_toy_and_it_closes_without_touching_the_level()
    {
        int coins = Gc.Coin;
        Host.Tap(At("btnTV"));
        Assert.True(Shown(At("imgPrompt")));
        // With the photo still shut, a press that reached the toy would fail the level, so staying
        // in play proves that the veil took it.
        Host.Tap(At("btnSex")); // the popup's veil keeps the toy out of reach while it is up
        AssertPlaying();
        Host.Tap(At("imgPrompt/btnAdv"));
        Assert.True(Host.GrantAdvert());
        // A second grant is refused, so the balance rises by a single AdvertCoins.
        Assert.False(Host.GrantAdvert());
        Assert.Equal(coins + gamePanel.AdvertCoins, Gc.Coin);
        Host.Tap(At("imgPrompt/btnClose"));
        Assert.False(Shown(At("imgPrompt")));
        Host.Step(60);
        AssertPlaying();
    }
}
