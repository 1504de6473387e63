/*
 * Drives BatchBuilder with small meshes and checks the vertices, indices, runs and segments it
 * lays out for drawing. BeginFrame starts a frame, each Add appends one mesh, and the results are
 * read from the builder afterwards. Tests that compare frames reuse one builder and the same
 * source objects, because a mesh is recognised against the frame before. Fan and Quads give each
 * vertex of a mesh its own position, so a test can see where it ended up.
 */
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Desktop.Tests.Rendering;

public class BatchBuilderTests
{
    private static readonly BatchState Plain = new(null, 0, default, null);

    // A quad of `count` vertices (count >= 3) at x = offset..offset+count-1, triangles fanned from 0.
    private static (UIVertex[] Vertices, int[] Indices) Fan(int count, float offset, byte alpha = 255)
    {
        var vertices = new UIVertex[count];
        for (int i = 0; i < count; i++)
            vertices[i] = new UIVertex(new Vector3(offset + i, i, 0), new Color32(10, 20, 30, alpha), new Vector2(i, 0));
        var indices = new List<int>();
        // A fan of n vertices has n - 2 triangles: 4 vertices give 0, 1, 2, 0, 2, 3, six indices,
        // and 5 vertices give nine.
        for (int i = 1; i + 1 < count; i++)
            indices.AddRange([0, i, i + 1]);
        return (vertices, indices.ToArray());
    }

    private static void Add(BatchBuilder b, (UIVertex[] V, int[] I) mesh, object? source, int version, uint texture = 1, BatchState? state = null, bool newProgram = false) =>
        b.Add(mesh.V, mesh.I, source, version, texture, state ?? Plain, newProgram);

    private static float[] Xs(BatchBuilder b) => b.Vertices.Take(b.VertexCount).Select(v => v.X).ToArray();

    [Fact]
    public void A_repeated_frame_copies_nothing_and_a_changed_mesh_alone_is_copied_again()
    {
        var b = new BatchBuilder();
        object first = new(), second = new(), third = new();
        // Fan builds new arrays on each call, so a mesh can count as unchanged only by its source,
        // version and place, not by the identity of its arrays.
        void Frame(int secondVersion, float secondOffset)
        {
            b.BeginFrame();
            Add(b, Fan(4, 0), first, 1);
            Add(b, Fan(4, secondOffset), second, secondVersion);
            Add(b, Fan(4, 200), third, 1);
        }

        Frame(1, 100);
        // Three new meshes of 4 vertices and 6 indices each: the dirty ranges cover all 12
        // vertices and 18 indices, with exclusive ends.
        Assert.Equal((3, 0, 12, 0, 18), (b.CopiedMeshes, b.DirtyVertexStart, b.DirtyVertexEnd, b.DirtyIndexStart, b.DirtyIndexEnd));

        Frame(1, 100);
        Assert.Equal(0, b.CopiedMeshes);
        Assert.False(b.DirtyVertexEnd > b.DirtyVertexStart);
        Assert.False(b.DirtyIndexEnd > b.DirtyIndexStart);
        Assert.Equal([0, 1, 2, 3, 100, 101, 102, 103, 200, 201, 202, 203], Xs(b));

        Frame(2, 150);
        // Only the second mesh is dirty. It lies behind 4 vertices and 6 indices, hence vertices 4
        // to 8 and indices 6 to 12.
        Assert.Equal((1, 4, 8, 6, 12), (b.CopiedMeshes, b.DirtyVertexStart, b.DirtyVertexEnd, b.DirtyIndexStart, b.DirtyIndexEnd));
        Assert.Equal([0, 1, 2, 3, 150, 151, 152, 153, 200, 201, 202, 203], Xs(b));
        Assert.Equal([4, 5, 6, 4, 6, 7], b.Indices.Skip(6).Take(6).Select(i => (int)i));
    }

    [Fact]
    public void Meshes_after_one_that_changed_size_or_order_move_and_are_copied_to_their_new_place()
    {
        var b = new BatchBuilder();
        object a = new(), c = new(), d = new();
        b.BeginFrame();
        Add(b, Fan(4, 0), a, 1);
        Add(b, Fan(4, 100), c, 1);
        Add(b, Fan(4, 200), d, 1);

        b.BeginFrame();
        Add(b, Fan(5, 0), a, 2);
        Add(b, Fan(4, 100), c, 1);
        Add(b, Fan(4, 200), d, 1);
        // The first mesh grew from 4 to 5 vertices and from 6 to 9 indices, which shifts the two
        // unchanged meshes behind it, so they are copied too.
        Assert.Equal(3, b.CopiedMeshes);
        Assert.Equal([0, 1, 2, 3, 4, 100, 101, 102, 103, 200, 201, 202, 203], Xs(b));
        Assert.Equal([5, 6, 7, 5, 7, 8], b.Indices.Skip(9).Take(6).Select(i => (int)i));

        // Same meshes, other order: a mesh is kept only at the place it had.
        b.BeginFrame();
        Add(b, Fan(5, 0), a, 2);
        Add(b, Fan(4, 200), d, 1);
        Add(b, Fan(4, 100), c, 1);
        Assert.Equal(2, b.CopiedMeshes);
        Assert.Equal([0, 1, 2, 3, 4, 200, 201, 202, 203, 100, 101, 102, 103], Xs(b));

        // Without a source a mesh can't be recognised and is always copied.
        b.BeginFrame();
        Add(b, Fan(5, 0), null, 0);
        Assert.Equal(1, b.CopiedMeshes);
    }

