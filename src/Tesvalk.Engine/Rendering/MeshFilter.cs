namespace Tesvalk.Engine;

/// <summary>Hands its <see cref="mesh"/> to the mesh renderer on the same object.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;

    [Serialized]
    public Mesh? mesh
    {
        get => _mesh is { IsDestroyed: false } m ? m : null;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            DrawChanges.MarkWorld();
        }
    }

    public Mesh? sharedMesh
    {
        get => mesh;
        set => mesh = value;
    }
}
