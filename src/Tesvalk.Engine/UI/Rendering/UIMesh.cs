namespace Tesvalk.Engine.UI;

/// <summary>
/// A triangle mesh in screen pixels, owned by one graphic and reused from frame to frame. Only the
/// first <see cref="vertexCount"/> vertices and <see cref="indexCount"/> indices are meaningful;
/// <see cref="version"/> changes whenever the contents change, so a renderer can keep its GPU copy
/// until then.
/// </summary>
public sealed class UIMesh
{
    private UIVertex[] _vertices = new UIVertex[4];
    private int[] _indices = new int[6];

    public UIVertex[] vertices => _vertices;
    public int[] indices => _indices;
    public int vertexCount { get; private set; }
    public int indexCount { get; private set; }
    public int version { get; private set; }

    public ReadOnlySpan<UIVertex> Vertices => new(_vertices, 0, vertexCount);
    public ReadOnlySpan<int> Indices => new(_indices, 0, indexCount);

    /// <summary>Axis-aligned bounds of the vertices in screen pixels (empty when there are none).</summary>
    public Rect bounds { get; private set; }

    /// <summary>
    /// Whether every texture coordinate lies inside the texture (0 … 1, within rounding): such a
    /// mesh never repeats its texture, so a renderer may draw it from a texture atlas.
    /// </summary>
    public bool uvInsideTexture { get; private set; } = true;

    internal void Resize(int vertices, int indices)
    {
        if (_vertices.Length < vertices) Array.Resize(ref _vertices, Math.Max(vertices, _vertices.Length * 2));
        if (_indices.Length < indices) Array.Resize(ref _indices, Math.Max(indices, _indices.Length * 2));
        vertexCount = vertices;
        indexCount = indices;
    }

    internal void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
        bounds = Rect.zero;
        uvInsideTexture = true;
        version++;
    }

    internal void Touch()
    {
        if (vertexCount == 0)
        {
            bounds = Rect.zero;
            uvInsideTexture = true;
        }
        else
        {
            const float Lo = -1e-4f, Hi = 1f + 1e-4f;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            bool inside = true;
            for (int i = 0; i < vertexCount; i++)
            {
                var p = _vertices[i].position;
                if (p.x < x0) x0 = p.x;
                if (p.x > x1) x1 = p.x;
                if (p.y < y0) y0 = p.y;
                if (p.y > y1) y1 = p.y;
                var uv = _vertices[i].uv0;
                inside &= uv.x >= Lo && uv.x <= Hi && uv.y >= Lo && uv.y <= Hi;
            }
            bounds = Rect.MinMaxRect(x0, y0, x1, y1);
            uvInsideTexture = inside;
        }
        version++;
    }
}
