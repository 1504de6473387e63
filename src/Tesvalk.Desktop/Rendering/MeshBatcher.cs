using System.Diagnostics;
using Raylib_cs;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Material = Tesvalk.Engine.Material;
using Texture = Tesvalk.Engine.Texture;
using Vector4 = Tesvalk.Engine.Vector4;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Draws UI meshes through one vertex array of its own. Meshes go into a <see cref="BatchBuilder"/>
/// as they come; at the end of the frame the ranges it wrote go to the device (nothing, when the
/// frame repeats the last one) and each segment is drawn with one call per run of equal texture.
/// Positions stay in engine screen pixels, which the vertex stage scales to clip space (the
/// framebuffer is bottom-up too).
/// </summary>
internal sealed unsafe class MeshBatcher : IDisposable
{
    private const int Stride = GpuVertex.Stride;

    private readonly TextureCache<uint> _textures;
    private readonly ShaderPrograms _programs;
    private readonly uint _white;
    private readonly BatchBuilder _builder = new();
    private readonly TextureAtlas _atlas = new();
    private uint _vao, _vbo, _ebo;
    private int _vboCapacity, _eboCapacity;
    private int _screenWidth, _screenHeight;

    private Material? _material;
    private int _materialVersion;
    private Vector4 _canvasToScreen;
    private bool _hasState;

    /// <summary>Atlas pages the small textures of the UI were gathered into.</summary>
    public TextureAtlas Atlas => _atlas;

    public MeshBatcher(TextureCache<uint> textures, ShaderPrograms programs)
    {
        _textures = textures;
        _programs = programs;
        _white = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Meshes and device draw calls of the frame so far.</summary>
    public int MeshCount => _builder.MeshCount;

    public int DrawCalls { get; private set; }

    /// <summary>Batches of the frame so far: runs of meshes drawn under one device state.</summary>
    public int Batches { get; private set; }

    /// <summary>Stopwatch ticks of the frame so far spent handing batches to the device.</summary>
    public long SubmitTicks { get; private set; }

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _hasState = false;
        DrawCalls = 0;
        Batches = 0;
        SubmitTicks = 0;
        _builder.BeginFrame();
    }

    /// <summary>
    /// Draws one mesh (positions in engine screen pixels). <paramref name="clipScreenRect"/> is the
    /// rectangle in screen pixels outside which nothing is drawn, or null; <paramref name="canvasToScreen"/>
    /// (canvas origin x, y in screen pixels, scale factor, 0) lets shaders work in canvas units.
    /// <paramref name="source"/>, the mesh the spans come from, lets an unchanged mesh skip the copy.
    /// </summary>
    public void Draw(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material,
        Rect? clipScreenRect, Vector4 canvasToScreen, UIMesh? source = null)
    {
        int n = vertices.Length;
        if (n == 0 || indices.Length < 3)
            return;
        (int, int, int, int)? scissor = null;
        if (clipScreenRect is { } clip)
        {
            if (!ScreenSpace.TryScissor(clip, _screenWidth, _screenHeight, out int sx, out int sy, out int sw, out int sh))
                return;
            scissor = (sx, sy, sw, sh);
        }
        int version = material?.version ?? 0;
        bool newProgram = !_hasState || !ReferenceEquals(material, _material) || version != _materialVersion
            || (HighlightShading.UsesCanvasUnits(material) && canvasToScreen != _canvasToScreen);
        if (newProgram)
        {
            _material = material;
            _materialVersion = version;
            _canvasToScreen = canvasToScreen;
            _hasState = true;
        }
        uint textureId;
        var map = UvMap.Identity;
        if (texture is null)
        {
            textureId = _white;
        }
        else if (_atlas.TryGet(texture, out var slot) && InsideTexture(vertices))
        {
            textureId = _textures.Get(slot.Page);
            map = new UvMap(slot.ScaleU, slot.ScaleV, slot.OffsetU, slot.OffsetV);
        }
        else
        {
            textureId = _textures.Get(texture);
        }
        var state = new BatchState(material, version, canvasToScreen, scissor);
        _builder.Add(vertices, indices, source, source?.version ?? 0, textureId, map, state, newProgram);
    }

