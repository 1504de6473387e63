using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// Tints a UI graphic with a vertical colour ramp from <see cref="bottomColor"/> to
/// <see cref="topColor"/>, applied to every quad on its own: each glyph of a text, each piece of a
/// sliced image runs the whole ramp from its own bottom edge to its own top edge. The graphic's own
/// colour is replaced, not multiplied. A quad of zero height takes the bottom colour; trailing
/// vertices that make no whole quad ramp over their own span.
/// </summary>
public class Gradient : MeshEffect
{
    private Color32 _topColor = new(255, 255, 255, 255);
    private Color32 _bottomColor = new(0, 0, 0, 255);
    private readonly List<UIVertex> _stream = new();

    [Serialized]
    public Color32 topColor
    {
        get => _topColor;
        set { _topColor = value; graphic?.SetVerticesDirty(); }
    }

    [Serialized]
    public Color32 bottomColor
    {
        get => _bottomColor;
        set { _bottomColor = value; graphic?.SetVerticesDirty(); }
    }

    /// <summary>Called by the graphic whenever it rebuilds its mesh: the mesh becomes a recoloured triangle stream.</summary>
    public override void ModifyMesh(UIMeshBuilder mesh)
    {
        if (mesh is null) throw new ArgumentNullException(null, "Gradient.ModifyMesh needs the mesh being built, got nil");
        if (!IsActive()) return;
        mesh.GetUIVertexStream(_stream);
        ModifyVertices(_stream);
        mesh.Clear();
        mesh.AddUIVertexTriangleStream(_stream);
    }

    /// <summary>Recolours a triangle stream (six vertices per quad) in place.</summary>
    public void ModifyVertices(List<UIVertex> vertexList)
    {
        if (!IsActive() || vertexList is not { Count: > 0 }) return;
        for (int start = 0; start < vertexList.Count; start += 6)
        {
            int end = Math.Min(start + 6, vertexList.Count);
            float bottom = vertexList[start].position.y, top = bottom;
            for (int i = start + 1; i < end; i++)
            {
                float y = vertexList[i].position.y;
                if (y > top) top = y;
                else if (y < bottom) bottom = y;
            }
            float height = top - bottom;
            for (int i = start; i < end; i++)
            {
                var v = vertexList[i];
                float t = height > 0f ? (v.position.y - bottom) / height : 0f;
                v.color = Color32.Lerp(_bottomColor, _topColor, t);
                vertexList[i] = v;
            }
        }
    }
}
