using Tesvalk.Engine.UI;

namespace Tesvalk.Engine;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> beside it with its material's main texture and
/// colour (white without them), vertex colours multiplying.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? _built;
    private int _builtVersion = -1;
    private int _builtMaterialVersion = -1;
    private Material? _builtMaterial;

    internal override Texture? mainTexture => materialForRendering.mainTexture;

    internal Mesh? mesh => GetComponent<MeshFilter>()?.mesh;

    public override Bounds localBounds => mesh?.bounds ?? default;

    /// <summary>Notices a mesh or material changed since the last build.</summary>
    internal override void CheckChanges()
    {
        var m = mesh;
        var material = materialForRendering;
        if (!ReferenceEquals(m, _built) || (m?.version ?? -1) != _builtVersion
            || !ReferenceEquals(material, _builtMaterial) || material.version != _builtMaterialVersion)
            SetMeshDirty();
    }

    protected override void BuildMesh(UIMeshBuilder builder)
    {
        var m = mesh;
        var material = materialForRendering;
        _built = m;
        _builtVersion = m?.version ?? -1;
        _builtMaterial = material;
        _builtMaterialVersion = material.version;
        if (m is null) return;
        MeshGeometry.Append(builder, m, material.color);
    }
}
