using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level21Tests : LevelTest
{
    public Level21Tests() : base(21) { }

    private string Pad => At("pad");

    private level21 Level => Part<level21>();

    private int Clicks => Host.Audio.CountStarted("Sound/click");

    /// <summary>Presses keys on the open pad as a player would: digits, C for clear.</summary>
    private void Press(string keys)
    {
        foreach (char k in keys) Tap(Pad + (k == 'C' ? "/btnRestart" : "/btn" + k));
    }

    /// <summary>The four displays, an empty one written as _.</summary>
    private string Displays()
    {
        var s = "";
        for (int k = 0; k < 4; k++)
        {
            string text = TextOf(Pad + "/d" + k);
            s += text.Length == 0 ? "_" : text;
        }
        return s;
    }

    /// <summary>Books counted on each shelf, top to bottom, as the player sees them (the plant and the globe are not books).</summary>
    private string BooksPerShelf()
    {
        var code = "";
        for (int row = 0; row < 4; row++)
        {
            var shelf = In("shelf/row" + row).Transform;
            int books = 0;
            for (int i = 0; i < shelf.ChildCount; i++)
            {
                var o = shelf.GetChild(i).SceneObject;
                if (o.Acts && o.Name.StartsWith("book", StringComparison.Ordinal)) books++;
            }
            code += books;
        }
        return code;
    }

    [Fact]
    public void The_bookshelf_shows_the_code_and_the_player_who_counts_the_books_opens_the_door()
    {
        Assert.Equal("3618", BooksPerShelf());
        Assert.False(Shown(Pad));
        Assert.False(Shown(At("doorOpen")));
        Player.SolveLevel21();
        Assert.False(Shown(At("door")));
        Assert.True(Shown(At("doorOpen")));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
        Assert.Equal(0, Host.Audio.CountStarted("Sound/fail"));
    }

    /// <summary>The right edge of what the pad shows (its close button sticks out furthest).</summary>
    private float PadRight()
    {
        var close = In("pad/btnClose").Transform;
        return Host.CenterOf(Pad + "/btnClose").X + close.Size.X * close.LossyScale.X / 2;
    }

    [Fact]
    public void On_the_win_the_pad_glides_aside_so_the_open_door_shows_whole()
    {
        Tap(At("door"));
        Press("3618");
        var door = In("doorOpen").Transform;
        float doorLeft = Host.CenterOf(At("doorOpen")).X - door.Size.X / 2;
        float before = PadRight();
        Assert.True(before > doorLeft, "the open pad hangs over the door's top");
        Tap(Pad + "/btnOpen");
        AssertWon();
        Host.Step(1);
        Assert.True(PadRight() < before, "the pad starts moving at once");
        Host.Step(15);
        Assert.True(PadRight() < doorLeft, $"pad's right edge {PadRight()} left of the door's {doorLeft}");
        Assert.True(Shown(Pad));
    }

    [Fact]
    public void The_door_opens_the_pad_the_close_button_hides_it_and_the_entry_survives()
    {
        int clicks = Clicks;
        Tap(At("door"));
        Assert.True(Shown(Pad));
        Press("36");
        // The foot of the door still shows below the open pad: pressed again, it only clicks.
        Host.Click(470, 180);
        Assert.True(Shown(Pad));
        Tap(Pad + "/btnClose");
        Assert.False(Shown(Pad));
        Assert.Equal(5, Clicks - clicks);
        Tap(At("door"));
        Assert.Equal("36__", Displays());
        Press("18");
        Tap(Pad + "/btnOpen");
        AssertWon();
    }

    /// <summary>
    /// Keys pressed (C = clear), the displays they leave, and whether open then wins. The code is
    /// 3618: a fifth digit is ignored, digits never entered count as 0, clear starts over.
    /// </summary>
    [Theory]
    [InlineData("3618", "3618", true)]
    [InlineData("36185", "3618", true)]
    [InlineData("361", "361_", false)]
    [InlineData("", "____", false)]
    [InlineData("8163", "8163", false)]
    [InlineData("1234C3618", "3618", true)]
    [InlineData("3618C", "____", false)]
    [InlineData("3618C7", "7___", false)]
    public void Open_decides_on_all_four_places(string keys, string displays, bool wins)
    {
        Tap(At("door"));
        int clicks = Clicks;
        Press(keys);
        Assert.Equal(displays, Displays());
        Assert.Equal(displays.Replace("_", "").Length, Level.Count);
        Tap(Pad + "/btnOpen");
        Assert.Equal(keys.Length + 1, Clicks - clicks);
        if (wins) AssertWon();
        else
        {
            AssertFailed();
            Assert.True(Shown(At("door")));
            Assert.False(Shown(At("doorOpen")));
            Assert.Equal(1, Host.Audio.CountStarted("Sound/fail"));
        }
    }

    [Fact]
    public void Every_further_press_of_open_decides_again_on_the_entry_it_finds()
    {
        Tap(At("door"));
        Press("3617");
        Tap(Pad + "/btnOpen");
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal("3617", Displays()); // the failed entry stays
        Tap(Pad + "/btnOpen");
        Assert.Contains(Host.LogLines, l => l.Message == "FAIL");
        Assert.Equal(2, Host.LogLines.Count(l => l.Message == "FAIL"));
    }
}
