/*
 * Pins how an object's Transform turns local position, angle and scale into world values, and back
 * again when the parent changes. Each test builds a few SceneObjects in a world of its own, sets
 * values on one side and reads them on the other, so both directions of the conversion are
 * covered. Float results go through AssertNear or a rounded comparison. The last test covers
 * lookup by path and by component over the same parent links.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Tests.Scene;

public class TransformTests
{
    private readonly World _world = Build.World();

    [Theory]
    [InlineData(370f, 10f)]
    [InlineData(-6f, 354f)]
    [InlineData(720f, 0f)]
    [InlineData(-360f, 0f)]
    public void Angles_are_reported_in_0_to_360(float written, float reported)
    {
        var o = new SceneObject(_world, "o");
        // The written angle is wrapped by whole turns: 370 - 360 = 10 and -6 + 360 = 354. Exactly
        // one turn must read as 0, never as 360.
        o.Transform.EulerAngles = new Vector3(0, 0, written);
        Assert.Equal(reported, o.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_child_follows_its_rotated_scaled_parent_and_keeps_world_position_when_reparented()
    {
        var parent = new SceneObject(_world, "p");
        parent.Transform.Position = new Vector3(100, 100, 0);
        parent.Transform.LocalAngle = 90; // anticlockwise: local +x points up on screen
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject(_world, "c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(10, 0, 0);
        // Scale acts first, then rotation, then the parent's position: (10, 0) becomes (20, 0),
        // then (0, 20), then (100, 120).
        AssertNear(new Vector3(100, 120, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Angle, 3);

        child.Transform.SetParent(_world.Root.Transform);
        AssertNear(new Vector3(100, 120, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Angle, 3);

        child.Transform.Position = new Vector3(5, 6, 0);
        // Keeping the world position means solving for the local one: (5, 6) - (100, 100) = (-95,
        // -94), turned back by 90 degrees to (-94, 95), halved to (-47, 47.5).
        child.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(5, 6, 0), child.Transform.Position);
    }

    [Fact]
    public void Translate_moves_along_the_objects_own_axes()
    {
        var o = new SceneObject(_world, "o");
        o.Transform.Position = new Vector3(50, 50, 0);
        o.Transform.LocalAngle = 90;
        o.Transform.Translate(new Vector3(10, 0, 0));
        AssertNear(new Vector3(50, 60, 0), o.Transform.Position);
        o.Transform.TranslateWorld(new Vector3(10, 0, 0));
        AssertNear(new Vector3(60, 60, 0), o.Transform.Position);
    }

    [Fact]
    public void StepTowards_takes_one_fixed_step_and_stays_put_on_the_point()
    {
        var o = new SceneObject(_world, "walker");
        o.Transform.Position = new Vector3(0, 0, 0);
        // The offset (30, 40) has length 50, so a step of 5 covers a tenth of it: (3, 4).
        o.Transform.StepTowards(new Vector3(30, 40, 0), 5);
        AssertNear(new Vector3(3, 4, 0), o.Transform.Position);
        o.Transform.Position = new Vector3(30, 40, 0);
        o.Transform.StepTowards(new Vector3(30, 40, 0), 5);
        AssertNear(new Vector3(30, 40, 0), o.Transform.Position); // no direction, no NaN
        Assert.False(float.IsNaN(o.Transform.Position.X));
    }

    [Fact]
    public void Find_walks_names_and_components_are_found_on_self_or_parent()
    {
        var a = new SceneObject(_world, "a");
        var b = new SceneObject(_world, "b", a.Transform);
        var c = new SceneObject(_world, "c", b.Transform);
        var rec = a.AddComponent<Recorder>();
        Assert.Same(c, _world.Find("a/b/c"));
        Assert.Same(c.Transform, a.Transform.Find("b/c"));
        Assert.Null(a.Transform.Find("b/x"));
        Assert.Null(c.GetComponent<Recorder>());
        Assert.Same(rec, c.GetComponentInParent<Recorder>());
        Assert.Equal("a/b/c", c.PathName);
        // c sits below a, so this would close the parent links into a loop that no walk up the
        // tree could leave.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(c.Transform));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
