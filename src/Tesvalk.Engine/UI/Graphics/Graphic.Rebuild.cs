namespace Tesvalk.Engine.UI;

public abstract partial class Graphic
{
    private UIMeshBuilder? _localMesh;
    private int _localVersion;
    private int _screenVersion = -1;
    private Matrix4x4 _screenMatrix;
    private bool _warnedGeometry;
    private bool _warnedFailure;

    /// <summary>The mesh in screen pixels as of the last layout phase.</summary>
    public UIMesh screenMesh { get; } = new();

    /// <summary>The last built mesh in local space (empty before the first rebuild).</summary>
    public UIMeshBuilder localMesh => _localMesh ??= new UIMeshBuilder();

    /// <summary>
    /// Rebuilds the local mesh now if it is dirty (mesh effects included). The layout phase does this
    /// for every graphic it draws; call it to read a mesh before the next frame.
    /// </summary>
    public void Rebuild()
    {
        if (!verticesDirty && !layoutDirty && _localMesh is not null) return;
        var mesh = localMesh;
        mesh.Clear();
        verticesDirty = false;
        layoutDirty = false;
        _localVersion++;
        var r = GetPixelAdjustedRect();
        if (!float.IsFinite(r.width) || !float.IsFinite(r.height) || !float.IsFinite(r.x) || !float.IsFinite(r.y))
        {
            WarnGeometry($"its rectangle is not finite ({r})");
            return;
        }
        if (r.width < 0f || r.height < 0f)
        {
            WarnGeometry($"it has a negative size ({r.width} x {r.height})");
            return;
        }
        try
        {
            OnPopulateMesh(mesh);
            var components = sceneObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IMeshModifier modifier) modifier.ModifyMesh(mesh);
            }
            _warnedFailure = false;
        }
        catch (Exception e)
        {
            mesh.Clear();
            if (!_warnedFailure)
            {
                _warnedFailure = true;
                EngineLog.LogWarning($"{GetType().Name} at '{ObjectPath}': building its mesh failed ({e.GetType().Name}: {e.Message}); the graphic is not drawn.", this);
            }
        }
    }

    /// <summary>Layout phase, before the rebuild: notices changes the graphic is not told about (a font atlas that grew).</summary>
    internal virtual void CheckExternalChanges() { }

    /// <summary>Layout phase: rebuilds if dirty and places the mesh in screen pixels; false when there is nothing to draw.</summary>
    internal bool PrepareForDraw()
    {
        Rebuild();
        materialDirty = false;
        var matrix = transform.localToWorldMatrix;
        if (_screenVersion != _localVersion || !matrix.Equals(_screenMatrix))
        {
            _screenVersion = _localVersion;
            _screenMatrix = matrix;
            if (localMesh.FillScreenMesh(screenMesh, matrix))
            {
                if (localMesh.currentVertCount > 0) _warnedGeometry = false;
            }
            else
            {
                WarnGeometry("a vertex position is not a finite number");
            }
        }
        return screenMesh.indexCount > 0;
    }

    private void WarnGeometry(string problem)
    {
        screenMesh.Clear();
        if (_warnedGeometry) return;
        _warnedGeometry = true;
        EngineLog.LogWarning($"{GetType().Name} at '{ObjectPath}': {problem}; the graphic is not drawn.", this);
    }
}
