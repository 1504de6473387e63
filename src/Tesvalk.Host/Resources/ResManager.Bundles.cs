using System.Collections;
using Tesvalk.Engine;

/// <summary>
/// The bundle half of the resource manager: the manifest, the bundle cache and unloading. Bundle
/// files live in a folder "res": a downloaded copy in the update folder shadows the packaged one.
/// </summary>
public partial class ResManager
{
    /// <summary>
    /// How <see cref="UnloadUnusedAssets"/> frees memory: true releases unreferenced assets and collects
    /// at once; false does it over frames in a routine (release, wait for it, one more frame, collect).
    /// </summary>
    public static bool UnloadDirectly = true;

    /// <summary>Dependencies of every bundle; null when the manifest bundle was found nowhere (bundles are then not used by loads).</summary>
    internal AssetBundleManifest? m_manifest;

    /// <summary>Loaded bundles by lower-case name.</summary>
    internal Dictionary<string, AssetBundle> m_ABCntr = new(StringComparer.Ordinal);

    /// <summary>Big-bundle prefixes: names under one of them address one template in a bundle per folder.</summary>
    public List<string> m_BigAB = new();

    /// <summary>Creation hook (while the manager is added under "ZEZ"): prefixes, empty cache, manifest from the bundle "res".</summary>
    partial void OnManagerAwake()
    {
        m_BigAB.Add(BundleNaming.DefaultBigBundlePrefix);
        m_ABCntr = new Dictionary<string, AssetBundle>(StringComparer.Ordinal);
        if (m_manifest is not null) return;
        var res = LoadAssetBundle(BundleNaming.ManifestBundle);
        if (res is null) return;
        try
        {
            var names = res.GetAllAssetNames();
            if (names.Length > 0 && res.LoadAsset(names[0]) is AssetBundleManifest manifest)
                m_manifest = manifest;
            else
                EngineLog.LogError($"{res.sourceName}: the first asset of the bundle \"{BundleNaming.ManifestBundle}\" is not a bundle manifest; bundles are not used");
        }
        catch (Exception e) when (e is AssetFormatException or BundleFormatException or IOException)
        {
            EngineLog.LogError($"The bundle manifest can't be read: {e.Message}; bundles are not used");
        }
        finally
        {
            res.Unload(false);
        }
    }

    /// <summary>Destroyed hook (with its scene root): every bundle unloaded, unreferenced assets released, memory collected.</summary>
    protected override void OnDestroy()
    {
        UnLoadAllAB(false);
        ReleaseUnusedAssets();
        Tesvalk.Engine.Assets.CollectGarbage();
        if (ReferenceEquals(m_instance, this)) m_instance = null;
    }

    /// <summary>The bundle from the cache, or loaded from its file and cached; null when it can't be loaded (not cached, tried again next time). Dependencies are not loaded.</summary>
    public AssetBundle? LoadAB(string bundleName)
    {
        ArgumentNullException.ThrowIfNull(bundleName);
        string name = bundleName.ToLowerInvariant();
        if (m_ABCntr.TryGetValue(name, out var cached) && !cached.isUnloaded) return cached;
        var bundle = LoadAssetBundle(name);
        if (bundle is not null) m_ABCntr[name] = bundle;
        return bundle;
    }

    /// <summary><see cref="LoadAB(string)"/> of each name, in order.</summary>
    public void LoadAB(List<string> bundleNames)
    {
        ArgumentNullException.ThrowIfNull(bundleNames);
        foreach (var name in bundleNames.ToArray())
            if (name is not null) LoadAB(name);
    }

    /// <summary>Unloads the bundles <paramref name="bundleName"/> depends on, then the bundle itself, keeping what was loaded from them. The flag has no effect.</summary>
    public void UnLoadAB(string bundleName, bool flag = false)
    {
        ArgumentNullException.ThrowIfNull(bundleName);
        if (m_manifest is not null)
        {
            foreach (var dependency in m_manifest.GetAllDependencies(bundleName))
                _UnLoadAB(dependency, false);
        }
        _UnLoadAB(bundleName, false);
    }

