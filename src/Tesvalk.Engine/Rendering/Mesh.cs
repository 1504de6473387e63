namespace Tesvalk.Engine;

/// <summary>
/// A triangle mesh for mesh renderers: positions, optional texture coordinates and colours per
/// vertex, and triangles as index triples. Arrays are copied in and out, as scripts expect; a
/// change of any of them reaches the renderers that draw the mesh in the next frame.
/// </summary>
public sealed class Mesh : EngineAsset
{
    /// <summary>Vertices a mesh may hold: a script building one in a loop gets an error instead of a frame that never ends.</summary>
    public const int MaxVertices = 1 << 20;

    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];
    private Bounds _bounds;

    public Mesh() : base("Mesh") { }

    /// <summary>Moves on with every change; renderers rebuild what they draw when it moved.</summary>
    public int version { get; private set; }

    public int vertexCount => _vertices.Length;

    public Vector3[] vertices
    {
        get => [.. _vertices];
        set
        {
            var v = Required(value, "vertices");
            if (v.Length > MaxVertices) throw new ArgumentOutOfRangeException(null, $"Mesh.vertices: {v.Length} vertices are more than the {MaxVertices} a mesh holds");
            foreach (var p in v)
                if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || !float.IsFinite(p.z)) throw new ArgumentOutOfRangeException(null, $"Mesh.vertices must be finite positions, got {p}");
            _vertices = [.. v];
            RecalculateBounds();
            Changed();
        }
    }

    /// <summary>Texture coordinates, one per vertex (or none: all zero).</summary>
    public Vector2[] uv
    {
        get => [.. _uv];
        set { _uv = [.. Required(value, "uv")]; Changed(); }
    }

    /// <summary>Vertex colours, one per vertex (or none: white).</summary>
    public Color[] colors
    {
        get => [.. _colors];
        set { _colors = [.. Required(value, "colors")]; Changed(); }
    }

    /// <summary>Index triples into <see cref="vertices"/>; set the vertices first, as an index past them is refused.</summary>
    public int[] triangles
    {
        get => [.. _triangles];
        set
        {
            var t = Required(value, "triangles");
            if (t.Length % 3 != 0) throw new ArgumentException($"Mesh.triangles needs a multiple of 3 indices, got {t.Length}");
            foreach (int i in t)
                if ((uint)i >= (uint)_vertices.Length) throw new ArgumentOutOfRangeException(null, $"Mesh.triangles: index {i} is outside the {_vertices.Length} vertices");
            _triangles = [.. t];
            Changed();
        }
    }

    /// <summary>The box around the vertices, in the mesh's space; set by <see cref="RecalculateBounds"/> and when vertices are set.</summary>
    public Bounds bounds
    {
        get => _bounds;
        set { _bounds = value; Changed(); }
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
            return;
        }
        Vector3 lo = _vertices[0], hi = lo;
        foreach (var p in _vertices)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        _bounds.SetMinMax(lo, hi);
        Changed();
    }

    public void Clear()
    {
        _vertices = [];
        _uv = [];
        _colors = [];
        _triangles = [];
        _bounds = default;
        Changed();
    }

    /// <summary>A quad of <paramref name="width"/> × <paramref name="height"/> world units centred on the origin, texture over it whole.</summary>
    public static Mesh Quad(float width, float height)
    {
        if (!float.IsFinite(width) || !float.IsFinite(height) || width < 0f || height < 0f)
            throw new ArgumentOutOfRangeException(null, $"Mesh.Quad needs a finite width and height, 0 or more, got {width} x {height}");
        float x = width * 0.5f, y = height * 0.5f;
        var mesh = new Mesh { Name = "Quad" };
        mesh.vertices = [new(-x, -y, 0f), new(-x, y, 0f), new(x, y, 0f), new(x, -y, 0f)];
        mesh.uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        mesh.triangles = [0, 1, 2, 2, 3, 0];
        return mesh;
    }

    internal ReadOnlySpan<Vector3> VertexSpan => _vertices;
    internal ReadOnlySpan<Vector2> UvSpan => _uv;
    internal ReadOnlySpan<Color> ColorSpan => _colors;
    internal ReadOnlySpan<int> TriangleSpan => _triangles;

    private void Changed()
    {
        version++;
        DrawChanges.MarkWorld();
    }

    private static T[] Required<T>(T[]? value, string member) =>
        value ?? throw new ArgumentNullException(null, $"Mesh.{member} must be an array, got nil; an empty array means none");
}
