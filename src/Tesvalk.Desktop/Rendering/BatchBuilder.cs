using System.Runtime.InteropServices;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Material = Tesvalk.Engine.Material;
using Vector4 = Tesvalk.Engine.Vector4;

namespace Tesvalk.Desktop.Rendering;

/// <summary>Device vertex layout: position in screen pixels, texture coordinate, 8-bit colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct GpuVertex
{
    public const int Stride = 20;

    public float X, Y, U, V;
    public Color32 Color;
}

/// <summary>Maps a mesh's texture coordinates into the texture actually bound (an atlas page).</summary>
internal readonly record struct UvMap(float ScaleU, float ScaleV, float OffsetU, float OffsetV)
{
    public static readonly UvMap Identity = new(1f, 1f, 0f, 0f);
}

/// <summary>
/// Device state a run of triangles draws with: program and material values, and the scissor
/// rectangle in device pixels (null: none).
/// </summary>
internal readonly record struct BatchState(Material? Material, int MaterialVersion, Vector4 CanvasToScreen, (int X, int Y, int W, int H)? Scissor);

/// <summary>
/// One draw of a <see cref="BatchBuilder"/> frame: a device state, the vertices its 16-bit
/// indices count from, and its texture runs (<see cref="BatchBuilder.Runs"/> from
/// <see cref="FirstRun"/>). <see cref="NewProgram"/> and <see cref="NewScissor"/> say which
/// part of the state differs from the segment before.
/// </summary>
internal struct BatchSegment
{
    public BatchState State;
    public bool NewProgram, NewScissor;
    public int BaseVertex, VertexCount;
    public int FirstRun, RunCount;
}

/// <summary>
/// One mesh of a <see cref="BatchBuilder"/> frame: where its indices lie, the segment and texture
/// it draws with, its screen bounds (of its vertices, before any clipping), and whether it was
/// written this frame rather than kept from the frame before.
/// </summary>
internal struct PlacedMesh
{
    public object? Source;
    public int Version, VertexStart, IndexStart, IndexCount, BaseVertex, Segment;
    public uint Texture;
    public UvMap Map;
    public float X0, Y0, X1, Y1;
    public bool Copied;
}

/// <summary>
/// The CPU side of drawing a frame: copies meshes into one vertex and index array for the whole
/// frame, in segments a draw each can take (one device state, at most <see cref="MaxVertices"/>
/// vertices), with one run per texture change. Arrays live from frame to frame: a mesh that
/// comes at the same place in the frame as last time with the same version (<see cref="UIMesh.version"/>)
/// finds its vertices and indices already there and is not copied again; the ranges written this
/// frame are reported so only they go to the device. A static screen thus costs a comparison
/// per mesh, not a copy per vertex.
/// </summary>
internal sealed class BatchBuilder
{
    /// <summary>Indices are 16-bit on the device, counted from the segment's first vertex.</summary>
    public const int MaxVertices = 65536;


    private GpuVertex[] _vertices = new GpuVertex[4096];
    private ushort[] _indices = new ushort[6144];
    private BatchSegment[] _segments = new BatchSegment[8];
    private (uint Texture, int Start, int Count)[] _runs = new (uint, int, int)[16];
    private PlacedMesh[] _placed = new PlacedMesh[256], _previous = new PlacedMesh[256];
    private int _previousCount;
    private int _segmentCount, _runCount;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>Meshes of the frame so far, and how many of them had to be copied.</summary>
    public int MeshCount { get; private set; }

    public int CopiedMeshes { get; private set; }

    /// <summary>Vertices and indices written this frame: [start, end), empty when start == end.</summary>
    public int DirtyVertexStart { get; private set; }

    public int DirtyVertexEnd { get; private set; }
    public int DirtyIndexStart { get; private set; }
    public int DirtyIndexEnd { get; private set; }

    public GpuVertex[] Vertices => _vertices;
    public ushort[] Indices => _indices;
    public ReadOnlySpan<BatchSegment> Segments => new(_segments, 0, _segmentCount);
    public ReadOnlySpan<(uint Texture, int Start, int Count)> Runs => new(_runs, 0, _runCount);

    /// <summary>The frame's meshes in drawing order, and last frame's.</summary>
    public ReadOnlySpan<PlacedMesh> Placed => new(_placed, 0, MeshCount);

    public ReadOnlySpan<PlacedMesh> PreviousPlaced => new(_previous, 0, Math.Min(_previousCount, _previous.Length));

