/*
 * Maps the kind written in a file to a type to load, and yields null when nothing loads or the
 * asset does not fit the field.
 */
namespace Tesvalk.Engine;

/// <summary>Resolves asset references from the built-in resources, by the field's type.</summary>
public sealed class BuiltinAssetResolver : IAssetResolver
{
    private readonly BuiltinResources _resources;

    public BuiltinAssetResolver(BuiltinResources resources) => _resources = resources;

    public object? Resolve(string path, string kind, Type fieldType)
    {
        // Any other kind text is ignored: the field's own type then selects the loader.
        var type = kind switch
        {
            "Prefab" or "Template" or "SceneObject" => typeof(SceneObject),
            "TextAsset" => typeof(TextAsset),
            _ => typeof(EngineObject).IsAssignableFrom(fieldType) ? fieldType : typeof(EngineObject),
        };
        var asset = _resources.Load(path, type);
        return asset is not null && fieldType.IsInstanceOfType(asset) ? asset : null;
    }
}
