namespace LostEmperor.Desktop.Rendering;

/// <summary>An axis-aligned box in world pixels (y up); empty until a point is included.</summary>
public readonly record struct WorldBox(float Left, float Bottom, float Right, float Top)
{
    public static WorldBox Empty { get; } = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public bool IsEmpty => !(Left <= Right && Bottom <= Top);

    public WorldBox Including(float x, float y) => new(MathF.Min(Left, x), MathF.Min(Bottom, y), MathF.Max(Right, x), MathF.Max(Top, y));

    public WorldBox Union(WorldBox o) => IsEmpty ? o : o.IsEmpty ? this :
        new(MathF.Min(Left, o.Left), MathF.Min(Bottom, o.Bottom), MathF.Max(Right, o.Right), MathF.Max(Top, o.Top));
}
