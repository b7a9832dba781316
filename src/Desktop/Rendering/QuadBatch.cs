using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Collects a frame's textured quads with any corner positions (rotation, scale and skew from the
/// scene's matrices come through exactly, which a sprite batch's position-rotation-scale cannot
/// express) and draws them in as few draw calls as texture changes allow. Positions are world pixels
/// of the virtual screen, y up; colours are premultiplied.
/// A frame is first recorded (<see cref="BeginFrame"/>, quads, <see cref="Flush"/>) and drawn later
/// by <see cref="Draw"/>; the record of the last frame drawn is kept, so <see cref="SameAsDrawn"/>
/// tells, exactly and cheaply, whether a new frame would put the same pixels on screen. Counts its
/// draw calls for the benchmark.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    /// <summary>Quads in one draw call (16-bit indices).</summary>
    public const int MaxQuads = 4096;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly short[] _indices = new short[MaxQuads * 6];
    private QuadFrame _recording = new();
    private QuadFrame _drawn = new();
    private bool _hasDrawn;
    private bool _recordedSinceDraw;
    private Texture2D? _white; // under a redrawn region, made at the first
    private readonly VertexPositionColorTexture[] _under = new VertexPositionColorTexture[4];
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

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

    /// <summary>Draw calls of the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads of the last <see cref="Draw"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Told of each texture a frame draws from, as the frame is recorded (the atlas keeps those pages).</summary>
    public Action<Texture2D>? TextureUsed { get; set; }

    /// <summary>The texture of the quads being recorded last (null when none).</summary>
    public Texture2D? CurrentTexture => _recording.CurrentTexture;

    /// <summary>Starts recording a frame (what was recorded and not drawn is dropped).</summary>
    public void BeginFrame()
    {
        _recording.Clear();
        _recordedSinceDraw = true;
    }

    /// <summary>A quad with its four corners in world pixels and their texture coordinates.</summary>
    public void Quad(Texture2D texture, XnaColor color,
        Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight,
        float u0, float v0, float u1, float v1)
    {
        var vertices = Reserve(texture, out int v);
        vertices[v] = new VertexPositionColorTexture(new XnaVector3(topLeft.X, topLeft.Y, 0), color, new XnaVector2(u0, v0));
        vertices[v + 1] = new VertexPositionColorTexture(new XnaVector3(topRight.X, topRight.Y, 0), color, new XnaVector2(u1, v0));
        vertices[v + 2] = new VertexPositionColorTexture(new XnaVector3(bottomLeft.X, bottomLeft.Y, 0), color, new XnaVector2(u0, v1));
        vertices[v + 3] = new VertexPositionColorTexture(new XnaVector3(bottomRight.X, bottomRight.Y, 0), color, new XnaVector2(u1, v1));
    }

    /// <summary>A quad whose vertices were made elsewhere (the glyph renderer); positions already in world pixels.</summary>
    public void Quad(Texture2D texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        var vertices = Reserve(texture, out int v);
        vertices[v] = topLeft;
        vertices[v + 1] = topRight;
        vertices[v + 2] = bottomLeft;
        vertices[v + 3] = bottomRight;
    }

    private VertexPositionColorTexture[] Reserve(Texture2D texture, out int vertex)
    {
        if (!ReferenceEquals(texture, _recording.CurrentTexture)) TextureUsed?.Invoke(texture);
        return _recording.Reserve(texture, out vertex);
    }

    /// <summary>Ends the quads of the current texture; the next quad starts a new draw call.</summary>
    public void Flush() => _recording.EndRun();

    /// <summary>True when the recorded frame is the frame drawn last, texture for texture and vertex for vertex.</summary>
    public bool SameAsDrawn() => _hasDrawn && _recording.SameAs(_drawn);

    /// <summary>
    /// Where the recorded frame differs from the frame drawn last, in world pixels: the quads from
    /// the first that differs to the last that differs, of both frames (all other quads are the same
    /// quads in the same order, so outside that box both frames put the same pixels). False when
    /// nothing was drawn yet; an empty box when the frames are the same.
    /// </summary>
    public bool TryDamage(out WorldBox box)
    {
        box = WorldBox.Empty;
        if (!_hasDrawn) return false;
        _recording.EndRun();
        box = QuadFrame.Difference(_recording, _drawn);
        return true;
    }

    /// <summary>
    /// Draws the recorded frame onto the current render target showing world pixels 0..width ×
    /// 0..height, y up, and keeps it as the frame drawn last; with nothing recorded since, the frame
    /// drawn last is drawn again.
    /// </summary>
    public void Draw(float width, float height) => Draw(width, height, WorldBox.Empty);

    /// <summary>
    /// The same, but only inside <paramref name="clip"/> (world pixels; empty: everywhere), which is
    /// painted black first, with the device's scissor rectangle already set to it: the window's
    /// picture outside it is left as it is.
    /// </summary>
    public void Draw(float width, float height, WorldBox clip)
    {
        if (_recordedSinceDraw)
        {
            _recording.EndRun();
            (_drawn, _recording) = (_recording, _drawn);
            _recordedSinceDraw = false;
        }
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        _device.BlendState = BlendState.AlphaBlend;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = clip.IsEmpty ? RasterizerState.CullNone : Clipped;
        _device.DepthStencilState = DepthStencilState.None;
        DrawCalls = 0;
        QuadCount = 0;
        if (!clip.IsEmpty) Underlay(clip);
        var runs = _drawn.Runs;
        for (int r = 0; r < runs.Length; r++)
        {
            var run = runs[r];
            _effect.Texture = run.Texture;
            foreach (var pass in _effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _drawn.Vertices, run.FirstQuad * 4, run.Quads * 4, _indices, 0, run.Quads * 2);
            }
            DrawCalls++;
            QuadCount += run.Quads;
        }
        _hasDrawn = true;
    }

    /// <summary>
    /// Copies a picture of the viewport's own size over the whole viewport, pixel for pixel (the
    /// window's kept picture), showing world pixels 0..width × 0..height.
    /// </summary>
    public void DrawPicture(Texture2D picture, float width, float height)
    {
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        _device.BlendState = BlendState.Opaque;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.DepthStencilState = DepthStencilState.None;
        var white = XnaColor.White;
        _under[0] = new VertexPositionColorTexture(new XnaVector3(0, height, 0), white, new XnaVector2(0, 0));
        _under[1] = new VertexPositionColorTexture(new XnaVector3(width, height, 0), white, new XnaVector2(1, 0));
        _under[2] = new VertexPositionColorTexture(new XnaVector3(0, 0, 0), white, new XnaVector2(0, 1));
        _under[3] = new VertexPositionColorTexture(new XnaVector3(width, 0, 0), white, new XnaVector2(1, 1));
        _effect.Texture = picture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _under, 0, 4, _indices, 0, 2);
        }
    }

    /// <summary>Black under the redrawn region, as the window's clear is under a whole frame.</summary>
    private void Underlay(WorldBox clip)
    {
        if (_white is null)
        {
            _white = new Texture2D(_device, 1, 1, false, SurfaceFormat.Color);
            _white.SetData(new[] { XnaColor.White });
        }
        var black = XnaColor.Black;
        _under[0] = new VertexPositionColorTexture(new XnaVector3(clip.Left, clip.Top, 0), black, new XnaVector2(0.5f, 0.5f));
        _under[1] = new VertexPositionColorTexture(new XnaVector3(clip.Right, clip.Top, 0), black, new XnaVector2(0.5f, 0.5f));
        _under[2] = new VertexPositionColorTexture(new XnaVector3(clip.Left, clip.Bottom, 0), black, new XnaVector2(0.5f, 0.5f));
        _under[3] = new VertexPositionColorTexture(new XnaVector3(clip.Right, clip.Bottom, 0), black, new XnaVector2(0.5f, 0.5f));
        _effect.Texture = _white;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _under, 0, 4, _indices, 0, 2);
        }
    }

    /// <summary>Forgets the frame drawn last, so the next frame is drawn whatever it holds.</summary>
    public void ForgetDrawn() => _hasDrawn = false;

    public void Dispose()
    {
        _effect.Dispose();
        _white?.Dispose();
    }

    /// <summary>One frame's quads: vertices in order and the runs of one texture each.</summary>
    private sealed class QuadFrame
    {
        private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
        private Texture2D?[] _textures = new Texture2D?[MaxQuads];
        private QuadRun[] _runs = new QuadRun[64];
        private int _runCount;
        private int _quads;
        private int _runStart;
        private Texture2D? _texture;

        public VertexPositionColorTexture[] Vertices => _vertices;

        public ReadOnlySpan<QuadRun> Runs => new(_runs, 0, _runCount);

        public Texture2D? CurrentTexture => _texture;

        public void Clear()
        {
            _runCount = 0;
            _quads = 0;
            _runStart = 0;
            _texture = null;
        }

        /// <summary>Room for one more quad of this texture; returns the vertex array and the first vertex's index.</summary>
        public VertexPositionColorTexture[] Reserve(Texture2D texture, out int vertex)
        {
            if (!ReferenceEquals(texture, _texture) || _quads - _runStart == MaxQuads)
            {
                EndRun();
                _texture = texture;
            }
            if ((_quads + 1) * 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
            if (_quads == _textures.Length) Array.Resize(ref _textures, _textures.Length * 2);
            _textures[_quads] = texture;
            vertex = _quads * 4;
            _quads++;
            return _vertices;
        }

        public void EndRun()
        {
            if (_texture is null || _quads == _runStart)
            {
                _texture = null;
                return;
            }
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
            _runs[_runCount++] = new QuadRun(_texture, _runStart, _quads - _runStart);
            _runStart = _quads;
            _texture = null;
        }

        public bool SameAs(QuadFrame other)
        {
            EndRun();
            if (_runCount != other._runCount || _quads != other._quads) return false;
            for (int i = 0; i < _runCount; i++)
            {
                ref readonly var a = ref _runs[i];
                ref readonly var b = ref other._runs[i];
                if (!ReferenceEquals(a.Texture, b.Texture) || a.FirstQuad != b.FirstQuad || a.Quads != b.Quads) return false;
            }
            var mine = MemoryMarshal.AsBytes(new ReadOnlySpan<VertexPositionColorTexture>(_vertices, 0, _quads * 4));
            var theirs = MemoryMarshal.AsBytes(new ReadOnlySpan<VertexPositionColorTexture>(other._vertices, 0, _quads * 4));
            return mine.SequenceEqual(theirs);
        }

        /// <summary>Where two frames differ (see <see cref="FrameDifference"/>).</summary>
        public static WorldBox Difference(QuadFrame a, QuadFrame b) =>
            FrameDifference.Box(new ReadOnlySpan<VertexPositionColorTexture>(a._vertices, 0, a._quads * 4), new ReadOnlySpan<object?>(a._textures, 0, a._quads),
                new ReadOnlySpan<VertexPositionColorTexture>(b._vertices, 0, b._quads * 4), new ReadOnlySpan<object?>(b._textures, 0, b._quads));
    }

    private readonly record struct QuadRun(Texture2D Texture, int FirstQuad, int Quads);
}
