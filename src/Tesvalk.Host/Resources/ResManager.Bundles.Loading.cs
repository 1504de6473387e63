using Tesvalk.Engine;

/// <summary>
/// Loading by name: the bundles first (the bundle that holds the asset, after the bundles it
/// depends on), then the built-in resources of the requested kind. Templates are instantiated
/// only when asked for as <see cref="ResType.GameObject"/>.
/// </summary>
public partial class ResManager
{
    /// <summary>An instantiated copy of the template <paramref name="name"/> at the top of the scene, or null.</summary>
    public EngineObject? Load(string name) => Load(ResType.GameObject, name, null);

    /// <summary>The asset of that kind (an instantiated copy for <see cref="ResType.GameObject"/>), or null.</summary>
    public EngineObject? Load(ResType type, string name) => Load(type, name, null);

    /// <summary>An instantiated copy of the template, under <paramref name="parent"/> (keeping the template's local placement) when given; null when not found.</summary>
    public SceneObject? LoadUI(string name, Transform? parent = null) => Load(ResType.GameObject, name, parent) as SceneObject;

    public Texture2D? LoadTexture(string name) => Load(ResType.Texture, name) as Texture2D;

    public Sprite? LoadSprite(string name) => Load(ResType.Sprite, name) as Sprite;

    public Font? LoadFont(string name) => Load(ResType.Font, name) as Font;

    /// <summary>
    /// The common path of all loads. An asset found in a bundle is returned whatever its kind (the
    /// typed operations then yield null); the built-in resources are asked only when the bundles
    /// have nothing. Damaged assets are logged with their source and count as not found.
    /// </summary>
    private EngineObject? Load(ResType type, string name, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(name);
        var builtinType = GetType(type);
        if (builtinType is null) return null;
        var asset = LoadFromBundleImmediate(name);
        if (asset is null)
        {
            try
            {
                asset = Engine.Current.Resources.Load(name, builtinType);
            }
            catch (Exception e) when (e is AssetFormatException or SceneLoadException or IOException)
            {
                EngineLog.LogError($"The resource \"{name}\" can't be loaded: {e.Message}");
                return null;
            }
        }
        if (asset is null) return null;
        return type == ResType.GameObject ? DoInstantiate(asset, parent) : asset;
    }

    /// <summary>
    /// The bundle side of a load: null without a manifest. Loads the dependencies of the asset's
    /// bundle (failures skipped), then the bundle, and takes the named template of a big bundle or
    /// the bundle's first asset. Stored templates come back as scene object templates.
    /// </summary>
    internal EngineObject? LoadFromBundleImmediate(string name)
    {
        if (m_manifest is null) return null;
        var (bundleName, entry) = BundleNaming.Locate(name, m_BigAB);
        foreach (var dependency in m_manifest.GetAllDependencies(bundleName))
            LoadAB(dependency);
        var bundle = LoadAB(bundleName);
        if (bundle is null) return null;
        try
        {
            if (entry is null)
            {
                var names = bundle.GetAllAssetNames();
                if (names.Length == 0) return null;
                entry = names[0];
            }
            var asset = bundle.LoadAsset(entry);
            if (asset is not TemplateAsset stored) return asset;
            return BundleTemplates.Get(stored, out _);
        }
        catch (Exception e) when (e is AssetFormatException or BundleFormatException or SceneLoadException or IOException)
        {
            EngineLog.LogError($"The asset \"{name}\" can't be loaded from the bundle \"{bundleName}\": {e.Message}");
            return null;
        }
    }

    /// <summary>A copy of a template, under <paramref name="parent"/> when given; null for an asset that is not a template.</summary>
    internal static SceneObject? DoInstantiate(EngineObject asset, Transform? parent)
    {
        if (asset is not SceneObject template)
        {
            EngineLog.LogWarning($"\"{asset.Name}\" is a {asset.GetType().Name}, not a template; nothing is instantiated");
            return null;
        }
        return parent is null ? Instantiate(template) : Instantiate(template, parent, false);
    }

    /// <summary>The built-in resource type asked for by each kind; null for <see cref="ResType.MaxNum"/> and unknown values.</summary>
    internal static Type? GetType(ResType type) => type switch
    {
        ResType.Lua or ResType.Text or ResType.Bytes => typeof(TextAsset),
        ResType.GameObject or ResType.Prefab or ResType.Atlas => typeof(SceneObject),
        ResType.Texture => typeof(Texture2D),
        ResType.Sprite => typeof(Sprite),
        ResType.Material => typeof(Material),
        ResType.Animation => typeof(AnimationClip),
        ResType.Controller => typeof(AnimatorController),
        ResType.Audio => typeof(AudioClip),
        ResType.Font => typeof(Font),
        _ => null,
    };
}
