using FontStashSharp.Interfaces;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Hands the glyph library a <see cref="MappedFontSource"/> of one file. The library asks for a face
/// with its bytes; this loader is made for its file, so those it is given stand for it and are not read.
/// </summary>
public sealed class MappedFontLoader(string path) : IFontLoader
{
    public IFontSource Load(byte[] data) => new MappedFontSource(path);
}
