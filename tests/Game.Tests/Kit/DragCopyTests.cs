/*
 * Checks the drag in which a fixed press area hands out a separate copy that follows the pointer.
 * KitCopy fills in the hooks of DragCopy and reports presses and drops to the level, while its
 * public fields let each test choose refusal and what a drop does. The test class builds the press
 * area, the hidden copy and the target spot, then drives them with pointer input and host steps.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>Hands out its copy unless told to refuse; a drop places it on the spot or hides it.</summary>
public sealed class KitCopy : DragCopy<KitLevel>
{
    public SceneObject? copy;
    public Transform? spot;
    public bool refuse;
    public bool placeOnDrop;

    protected override SceneObject Copy => copy!;

    /// <summary>
    /// Refusal only withholds the copy; Pressed and Dropped are still called.
    /// </summary>
    protected override bool CanGrab => !refuse;

    protected override void Pressed(PointerEvent e) => Level.Reports.Add("press");

    protected override void Dropped(PointerEvent e)
    {
        // Every drop ends in one of two ways: the copy is put on the spot, or it is hidden where
        // it is.
        Level.Reports.Add("drop");
        if (placeOnDrop) PlaceCopy(spot!);
        else DropCopy();
    }
}

public class DragCopyTests : KitTest
{
    private static readonly Vector2 GrabAt = new(270, 480);
    private static readonly Vector3 CopyHome = new(400, 300, 5);
    private readonly KitCopy _grab;
    private readonly SceneObject _copy;
    private readonly SceneObject _spot;

    public DragCopyTests()
    {
        _copy = Picture("copy", new Vector2(CopyHome.X, CopyHome.Y), new Vector2(40, 40));
        // The copy travels under the pointer, so it is taken out of pointer hits.
        _copy.GetComponent<Image>()!.RaycastTarget = false;
        _copy.Hide();
        _spot = new SceneObject(Host.World, "spot");
        _spot.Transform.Position = new Vector3(300, 600, 5);
        _grab = Companion<KitCopy>(Picture("grab", GrabAt, new Vector2(80, 80)), Level);
        _grab.copy = _copy;
        _grab.spot = _spot.Transform;
        SetPlaying(true);
    }

    private void HoldAndMove(Vector2 to)
    {
        // The press gets a step of its own before the move, so the drag has begun when the pointer
        // travels.
        Host.Press(GrabAt).Step();
        Host.MoveTo(to).Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_shows_the_copy_under_the_pointer_and_the_drop_places_or_hides_it(bool place)
    {
        _grab.placeOnDrop = place;
        HoldAndMove(new Vector2(250, 320));
        Assert.True(_copy.Shown);
        Assert.True(_grab.IsMoved);
        Assert.Equal(new Vector3(250, 320, 5), _copy.Transform.Position); // its draw depth kept
        Assert.Equal(new Vector3(GrabAt, 5), _grab.Transform.Position);   // the press area never moves

        Host.Release().Step();
        // Moving on after the release shows that the copy has stopped following.
        Host.MoveTo(20, 20).Step(2);
        Assert.False(_grab.IsMoved);
        Assert.Equal(place, _copy.Shown);
        // A dropped copy is hidden but not sent home, so it keeps the last dragged position (250,
        // 320) and its depth of 5.
        Assert.Equal(place ? _spot.Transform.Position : new Vector3(250, 320, 5), _copy.Transform.Position);
        Assert.Equal(new[] { "press", "drop" }, Level.Reports);
    }

    [Fact]
    public void A_refused_press_is_heard_but_hands_out_nothing_and_outside_play_the_copy_shows_without_following()
    {
        _grab.refuse = true;
        HoldAndMove(new Vector2(250, 320));
        Assert.False(_copy.Shown);
        Assert.False(_grab.IsMoved);
        Host.Release().Step();
        Assert.Equal(new[] { "press", "drop" }, Level.Reports); // the release still reaches the level

        _grab.refuse = false;
        SetPlaying(false);
        HoldAndMove(new Vector2(250, 320));
        Assert.True(_copy.Shown); // presses are not gated; only the following is
        // Still at home after both presses: the refused one did not move it, and the second only
        // showed it.
        Assert.Equal(CopyHome, _copy.Transform.Position);
    }
}
