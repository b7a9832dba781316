/*
 * Checks ShelfPacker, which hands out places for rectangles on a square page and returns false
 * when one doesn't fit. A block reserved in the top left corner is kept free. The tests combine a
 * seeded random run, which checks the general rules, with small pages where each position can be
 * worked out by hand.
 */
using LostEmperor.Desktop.Rendering;

namespace LostEmperor.Desktop.Tests.Rendering;

public class ShelfPackerTests
{
    private readonly record struct Placed(int X, int Y, int W, int H)
    {
        /// <summary>
        /// Edges that merely touch don't count as overlap: a rectangle at x = 130 is clear of one
        /// at 0 that is 130 wide, since 130 &lt; 130 is false.
        /// </summary>
        public bool Overlaps(Placed o) => X < o.X + o.W && o.X < X + W && Y < o.Y + o.H && o.Y < Y + H;
    }

    [Fact]
    public void Packed_rectangles_stay_on_the_page_apart_from_each_other_and_off_the_reserved_block()
    {
        var packer = new ShelfPacker(1024, reservedWidth: 130, reservedHeight: 130);
        var rng = new Random(7);
        // The reserved block goes in as if already placed, so the overlap check covers it too.
        var placed = new List<Placed> { new(0, 0, 130, 130) };
        for (int i = 0; i < 400; i++)
        {
            int w = rng.Next(4, 200), h = rng.Next(4, 160);
            // A refusal is no failure; a smaller rectangle may still fit later.
            if (!packer.TryPack(w, h, out int x, out int y)) continue;
            var p = new Placed(x, y, w, h);
            Assert.True(x >= 0 && y >= 0 && x + w <= 1024 && y + h <= 1024, $"{p} leaves the page");
            foreach (var other in placed) Assert.False(p.Overlaps(other), $"{p} overlaps {other}");
            placed.Add(p);
        }
        // Shelves should use the page well for mixed sizes: most of it handed out before it fills.
        Assert.True(packer.UsedArea > 1024L * 1024 * 6 / 10, $"only {packer.UsedArea} pixels used");
    }

    [Fact]
    public void A_full_page_says_so_and_a_reset_page_takes_pictures_again()
    {
        var packer = new ShelfPacker(256);
        Assert.True(packer.TryPack(256, 200, out _, out _));
        // 200 + 60 = 260 passes the page height of 256, while the next one, at 200 + 56 = 256,
        // fits exactly and starts at y = 200.
        Assert.False(packer.TryPack(10, 60, out _, out _));
        Assert.True(packer.TryPack(256, 56, out _, out int y));
        Assert.Equal(200, y);
        Assert.False(packer.TryPack(1, 1, out _, out _));
        packer.Reset();
        Assert.Equal(0, packer.UsedArea);
        Assert.True(packer.TryPack(256, 256, out int x0, out int y0));
        Assert.Equal((0, 0), (x0, y0));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(257, 10)]
    [InlineData(10, 257)]
    public void Empty_or_oversized_rectangles_are_refused(int w, int h)
    {
        Assert.False(new ShelfPacker(256).TryPack(w, h, out _, out _));
    }

    [Fact]
    public void Short_items_fill_the_row_beside_the_reserved_block()
    {
        var packer = new ShelfPacker(1024, reservedWidth: 130, reservedHeight: 130);
        Assert.True(packer.TryPack(100, 100, out int x, out int y));
        // The 100 x 100 item is lower than the reserved 130, so it goes right beside the block
        // instead of below it.
        Assert.Equal((130, 0), (x, y));
    }
}
