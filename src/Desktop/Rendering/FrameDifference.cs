using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Where two recorded frames (four vertices and one texture a quad, in drawing order) put different
/// pixels: the box around the quads of both frames from the first quad that differs to the last.
/// Every other quad is the same quad in the same place of the order in both, so outside that box
/// both frames draw the same layers in the same order, and redrawing the box alone (all quads,
/// clipped to it) makes the old picture the new one. Empty when the frames are the same.
/// </summary>
public static class FrameDifference
{
    public static WorldBox Box(ReadOnlySpan<VertexPositionColorTexture> a, ReadOnlySpan<object?> aTextures,
        ReadOnlySpan<VertexPositionColorTexture> b, ReadOnlySpan<object?> bTextures)
    {
        int aQuads = aTextures.Length, bQuads = bTextures.Length;
        int shorter = Math.Min(aQuads, bQuads);
        int first = 0;
        while (first < shorter && Same(a, aTextures, first, b, bTextures, first)) first++;
        int last = 0;
        while (last < shorter - first && Same(a, aTextures, aQuads - 1 - last, b, bTextures, bQuads - 1 - last)) last++;
        var box = WorldBox.Empty;
        Enclose(a, first, aQuads - last, ref box);
        Enclose(b, first, bQuads - last, ref box);
        return box;
    }

    private static bool Same(ReadOnlySpan<VertexPositionColorTexture> a, ReadOnlySpan<object?> aTextures, int i,
        ReadOnlySpan<VertexPositionColorTexture> b, ReadOnlySpan<object?> bTextures, int j) =>
        ReferenceEquals(aTextures[i], bTextures[j]) &&
        MemoryMarshal.AsBytes(a.Slice(i * 4, 4)).SequenceEqual(MemoryMarshal.AsBytes(b.Slice(j * 4, 4)));

    private static void Enclose(ReadOnlySpan<VertexPositionColorTexture> vertices, int from, int to, ref WorldBox box)
    {
        for (int v = from * 4; v < to * 4; v++) box = box.Including(vertices[v].Position.X, vertices[v].Position.Y);
    }
}
