namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Places rectangles on one square atlas page in shelves: rows as tall as their first item, filled
/// left to right, a new row opened below when none fits. Rasterized sprites of one screen come in
/// similar heights, so shelves waste little, and the packer never moves what it placed (the
/// texture regions handed out stay valid until the page is reset).
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = new();
    private int _nextY;

    /// <param name="size">Page width and height in pixels.</param>
    /// <param name="reservedHeight">Rows at the top kept for fixed content (the shape block).</param>
    /// <param name="reservedWidth">Width of the fixed content in those rows; the rest of them is usable.</param>
    public ShelfPacker(int size, int reservedWidth = 0, int reservedHeight = 0)
    {
        Size = size;
        _reservedWidth = reservedWidth;
        _reservedHeight = reservedHeight;
        Reset();
    }

    private readonly int _reservedWidth;
    private readonly int _reservedHeight;

    public int Size { get; }

    /// <summary>Pixels handed out so far (for the memory figure in the log).</summary>
    public long UsedArea { get; private set; }

    public void Reset()
    {
        _shelves.Clear();
        UsedArea = 0;
        _nextY = 0;
        if (_reservedHeight > 0)
        {
            _shelves.Add(new Shelf(0, _reservedHeight, _reservedWidth));
            _nextY = _reservedHeight;
        }
    }

    /// <summary>Finds room for a w × h rectangle; false when the page is full for it.</summary>
    public bool TryPack(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Size || h > Size) return false;
        // Best fit among the open shelves: the lowest shelf that holds the item without wasting
        // more than a third of its height.
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (s.Height < h || Size - s.UsedWidth < w) continue;
            if (s.Height > h + h / 2 + 8 && _nextY + h <= Size) continue;
            if (best < 0 || s.Height < _shelves[best].Height) best = i;
        }
        if (best < 0)
        {
            if (_nextY + h > Size) return false;
            _shelves.Add(new Shelf(_nextY, h, 0));
            _nextY += h;
            best = _shelves.Count - 1;
        }
        var shelf = _shelves[best];
        x = shelf.UsedWidth;
        y = shelf.Y;
        _shelves[best] = shelf with { UsedWidth = shelf.UsedWidth + w };
        UsedArea += (long)w * h;
        return true;
    }

    private readonly record struct Shelf(int Y, int Height, int UsedWidth);
}
