/*
 * Checks the overlap and point queries of the physics world against known positions and sizes.
 * Rows names pairs of collider factories with the expected answer; RowNames passes the names to
 * Overlap, which builds both colliders in a new world and asks in both argument orders. The other
 * tests cover pivot and offset, which colliders a point query returns, and a box without size.
 * Only that last test steps the world; the rest query straight after placing the objects, so
 * answers must follow the current transforms.
 */
using System.Numerics;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Tests.Physics;

// Geometry against hand-worked figures. The reference box is 100×100 centred at (200, 200); turned by
// 45° its corners reach 70.71 px from the centre along the axes and its edges lie 50 px from the
// centre along the diagonals.
public class OverlapTests
{
    private static readonly Vector2 C = new(200, 200);
    private const float Tip = 70.7107f;

    /// <summary>
    /// Position is set in world coordinates and the angle relative to the parent, so a child with
    /// angle 0 takes on its parent's turn while staying at the given point.
    /// </summary>
    private static BoxCollider Box(World w, Vector2 at, Vector2 size, float angle = 0, Transform? parent = null)
    {
        var o = new SceneObject(w, "box", parent);
        o.Transform.Position = new Vector3(at, 0);
        o.Transform.LocalAngle = angle;
        o.Transform.Size = size;
        return o.AddComponent<BoxCollider>();
    }

    private static CircleCollider Circle(World w, Vector2 at, float radius)
    {
        var o = new SceneObject(w, "circle");
        o.Transform.Position = new Vector3(at, 0);
        var c = o.AddComponent<CircleCollider>();
        c.Radius = radius;
        return c;
    }

    private static Collider Turned(World w) => Box(w, C, new(100, 100), 45);

    private static Collider Square(World w) => Box(w, C, new(100, 100));

    public sealed record Row(Func<World, Collider> A, Func<World, Collider> B, bool Overlap);

