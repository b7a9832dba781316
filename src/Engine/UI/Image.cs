using LostEmperor.Engine.Resources;

namespace LostEmperor.Engine.UI;

/// <summary>A sprite stretched over the rectangle, tinted by the colour; without a sprite, a filled rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Keep the sprite's aspect inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in pixels for a sprite-less rectangle (veils and plain panels).</summary>
    public float CornerRadius { get; set; }
}