    /// <summary>Starts a frame; what the last frame placed is kept for comparison.</summary>
    public void BeginFrame()
    {
        (_placed, _previous) = (_previous, _placed);
        _previousCount = MeshCount;
        // Holds meshes of two frames ago: let them go.
        Array.Clear(_placed);
        VertexCount = IndexCount = MeshCount = CopiedMeshes = 0;
        _segmentCount = _runCount = 0;
        DirtyVertexStart = DirtyIndexStart = int.MaxValue;
        DirtyVertexEnd = DirtyIndexEnd = 0;
    }

    /// <summary>Marks everything placed so far as written (the device copy was lost or is new).</summary>
    public void MarkAllDirty()
    {
        DirtyVertexStart = DirtyIndexStart = 0;
        DirtyVertexEnd = VertexCount;
        DirtyIndexEnd = IndexCount;
    }

    /// <summary>
    /// Adds a mesh drawn with <paramref name="state"/> and <paramref name="texture"/>.
    /// <paramref name="source"/> (the mesh the spans come from, or null) with its
    /// <paramref name="version"/> (which changes whenever its contents do) lets an unchanged mesh
    /// keep last frame's copy. Whole triangles only; out-of-range indices draw vertex 0.
    /// <paramref name="newProgram"/> is true when the state's program or material values differ
    /// from the previous mesh's (the caller knows which shaders read the canvas placement).
    /// </summary>
    public void Add(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, object? source, int version, uint texture, in BatchState state, bool newProgram) =>
        Add(vertices, indices, source, version, texture, UvMap.Identity, state, newProgram);

    /// <summary>As above, the texture coordinates mapped by <paramref name="map"/> (into an atlas page).</summary>
    public void Add(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, object? source, int version, uint texture, in UvMap map, in BatchState state, bool newProgram)
    {
        int n = vertices.Length;
        int triangles = indices.Length - indices.Length % 3;
        if (n == 0 || triangles == 0)
            return;
        if (n > MaxVertices)
        {
            AddInParts(vertices, indices[..triangles], texture, map, state, newProgram);
            return;
        }
        ref var segment = ref CurrentSegment(state, newProgram, n);
        int vertexStart = VertexCount, indexStart = IndexCount, baseVertex = segment.BaseVertex;
        EnsureCapacity(vertexStart + n, indexStart + triangles);

        int index = MeshCount++;
        if (_placed.Length <= index)
            Array.Resize(ref _placed, _placed.Length * 2);
        ref var placed = ref _placed[index];
        placed = new PlacedMesh
        {
            Source = source, Version = version, VertexStart = vertexStart, IndexStart = indexStart, IndexCount = triangles,
            BaseVertex = baseVertex, Segment = _segmentCount - 1, Texture = texture, Map = map,
        };
        bool kept = source is not null && index < _previousCount && index < _previous.Length
            && _previous[index] is var before && ReferenceEquals(before.Source, source) && before.Version == version
            && before.VertexStart == vertexStart && before.IndexStart == indexStart && before.BaseVertex == baseVertex
            && before.Texture == texture && before.Map == map;
        if (kept)
        {
            ref readonly var was = ref _previous[index];
            (placed.X0, placed.Y0, placed.X1, placed.Y1) = (was.X0, was.Y0, was.X1, was.Y1);
        }
        else
        {
            placed.Copied = true;
            Bounds(vertices, out placed.X0, out placed.Y0, out placed.X1, out placed.Y1);
            Copy(vertices, indices[..triangles], vertexStart, indexStart, vertexStart - baseVertex, map);
            CopiedMeshes++;
            DirtyVertexStart = Math.Min(DirtyVertexStart, vertexStart);
            DirtyVertexEnd = vertexStart + n;
            DirtyIndexStart = Math.Min(DirtyIndexStart, indexStart);
            DirtyIndexEnd = indexStart + triangles;
        }
        VertexCount += n;
        IndexCount += triangles;
        segment.VertexCount += n;

        if (segment.RunCount > 0 && _runs[_runCount - 1].Texture == texture)
        {
            _runs[_runCount - 1].Count += triangles;
            return;
        }
        if (_runs.Length == _runCount)
            Array.Resize(ref _runs, _runCount * 2);
        _runs[_runCount++] = (texture, indexStart, triangles);
        segment.RunCount++;
    }

    private UIVertex[]? _partVertices;
    private int[]? _partIndices, _partSources;