    // A mesh that repeats its texture (coordinates beyond 0..1) needs the texture of its own.
    private static bool InsideTexture(ReadOnlySpan<UIVertex> vertices)
    {
        const float Lo = -1e-4f, Hi = 1f + 1e-4f;
        foreach (ref readonly var v in vertices)
        {
            if (!(v.uv0.x >= Lo && v.uv0.x <= Hi && v.uv0.y >= Lo && v.uv0.y <= Hi))
                return false;
        }
        return true;
    }

    /// <summary>Sends the frame to the device: what changed goes up, then one draw call per texture run.</summary>
    private void Submit()
    {
        var segments = _builder.Segments;
        if (segments.Length == 0)
            return;
        long began = Stopwatch.GetTimestamp();
        // The window library's own batch (shapes, overlay text) must not interleave with ours.
        Rlgl.DrawRenderBatchActive();
        // UI meshes come in either winding (a mirrored scale flips it); none is a back face.
        Rlgl.DisableBackfaceCulling();
        Upload();
        Rlgl.ActiveTextureSlot(0);
        var runs = _builder.Runs;
        int boundBase = -1;
        foreach (ref readonly var segment in segments)
        {
            Batches++;
            if (segment.NewScissor)
            {
                if (segment.State.Scissor is { } s)
                {
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(s.X, s.Y, s.W, s.H);
                }
                else
                {
                    Rlgl.DisableScissorTest();
                }
            }
            if (segment.NewProgram)
                _programs.Use(segment.State.Material, segment.State.CanvasToScreen, _screenWidth, _screenHeight);
            if (segment.BaseVertex != boundBase)
            {
                BindAttributes(segment.BaseVertex * Stride);
                boundBase = segment.BaseVertex;
            }
            foreach (var (texture, start, count) in runs.Slice(segment.FirstRun, segment.RunCount))
            {
                Rlgl.EnableTexture(texture);
                Rlgl.DrawVertexArrayElements(start, count, null);
                DrawCalls++;
            }
        }
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        SubmitTicks += Stopwatch.GetTimestamp() - began;
    }

    private void Upload()
    {
        if (_vao == 0)
            _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        var vertices = _builder.Vertices;
        var indices = _builder.Indices;
        int vertexBytes = _builder.VertexCount * Stride;
        int indexBytes = _builder.IndexCount * sizeof(ushort);
        // A device buffer too small is made anew at the arrays' size; the whole frame goes into it.
        if (vertexBytes > _vboCapacity || indexBytes > _eboCapacity)
            _builder.MarkAllDirty();
        fixed (GpuVertex* v = vertices)
        fixed (ushort* i = indices)
        {
            if (vertexBytes > _vboCapacity)
            {
                if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
                _vboCapacity = vertices.Length * Stride;
                _vbo = Rlgl.LoadVertexBuffer(v, _vboCapacity, true);
            }
            else if (_builder.DirtyVertexEnd > _builder.DirtyVertexStart)
            {
                Rlgl.EnableVertexBuffer(_vbo);
                int start = _builder.DirtyVertexStart;
                Rlgl.UpdateVertexBuffer(_vbo, v + start, (_builder.DirtyVertexEnd - start) * Stride, start * Stride);
            }
            if (indexBytes > _eboCapacity)
            {
                if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
                _eboCapacity = indices.Length * sizeof(ushort);
                _ebo = Rlgl.LoadVertexBufferElement(i, _eboCapacity, true);
            }
            else if (_builder.DirtyIndexEnd > _builder.DirtyIndexStart)
            {
                int start = _builder.DirtyIndexStart;
                Rlgl.UpdateVertexBufferElements(_ebo, i + start, (_builder.DirtyIndexEnd - start) * sizeof(ushort), start * sizeof(ushort));
            }
        }
    }

    // Points the attributes at a segment's first vertex, so its 16-bit indices count from there.
    private void BindAttributes(int byteOffset)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        var locs = _programs.Default.Locs;
        SetAttribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, Rlgl.FLOAT, false, byteOffset);
        SetAttribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, byteOffset + 8);
        SetAttribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, byteOffset + 16);
    }

    private static void SetAttribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0)
            return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>Draws the frame and returns the device to the window library's defaults.</summary>
    public void EndFrame()
    {
        Submit();
        _atlas.EndFrame();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        _hasState = false;
    }

    public void Dispose()
    {
        _atlas.Dispose();
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
    }
}
