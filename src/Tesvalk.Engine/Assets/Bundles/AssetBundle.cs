namespace Tesvalk.Engine;

/// <summary>
/// A loaded bundle: its validated index and its bytes (held in memory, or read from its file on
/// demand). Assets are decoded on first load and the same object is returned afterwards, until the
/// bundle is unloaded. A damaged file raises <see cref="BundleFormatException"/> from the load call
/// and leaves nothing loaded.
/// </summary>
public sealed partial class AssetBundle : EngineObject
{
    private static readonly List<AssetBundle> Loaded = new();

    private readonly BundleIndex _index;
    private readonly Dictionary<string, int> _byName;
    private readonly Dictionary<string, List<int>> _byKey;
    private readonly EngineObject?[] _objects;
    private byte[]? _memory;
    private readonly string? _filePath;
    private readonly long _fileLength;

    private AssetBundle(BundleIndex index, byte[]? memory, string? filePath, long fileLength, string sourceName)
    {
        _index = index;
        _memory = memory;
        _filePath = filePath;
        _fileLength = fileLength;
        this.sourceName = sourceName;
        Name = index.BundleName;
        _objects = new EngineObject?[index.Entries.Length];
        _byName = new Dictionary<string, int>(index.Entries.Length, StringComparer.Ordinal);
        _byKey = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        for (int i = 0; i < index.Entries.Length; i++)
        {
            _byName[index.Entries[i].Name] = i;
            string key = AssetPaths.LookupKey(index.Entries[i].Name);
            if (!_byKey.TryGetValue(key, out var list))
                _byKey[key] = list = new List<int>(1);
            list.Add(i);
        }
        lookup = new BundleAssetLookup(this);
    }

    /// <summary>The file path or the name given to <see cref="LoadFromMemory"/>; errors mention it.</summary>
    public string sourceName { get; }

    /// <summary>The bundles this one names as its dependencies in its own index.</summary>
    public IReadOnlyList<string> dependencies => _index.Dependencies;

    /// <summary>Resolution order for references inside this bundle's assets.</summary>
    public IAssetLookup lookup { get; }

    public bool isUnloaded { get; private set; }

    /// <summary>The bundles loaded and not yet unloaded, in load order.</summary>
    public static IReadOnlyList<AssetBundle> GetAllLoadedAssetBundles()
    {
        lock (Loaded)
            return Loaded.ToArray();
    }

    /// <summary>Loads a bundle held in memory; the array is kept, not copied, and must not change.</summary>
    public static AssetBundle LoadFromMemory(byte[] bytes, string sourceName = "<memory>")
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var header = bytes.AsSpan(0, Math.Min(bytes.Length, BundleLayout.HeaderSize));
        int indexLength = BundleReader.ReadIndexLength(header, bytes.Length, sourceName);
        var index = BundleReader.ReadIndex(header, bytes.AsSpan(BundleLayout.HeaderSize, indexLength), bytes.Length, sourceName);
        return Register(new AssetBundle(index, bytes, null, bytes.Length, sourceName));
    }

    /// <summary>
    /// Loads a bundle from its file: the header and index are read and checked now, asset bytes when
    /// an asset is first loaded. A missing file raises <see cref="FileNotFoundException"/>.
    /// </summary>
    public static AssetBundle LoadFromFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long length = RandomAccess.GetLength(handle);
        var header = new byte[BundleLayout.HeaderSize];
        int got = ReadFully(handle, header, 0);
        int indexLength = BundleReader.ReadIndexLength(header.AsSpan(0, got), length, path);
        var indexBytes = new byte[indexLength];
        if (ReadFully(handle, indexBytes, BundleLayout.HeaderSize) != indexLength)
            throw new BundleFormatException(path, "the file ended while its index was read");
        var index = BundleReader.ReadIndex(header, indexBytes, length, path);
        return Register(new AssetBundle(index, null, Path.GetFullPath(path), length, path));
    }

    private static AssetBundle Register(AssetBundle bundle)
    {
        lock (Loaded)
            Loaded.Add(bundle);
        return bundle;
    }

    /// <summary>All asset names (lower-case), first asset first.</summary>
    public string[] GetAllAssetNames() => _index.Entries.Select(e => e.Name).ToArray();

    /// <summary>True when the bundle holds an asset of that name (or resource path).</summary>
    public bool Contains(string name) => Find(name) >= 0;

    /// <summary>The kind of the named asset, or null when the bundle does not hold it.</summary>
    public AssetKind? GetAssetKind(string name)
    {
        int i = Find(name);
        return i < 0 ? null : _index.Entries[i].Kind;
    }

    /// <summary>
    /// The named asset, decoded on first load. The name is an entry name (any case) or a resource
    /// path ("Textures/Bg"). Null when the bundle does not hold it; <see cref="AssetFormatException"/>
    /// when its bytes do not decode (nothing is kept, the next call tries again).
    /// </summary>
    public EngineObject? LoadAsset(string name)
    {
        ThrowIfUnloaded();
        int i = Find(name);
        return i < 0 ? null : LoadEntry(i);
    }

    /// <summary>The named asset when it is of <paramref name="type"/> (or derived), otherwise null.</summary>
    public EngineObject? LoadAsset(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfUnloaded();
        int i = Find(name, type);
        return i < 0 ? null : LoadEntry(i) is { } o && type.IsInstanceOfType(o) ? o : null;
    }

    public T? LoadAsset<T>(string name) where T : EngineObject => (T?)LoadAsset(name, typeof(T));

    /// <summary>Every asset of the bundle, decoded, in index order.</summary>
    public EngineObject[] LoadAllAssets()
    {
        ThrowIfUnloaded();
        var all = new EngineObject[_objects.Length];
        for (int i = 0; i < all.Length; i++)
            all[i] = LoadEntry(i);
        return all;
    }

    /// <summary>The stored bytes of the named asset (a copy), or null when the bundle does not hold it.</summary>
    public byte[]? LoadAssetBytes(string name)
    {
        ThrowIfUnloaded();
        int i = Find(name);
        return i < 0 ? null : ReadEntry(i);
    }

    /// <summary>
    /// Unloads the bundle: it leaves the loaded list and drops its bytes. With
    /// <paramref name="unloadAllLoadedObjects"/> the assets loaded from it are destroyed too;
    /// otherwise they stay usable and are released once unreferenced. Unloading twice does nothing.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (isUnloaded)
            return;
        isUnloaded = true;
        lock (Loaded)
            Loaded.Remove(this);
        _memory = null;
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            _objects[i] = null;
            if (!unloadAllLoadedObjects || o is null)
                continue;
            if (o is EngineAsset asset)
                asset.DestroyAsset();
            else
                o.IsDestroyed = true;
        }
        IsDestroyed = true;
    }

    /// <summary>Unloads every loaded bundle.</summary>
    public static void UnloadAllAssetBundles(bool unloadAllObjects)
    {
        foreach (var b in GetAllLoadedAssetBundles())
            b.Unload(unloadAllObjects);
    }

    public override string ToString() => $"AssetBundle '{Name}' ({sourceName})";
}
