/*
 * Checks the controller's coin balance, its win and fail flow and its level unlocks in a headless
 * game, and the Date texts on their own. The controller tests inherit a started game from
 * GameTest, act through Gc, and read the outcome from stored keys, panel texts, sprites and
 * recorded sounds. Levels are zero-based in the code and in the LEVEL keys, but one-based in tile
 * and sprite names. Game time moves by stepping the host, 30 steps to a second.
 */
using LostEmperor.Engine.Audio;
using LostEmperor.Game.Core;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Core;

public class GameControllerTests : GameTest
{
    [Fact]
    public void First_run_grants_20_coins_once_and_a_second_run_reads_the_balance_back()
    {
        Assert.Equal(20, Gc.Coin);
        Assert.Equal("NO", Host.StoreString("ONEPLAY"));
        Assert.Equal(20, Host.StoreInt("COIN"));
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.False(Gc.isTest);

        // Spends 7 of the 20 and starts again on the same store: the ONEPLAY mark is still there,
        // so the grant is not repeated and 13 is read back. Host is reassigned because the helpers
        // and Dispose work on it.
        Gc.AddCoins(-7);
        Host = Host.Relaunch();
        Assert.Equal(13, gameController.instance!.Coin);
        Assert.Equal(13, Host.StoreInt("COIN"));
    }

    [Fact]
    public void A_missing_balance_with_the_first_run_mark_set_reads_as_zero()
    {
        // Removes the balance but leaves ONEPLAY, so the relaunch is not a first run: no 20 coins
        // are granted and the absent key reads as 0.
        Host.Store.DeleteKey("COIN");
        Host = Host.Relaunch();
        Assert.Equal(0, gameController.instance!.Coin);
    }

    /// <summary>
    /// The first two rows overflow an int: wrapping would turn MaxValue - 5 + 10 negative and
    /// MinValue + 5 - 10 into a large positive balance. The third does not overflow, 5 - 15 = -10,
    /// and shows the floor at zero.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, 0)]
    [InlineData(5, -15, 0)]
    public void Coin_arithmetic_saturates_instead_of_wrapping_and_stops_at_zero(int balance, int add, int expected)
    {
        Gc.Coin = balance;
        Gc.AddCoins(add);
        Assert.Equal(expected, Gc.Coin);
        Assert.Equal(expected, Host.StoreInt("COIN"));
    }

