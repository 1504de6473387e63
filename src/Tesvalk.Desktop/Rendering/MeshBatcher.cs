using Raylib_cs;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Material = Tesvalk.Engine.Material;
using Texture = Tesvalk.Engine.Texture;
using Vector4 = Tesvalk.Engine.Vector4;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Feeds triangle meshes in engine screen pixels to the device's vertex batch. Vertices are flipped
/// to window pixels on the way; consecutive meshes share one draw call while their program,
/// material values and scissor stay the same (a texture change alone is cheap for the batch).
/// A mesh made of quads (indices a b c c d a) goes as quads: four vertices instead of six.
/// </summary>
internal sealed unsafe class MeshBatcher : IDisposable
{
    private const int RlTriangles = 0x0004;
    private const int RlQuads = 0x0007;
    // Vertices the device batch holds; a larger mesh is fed in pieces of whole primitives.
    private const int BatchVertices = Rlgl.DEFAULT_BATCH_BUFFER_ELEMENTS * 4;

    private readonly TextureCache<uint> _textures;
    private readonly ShaderPrograms _programs;
    private readonly uint _white;
    private int _screenWidth, _screenHeight;

    private Material? _material;
    private int _materialVersion;
    private Vector4 _canvasToScreen;
    private bool _stateValid;
    private (int X, int Y, int W, int H)? _scissor;

    public MeshBatcher(TextureCache<uint> textures, ShaderPrograms programs)
    {
        _textures = textures;
        _programs = programs;
        _white = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Meshes and draw calls of the frame so far, for the frame statistics.</summary>
    public int MeshCount { get; private set; }

    public int StateChanges { get; private set; }

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _stateValid = false;
        _scissor = null;
        MeshCount = StateChanges = 0;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>
    /// Draws one mesh. <paramref name="clipScreenRect"/> is the rectangle in engine screen pixels
    /// outside which nothing is drawn, or null; <paramref name="canvasToScreen"/> (canvas origin x,
    /// y in screen pixels, scale factor, 0) lets shaders work in canvas units.
    /// </summary>
    public void Draw(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material,
        Rect? clipScreenRect, Vector4 canvasToScreen)
    {
        if (vertices.Length == 0 || indices.Length < 3)
            return;
        (int, int, int, int)? scissor = null;
        if (clipScreenRect is { } clip)
        {
            if (!ScreenSpace.TryScissor(clip, _screenWidth, _screenHeight, out int sx, out int sy, out int sw, out int sh))
                return;
            scissor = (sx, sy, sw, sh);
        }
        SetState(material, canvasToScreen, scissor);
        uint textureId = texture is null ? _white : _textures.Get(texture);
        Rlgl.SetTexture(textureId);
        MeshCount++;
        if (IsQuadList(indices))
            Emit(vertices, indices, RlQuads, 6, stackalloc int[] { 0, 1, 2, 4 });
        else
            Emit(vertices, indices, RlTriangles, 3, stackalloc int[] { 0, 1, 2 });
        Rlgl.SetTexture(0);
    }

    // Each group of `stride` indices gives the vertices `pick` of it.
    private void Emit(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, int mode, int stride, ReadOnlySpan<int> pick)
    {
        int groups = indices.Length / stride;
        int perPiece = Math.Max(1, BatchVertices / pick.Length - 1);
        float h = _screenHeight;
        for (int start = 0; start < groups; start += perPiece)
        {
            int count = Math.Min(perPiece, groups - start);
            Rlgl.CheckRenderBatchLimit(count * pick.Length);
            Rlgl.Begin(mode);
            for (int g = start; g < start + count; g++)
            {
                int baseIndex = g * stride;
                foreach (int k in pick)
                {
                    int i = indices[baseIndex + k];
                    if ((uint)i >= (uint)vertices.Length)
                        i = 0;
                    ref readonly var v = ref vertices[i];
                    Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
                    Rlgl.TexCoord2f(v.uv0.x, v.uv0.y);
                    Rlgl.Vertex2f(v.position.x, h - v.position.y);
                }
            }
            Rlgl.End();
        }
    }

    internal static bool IsQuadList(ReadOnlySpan<int> indices)
    {
        if (indices.Length % 6 != 0)
            return false;
        for (int i = 0; i < indices.Length; i += 6)
        {
            if (indices[i + 2] != indices[i + 3] || indices[i + 5] != indices[i])
                return false;
        }
        return true;
    }

    private void SetState(Material? material, Vector4 canvasToScreen, (int X, int Y, int W, int H)? scissor)
    {
        bool sameMaterial = _stateValid && ReferenceEquals(material, _material) && (material is null || material.version == _materialVersion)
            && (!ShaderUsesCanvas(material) || canvasToScreen == _canvasToScreen);
        bool sameScissor = _stateValid && Nullable.Equals(scissor, _scissor);
        if (sameMaterial && sameScissor)
            return;
        Rlgl.DrawRenderBatchActive();
        StateChanges++;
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
        if (!sameMaterial)
        {
            _programs.Use(material, canvasToScreen);
            _material = material;
            _materialVersion = material?.version ?? 0;
            _canvasToScreen = canvasToScreen;
        }
        _stateValid = true;
    }

    private static bool ShaderUsesCanvas(Material? material) =>
        material is not null && material.shader.Name is Engine.Shader.GuideHighlight or Engine.Shader.FocusCover;

    /// <summary>Flushes the batch and returns to the device's default program and no scissor.</summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        _stateValid = false;
    }

    public void Dispose() { }
}
