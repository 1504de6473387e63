namespace Tesvalk.Engine;

/// <summary>
/// The game's built-in resources, loaded by path without extension ("Prefabs/UI/Main",
/// "Config/levels"); Lua sources keep their extension in the path ("LuaScripts/ui/MainPanel.lua").
/// Each asset kind registers the extensions it reads; loaded assets are cached per stored file and
/// kind, so loading the same template twice returns the same template. A missing resource yields null.
/// </summary>
public sealed partial class BuiltinResources
{
    private readonly record struct Kind(Type AssetType, string[] Extensions, Func<ResourceFile, EngineObject?> Load);

    private readonly List<Kind> _kinds = new();
    private readonly Dictionary<(string, Type), EngineObject> _cache = new();

    /// <summary>Extensions read as <see cref="TextAsset"/>; any other file can still be loaded as one by asking for that kind.</summary>
    public static readonly string[] TextExtensions = [".txt", ".lua", ".json", ".bytes", ".xml", ".csv", ".html", ".htm", ".yaml", ".md"];

    public BuiltinResources()
    {
        RegisterKind(typeof(TextAsset), TextExtensions, f => new TextAsset(f.Name, f.Bytes));
        RegisterKind(typeof(SceneObject), [".prefab"], f => SceneFileLoader.LoadTemplate(f, Engine.Current.AssetResolver));
        RegisterDecodedKinds();
    }

    public ResourceStack Stores { get; } = new();

    /// <summary>
    /// Registers a loader for an asset kind (textures, audio clips, fonts...). Kinds registered later
    /// are tried first, so a layer can take over an extension.
    /// </summary>
    public void RegisterKind(Type assetType, IReadOnlyList<string> extensions, Func<ResourceFile, EngineObject?> load)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(load);
        if (!typeof(EngineObject).IsAssignableFrom(assetType)) throw new ArgumentException($"{assetType} is not an engine object type", nameof(assetType));
        _kinds.Insert(0, new Kind(assetType, extensions.Select(e => e.StartsWith('.') ? e.ToLowerInvariant() : "." + e.ToLowerInvariant()).ToArray(), load));
    }

    public EngineObject? Load(string path) => Load(path, typeof(EngineObject));

    public T? Load<T>(string path) where T : EngineObject => Load(path, typeof(T)) as T;

    /// <summary>
    /// Loads the first resource at <paramref name="path"/> of a kind compatible with <paramref name="type"/>.
    /// Asking for a component type loads a template and returns its root's component of that type.
    /// </summary>
    public EngineObject? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (typeof(Component).IsAssignableFrom(type))
            return Load<SceneObject>(path)?.GetComponent(type);

        var rel = ResourcePath.Normalize(path);
        if (rel is null) return null;
        var candidates = ListPool<string>.Rent();
        try
        {
            if (Stores.Exists(rel)) candidates.Add(rel);
            Stores.FindByStem(rel, candidates);
            if (candidates.Count == 0) return null;

            foreach (var kind in _kinds)
            {
                if (!type.IsAssignableFrom(kind.AssetType)) continue;
                foreach (var candidate in candidates)
                {
                    if (Array.IndexOf(kind.Extensions, ResourcePath.Extension(candidate)) >= 0) return LoadFile(candidate, kind);
                }
            }
            if (type == typeof(TextAsset)) return LoadFile(candidates[0], _kinds.First(k => k.AssetType == typeof(TextAsset)));
            return null;
        }
        finally
        {
            ListPool<string>.Return(candidates);
        }
    }

    /// <summary>Loads on this frame and reports done at once; provided for code written against asynchronous loads.</summary>
    public ResourceRequest LoadAsync(string path, Type type)
    {
        var request = new ResourceRequest { asset = Load(path, type) };
        request.Finish();
        return request;
    }

    /// <summary>The bytes of a stored file given with its extension, or null.</summary>
    public byte[]? ReadBytes(string storedPath) => ResourcePath.Normalize(storedPath) is { } rel ? Stores.ReadAllBytes(rel) : null;

    public bool Exists(string storedPath) => ResourcePath.Normalize(storedPath) is { } rel && Stores.Exists(rel);

    /// <summary>Forgets cached assets (templates already instantiated are unaffected).</summary>
    public void ClearCache() => _cache.Clear();

    private EngineObject? LoadFile(string storedPath, Kind kind)
    {
        if (_cache.TryGetValue((storedPath, kind.AssetType), out var cached) && !cached.IsDestroyed) return cached;
        var bytes = Stores.ReadAllBytes(storedPath);
        if (bytes is null) return null;
        var asset = kind.Load(new ResourceFile(storedPath, bytes));
        if (asset is null) return null;
        if (asset.Name.Length == 0) asset.Name = ResourcePath.Name(storedPath);
        _cache[(storedPath, kind.AssetType)] = asset;
        return asset;
    }
}
