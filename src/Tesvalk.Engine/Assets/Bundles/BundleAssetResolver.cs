namespace Tesvalk.Engine;

/// <summary>
/// Reference resolution for assets inside a bundle: the bundle itself, then the other loaded
/// bundles in load order, then the built-in resources (<see cref="Assets.BuiltInResources"/>).
/// Bundles that are not loaded are not consulted; loading dependencies first is the caller's job.
/// </summary>
internal sealed class BundleAssetResolver : IAssetResolver
{
    private readonly AssetBundle _owner;

    public BundleAssetResolver(AssetBundle owner) => _owner = owner;

    public object? Resolve(string path, string kind, Type type)
    {
        if (!_owner.isUnloaded && _owner.LoadAsset(path, type) is { } own)
            return own;
        foreach (var bundle in AssetBundle.GetAllLoadedAssetBundles())
            if (!ReferenceEquals(bundle, _owner) && bundle.LoadAsset(path, type) is { } found)
                return found;
        return Assets.BuiltInResources?.Resolve(path, kind, type);
    }
}
