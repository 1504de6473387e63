namespace Tesvalk.Engine;

/// <summary>
/// Finds a loaded asset of a type by path: a resource path such as "Textures/Bg" or a full
/// lower-case bundle entry name such as "assets/resources/textures/bg.png". Asset references
/// inside bundles (a material's textures, a sprite's atlas, a controller's clips, a template's
/// assets) go through one of these, so the same decoders serve bundles and built-in resources.
/// </summary>
public interface IAssetLookup
{
    /// <summary>The asset at <paramref name="path"/> assignable to <paramref name="type"/>, or null.</summary>
    EngineObject? Resolve(string path, Type type);

    /// <summary>A lookup backed by a function, for adapting another store.</summary>
    static IAssetLookup From(Func<string, Type, EngineObject?> resolve) => new FuncLookup(resolve ?? throw new ArgumentNullException(nameof(resolve)));

    /// <summary>A lookup that finds nothing.</summary>
    static IAssetLookup None { get; } = new FuncLookup((_, _) => null);

    private sealed class FuncLookup(Func<string, Type, EngineObject?> resolve) : IAssetLookup
    {
        public EngineObject? Resolve(string path, Type type) => resolve(path, type);
    }
}
