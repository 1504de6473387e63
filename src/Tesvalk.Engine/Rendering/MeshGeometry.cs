/*
 * Appends a mesh to a builder, vertices first and then triangles shifted past those already there.
 */
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine;

/// <summary>Copies a mesh into the vertices and triangles a renderer draws.</summary>
internal static class MeshGeometry
{
    public static void Append(UIMeshBuilder builder, Mesh mesh, Color tint)
    {
        var vs = mesh.VertexSpan;
        var uv = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        int start = builder.currentVertCount;
        for (int i = 0; i < vs.Length; i++)
        {
            // Colours and uv may be shorter than the vertices; the rest get the plain tint and
            // zero coordinates.
            var c = i < colors.Length ? colors[i] * tint : tint;
            builder.AddVert(vs[i], c, i < uv.Length ? uv[i] : Vector2.zero);
        }
        var t = mesh.TriangleSpan;
        // With 4 vertices already there, index 2 becomes 6.
        for (int i = 0; i + 2 < t.Length; i += 3) builder.AddTriangle(start + t[i], start + t[i + 1], start + t[i + 2]);
    }
}
