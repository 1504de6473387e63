namespace Tesvalk.Engine.UI;

/// <summary>
/// Collects the vertices and triangles of one graphic while it builds its mesh, in the graphic's
/// local space. Graphics add quads and triangles; mesh effects read and rewrite them, either
/// vertex by vertex or as a triangle stream (three vertices per triangle, six per quad).
/// </summary>
public sealed class UIMeshBuilder
{
    private UIVertex[] _vertices = new UIVertex[16];
    private int[] _indices = new int[24];
    private int _vertexCount;
    private int _indexCount;

    public int currentVertCount => _vertexCount;
    public int currentIndexCount => _indexCount;

    public ReadOnlySpan<UIVertex> Vertices => new(_vertices, 0, _vertexCount);
    public ReadOnlySpan<int> Indices => new(_indices, 0, _indexCount);

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void AddVert(Vector3 position, Color32 color, Vector2 uv0) => AddVert(new UIVertex(position, color, uv0));

    public void AddVert(in UIVertex vertex)
    {
        if (_vertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount++] = vertex;
    }

    /// <summary>Adds a triangle of vertices already added; indices out of range are ignored when the mesh is finished.</summary>
    public void AddTriangle(int index0, int index1, int index2)
    {
        if (_indexCount + 3 > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        _indices[_indexCount++] = index0;
        _indices[_indexCount++] = index1;
        _indices[_indexCount++] = index2;
    }

    /// <summary>Adds four vertices (bottom-left, top-left, top-right, bottom-right) and the triangles (0, 1, 2) and (2, 3, 0).</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> quad)
    {
        if (quad.Length < 4) throw new ArgumentException("A quad needs 4 vertices.", nameof(quad));
        int start = _vertexCount;
        for (int i = 0; i < 4; i++) AddVert(quad[i]);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Adds an axis-aligned quad from two corners and two texture corners.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Color32 color, Vector2 uvMin, Vector2 uvMax)
    {
        int start = _vertexCount;
        AddVert(new Vector3(min.x, min.y, 0f), color, new Vector2(uvMin.x, uvMin.y));
        AddVert(new Vector3(min.x, max.y, 0f), color, new Vector2(uvMin.x, uvMax.y));
        AddVert(new Vector3(max.x, max.y, 0f), color, new Vector2(uvMax.x, uvMax.y));
        AddVert(new Vector3(max.x, min.y, 0f), color, new Vector2(uvMax.x, uvMin.y));
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Replaces nothing: appends every three vertices of <paramref name="stream"/> as one triangle.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        int whole = stream.Count - stream.Count % 3;
        for (int i = 0; i < whole; i += 3)
        {
            int start = _vertexCount;
            AddVert(stream[i]);
            AddVert(stream[i + 1]);
            AddVert(stream[i + 2]);
            AddTriangle(start, start + 1, start + 2);
        }
    }

    /// <summary>Fills <paramref name="stream"/> (cleared first) with the triangles expanded: three vertices per triangle.</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Clear();
        int whole = _indexCount - _indexCount % 3;
        for (int i = 0; i < whole; i += 3)
        {
            int a = _indices[i], b = _indices[i + 1], c = _indices[i + 2];
            if (!ValidTriangle(a, b, c)) continue;
            stream.Add(_vertices[a]);
            stream.Add(_vertices[b]);
            stream.Add(_vertices[c]);
        }
    }

    private bool ValidTriangle(int a, int b, int c) =>
        (uint)a < (uint)_vertexCount && (uint)b < (uint)_vertexCount && (uint)c < (uint)_vertexCount;

    public void PopulateUIVertex(ref UIVertex vertex, int index) => vertex = _vertices[CheckIndex(index)];

    public void SetUIVertex(in UIVertex vertex, int index) => _vertices[CheckIndex(index)] = vertex;

    /// <summary>Direct access for effects that rewrite vertices in place.</summary>
    public Span<UIVertex> VerticesForWriting => new(_vertices, 0, _vertexCount);

    private int CheckIndex(int index) =>
        (uint)index < (uint)_vertexCount ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"the mesh has {_vertexCount} vertices");

    /// <summary>Copies the mesh into <paramref name="mesh"/> through <paramref name="localToScreen"/>; false (and an empty mesh) when a position is not finite.</summary>
    internal bool FillScreenMesh(UIMesh mesh, in Matrix4x4 localToScreen)
    {
        int whole = _indexCount - _indexCount % 3;
        int kept = 0;
        for (int i = 0; i < whole; i += 3)
        {
            if (ValidTriangle(_indices[i], _indices[i + 1], _indices[i + 2])) kept += 3;
        }
        mesh.Resize(_vertexCount, kept);
        var vertices = mesh.vertices;
        for (int i = 0; i < _vertexCount; i++)
        {
            var v = _vertices[i];
            var p = localToScreen.MultiplyPoint3x4(v.position);
            if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || !float.IsFinite(p.z))
            {
                mesh.Clear();
                return false;
            }
            v.position = p;
            vertices[i] = v;
        }
        var indices = mesh.indices;
        int n = 0;
        for (int i = 0; i < whole; i += 3)
        {
            int a = _indices[i], b = _indices[i + 1], c = _indices[i + 2];
            if (!ValidTriangle(a, b, c)) continue;
            indices[n++] = a;
            indices[n++] = b;
            indices[n++] = c;
        }
        mesh.Touch();
        return true;
    }
}
