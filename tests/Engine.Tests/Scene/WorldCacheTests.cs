/*
 * Checks values that the world keeps between frames against changes made after they were filled.
 * Every test first reads, steps or draws so that something is kept, then changes the tree, and
 * then compares. World positions are compared with an independent calculation from local values;
 * frame order, draw order and pointer hits are compared with written-out expectations. Component
 * calls reach the tests through the shared _log, which is cleared before a check that must see new
 * lines alone.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Tests.Scene;

// The world keeps world matrices, the acting components and the draw list between frames; each test
// changes the tree one way and checks that nothing kept is stale afterwards.
public class WorldCacheTests
{
    private readonly World _world = Build.World();
    private readonly EventLog _log = new();

    /// <summary>The world position from local values alone, as the engine once derived it on every read.</summary>
    private static Vector3 Reference(Transform t)
    {
        // Z is a plain sum up the parents, untouched by scale or rotation; X and Y go through the
        // matrices of the parents.
        float z = 0;
        for (var p = t; p is not null; p = p.Parent) z += p.LocalPosition.Z;
        var local = Vector2.Transform(new Vector2(t.LocalPosition.X, t.LocalPosition.Y), Chain(t.Parent));
        return new Vector3(local, z);
    }

    /// <summary>
    /// Vector2.Transform treats the point as a row vector, so the leftmost matrix acts first: the
    /// nearest parent's, then each one further up. The walk ends with the identity once there is no
    /// parent.
    /// </summary>
    private static Matrix3x2 Chain(Transform? t) => t is null ? Matrix3x2.Identity : t.LocalMatrix * Chain(t.Parent);

    public static TheoryData<string> Changes => new()
    {
        "move the top", "turn the middle", "scale the middle", "move the leaf", "world position of the middle",
        "reparent the middle", "reparent onto another branch", "rotate by Rotate", "Euler angles of the top",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_deep_descendant_reads_fresh_world_values_after_any_change_above_it(string change)
    {
        var chain = new Transform[6];
        Transform? parent = null;
        for (int i = 0; i < chain.Length; i++)
        {
            // Each object becomes the child of the one before it, so a change at index 2 must
            // reach indexes 3, 4 and 5 as well. Offsets and angles differ per level, which makes a
            // skipped or doubled level show up in the result.
            var o = new SceneObject(_world, "n" + i, parent);
            o.Transform.LocalPosition = new Vector3(10 + i, 5 * i, 1);
            o.Transform.LocalAngle = 15 * i;
            chain[i] = parent = o.Transform;
        }
        var other = new SceneObject(_world, "other");
        other.Transform.LocalPosition = new Vector3(300, 40, 2);
        other.Transform.LocalAngle = 33;
        var leaf = chain[^1];
        // Without this read nothing would be kept yet, and the later reads would be fresh even if
        // a change failed to invalidate anything.
        _ = leaf.Position; // fill every cache on the way

        switch (change)
        {
            case "move the top": chain[0].LocalPosition += new Vector3(7, -3, 4); break;
            case "turn the middle": chain[2].LocalAngle += 40; break;
            case "scale the middle": chain[3].LocalScale = new Vector3(2, 0.5f, 1); break;
            case "move the leaf": leaf.LocalPosition = new Vector3(1, 2, 3); break;
            case "world position of the middle": chain[2].Position = new Vector3(200, 300, 0); break;
            // With keepWorld false the local values stay as they are, so the world values must
            // change with the new parent. That is the case in which a kept matrix would be wrong.
            case "reparent the middle": chain[3].SetParent(_world.Root.Transform, keepWorld: false); break;
            case "reparent onto another branch": chain[2].SetParent(other.Transform, keepWorld: false); break;
            case "rotate by Rotate": chain[1].Rotate(25); break;
            case "Euler angles of the top": chain[0].EulerAngles = new Vector3(0, 0, 80); break;
        }

        // The whole chain is checked, not just the leaf, so objects above the change are shown to
        // be right too.
        for (int i = 0; i < chain.Length; i++)
        {
            var expected = Reference(chain[i]);
            var actual = chain[i].Position;
            Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{change}: n{i} at {actual}, expected {expected}");
            float angle = 0;
            // Angles add up along the chain whatever the scale: the leaf starts at 15 *
            // (0+1+2+3+4+5) = 225, and turning the middle by 40 makes it 265.
            for (var p = chain[i]; p is not null; p = p.Parent) angle += p.LocalAngle;
            Assert.Equal(Transform.Normalize(angle), chain[i].Angle, 3);
        }
    }

    [Fact]
    public void Frame_steps_follow_every_change_of_the_tree_in_tree_order()
    {
        var a = Build.Recorded(_world, "a", _log);
        var b = Build.Recorded(_world, "b", _log);
        var c = Build.Recorded(_world, "c", _log, b.Transform);
        _world.Step();
        string Frames()
        {
            // Clearing first limits the result to the one step taken here, so a component that
            // acts twice or not at all is noticed.
            _log.Clear();
            _world.Step();
            return string.Join(" ", _log.Lines.Where(l => l.EndsWith(":frame")));
        }
        Assert.Equal("a:frame b:frame c:frame", Frames());
        // c is a child of b, so hiding b must silence both; disabling c further down stops c
        // alone.
        b.SceneObject.Hide();
        Assert.Equal("a:frame", Frames());
        b.SceneObject.Show();
        c.Enabled = false;
        Assert.Equal("a:frame b:frame", Frames());
        c.Enabled = true;
        a.Transform.SetParent(c.Transform); // now the last in a pre-order walk
        Assert.Equal("b:frame c:frame a:frame", Frames());
        var d = Build.Recorded(_world, "d", _log);
        Assert.Equal("b:frame c:frame a:frame d:frame", Frames()); // d started in this frame, then acts
        // By now a hangs under c and c under b, so destroying b takes all three out and leaves d.
        b.SceneObject.Destroy();
        Assert.Equal("d:frame", Frames());
        // The second call checks that the frame after the removal is right as well, not just the
        // one that noticed it.
        Assert.Equal("d:frame", Frames());
    }

    [Fact]
    public void A_still_scene_keeps_its_draw_list_and_any_change_redraws_it()
    {
        var a = Build.Picture(_world, "a", new Vector2(100, 100), new Vector2(40, 40));
        var b = Build.Picture(_world, "b", new Vector2(200, 100), new Vector2(40, 40));
        _world.Step();
        string Drawn()
        {
            // The list is read front to back, so the string shows both the order of drawing and
            // the place each picture is drawn at, rounded to whole units.
            var list = _world.BuildDrawList();
            var names = new List<string>();
            for (int i = 0; i < list.Count; i++)
                names.Add($"{list[i].Graphic.SceneObject.Name}@{list[i].World.Translation.X:0},{list[i].World.Translation.Y:0}");
            return string.Join(" ", names);
        }
        Assert.Equal("a@100,100 b@200,100", Drawn());
        _world.Step();
        Assert.Equal("a@100,100 b@200,100", Drawn());
        a.Transform.Position = new Vector3(120, 100, 0);
        Assert.Equal("a@120,100 b@200,100", Drawn());
        // A higher Order moves a behind b in the list, although a comes first in the tree.
        a.Order = 1;
        Assert.Equal("b@200,100 a@120,100", Drawn());
        b.Enabled = false;
        Assert.Equal("a@120,100", Drawn());
        a.SceneObject.Hide();
        Assert.Equal("", Drawn());
        a.SceneObject.Show();
        b.Enabled = true;
        // SetParent keeps the world position here, so b is still expected at 200,100 although its
        // parent stands at 120,100.
        b.Transform.SetParent(a.Transform); // drawn after its new parent, whatever the order layers
        a.Order = 0;
        Assert.Equal("a@120,100 b@200,100", Drawn());
    }

    [Fact]
    public void A_picture_moved_after_the_last_draw_is_hit_where_it_is_now()
    {
        var target = Build.Picture(_world, "target", new Vector2(100, 100), new Vector2(40, 40));
        var r = new PointerRecorder { Log = _log };
        target.SceneObject.AddComponent(r);
        _world.Step();
        // Builds a list with the picture at 100,100. A hit test relying on that list would miss
        // the press at 300,300 below.
        _world.BuildDrawList();

        target.Transform.Position = new Vector3(300, 300, 0); // moved between frames, by a test or a host
        _world.Input.FeedPointerDown(new Vector2(300, 300));
        _world.Step();
        Assert.Contains("target:down", _log.Lines);

        _log.Clear();
        // The first press is released so that the next one counts as a new press, this time over a
        // hidden picture.
        _world.Input.FeedPointerUp(new Vector2(300, 300));
        _world.Step();
        target.SceneObject.Hide();
        _world.Input.FeedPointerDown(new Vector2(300, 300));
        _world.Step();
        Assert.DoesNotContain("target:down", _log.Lines);
    }
}
