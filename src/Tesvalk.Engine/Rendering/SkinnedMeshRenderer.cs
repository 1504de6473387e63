using Tesvalk.Engine.UI;

namespace Tesvalk.Engine;

/// <summary>
/// A mesh bound to a skeleton: its mesh, bones and root bone, and the bounds it reports. It draws
/// the mesh as it is, placed by the root bone (its own transform without one); the vertices do not
/// follow the other bones, as a 2D game's skinned parts are posed whole.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? _mesh;
    private Transform[] _bones = [];
    private Transform? _rootBone;
    private Bounds? _localBounds;
    private int _builtVersion = -1;
    private int _builtMaterialVersion = -1;
    private Material? _builtMaterial;

    [Serialized]
    public Mesh? sharedMesh
    {
        get => _mesh is { IsDestroyed: false } m ? m : null;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            SetMeshDirty();
        }
    }

    /// <summary>The bones, a copy; nil entries are refused.</summary>
    public Transform[] bones
    {
        get => [.. _bones];
        set
        {
            if (value is null) throw new ArgumentNullException(null, "SkinnedMeshRenderer.bones must be an array of transforms, got nil; an empty array means none");
            for (int i = 0; i < value.Length; i++)
                if (value[i] is null) throw new ArgumentNullException(null, $"SkinnedMeshRenderer.bones: bone {i + 1} of {value.Length} is nil");
            _bones = [.. value];
        }
    }

    [Serialized]
    public Transform? rootBone
    {
        get => _rootBone is { IsDestroyed: false } t ? t : null;
        set
        {
            if (ReferenceEquals(_rootBone, value)) return;
            _rootBone = value;
            DrawChanges.MarkWorld();
        }
    }

    /// <summary>Whether the mesh is kept up to date while no camera sees it; carried for scripts.</summary>
    [Serialized] public bool updateWhenOffscreen;

    /// <summary>The box in the root bone's space: the mesh's bounds until one is set.</summary>
    public override Bounds localBounds => _localBounds ?? sharedMesh?.bounds ?? default;

    public void SetLocalBounds(Bounds value)
    {
        if (!float.IsFinite(value.center.x + value.center.y + value.center.z + value.extents.x + value.extents.y + value.extents.z))
            throw new ArgumentOutOfRangeException(null, $"SkinnedMeshRenderer.localBounds must be finite, got {value}");
        _localBounds = value;
    }

    internal override Transform DrawSpace => rootBone ?? transform;

    internal override Texture? mainTexture => materialForRendering.mainTexture;

    internal override void CheckChanges()
    {
        var material = materialForRendering;
        if ((sharedMesh?.version ?? -1) != _builtVersion || !ReferenceEquals(material, _builtMaterial) || material.version != _builtMaterialVersion)
            SetMeshDirty();
    }

    protected override void BuildMesh(UIMeshBuilder builder)
    {
        var material = materialForRendering;
        _builtVersion = sharedMesh?.version ?? -1;
        _builtMaterial = material;
        _builtMaterialVersion = material.version;
        if (sharedMesh is { } m) MeshGeometry.Append(builder, m, material.color);
    }
}
