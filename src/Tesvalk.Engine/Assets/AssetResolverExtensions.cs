namespace Tesvalk.Engine;

/// <summary>Typed lookups for asset code, which knows the type it wants but has no kind name to hand.</summary>
public static class AssetResolverExtensions
{
    /// <summary>The asset at <paramref name="path"/> assignable to <paramref name="type"/>, or null.</summary>
    public static EngineObject? Resolve(this IAssetResolver resolver, string path, Type type) =>
        resolver.Resolve(path, type.Name, type) as EngineObject;
}
