namespace Tesvalk.Engine;

/// <summary>
/// Reference lookup for assets inside a bundle: the bundle itself, then the other loaded
/// bundles in load order, then the built-in resources (<see cref="Assets.BuiltInResources"/>).
/// Bundles that are not loaded are not consulted; loading dependencies first is the caller's job.
/// </summary>
internal sealed class BundleAssetLookup : IAssetLookup
{
    private readonly AssetBundle _owner;

    public BundleAssetLookup(AssetBundle owner) => _owner = owner;

    public EngineObject? Resolve(string path, Type type)
    {
        if (!_owner.isUnloaded && _owner.LoadAsset(path, type) is { } own)
            return own;
        foreach (var bundle in AssetBundle.GetAllLoadedAssetBundles())
            if (!ReferenceEquals(bundle, _owner) && bundle.LoadAsset(path, type) is { } found)
                return found;
        return Assets.BuiltInResources?.Resolve(path, type);
    }
}
