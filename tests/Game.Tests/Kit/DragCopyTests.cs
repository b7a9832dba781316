using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>The kit's drag of a copy on a hand-built press area, apart from any level's rules.</summary>
[Collection(GameCollection.Name)]
public sealed class DragCopyTests : IDisposable
{
    private static readonly Vector2 GrabAt = new(100, 100);
    private readonly HeadlessHost _host = HeadlessHost.Empty();
    private readonly Grab _grab;
    private readonly SceneObject _copy;
    private readonly SceneObject _spot;

    public sealed class Owner : Component { }

    public sealed class Grab : DragCopy<Owner>
    {
        public SceneObject? copy;
        public Transform? spot;
        public bool allow = true;
        public bool placeOnDrop;
        public int presses;

        protected override SceneObject Copy => copy!;

        protected override bool CanGrab => allow;

        protected override void Pressed(PointerEvent e) => presses++;

        protected override void Dropped(PointerEvent e)
        {
            if (placeOnDrop) PlaceCopy(spot!);
            else DropCopy();
        }
    }

    public DragCopyTests()
    {
        var world = _host.World;
        var owner = new SceneObject(world, "level").AddComponent<Owner>();
        _copy = new SceneObject(world, "copy");
        _copy.Transform.Position = new Vector3(400, 400, 3);
        _copy.Transform.Size = new Vector2(40, 40);
        _copy.AddComponent<Image>().RaycastTarget = false;
        _copy.Hide();
        _spot = new SceneObject(world, "spot");
        _spot.Transform.Position = new Vector3(300, 600, 0);
        var area = new SceneObject(world, "grab");
        area.Transform.Position = new Vector3(GrabAt, 0);
        area.Transform.Size = new Vector2(60, 60);
        area.AddComponent<Image>();
        _grab = area.AddComponent<Grab>();
        _grab.level = owner;
        _grab.copy = _copy;
        _grab.spot = _spot.Transform;
        gameController.currentMode = gameMode.game;
        _host.Step();
    }

    private void Hold(Vector2 to)
    {
        _host.Press(GrabAt).Step();
        _host.MoveTo(to).Step();
    }

    [Fact]
    public void A_press_shows_the_copy_under_the_pointer_and_a_drop_hides_it_where_it_was_let_go()
    {
        Hold(new Vector2(250, 320));
        Assert.True(_copy.Shown);
        Assert.True(_grab.IsMoved);
        Assert.Equal(new Vector3(250, 320, 3), _copy.Transform.Position); // its draw depth kept
        Assert.Equal(new Vector3(GrabAt, 0), _grab.Transform.Position); // the press area never moves
        _host.Release().Step();
        Assert.False(_copy.Shown);
        Assert.False(_grab.IsMoved);
        _host.MoveTo(10, 10).Step();
        Assert.Equal(new Vector3(250, 320, 3), _copy.Transform.Position);
    }

    [Fact]
    public void A_placed_copy_stays_shown_on_its_spot_and_no_longer_follows()
    {
        _grab.placeOnDrop = true;
        Hold(new Vector2(250, 320));
        _host.Release().Step();
        _host.MoveTo(20, 20).Step();
        Assert.True(_copy.Shown);
        Assert.Equal(_spot.Transform.Position, _copy.Transform.Position);
    }

    [Fact]
    public void A_refused_press_is_still_heard_but_shows_nothing_and_outside_play_the_copy_does_not_follow()
    {
        _grab.allow = false;
        Hold(new Vector2(250, 320));
        Assert.Equal(1, _grab.presses);
        Assert.False(_copy.Shown);
        Assert.False(_grab.IsMoved);
        _host.Release().Step();

        _grab.allow = true;
        gameController.currentMode = gameMode.menu;
        Hold(new Vector2(250, 320));
        Assert.Equal(2, _grab.presses);
        Assert.True(_copy.Shown); // presses are not gated; only the following is
        Assert.Equal(new Vector3(400, 400, 3), _copy.Transform.Position);
    }

    public void Dispose()
    {
        gameController.currentMode = gameMode.menu;
        _host.Dispose();
    }
}
