/*
 * Checks the drag in which the pressed picture itself follows the pointer. KitDrag reports each
 * grab and drop to the level and sends the picture home on release, so the tests can compare its
 * position before, during and after a drag and read the order of calls from Level.Reports.
 */
using System.Numerics;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>Goes back home on every drop, as a drag does that missed its target.</summary>
public sealed class KitDrag : DragPart<KitLevel>
{
    protected override void Grabbed(PointerEvent e) => Level.Reports.Add("grab");

    protected override void Dropped(PointerEvent e)
    {
        Level.Reports.Add("drop");
        ReturnHome();
    }
}

public class DragPartTests : KitTest
{
    private static readonly Vector2 Home = new(270, 480);

    /// <summary>
    /// Both rows expect the same reports and the same IsMoved; play being off only stops the
    /// picture from following.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pressed_picture_follows_the_pointer_only_while_playing_and_a_drop_is_the_levels(bool playing)
    {
        SetPlaying(playing);
        var picture = Picture("piece", Home, new Vector2(80, 80));
        var drag = Companion<KitDrag>(picture, Level);
        // The home position is taken from where the picture stands when the drag is attached, and
        // ReturnHome brings it back there.
        Assert.Equal(new Vector3(Home, 5), drag.StartPos);

        Host.Press(Home).Step();
        Assert.True(drag.IsMoved);
        Host.MoveTo(300, 500).Step();
        // A second move shows that the picture tracks the latest pointer position.
        Host.MoveTo(330, 520).Step();
        var expected = playing ? new Vector3(330, 520, 5) : new Vector3(Home, 5); // the draw depth stays
        Assert.Equal(expected, picture.Transform.Position);

        Host.Release().Step();
        Assert.Equal(new[] { "grab", "drop" }, Level.Reports);
        Assert.False(drag.IsMoved);
        Assert.Equal(new Vector3(Home, 5), picture.Transform.Position);
        Host.MoveTo(100, 100).Step(3);
        Assert.Equal(new Vector3(Home, 5), picture.Transform.Position); // released: no more following
    }

    [Fact]
    public void A_press_elsewhere_starts_no_drag()
    {
        SetPlaying(true);
        var picture = Picture("piece", Home, new Vector2(80, 80));
        var drag = Companion<KitDrag>(picture, Level);
        // The picture is 80 wide and reaches 40 to either side of Home, so a press 60 to the right
        // misses it.
        Host.Press(Home + new Vector2(60, 0)).Step();
        Host.MoveTo(100, 100).Step();
        Assert.False(drag.IsMoved);
        Assert.Equal(new Vector3(Home, 5), picture.Transform.Position);
        Assert.Empty(Level.Reports);
    }
}
