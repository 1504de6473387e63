namespace Tesvalk.Engine.UI;

/// <summary>
/// Base of mesh effects: components beside a graphic that modify its built mesh. Enabling,
/// disabling or destroying an effect rebuilds the graphic's mesh.
/// </summary>
public abstract class MeshEffect : UIComponent, IMeshModifier
{
    private Graphic? _graphic;

    /// <summary>The graphic on the same object, or null.</summary>
    protected Graphic? graphic => _graphic is { IsDestroyed: false } ? _graphic : _graphic = IsDestroyed ? null : GetComponent<Graphic>();

    protected override void OnEnable() => graphic?.SetVerticesDirty();

    protected override void OnDisable() => graphic?.SetVerticesDirty();

    /// <summary>Called by the graphic during a rebuild; check <see cref="UIComponent.IsActive"/> first.</summary>
    public abstract void ModifyMesh(UIMeshBuilder mesh);
}
