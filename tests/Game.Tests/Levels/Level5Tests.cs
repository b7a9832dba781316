using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level5Tests : LevelTest
{
    private readonly string Lock;

    public Level5Tests() : base(5)
    {
        Lock = At("lock");
    }

    private level5 Level => Part<level5>();

    private Transform Emperor => In("emperor").Transform;

    private float ToSecond => Vector3.Distance(Emperor.Position, In("posHS1").Transform.Position);

    private void WaitForKeypad() => Host.StepUntil(() => Shown(Lock), 300, "the code lock's keypad");

    /// <summary>Presses keys as a player would: digits, and C for the clear button.</summary>
    private void Press(string keys)
    {
        foreach (char k in keys) Tap(Lock + (k == 'C' ? "/btnRestart" : "/btn" + k));
    }

    /// <summary>The four fields, an empty one written as _.</summary>
    private string Fields()
    {
        var s = "";
        for (int k = 0; k < 4; k++)
        {
            string text = TextOf(Lock + "/d" + k);
            s += text.Length == 0 ? "_" : text;
        }
        return s;
    }

    [Fact]
    public void The_emperor_walks_2_a_frame_to_the_door_and_the_keypad_opens_in_the_first_frame_he_is_within_10()
    {
        // Before he arrives the keypad is hidden, so its keys take no press.
        Host.Click(Host.CenterOf(Lock + "/btn1"));
        Assert.Equal(0, Level.Count);
        Assert.Equal("____", Fields());

        int frames = 0;
        var seen = new HashSet<int>();
        while (ToSecond >= 10f)
        {
            var before = Emperor.Position;
            Host.Step();
            frames++;
            seen.Add(Level.WalkIndex);
            float moved = Vector3.Distance(before, Emperor.Position);
            Assert.True(moved is 0f or (> 1.999f and < 2.001f), $"frame {frames}: moved {moved}");
            Assert.True(frames < 300, "the emperor never reached the door");
        }
        Assert.Contains(0, seen);
        Assert.Contains(1, seen);
        // He has just come within reach: the keypad opens in the next frame, without another step.
        Assert.False(Shown(Lock));
        var arrived = Emperor.Position;
        Host.Step();
        Assert.True(Shown(Lock));
        Assert.Equal(2, Level.WalkIndex);
        Assert.Equal(arrived, Emperor.Position);
        Host.Step(30);
        Assert.Equal(arrived, Emperor.Position);
        Assert.InRange(frames, 90, 180); // a few seconds: time to look round the room
    }

    [Fact]
    public void A_pause_does_not_stop_the_walk_but_the_menu_mode_does()
    {
        Host.Step(5);
        Tap(Hud + "/btnPause");
        Assert.Equal(0f, Host.World.Time.TimeScale);
        var start = Emperor.Position;
        Host.Step(10);
        Assert.Equal(20f, Vector3.Distance(start, Emperor.Position), 2); // 10 paused frames, 2 each
        Tap(GamePanel + "/pauseObj/btnPauseClose");

        gameController.currentMode = gameMode.menu;
        var p = Emperor.Position;
        Host.Step(300);
        Assert.Equal(p, Emperor.Position);
        Assert.False(Shown(Lock));
    }

    [Fact]
    public void The_digits_on_the_wall_calendar_open_the_lock()
    {
        Player.SolveLevel5();
        Assert.Equal("这墙上的照片是谁和谁的合影？", TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s5"));
        AssertWon();
    }

    /// <summary>
    /// Keys pressed (C = clear), the fields they leave, and whether open then wins. The combination
    /// is 0520: a fifth digit is ignored, digits never entered count as 0, clear starts over.
    /// </summary>
    [Theory]
    [InlineData("0520", "0520", true)]
    [InlineData("05209", "0520", true)]
    [InlineData("052", "052_", true)]
    [InlineData("05", "05__", false)]
    [InlineData("", "____", false)]
    [InlineData("0521", "0521", false)]
    [InlineData("5200", "5200", false)]
    [InlineData("1234C0520", "0520", true)]
    [InlineData("0520C", "____", false)]
    [InlineData("0520C5", "5___", false)]
    public void Open_decides_on_all_four_positions(string keys, string fields, bool wins)
    {
        WaitForKeypad();
        int clicks = Host.Audio.CountStarted("Sound/click");
        Press(keys);
        Assert.Equal(fields, Fields());
        Assert.Equal(fields.Replace("_", "").Length, Level.Count);
        Tap(Lock + "/btnOpen");
        Assert.Equal(keys.Length + 1, Host.Audio.CountStarted("Sound/click") - clicks);
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Host.Step(30);
        Assert.Equal(wins, Shown(GamePanel + "/win"));
        Assert.Equal(!wins, Shown(GamePanel + "/fail"));
        Assert.Equal(wins ? 1 : 0, Host.Audio.CountStarted("Sound/s5"));
        Assert.Equal(wins ? 0 : 1, Host.Audio.CountStarted("Sound/f5"));
        Assert.Equal(wins ? 1 : 0, Host.StoreInt("LEVEL5"));
    }
}
