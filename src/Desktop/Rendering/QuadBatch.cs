using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Collects textured quads with any corner positions (rotation, scale and skew from the scene's
/// matrices come through exactly, which a sprite batch's position-rotation-scale cannot express)
/// and draws them in as few draw calls as texture changes allow. Positions are world pixels of the
/// virtual screen, y up; colours are premultiplied. Counts its draw calls for the benchmark.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    public const int MaxQuads = 4096;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private Texture2D? _texture;
    private int _quads;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = XnaMatrix.Identity,
            View = XnaMatrix.Identity,
        };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            // Corners arrive as top-left, top-right, bottom-left, bottom-right.
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 1);
            _indices[i + 4] = (short)(v + 3);
            _indices[i + 5] = (short)(v + 2);
        }
    }

    /// <summary>Draw calls issued since <see cref="ResetStats"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads drawn since <see cref="ResetStats"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>The texture of the quads waiting to be drawn (null when none wait).</summary>
    public Texture2D? CurrentTexture => _texture;

    public void ResetStats()
    {
        DrawCalls = 0;
        QuadCount = 0;
    }

    /// <summary>Starts drawing onto a target showing world pixels 0..width × 0..height, y up.</summary>
    public void Begin(float width, float height)
    {
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        _device.BlendState = BlendState.AlphaBlend;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.DepthStencilState = DepthStencilState.None;
    }

    /// <summary>A quad with its four corners in world pixels and their texture coordinates.</summary>
    public void Quad(Texture2D texture, XnaColor color,
        Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight,
        float u0, float v0, float u1, float v1)
    {
        Reserve(texture);
        int v = _quads * 4 - 4;
        _vertices[v] = new VertexPositionColorTexture(new XnaVector3(topLeft.X, topLeft.Y, 0), color, new XnaVector2(u0, v0));
        _vertices[v + 1] = new VertexPositionColorTexture(new XnaVector3(topRight.X, topRight.Y, 0), color, new XnaVector2(u1, v0));
        _vertices[v + 2] = new VertexPositionColorTexture(new XnaVector3(bottomLeft.X, bottomLeft.Y, 0), color, new XnaVector2(u0, v1));
        _vertices[v + 3] = new VertexPositionColorTexture(new XnaVector3(bottomRight.X, bottomRight.Y, 0), color, new XnaVector2(u1, v1));
    }

    /// <summary>A quad whose vertices were made elsewhere (the glyph renderer); positions already in world pixels.</summary>
    public void Quad(Texture2D texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        Reserve(texture);
        int v = _quads * 4 - 4;
        _vertices[v] = topLeft;
        _vertices[v + 1] = topRight;
        _vertices[v + 2] = bottomLeft;
        _vertices[v + 3] = bottomRight;
    }

    /// <summary>Draws what waits.</summary>
    public void Flush()
    {
        if (_quads == 0 || _texture is null) return;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        DrawCalls++;
        QuadCount += _quads;
        _quads = 0;
    }

    public void Dispose() => _effect.Dispose();

    private void Reserve(Texture2D texture)
    {
        if (!ReferenceEquals(texture, _texture) || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }
        _quads++;
    }
}
