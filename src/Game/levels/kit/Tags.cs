namespace LostEmperor.Game.Levels.Kit;

/// <summary>The collider tags the levels compare, exactly as written.</summary>
public static class Tags
{
    /// <summary>Dragged or moving things and most target areas.</summary>
    public const string Tri = "Tri";

    /// <summary>A few special movers: the bus, the headphones, the falling key, a figure's copy.</summary>
    public const string Car = "car";
}
