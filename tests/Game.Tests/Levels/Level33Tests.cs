using System.Numerics;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

/// <summary>Level 33 has no components of its own: level 31's swapped pieces, configured by its template.</summary>
public class Level33Tests : LevelTest
{
    public Level33Tests() : base(33) { }

    private level31 Board => Part<level31>();

    [Fact]
    public void Read_as_a_story_and_put_in_order_the_comic_wins()
    {
        Player.SolveLevel33();
        AssertWon();
        Assert.Equal(6, Board.count);
    }

    [Fact]
    public void The_panels_start_out_of_order_and_each_numbered_slot_is_the_home_of_the_panel_that_tells_that_part()
    {
        Assert.Equal(6, Board.img.Length);
        Assert.NotEqual(6, Board.count);
        Assert.Equal("他好像是在讲一个故事？", LostEmperor.Game.Core.Date.PromptText(32));
        var homes = new Vector2[6];
        for (int k = 0; k < 6; k++)
        {
            var p = Board.img[k];
            Assert.Equal(k, p.index);
            // Where panel k belongs: its slot lies where the panel now in that slot lies.
            var lying = Array.Find(Board.img, q => q.changeIndex == k)!;
            homes[k] = new Vector2(lying.Transform.Position.X, lying.Transform.Position.Y);
            var badge = Host.CenterOf(At($"slots/n{k + 1}"));
            Assert.Equal((k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(At($"slots/n{k + 1}/txt")));
            // Number k + 1 sits on the top-left corner of panel k's home slot.
            Assert.InRange(badge.X - homes[k].X, -115, -90);
            Assert.InRange(badge.Y - homes[k].Y, 65, 90);
        }
        // Reading order: left to right, then top to bottom.
        for (int k = 0; k + 1 < 6; k++)
            Assert.True(homes[k + 1].Y < homes[k].Y || (homes[k + 1].Y == homes[k].Y && homes[k + 1].X > homes[k].X), $"slot {k + 2} follows slot {k + 1}");
    }
}
