using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Material = Tesvalk.Engine.Material;
using Texture = Tesvalk.Engine.Texture;
using Vector4 = Tesvalk.Engine.Vector4;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Draws UI meshes through one vertex array of its own. Meshes are copied into a CPU-side vertex
/// and index buffer as they come; the buffer goes to the device in one upload and one draw call
/// per run of equal texture when the program, its material values or the scissor change, when it
/// is full, and at the end of the frame. Per-vertex work is a plain copy: positions stay in engine
/// screen pixels, which the vertex stage scales to clip space (the framebuffer is bottom-up too).
/// </summary>
internal sealed unsafe class MeshBatcher : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    private struct GpuVertex
    {
        public float X, Y, U, V;
        public Color32 Color;
    }

    // Indices are 16-bit on the device.
    public const int MaxVertices = 65536;
    private const int Stride = 20;

    private readonly TextureCache<uint> _textures;
    private readonly ShaderPrograms _programs;
    private readonly uint _white;
    private GpuVertex[] _vertices = new GpuVertex[4096];
    private ushort[] _indices = new ushort[6144];
    private int _vertexCount, _indexCount;
    private readonly List<(uint Texture, int Start, int Count)> _runs = new();
    private uint _vao, _vbo, _ebo;
    private int _vboCapacity, _eboCapacity;
    private int _screenWidth, _screenHeight;

    private Raylib_cs.Shader _program;
    private Material? _material;
    private int _materialVersion;
    private Vector4 _canvasToScreen;
    private bool _stateValid;
    private (int X, int Y, int W, int H)? _scissor;
    private bool _warnedHuge;

    public MeshBatcher(TextureCache<uint> textures, ShaderPrograms programs)
    {
        _textures = textures;
        _programs = programs;
        _white = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Meshes and device draw calls of the frame so far.</summary>
    public int MeshCount { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>Stopwatch ticks of the frame so far spent handing batches to the device.</summary>
    public long SubmitTicks { get; private set; }

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _stateValid = false;
        _scissor = null;
        MeshCount = DrawCalls = 0;
        SubmitTicks = 0;
        // UI meshes come in either winding (a mirrored scale flips it); none is a back face.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// Draws one mesh (positions in engine screen pixels). <paramref name="clipScreenRect"/> is the
    /// rectangle in screen pixels outside which nothing is drawn, or null; <paramref name="canvasToScreen"/>
    /// (canvas origin x, y in screen pixels, scale factor, 0) lets shaders work in canvas units.
    /// </summary>
    public void Draw(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material,
        Rect? clipScreenRect, Vector4 canvasToScreen)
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
        if (n > MaxVertices)
        {
            if (!_warnedHuge)
            {
                _warnedHuge = true;
                EngineLog.LogWarning($"Renderer: a mesh of {n} vertices is more than the {MaxVertices} one draw can take; it is not drawn.");
            }
            return;
        }
        SetState(material, canvasToScreen, scissor);
        uint textureId = texture is null ? _white : _textures.Get(texture);
        int triangles = indices.Length - indices.Length % 3;
        if (_vertexCount + n > MaxVertices)
            Flush();
        EnsureCapacity(_vertexCount + n, _indexCount + triangles);
        MeshCount++;

        int baseVertex = _vertexCount;
        for (int i = 0; i < n; i++)
        {
            ref readonly var v = ref vertices[i];
            ref var g = ref _vertices[baseVertex + i];
            g.X = v.position.x;
            g.Y = v.position.y;
            g.U = v.uv0.x;
            g.V = v.uv0.y;
            g.Color = v.color;
        }
        int start = _indexCount;
        for (int k = 0; k < triangles; k++)
        {
            int i = indices[k];
            _indices[start + k] = (ushort)(baseVertex + ((uint)i < (uint)n ? i : 0));
        }
        _vertexCount += n;
        _indexCount += triangles;

        if (_runs.Count > 0 && _runs[^1].Texture == textureId)
            _runs[^1] = (textureId, _runs[^1].Start, _runs[^1].Count + triangles);
        else
            _runs.Add((textureId, start, triangles));
    }

    private void EnsureCapacity(int vertices, int indices)
    {
        if (_vertices.Length < vertices)
            Array.Resize(ref _vertices, Math.Max(vertices, _vertices.Length * 2));
        if (_indices.Length < indices)
            Array.Resize(ref _indices, Math.Max(indices, _indices.Length * 2));
    }

    private void SetState(Material? material, Vector4 canvasToScreen, (int X, int Y, int W, int H)? scissor)
    {
        bool sameMaterial = _stateValid && ReferenceEquals(material, _material) && (material is null || material.version == _materialVersion)
            && (!ShaderUsesCanvas(material) || canvasToScreen == _canvasToScreen);
        bool sameScissor = _stateValid && Nullable.Equals(scissor, _scissor);
        if (sameMaterial && sameScissor)
            return;
        Flush();
        if (!sameScissor || !_stateValid)
        {
            if (scissor is { } s)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(s.X, s.Y, s.W, s.H);
            }
            else
            {
                Rlgl.DisableScissorTest();
            }
            _scissor = scissor;
        }
        if (!sameMaterial || !_stateValid)
        {
            _program = _programs.Use(material, canvasToScreen, _screenWidth, _screenHeight);
            _material = material;
            _materialVersion = material?.version ?? 0;
            _canvasToScreen = canvasToScreen;
        }
        _stateValid = true;
    }

    private static bool ShaderUsesCanvas(Material? material) =>
        material is not null && material.shader.Name is Engine.Shader.GuideHighlight or Engine.Shader.FocusCover;

    /// <summary>Sends what was batched to the device: one upload, one draw call per texture run.</summary>
    private void Flush()
    {
        if (_indexCount == 0)
            return;
        long began = Stopwatch.GetTimestamp();
        // The window library's own batch (shapes, overlay text) must not interleave with ours.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(_program.Id);
        Upload();
        Rlgl.ActiveTextureSlot(0);
        foreach (var (texture, start, count) in _runs)
        {
            Rlgl.EnableTexture(texture);
            Rlgl.DrawVertexArrayElements(start, count, null);
            DrawCalls++;
        }
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        _runs.Clear();
        _vertexCount = _indexCount = 0;
        SubmitTicks += Stopwatch.GetTimestamp() - began;
    }

    private void Upload()
    {
        int vertexBytes = _vertexCount * Stride;
        int indexBytes = _indexCount * sizeof(ushort);
        if (_vao == 0)
        {
            _vao = Rlgl.LoadVertexArray();
        }
        Rlgl.EnableVertexArray(_vao);
        fixed (GpuVertex* v = _vertices)
        fixed (ushort* i = _indices)
        {
            if (vertexBytes > _vboCapacity)
            {
                if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
                _vboCapacity = Math.Max(vertexBytes, _vertices.Length * Stride);
                _vbo = Rlgl.LoadVertexBuffer(v, _vboCapacity, true);
                var locs = _programs.Default.Locs;
                SetAttribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, Rlgl.FLOAT, false, 0);
                SetAttribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, 8);
                SetAttribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, 16);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(_vbo, v, vertexBytes, 0);
            }
            if (indexBytes > _eboCapacity)
            {
                if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
                _eboCapacity = Math.Max(indexBytes, _indices.Length * sizeof(ushort));
                _ebo = Rlgl.LoadVertexBufferElement(i, _eboCapacity, true);
            }
            else
            {
                Rlgl.UpdateVertexBufferElements(_ebo, i, indexBytes, 0);
            }
        }
    }

    private static void SetAttribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0)
            return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>Draws what is left and returns the device to the window library's defaults.</summary>
    public void EndFrame()
    {
        Flush();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        _stateValid = false;
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
    }
}