    /// <summary><see cref="UnLoadAB(string, bool)"/> of each name, in order. The flag has no effect.</summary>
    public void UnLoadAB(List<string> bundleNames, bool flag = false)
    {
        ArgumentNullException.ThrowIfNull(bundleNames);
        foreach (var name in bundleNames.ToArray())
            if (name is not null) UnLoadAB(name, flag);
    }

    /// <summary>Unloads every cached bundle (destroying what was loaded from them when <paramref name="flag"/> is true) and empties the cache.</summary>
    public void UnLoadAllAB(bool flag = false)
    {
        foreach (var name in m_ABCntr.Keys.ToArray())
            _UnLoadAB(name, flag);
        m_ABCntr.Clear();
    }

    /// <summary>The names of the cached bundles, in a new list.</summary>
    public List<string> GetAllABList() => new(m_ABCntr.Keys);

    /// <summary>Unloads every bundle and frees what nothing references any more (at once or over frames, see <see cref="UnloadDirectly"/>).</summary>
    public void UnloadUnusedAssets()
    {
        UnLoadAllAB(false);
        if (UnloadDirectly)
        {
            ReleaseUnusedAssets();
            Tesvalk.Engine.Assets.CollectGarbage();
        }
        else
        {
            StartRoutine(DoUnloadUnusedAssets());
        }
    }

    /// <summary>Frame-stepped release: start it, wait until done, one more frame, then a full collection.</summary>
    internal IEnumerator DoUnloadUnusedAssets()
    {
        var release = ReleaseUnusedAssets();
        while (!release.isDone) yield return null;
        yield return null;
        Tesvalk.Engine.Assets.CollectGarbage();
    }

    /// <summary>One cached bundle unloaded (with its objects when <paramref name="flag"/> is true) and removed from the cache; nothing when it is not cached.</summary>
    internal void _UnLoadAB(string bundleName, bool flag = false)
    {
        string name = bundleName.ToLowerInvariant();
        if (!m_ABCntr.Remove(name, out var bundle)) return;
        bundle.Unload(flag);
        if (flag) BundleTemplates.DestroyReleased();
    }

    /// <summary>
    /// One bundle from its file, not cached: the update-folder copy read whole into memory when it
    /// exists, the packaged file otherwise. Null when it is missing or damaged; damage is logged with
    /// the file's path.
    /// </summary>
    internal static AssetBundle? LoadAssetBundle(string bundleName)
    {
        string name = bundleName.ToLowerInvariant();
        if (!BundleNaming.IsSafe(name))
        {
            EngineLog.LogError($"The bundle name \"{bundleName}\" is not a relative path inside the bundle folder; it is not loaded");
            return null;
        }
        string downloaded = GetBundlePath(name);
        try
        {
            if (File.Exists(downloaded))
                return AssetBundle.LoadFromMemory(File.ReadAllBytes(downloaded), downloaded);
            string packaged = PackagedAssets.ToFilePath(GetStreamAssetsBundlePath(name));
            return File.Exists(packaged) ? AssetBundle.LoadFromFile(packaged) : null;
        }
        catch (BundleFormatException e)
        {
            EngineLog.LogError($"The bundle \"{name}\" can't be loaded: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"The bundle \"{name}\" can't be read: {e.Message}");
        }
        return null;
    }

    /// <summary>The downloaded copy of a bundle: update folder + "res/" + the lower-case name.</summary>
    internal static string GetBundlePath(string bundleName) => string.Format("{0}res/{1}", UpdateFolder, bundleName.ToLowerInvariant());

    /// <summary>The packaged bundle in package notation: application data folder + "!assets" + "/res/" + the lower-case name.</summary>
    internal static string GetStreamAssetsBundlePath(string bundleName) => string.Format("{0}/res/{1}", PackagedAssets.Root, bundleName.ToLowerInvariant());

    /// <summary>The engine's release of unreferenced assets, built-in resource cache included.</summary>
    private static AssetOperation ReleaseUnusedAssets()
    {
        if (Engine.HasCurrent) Engine.Current.Resources.ClearCache();
        return Tesvalk.Engine.Assets.UnloadUnusedAssets();
    }
}