    /// <summary>
    /// With offset 56 the 40×40 box's near corner lies (36, 36) from the centre, 36·√2 = 50.9 px
    /// away and past the turned edge at 50; with offset 55 it is 35·√2 = 49.5 and inside. The
    /// circle at (258, 258) is 8·√2 = 11.3 px from the corner, more than its radius of 10; at (257,
    /// 257) it is 9.9. Exact touching counts as no overlap.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        // Bounding boxes overlap in both of these; only the turned box's own edge decides.
        ["45° box and a box just past its edge"] = new(Turned, w => Box(w, C + new Vector2(56, 56), new(40, 40)), false),
        ["45° box and a box just over its edge"] = new(Turned, w => Box(w, C + new Vector2(55, 55), new(40, 40)), true),
        ["45° box's corner short of a box"] = new(Turned, w => Box(w, C + new Vector2(Tip + 21, 0), new(40, 40)), false),
        ["45° box's corner into a box"] = new(Turned, w => Box(w, C + new Vector2(Tip + 19, 0), new(40, 40)), true),
        ["a parent's turn turns its child's box"] = new(w =>
        {
            var parent = new SceneObject(w, "parent");
            parent.Transform.Position = new Vector3(C, 0);
            // Without the parent's turn the box would reach 250 on both axes and overlap the
            // other, which starts at 236, so false shows that the turn is applied.
            parent.Transform.Angle = 45;
            return Box(w, C, new(100, 100), parent: parent.Transform);
        }, w => Box(w, C + new Vector2(56, 56), new(40, 40)), false),
        ["boxes sharing an edge exactly"] = new(Square, w => Box(w, C + new Vector2(100, 0), new(100, 100)), false),
        ["boxes overlapping by a tenth"] = new(Square, w => Box(w, C + new Vector2(99.9f, 0), new(100, 100)), true),
        ["a box inside a larger box"] = new(Square, w => Box(w, C, new(10, 10)), true),
        // Beyond the corner (250, 250) the sides' axes overlap; only the corner's axis separates.
        ["circle beyond a box corner"] = new(Square, w => Circle(w, new(258, 258), 10), false),
        ["circle over a box corner"] = new(Square, w => Circle(w, new(257, 257), 10), true),
        ["circle touching a box side exactly"] = new(Square, w => Circle(w, new(260, 200), 10), false),
        ["circle over a box side"] = new(Square, w => Circle(w, new(259.5f, 200), 10), true),
        ["circle inside a box"] = new(Square, w => Circle(w, C, 5), true),
        ["circle short of a 45° box's corner"] = new(Turned, w => Circle(w, C + new Vector2(Tip + 10.5f, 0), 10), false),
        ["circle on a 45° box's corner"] = new(Turned, w => Circle(w, C + new Vector2(Tip + 9.5f, 0), 10), true),
        ["circles touching"] = new(w => Circle(w, C, 10), w => Circle(w, C + new Vector2(20, 0), 10), false),
        ["circles overlapping"] = new(w => Circle(w, C, 10), w => Circle(w, C + new Vector2(19.9f, 0), 10), true),
        ["circle radius grows with the larger scale axis"] = new(w =>
        {
            var c = Circle(w, C, 10);
            // The scale of 3 is on y, while the other circle lies along x with its near side 29.5
            // from the centre. Only a radius of 30 in that direction too can reach it.
            c.Transform.LocalScale = new Vector3(1, 3, 1); // radius 30
            return c;
        }, w => Circle(w, C + new Vector2(30.5f, 0), 1), true),
        ["a parent's scale grows the box"] = new(w =>
        {
            var parent = new SceneObject(w, "parent");
            // Scaled, the box ends at x = 250 and the other begins at 249; unscaled it would end
            // at 205 and miss.
            parent.Transform.LocalScale = new Vector3(10, 10, 1);
            return Box(w, C, new(10, 10), parent: parent.Transform); // 100×100 in the world
        }, w => Box(w, C + new Vector2(99, 0), new(100, 100)), true),
        ["collider size overrides the object's size"] = new(w =>
        {
            var b = Box(w, C, new(10, 10));
            // The object's own 10×10 would end at x = 205, short of the other box at 249.
            b.Size = new Vector2(100, 100);
            return b;
        }, w => Box(w, C + new Vector2(99, 0), new(100, 100)), true),
    };

    public static TheoryData<string> RowNames => new(Rows.Keys);

    [Theory]
    [MemberData(nameof(RowNames))]
    public void Overlap(string name)
    {
        var row = Rows[name];
        var w = Build.World();
        var a = row.A(w);
        var b = row.B(w);
        Assert.Equal(row.Overlap, w.Physics.Overlaps(a, b));
        Assert.Equal(row.Overlap, w.Physics.Overlaps(b, a));
    }

    [Fact]
    public void A_box_sits_on_its_object_like_the_picture_there_pivot_and_offset_included()
    {
        var w = Build.World();
        var box = Box(w, Vector2.Zero, new(100, 50));
        box.Transform.Pivot = Vector2.Zero; // the picture covers [0, 100] × [0, 50]
        var hits = new List<Collider>();

        Probe(new(99, 49), true);
        Probe(new(100, 50), true); // a point counts on the edge, as a pointer hit on a picture does
        Probe(new(-1, 25), false);
        Probe(new(101, 25), false);

        // The covered range moves to [10, 110] on x, so both probes below give the opposite of
        // what they would without the offset.
        box.Offset = new Vector2(10, 0);
        Probe(new(109, 25), true);
        Probe(new(5, 25), false);

        void Probe(Vector2 p, bool inside)
        {
            w.Physics.OverlapPoint(p, hits);
            Assert.True(inside == hits.Contains(box), $"{p} should be {(inside ? "inside" : "outside")}");
        }
    }

    [Fact]
    public void OverlapPoint_replaces_the_results_with_acting_colliders_in_registration_order()
    {
        var w = Build.World();
        var big = Box(w, C, new(100, 100));
        var hidden = Box(w, C, new(100, 100));
        var disabled = Circle(w, C, 10);
        var small = Circle(w, C, 10);
        var elsewhere = Circle(w, new(400, 400), 10);
        hidden.SceneObject.Hide();
        disabled.Enabled = false;
        // Starting with a collider that does not cover the point shows that old entries are
        // removed, not added to.
        var hits = new List<Collider> { elsewhere };

        w.Physics.OverlapPoint(C, hits);

        Assert.Equal([big, small], hits);
        // Hiding also counts when two colliders are asked about directly, though these two
        // coincide.
        Assert.False(w.Physics.Overlaps(big, hidden));
    }

    [Fact]
    public void A_box_with_no_size_touches_nothing_and_says_so_once()
    {
        var w = Build.World();
        var empty = Box(w, C, Vector2.Zero);
        var trigger = Box(w, C, new(100, 100));
        trigger.IsTrigger = true;

        w.Step();
        w.Step();

        Assert.False(w.Physics.Overlaps(empty, trigger));
        Assert.Equal(0, w.Physics.ContactCount);
        // Both objects are named 'box', so a single match also means the sized trigger raised no
        // warning. Two frames have run by now, so a warning repeated on each would be counted
        // here.
        var warnings = w.Log.Recent.Where(l => l.Level == LogLevel.Warning && l.Message.Contains("BoxCollider on 'box'")).ToList();
        Assert.Single(warnings);
        Assert.Contains("give the collider a Size", warnings[0].Message);
    }
}
