using System.Numerics;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine.Rendering;

/// <summary>One picture to draw: its graphic, its world matrix (pressed buttons already lowered) and its order layer.</summary>
public struct DrawItem
{
    public Graphic Graphic;
    public Matrix3x2 World;
    public int Order;
}