    [Fact]
    public void Win_freezes_the_level_unlocks_the_next_and_shows_the_panel_after_one_second_of_game_time()
    {
        StartLevel(0);
        Gc.Win();
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal("时光机启动，回到过去，走着！", TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.StoreInt("LEVEL1"));
        Assert.Equal("UI/levelopen/2", SpriteOf(Chooser + "/page/level2"));
        Assert.Contains("win", Host.Host.Record);

        // The text, the unlock and the mode change come at once, while the panel and its sound
        // wait: nothing after 29 frames, both on the 30th.
        Host.Step(29);
        Assert.False(Shown(GamePanel + "/win"));
        Assert.Equal(0, Host.Audio.CountStarted("Sound/success"));
        Host.Step();
        Assert.True(Shown(GamePanel + "/win"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
    }

    [Fact]
    public void A_paused_time_scale_holds_the_result_panel()
    {
        StartLevel(0);
        Gc.Win();
        Host.Step(10);
        // Only scaled time counts towards the second: 10 frames before the pause and 20 after it
        // make the 30, and the 90 in between add nothing.
        Host.World.Time.TimeScale = 0;
        Host.Step(90);
        Assert.False(Shown(GamePanel + "/win"));
        Host.World.Time.TimeScale = 1;
        Host.Step(20);
        Assert.True(Shown(GamePanel + "/win"));
    }

    [Fact]
    public void Win_unlocks_the_following_level_by_index()
    {
        Gc.level = 10;
        Gc.Win();
        Assert.Equal(1, Host.StoreInt("LEVEL11"));
        Assert.Equal("UI/levelopen/12", SpriteOf(Chooser + "/page/level12"));
    }

    [Fact]
    public void The_level_before_the_last_unlocks_the_last()
    {
        int last = AllLevels.Count; // displayed
        // Count is also the number shown on the last tile, so the last index is Count - 1 and the
        // level before it is Count - 2.
        Gc.level = last - 2;
        Gc.Win();
        Assert.Equal(1, Host.StoreInt("LEVEL" + (last - 1)));
        Assert.Equal("UI/levelopen/" + last, SpriteOf($"{Chooser}/page/level{last}"));
    }

    [Fact]
    public void The_last_level_and_trial_play_unlock_nothing_but_still_show_their_success()
    {
        Gc.level = AllLevels.Last;
        Gc.Win();
        Assert.DoesNotContain(Host.Store.Keys, k => k.StartsWith("LEVEL", StringComparison.Ordinal));

        Gc.level = 3;
        Gc.isTest = true;
        Gc.Win();
        Assert.False(Host.Store.HasKey("LEVEL4"));
        Assert.Equal("UI/levelclose/5", SpriteOf(Chooser + "/page/level5"));
        Assert.Equal("于是，皇上就这样被拐走了", TextOf(GamePanel + "/win/txtWin"));
        // The level was set by index and not opened through the chooser, so the parent panel has
        // to be shown by hand before the result can count as shown.
        Ui.gamePanel!.Show();
        Host.Step(30);
        Assert.True(Shown(GamePanel + "/win"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s4"));
    }

    /// <summary>A running level's root with a difficulty switch, as levels 2 and 28 have.</summary>
    private sealed class SpeedSwitchLevel : LostEmperor.Engine.Scene.Component, ILevelSpeed
    {
        public int speed { get; set; } = 7;
    }

    /// <summary>
    /// Index 1 comes twice with the same text and sound and differs only in the switch, so the hint
    /// label must come from the running level's ILevelSpeed component. Indexes 27 and 0 have no
    /// sound of their own and get Sound/fail.
    /// </summary>
    [Theory]
    [InlineData(1, true, "皇上掉进了时空裂缝，从此再也无法回来！", "降低难度", "Sound/f2")]
    [InlineData(27, true, "连这个都跳不好，我看你还是别干这一行了！", "降低难度", "Sound/fail")]
    [InlineData(1, false, "皇上掉进了时空裂缝，从此再也无法回来！", "给我提示", "Sound/f2")] // the offer follows the level, not its number
    [InlineData(4, false, "", "给我提示", "Sound/f5")]
    [InlineData(0, false, "", "给我提示", "Sound/fail")]
    public void Fail_writes_its_texts_and_plays_its_sound_a_second_later(int level, bool speedSwitch, string text, string hint, string sound)
    {
        Ui.gamePanel!.Show();
        Gc.level = level;
        if (speedSwitch)
        {
            var running = new LostEmperor.Engine.Scene.SceneObject(Host.World, "Level" + (level + 1));
            running.AddComponent<SpeedSwitchLevel>();
            Gc.levelPre = running;
        }
        int coins = Gc.Coin;
        Gc.Fail();
        Assert.Equal(text, TextOf(GamePanel + "/fail/txtFail"));
        Assert.Equal(hint, TextOf(GamePanel + "/fail/btnFailPrompt/txtFailPrompt"));
        Assert.Contains("gameover", Host.Host.Record);
        Host.Step(30);
        Assert.True(Shown(GamePanel + "/fail"));
        Assert.Equal(1, Host.Audio.CountStarted(sound));
        Assert.Equal(coins, Gc.Coin);
    }

    [Fact]
    public void The_eighth_levels_failure_text_follows_the_in_game_panels_flag()
    {
        Gc.level = 7;
        Gm.isM = true;
        Gc.Fail();
        Assert.Equal("从此皇帝被训练成了猴子，再也不懂人世间的人情冷暖", TextOf(GamePanel + "/fail/txtFail"));
        Gm.isM = false;
        Gc.Fail();
        Assert.Equal("从此皇帝被人为做成了盲人，再也看不见这人世间的丑恶", TextOf(GamePanel + "/fail/txtFail"));
    }

    /// <summary>
    /// A level's own source is numbered one above its index, 31 giving audS32 and 1 giving audS2;
    /// indexes 0 and 35 get the shared audSuccess.
    /// </summary>
    [Theory]
    [InlineData(0, "audSuccess")]
    [InlineData(31, "audS32")]
    [InlineData(35, "audSuccess")]
    [InlineData(1, "audS2")]
    public void The_success_sound_is_chosen_by_level_index_without_playing(int level, string source)
    {
        var chosen = audController.instacnce!.PlaySucessAud(level);
        Assert.Same(Host.Get<SoundSource>("Game/Audio/" + source), chosen);
        Assert.DoesNotContain(Host.Audio.Events, e => e.Contains("/s", StringComparison.Ordinal) || e.EndsWith("success", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, "audF2")]
    [InlineData(4, "audF5")]
    [InlineData(-1, "audFaill")]
    public void The_failure_sound_is_chosen_by_level_index(int level, string source)
    {
        Assert.Same(Host.Get<SoundSource>("Game/Audio/" + source), audController.instacnce!.PlayFaillAud(level));
    }

    [Fact]
    public void The_registries_are_filled_and_the_scene_load_is_announced()
    {
        Assert.NotNull(Ui.gm);
        Assert.NotNull(Ui.choseLevel);
        Assert.NotNull(audController.audClick);
        Assert.Equal("scene: game", Host.Host.Record[0]);
        Assert.True(Host.Audio.Started.Exists(p => p.ClipPath == "Sound/bg" && p.Loop));
        Assert.Empty(Host.LoggedErrors());
    }
}

public class DateTests
{
    /// <summary>
    /// The two nearest indexes outside the valid range: one past the last, since levels count from
    /// 0, and one before the first.
    /// </summary>
    public static TheoryData<int> OutsideTheLevels => new() { LostEmperor.Testing.RepoPaths.LevelCount, -1 };

    [Theory]
    [MemberData(nameof(OutsideTheLevels))]
    public void Texts_outside_the_levels_are_empty(int level)
    {
        Assert.Equal("", Date.WinText(level));
        Assert.Equal("", Date.PromptText(level));
        Assert.Equal("", Date.FailText(level));
    }

    [Fact]
    public void Levels_without_a_failure_text_give_the_empty_string_and_keys_have_no_leading_zeros()
    {
        Assert.Equal("", Date.FailText(0));
        Assert.Equal("逆时针转动时针！", Date.PromptText(0));
        Assert.Equal("LEVEL10", Date.LevelKey(10));
        Assert.Equal("谢谢你们玩这个游戏哟", Date.PromptText(35));
        Assert.Equal("新游戏见啦，各位。", Date.WinText(35));
    }
}
