namespace Tesvalk.Engine;

/// <summary>
/// Builds a scene object template from template text held outside the built-in resources (a
/// bundle entry, a download): the same loader and the same rules as <c>*.prefab</c> files, with the
/// caller's resolver for the asset references it names.
/// </summary>
public static class TemplateLoader
{
    /// <summary>
    /// The template's root object, inactive and outside any scene, ready for
    /// <see cref="EngineObject.Instantiate(EngineObject, Transform?, bool)"/>. A bad template raises
    /// <see cref="SceneLoadException"/> naming <paramref name="sourceName"/> and leaves nothing behind.
    /// </summary>
    public static SceneObject Load(string sourceName, byte[] json, IAssetResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(sourceName);
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(resolver);
        return SceneFileLoader.LoadTemplate(new ResourceFile(sourceName, json), resolver);
    }
}
