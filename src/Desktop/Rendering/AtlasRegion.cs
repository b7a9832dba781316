using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Rendering;

/// <summary>A picture's place on a texture: the texture and the texture coordinates of its corners.</summary>
public readonly struct AtlasRegion
{
    public AtlasRegion(Texture2D texture, Rectangle pixels)
    {
        Texture = texture;
        Pixels = pixels;
        U0 = pixels.X / (float)texture.Width;
        V0 = pixels.Y / (float)texture.Height;
        U1 = pixels.Right / (float)texture.Width;
        V1 = pixels.Bottom / (float)texture.Height;
    }

    public Texture2D Texture { get; }

    public Rectangle Pixels { get; }

    public float U0 { get; }

    public float V0 { get; }

    public float U1 { get; }

    public float V1 { get; }
}
