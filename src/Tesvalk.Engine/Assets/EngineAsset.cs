namespace Tesvalk.Engine;

/// <summary>
/// Base of the assets this layer decodes (textures, sprites, fonts, audio clips, materials,
/// animation data). Every instance is tracked weakly so that <see cref="Assets.UnloadUnusedAssets"/>
/// can tell which assets are still referenced without keeping any of them alive.
/// </summary>
public abstract class EngineAsset : EngineObject
{
    protected EngineAsset(string name)
    {
        Name = name ?? "";
        Assets.Track(this);
    }

    /// <summary>
    /// Destroys the asset now: it reports itself destroyed and drops its data. Used by bundle
    /// unloading with destruction; a destroyed asset stays referenced but holds nothing.
    /// </summary>
    internal void DestroyAsset()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        ReleaseData();
    }

    /// <summary>Drops the decoded data (pixels, samples, glyph atlases) of a destroyed asset.</summary>
    protected virtual void ReleaseData() { }

    /// <summary>Throws when the asset has been destroyed, naming it.</summary>
    protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new ObjectDisposedException(GetType().Name, $"The {GetType().Name} '{Name}' has been destroyed.");
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
