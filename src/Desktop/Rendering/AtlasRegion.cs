using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// A picture's place on a texture: the texture and the texture coordinates of its corners. A place
/// in the atlas also names its slot and the slot's stamp when it was made: once the slot is given to
/// other pictures the stamp differs and the place is gone (see <see cref="TextureAtlas.IsCurrent"/>).
/// </summary>
public readonly struct AtlasRegion
{
    public AtlasRegion(Texture2D texture, Rectangle pixels)
        : this(texture, pixels, null)
    {
    }

    internal AtlasRegion(Texture2D texture, Rectangle pixels, AtlasSlot? slot)
    {
        Texture = texture;
        Pixels = pixels;
        U0 = pixels.X / (float)texture.Width;
        V0 = pixels.Y / (float)texture.Height;
        U1 = pixels.Right / (float)texture.Width;
        V1 = pixels.Bottom / (float)texture.Height;
        Slot = slot;
        Stamp = slot?.Stamp ?? 0;
    }

    public Texture2D Texture { get; }

    public Rectangle Pixels { get; }

    public float U0 { get; }

    public float V0 { get; }

    public float U1 { get; }

    public float V1 { get; }

    internal AtlasSlot? Slot { get; }

    internal int Stamp { get; }
}

/// <summary>One texture of the atlas's pictures: a page packed with many, or one large picture alone.</summary>
internal sealed class AtlasSlot
{
    public AtlasSlot(Texture2D texture, FontStashSharp.FontAtlas? packer)
    {
        Texture = texture;
        Packer = packer;
    }

    public Texture2D Texture { get; }

    /// <summary>The page's packer; null for a picture with a texture of its own.</summary>
    public FontStashSharp.FontAtlas? Packer { get; }

    /// <summary>Changes whenever the slot's pictures are dropped.</summary>
    public int Stamp;

    /// <summary>The atlas frame in which the slot was last drawn from or placed on.</summary>
    public long LastUsed;

    /// <summary>The glyph library has put glyphs here (it must forget them if the slot is emptied).</summary>
    public bool HasGlyphs;

    public long Bytes => (long)Texture.Width * Texture.Height * 4;
}
