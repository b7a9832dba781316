using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Tests.Scene;

// A transform's presentation moves what is drawn (and what the pointer hits, which is what is drawn)
// but none of the values the rules and colliders read.
public class PresentationTests
{
    private readonly World _world = Build.World();
    private readonly EventLog _log = new();

    [Fact]
    public void The_pictures_of_the_subtree_and_their_hit_area_follow_it_and_the_world_values_do_not()
    {
        var body = Build.Picture(_world, "body", new Vector2(100, 100), new Vector2(40, 40));
        var hat = Build.Picture(_world, "hat", new Vector2(100, 130), new Vector2(20, 10), body.Transform);
        body.SceneObject.AddComponent(new PointerRecorder { Log = _log });
        _world.Step();
        _world.BuildDrawList();

        body.Transform.Presentation = Matrix3x2.CreateTranslation(0, 200);
        Assert.Equal(new Vector3(100, 100, 0), body.Transform.Position);
        Assert.Equal(100, body.Transform.WorldMatrix.M32);
        Assert.Equal(new Vector3(100, 130, 0), hat.Transform.Position);

        // The next press, in a frame where nothing else moved, finds the body where it is drawn.
        _world.Input.FeedPointerDown(new Vector2(100, 300));
        _world.Step();
        var list = _world.BuildDrawList();
        Assert.Equal(300, list[0].World.M32);
        Assert.Equal(330, list[1].World.M32);
        Assert.Contains("body:down", _log.Lines);

        body.Transform.Presentation = Matrix3x2.Identity;
        _world.Input.FeedPointerUp(new Vector2(100, 300));
        _world.Step();
        Assert.Equal(100, _world.BuildDrawList()[0].World.M32);
    }
}
