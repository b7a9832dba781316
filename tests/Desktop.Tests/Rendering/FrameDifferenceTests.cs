using LostEmperor.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>
/// The region a frame redraws: every quad that differs between the frame on screen and the new one
/// lies inside it (where it was and where it is), and what stayed the same around it does not.
/// </summary>
public sealed class FrameDifferenceTests
{
    private static readonly object Page = new(), OtherPage = new();

    /// <summary>A quad: its texture, its left-bottom corner and size, and its colour's red.</summary>
    public readonly record struct Q(object Texture, float X, float Y, float W = 10, float H = 10, byte Red = 255);

    private static WorldBox Box(Q[] before, Q[] after)
    {
        var (av, at) = Frame(before);
        var (bv, bt) = Frame(after);
        return FrameDifference.Box(av, at, bv, bt);
    }

    private static (VertexPositionColorTexture[], object?[]) Frame(Q[] quads)
    {
        var v = new VertexPositionColorTexture[quads.Length * 4];
        var t = new object?[quads.Length];
        for (int i = 0; i < quads.Length; i++)
        {
            var q = quads[i];
            var c = new Color((int)q.Red, 0, 0, 255);
            v[i * 4] = new VertexPositionColorTexture(new Vector3(q.X, q.Y + q.H, 0), c, new Vector2(0, 0));
            v[i * 4 + 1] = new VertexPositionColorTexture(new Vector3(q.X + q.W, q.Y + q.H, 0), c, new Vector2(1, 0));
            v[i * 4 + 2] = new VertexPositionColorTexture(new Vector3(q.X, q.Y, 0), c, new Vector2(0, 1));
            v[i * 4 + 3] = new VertexPositionColorTexture(new Vector3(q.X + q.W, q.Y, 0), c, new Vector2(1, 1));
            t[i] = q.Texture;
        }
        return (v, t);
    }

    private static readonly Q Background = new(Page, 0, 0, 540, 960);
    private static readonly Q Title = new(Page, 100, 800, 300, 60);

    public static TheoryData<string, Q[], Q[], WorldBox> Cases() => new()
    {
        { "the same frame", [Background, new(Page, 5, 5), Title], [Background, new(Page, 5, 5), Title], WorldBox.Empty },
        // A marker sliding between layers: where it was and where it is.
        { "a quad moved", [Background, new(Page, 5, 5), Title], [Background, new(Page, 30, 8), Title], new WorldBox(5, 5, 40, 18) },
        { "a colour changed", [Background, new(Page, 5, 5), Title], [Background, new(Page, 5, 5, Red: 9), Title], new WorldBox(5, 5, 15, 15) },
        { "the same corners on another page", [Background, new(Page, 5, 5), Title], [Background, new(OtherPage, 5, 5), Title], new WorldBox(5, 5, 15, 15) },
        { "a quad shown", [Background, Title], [Background, new(Page, 50, 60), Title], new WorldBox(50, 60, 60, 70) },
        { "a quad hidden at the end", [Background, Title, new(Page, 50, 60)], [Background, Title], new WorldBox(50, 60, 60, 70) },
        { "the first layer changed", [Background, Title], [Background with { Red = 1 }, Title], new WorldBox(0, 0, 540, 960) },
        // Two far-apart changes: one box around both and everything between them in the order.
        { "two changes", [Background, new(Page, 5, 5), new(Page, 200, 200), new(Page, 400, 400), Title],
            [Background, new(Page, 6, 5), new(Page, 200, 200), new(Page, 400, 401), Title], new WorldBox(5, 5, 410, 411) },
        { "nothing before", [], [new(Page, 1, 2)], new WorldBox(1, 2, 11, 12) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_box_holds_every_quad_that_differs_where_it_was_and_where_it_is(string change, Q[] before, Q[] after, WorldBox expected)
    {
        var box = Box(before, after);
        Assert.True(expected.IsEmpty ? box.IsEmpty : box == expected, $"{change}: {box}");
    }

    [Fact]
    public void A_box_unites_and_grows_by_points()
    {
        var a = WorldBox.Empty.Including(1, 2).Including(5, -3);
        Assert.Equal(new WorldBox(1, -3, 5, 2), a);
        Assert.Equal(a, a.Union(WorldBox.Empty));
        Assert.Equal(a, WorldBox.Empty.Union(a));
        Assert.Equal(new WorldBox(1, -3, 9, 9), a.Union(new WorldBox(7, 7, 9, 9)));
        Assert.True(WorldBox.Empty.IsEmpty);
    }
}