    // A mesh beyond what 16-bit indices reach (a text of some 16,000 characters) goes in parts of
    // whole triangles, each with its own copy of the vertices it uses. It is copied every frame:
    // such meshes are rare, and finding the parts costs about as much as copying them.
    private void AddInParts(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, uint texture, in UvMap map, in BatchState state, bool newProgram)
    {
        int n = vertices.Length;
        _partVertices ??= new UIVertex[MaxVertices];
        _partSources ??= new int[MaxVertices];
        _partIndices ??= new int[MaxVertices * 3];
        // remap[i]: where source vertex i sits in the part being built, or -1.
        var remap = System.Buffers.ArrayPool<int>.Shared.Rent(n);
        try
        {
            remap.AsSpan(0, n).Fill(-1);
            int partVertices = 0, partIndices = 0;
            for (int t = 0; t < indices.Length; t += 3)
            {
                if (partVertices > MaxVertices - 3 || partIndices > _partIndices.Length - 3)
                {
                    FlushPart(ref partVertices, ref partIndices, remap, texture, map, state, newProgram);
                    newProgram = false;
                }
                for (int k = 0; k < 3; k++)
                {
                    int i = indices[t + k];
                    if ((uint)i >= (uint)n) i = 0;
                    if (remap[i] < 0)
                    {
                        remap[i] = partVertices;
                        _partSources[partVertices] = i;
                        _partVertices[partVertices++] = vertices[i];
                    }
                    _partIndices[partIndices++] = remap[i];
                }
            }
            FlushPart(ref partVertices, ref partIndices, remap, texture, map, state, newProgram);
        }
        finally
        {
            System.Buffers.ArrayPool<int>.Shared.Return(remap);
        }
    }

    private void FlushPart(ref int partVertices, ref int partIndices, int[] remap, uint texture, in UvMap map, in BatchState state, bool newProgram)
    {
        if (partIndices == 0)
            return;
        Add(_partVertices.AsSpan(0, partVertices), _partIndices.AsSpan(0, partIndices), null, 0, texture, map, state, newProgram);
        for (int v = 0; v < partVertices; v++)
            remap[_partSources![v]] = -1;
        partVertices = partIndices = 0;
    }

    private static void Bounds(ReadOnlySpan<UIVertex> vertices, out float x0, out float y0, out float x1, out float y1)
    {
        x0 = y0 = float.PositiveInfinity;
        x1 = y1 = float.NegativeInfinity;
        foreach (ref readonly var v in vertices)
        {
            float x = v.position.x, y = v.position.y;
            // A NaN corner makes the bounds NaN, so nothing can rely on them.
            if (float.IsNaN(x) || float.IsNaN(y))
            {
                x0 = y0 = x1 = y1 = float.NaN;
                return;
            }
            x0 = MathF.Min(x0, x);
            y0 = MathF.Min(y0, y);
            x1 = MathF.Max(x1, x);
            y1 = MathF.Max(y1, y);
        }
    }

    private void Copy(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, int vertexStart, int indexStart, int relative, in UvMap map)
    {
        float su = map.ScaleU, sv = map.ScaleV, ou = map.OffsetU, ov = map.OffsetV;
        int n = vertices.Length;
        var to = _vertices.AsSpan(vertexStart, n);
        for (int i = 0; i < to.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            ref var g = ref to[i];
            g.X = v.position.x;
            g.Y = v.position.y;
            g.U = v.uv0.x * su + ou;
            g.V = v.uv0.y * sv + ov;
            g.Color = v.color;
        }
        var into = _indices.AsSpan(indexStart, indices.Length);
        for (int k = 0; k < into.Length; k++)
        {
            int i = indices[k];
            into[k] = (ushort)(relative + ((uint)i < (uint)n ? i : 0));
        }
    }

    // The segment this mesh goes into: the current one unless the state changed or it is full.
    private ref BatchSegment CurrentSegment(in BatchState state, bool newProgram, int vertices)
    {
        if (_segmentCount > 0)
        {
            ref var last = ref _segments[_segmentCount - 1];
            bool sameScissor = Nullable.Equals(last.State.Scissor, state.Scissor);
            if (!newProgram && sameScissor && last.VertexCount + vertices <= MaxVertices)
                return ref last;
            if (_segments.Length == _segmentCount)
                Array.Resize(ref _segments, _segmentCount * 2);
            _segments[_segmentCount] = new BatchSegment
            {
                State = newProgram ? state : state with { Material = last.State.Material, MaterialVersion = last.State.MaterialVersion, CanvasToScreen = last.State.CanvasToScreen },
                NewProgram = newProgram,
                NewScissor = !sameScissor,
                BaseVertex = VertexCount,
                FirstRun = _runCount,
            };
        }
        else
        {
            _segments[0] = new BatchSegment { State = state, NewProgram = true, NewScissor = true, BaseVertex = VertexCount, FirstRun = _runCount };
        }
        return ref _segments[_segmentCount++];
    }

    private void EnsureCapacity(int vertices, int indices)
    {
        if (_vertices.Length < vertices)
            Array.Resize(ref _vertices, Math.Max(vertices, _vertices.Length * 2));
        if (_indices.Length < indices)
            Array.Resize(ref _indices, Math.Max(indices, _indices.Length * 2));
    }
}
