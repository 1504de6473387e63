using Tesvalk.Engine.UI;

namespace Tesvalk.Engine;

/// <summary>
/// Base of the components that draw in the world, seen through the scene's cameras: materials,
/// bounds and the sorting that orders them. Renderers draw in the drawing phase before every
/// canvas, by ascending sorting layer, then <see cref="sortingOrder"/>, then farther from the camera
/// first; a frame in which nothing they show changed keeps the last frame's list.
/// </summary>
public abstract class Renderer : ScriptBehaviour
{
    private Material? _material;
    private Material[] _extraMaterials = [];
    private bool _ownsMaterial;
    private int _sortingLayerId;
    private int _sortingOrder;
    private bool _meshDirty = true;
    private readonly UIMeshBuilder _localMesh = new();

    /// <summary>Whether a camera drew the renderer in the last frame's list.</summary>
    public bool isVisible { get; internal set; }

    /// <summary>The material drawn with; the shared default sprite material until one is set.</summary>
    [Serialized]
    public Material? sharedMaterial
    {
        get => _material is { IsDestroyed: false } m ? m : null;
        set
        {
            if (ReferenceEquals(_material, value)) return;
            _material = value;
            _ownsMaterial = false;
            DrawChanges.MarkWorld();
        }
    }

    /// <summary>
    /// The renderer's own copy of its material, made on first use and assigned, so that changes reach
    /// this renderer only. Setting it is setting <see cref="sharedMaterial"/>.
    /// </summary>
    public Material material
    {
        get
        {
            if (_ownsMaterial && _material is { IsDestroyed: false } own) return own;
            var copy = new Material(sharedMaterial ?? Graphic.defaultGraphicMaterial);
            _material = copy;
            _ownsMaterial = true;
            DrawChanges.MarkWorld();
            return copy;
        }
        set => sharedMaterial = value;
    }

    /// <summary>Every material: the first is the one drawn with, the rest are carried for scripts (copies of the array).</summary>
    public Material[] sharedMaterials
    {
        get => sharedMaterial is { } first ? [first, .. _extraMaterials] : [.. _extraMaterials];
        set
        {
            if (value is null) throw new ArgumentNullException(null, "Renderer.sharedMaterials must be an array of materials, got nil; an empty array means none");
            for (int i = 0; i < value.Length; i++)
                if (value[i] is null) throw new ArgumentNullException(null, $"Renderer.sharedMaterials: material {i + 1} of {value.Length} is nil");
            sharedMaterial = value.Length > 0 ? value[0] : null;
            _extraMaterials = value.Length > 1 ? value[1..] : [];
            DrawChanges.MarkWorld();
        }
    }

    /// <summary>Same as <see cref="sharedMaterials"/>, with the first one this renderer's own copy.</summary>
    public Material[] materials
    {
        get => [material, .. _extraMaterials];
        set => sharedMaterials = value;
    }

    /// <summary>The material for this frame's draw: never null.</summary>
    internal Material materialForRendering => sharedMaterial ?? Graphic.defaultGraphicMaterial;

    /// <summary>The sorting layer by name; a name not yet known adds a layer drawn above the others.</summary>
    [Serialized]
    public string sortingLayerName
    {
        get => SortingLayer.IDToName(_sortingLayerId);
        set => sortingLayerID = SortingLayer.GetOrAdd(value, "Renderer.sortingLayerName");
    }

    /// <summary>The sorting layer by its identifier (0 is "Default"); an unknown identifier is refused.</summary>
    public int sortingLayerID
    {
        get => _sortingLayerId;
        set
        {
            if (!SortingLayer.IsValid(value)) throw new ArgumentOutOfRangeException(null, $"Renderer.sortingLayerID: there is no sorting layer {value}");
            if (_sortingLayerId == value) return;
            _sortingLayerId = value;
            DrawChanges.MarkWorld();
        }
    }

    /// <summary>Order inside the sorting layer: higher draws on top.</summary>
    [Serialized]
    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            DrawChanges.MarkWorld();
        }
    }

    /// <summary>The box around what is drawn, in the renderer's local space (before its transform).</summary>
    public virtual Bounds localBounds => LocalMeshBounds();

    /// <summary>The box around what is drawn, in world space: <see cref="localBounds"/> through the transform.</summary>
    public Bounds bounds => WorldBox(localBounds, DrawSpace.localToWorldMatrix);

    /// <summary>The transform the mesh is placed by (the renderer's own; a skinned mesh's root bone).</summary>
    internal virtual Transform DrawSpace => transform;

    /// <summary>The texture the mesh samples; null draws white.</summary>
    internal abstract Texture? mainTexture { get; }

    /// <summary>Builds the mesh in local space, in world units.</summary>
    protected abstract void BuildMesh(UIMeshBuilder mesh);

    /// <summary>Layout phase, before the mesh is read: notices changes the renderer is not told about (a mesh edited in place).</summary>
    internal virtual void CheckChanges() { }

    /// <summary>The shape changed: the mesh is built again before the next draw.</summary>
    protected void SetMeshDirty()
    {
        _meshDirty = true;
        DrawChanges.MarkWorld();
    }

    /// <summary>The mesh in local space, rebuilt when it is dirty.</summary>
    internal UIMeshBuilder LocalMesh
    {
        get
        {
            if (_meshDirty)
            {
                _meshDirty = false;
                _localMesh.Clear();
                BuildMesh(_localMesh);
            }
            return _localMesh;
        }
    }

    private Bounds LocalMeshBounds()
    {
        var vs = LocalMesh.Vertices;
        if (vs.Length == 0) return default;
        Vector3 lo = vs[0].position, hi = lo;
        for (int i = 1; i < vs.Length; i++)
        {
            lo = Vector3.Min(lo, vs[i].position);
            hi = Vector3.Max(hi, vs[i].position);
        }
        var b = new Bounds();
        b.SetMinMax(lo, hi);
        return b;
    }

    internal static Bounds WorldBox(Bounds local, in Matrix4x4 toWorld)
    {
        Vector3 c = toWorld.MultiplyPoint3x4(local.center), e = local.extents;
        // The extents of a box through a linear map: the absolute rows times the extents.
        var x = new Vector3(MathF.Abs(toWorld.m00), MathF.Abs(toWorld.m01), MathF.Abs(toWorld.m02));
        var y = new Vector3(MathF.Abs(toWorld.m10), MathF.Abs(toWorld.m11), MathF.Abs(toWorld.m12));
        var z = new Vector3(MathF.Abs(toWorld.m20), MathF.Abs(toWorld.m21), MathF.Abs(toWorld.m22));
        return new Bounds(c, 2f * new Vector3(Vector3.Dot(x, e), Vector3.Dot(y, e), Vector3.Dot(z, e)));
    }

    protected override void OnEnable()
    {
        RendererSystem.Add(this);
        DrawChanges.MarkWorld();
    }

    protected override void OnDisable()
    {
        RendererSystem.Remove(this);
        isVisible = false;
        DrawChanges.MarkWorld();
    }

    protected override void OnDestroy()
    {
        if (_ownsMaterial && _material is not null) EngineObject.Destroy(_material);
    }
}
