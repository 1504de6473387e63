using System.Runtime.CompilerServices;
using System.Text;
using Tesvalk.Engine;

/// <summary>
/// Turns templates stored in bundles into scene object templates, through the same loader as
/// built-in templates. A template's asset references resolve in its own bundle, then in the other
/// loaded bundles, then in the built-in resources; a reference to another template is built the
/// same way. Each stored template is built once while it lives, so loading it as a template twice
/// gives the same object.
/// </summary>
internal static class BundleTemplates
{
    private static readonly ConditionalWeakTable<TemplateAsset, SceneObject> Built = new();

    [ThreadStatic] private static HashSet<TemplateAsset>? t_building;

    /// <summary>
    /// The template built from <paramref name="stored"/>; <paramref name="created"/> tells whether
    /// it was built by this call. Raises <see cref="SceneLoadException"/> for a bad template.
    /// </summary>
    public static SceneObject Get(TemplateAsset stored, out bool created)
    {
        created = false;
        if (Built.TryGetValue(stored, out var existing) && !existing.IsDestroyed) return existing;
        var building = t_building ??= new HashSet<TemplateAsset>(ReferenceEqualityComparer.Instance);
        if (!building.Add(stored))
            throw new SceneLoadException(stored.sourceName, "$", "a template that does not contain itself", "a reference back to it");
        try
        {
            var template = TemplateLoader.Load(stored.sourceName, Encoding.UTF8.GetBytes(stored.text), new Resolver(stored.lookup));
            Built.AddOrUpdate(stored, template);
            created = true;
            return template;
        }
        finally
        {
            building.Remove(stored);
        }
    }

    /// <summary>
    /// Destroys the templates built from stored templates that have been destroyed (their bundle
    /// unloaded with its objects), however they were first built: asked for by name or as another
    /// template's reference.
    /// </summary>
    public static void DestroyReleased()
    {
        var released = new List<(TemplateAsset Stored, SceneObject Template)>();
        foreach (var (stored, template) in Built)
            if (stored.IsDestroyed) released.Add((stored, template));
        foreach (var (stored, template) in released)
        {
            Built.Remove(stored);
            if (!template.IsDestroyed) EngineObject.DestroyImmediate(template);
        }
    }

    /// <summary>Asset references of a stored template, answered by its bundle's lookup.</summary>
    private sealed class Resolver(IAssetLookup lookup) : IAssetResolver
    {
        public object? Resolve(string path, string kind, Type fieldType)
        {
            bool wantsObject = typeof(SceneObject).IsAssignableFrom(fieldType) || typeof(Component).IsAssignableFrom(fieldType)
                || kind is "Prefab" or "Template" or "SceneObject";
            if (wantsObject)
            {
                var template = lookup.Resolve(path, typeof(TemplateAsset)) is TemplateAsset stored
                    ? Get(stored, out _)
                    : lookup.Resolve(path, typeof(SceneObject)) as SceneObject;
                if (template is null) return null;
                object? result = typeof(Component).IsAssignableFrom(fieldType) ? template.GetComponent(fieldType) : template;
                return result is not null && fieldType.IsInstanceOfType(result) ? result : null;
            }
            var type = kind == "TextAsset" ? typeof(TextAsset)
                : typeof(EngineObject).IsAssignableFrom(fieldType) ? fieldType : typeof(EngineObject);
            var asset = lookup.Resolve(path, type);
            return asset is not null && fieldType.IsInstanceOfType(asset) ? asset : null;
        }
    }
}