    [Fact]
    public void Segments_split_on_scissor_program_or_a_full_vertex_range_and_indices_count_from_the_segment()
    {
        var b = new BatchBuilder();
        var clipped = Plain with { Scissor = (1, 2, 3, 4) };
        b.BeginFrame();
        Add(b, Fan(4, 0), new object(), 1, texture: 1);
        Add(b, Fan(4, 0), new object(), 1, texture: 1);
        Add(b, Fan(4, 0), new object(), 1, texture: 2);
        Add(b, Fan(4, 0), new object(), 1, texture: 2, state: clipped);
        Add(b, Fan(4, 0), new object(), 1, texture: 2, state: clipped, newProgram: true);
        // Two vertices short of the limit: the mesh fits a segment of its own, but not behind the
        // 4 vertices already in the open one.
        int big = BatchBuilder.MaxVertices - 2;
        Add(b, Fan(big, 0), new object(), 1, texture: 2, state: clipped);

        var segments = b.Segments.ToArray();
        // The first segment reports a new program and scissor although its meshes passed
        // newProgram as false. A change of texture splits runs, not segments, so that segment
        // holds 12 vertices in two runs and the next starts at vertex 12.
        Assert.Equal([(true, true, 0, 2), (false, true, 12, 1), (true, false, 16, 1), (false, false, 20, 1)],
            segments.Select(s => (s.NewProgram, s.NewScissor, s.BaseVertex, s.RunCount)));
        Assert.Equal((1, 2, 3, 4), segments[1].State.Scissor);
        // Run starts count through the whole index list. The two meshes with texture 1 join into
        // one run of 12 indices, while texture 2 gets a new run in each segment.
        Assert.Equal([(1u, 0, 12), (2u, 12, 6), (2u, 18, 6), (2u, 24, 6), (2u, 30, (big - 2) * 3)], b.Runs.ToArray());
        // The big mesh starts its own segment, so its first triangle indexes 0, 1, 2 from there.
        Assert.Equal([0, 1, 2], b.Indices.Skip(30).Take(3).Select(i => (int)i));
        Assert.Equal(big, segments[3].VertexCount);
    }

    [Fact]
    public void Out_of_range_indices_draw_the_meshes_first_vertex_and_a_partial_triangle_is_dropped()
    {
        var b = new BatchBuilder();
        var (vertices, _) = Fan(3, 0);
        b.BeginFrame();
        Add(b, Fan(4, 0), new object(), 1);
        b.Add(vertices, [0, 1, 7, -1, 2, 1, 2], new object(), 1, 1, Plain, false);
        Assert.Equal(12, b.IndexCount);
        // Indices 7 and -1 both become 0, then the 4 vertices before this mesh are added: 0, 1, 7
        // gives 4, 5, 4 and -1, 2, 1 gives 4, 6, 5. The seventh index is left over.
        Assert.Equal([4, 5, 4, 4, 6, 5], b.Indices.Skip(6).Take(6).Select(i => (int)i));
    }
    // Separate quads as text makes them, `count` vertices in all.
    private static (UIVertex[] Vertices, int[] Indices) Quads(int count)
    {
        var vertices = new UIVertex[count];
        for (int i = 0; i < count; i++)
            vertices[i] = new UIVertex(new Vector3(i, -i, 0), new Color32(1, 2, 3, 4), new Vector2(0, 0));
        var indices = new List<int>();
        for (int q = 0; q + 3 < count; q += 4)
            indices.AddRange([q, q + 1, q + 2, q, q + 2, q + 3]);
        return (vertices, indices.ToArray());
    }

    [Theory]
    [InlineData("quads", 70_000)]
    [InlineData("fan", 140_000)]    // every triangle shares vertex 0: each part needs its own copy
    public void A_mesh_beyond_16_bit_indices_is_drawn_in_parts_with_every_triangle_in_order(string shape, int count)
    {
        var mesh = shape == "quads" ? Quads(count) : Fan(count, 0);
        var b = new BatchBuilder();
        b.BeginFrame();
        Add(b, Fan(4, 0), new object(), 1);
        Add(b, mesh, new object(), 1, texture: 3, newProgram: true);

        var segments = b.Segments.ToArray();
        Assert.True(segments.Length >= 3, $"{segments.Length} segments");
        // The small mesh opens the first segment and the large one asks for a new program; its
        // further parts carry on with that program.
        Assert.Equal([true, true], segments.Take(2).Select(s => s.NewProgram));
        Assert.All(segments.Skip(2), s => Assert.False(s.NewProgram));
        var drawn = new List<(float, float)>();
        foreach (var segment in segments.Skip(1))
        {
            Assert.InRange(segment.VertexCount, 3, BatchBuilder.MaxVertices);
            foreach (var (texture, start, indexCount) in b.Runs.Slice(segment.FirstRun, segment.RunCount))
            {
                Assert.Equal(3u, texture);
                for (int k = start; k < start + indexCount; k++)
                {
                    Assert.True(b.Indices[k] < segment.VertexCount);
                    var v = b.Vertices[segment.BaseVertex + b.Indices[k]];
                    drawn.Add((v.X, v.Y));
                }
            }
        }
        // Splitting may renumber or duplicate vertices, so positions are compared, not indices.
        // The list comparison also fails on a lost, repeated or reordered triangle.
        Assert.Equal(mesh.Indices.Select(i => (mesh.Vertices[i].position.x, mesh.Vertices[i].position.y)), drawn);
    }
}
