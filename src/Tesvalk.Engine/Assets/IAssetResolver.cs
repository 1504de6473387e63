namespace Tesvalk.Engine;

/// <summary>
/// Resolves an asset reference (a path such as "Textures/Bg" or a full lower-case bundle entry name
/// such as "assets/resources/textures/bg.png") to a loaded asset of the requested type. Template and
/// material references go through one of these so that the same loader serves bundles and built-in
/// resources.
/// </summary>
public interface IAssetResolver
{
    /// <summary>The asset at <paramref name="path"/> assignable to <paramref name="type"/>, or null.</summary>
    EngineObject? Resolve(string path, Type type);
}
