using System.Numerics;
using LostEmperor.Engine;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

public class WalkTests
{
    private readonly World _world = new(new WorldOptions());

    private Transform At(float x, float y, float z = 0)
    {
        var o = new SceneObject(_world, "p");
        o.Transform.Position = new Vector3(x, y, z);
        return o.Transform;
    }

    public static TheoryData<float, float, bool, float, float> Towards => new()
    {
        // walker at (0, 0), target (tx, ty), step 2, reach 10 → arrived?, position after
        { 30, 0, false, 2, 0 },     // far: one step along the line
        { 10, 0, false, 2, 0 },     // exactly at reach: not yet (strictly below counts)
        { 9.99f, 0, true, 0, 0 },   // within reach: arrived, no step
        { 0, 0, true, 0, 0 },       // on the point
        { -6, 8, false, -1.2f, 1.6f }, // 10 away on a slant: the step follows the line
    };

    [Theory]
    [MemberData(nameof(Towards))]
    public void Toward_takes_one_step_unless_strictly_within_reach(float tx, float ty, bool arrived, float x, float y)
    {
        var walker = At(0, 0, 3);
        Assert.Equal(arrived, Walk.Toward(walker, new Vector3(tx, ty, 0), 2f, 10f));
        Assert.Equal(x, walker.Position.X, 4);
        Assert.Equal(y, walker.Position.Y, 4);
        Assert.Equal(3f, walker.Position.Z); // depth neither counts nor changes
    }

    [Fact]
    public void A_reach_including_its_distance_arrives_at_exactly_that_distance_and_no_further()
    {
        var walker = At(0, 0);
        Assert.True(Walk.Toward(walker, new Vector3(10, 0, 0), 2f, Walk.Including(10f)));
        Assert.False(Walk.Toward(walker, new Vector3(10.001f, 0, 0), 2f, Walk.Including(10f)));
    }

    [Fact]
    public void Toward_measures_in_the_screen_plane_only()
    {
        var walker = At(0, 0, 0);
        Assert.True(Walk.Toward(walker, new Vector3(5, 0, 100), 2f, 10f));
    }

    [Fact]
    public void Along_moves_on_at_each_waypoint_without_a_step_and_ends_at_the_last()
    {
        var walker = At(0, 0);
        var points = new[] { At(4, 0), At(4, 4) };
        int index = 0;
        var trace = new List<string>();
        for (int frame = 0; frame < 8; frame++)
        {
            bool done = Walk.Along(walker, points, ref index, 2f, 1f);
            trace.Add($"{walker.Position.X:0},{walker.Position.Y:0} {index} {done}");
        }
        Assert.Equal(new[]
        {
            "2,0 0 False", "4,0 0 False", "4,0 1 False", // reached the first: index moves on, no step
            "4,2 1 False", "4,4 1 False", "4,4 2 True",
            "4,4 2 True", "4,4 2 True",                  // past the end: stays put
        }, trace);
    }
}
