namespace Tesvalk.Engine;

/// <summary>
/// Process-wide asset housekeeping: the weak registry of live assets, the release of unreferenced
/// assets, the full garbage collection, and the hook through which built-in resources join asset
/// reference resolution.
/// </summary>
public static class Assets
{
    private static readonly object Gate = new();
    private static readonly List<WeakReference<EngineAsset>> Live = new();
    private static int _trackedSinceCompact;

    private static IAssetLookup? _builtInResources;

    /// <summary>
    /// The last stop of asset reference resolution (after the referring bundle and the other loaded
    /// bundles): the built-in resources. By default the current engine's
    /// (<see cref="BuiltinResources.CurrentLookup"/>); setting null restores that default.
    /// </summary>
    public static IAssetLookup? BuiltInResources
    {
        get => _builtInResources ?? BuiltinResources.CurrentLookup;
        set => _builtInResources = value;
    }

    /// <summary>Raised after a release pass with the number of assets found unreferenced or destroyed.</summary>
    public static event Action<int>? UnusedAssetsReleased;

    internal static void Track(EngineAsset asset)
    {
        lock (Gate)
        {
            Live.Add(new WeakReference<EngineAsset>(asset));
            // Compact now and then so that a long run creating many short-lived assets does not
            // grow the registry without bound between release passes.
            if (++_trackedSinceCompact >= 4096)
            {
                _trackedSinceCompact = 0;
                Live.RemoveAll(w => !w.TryGetTarget(out var a) || a.IsDestroyed);
            }
        }
    }

    /// <summary>The assets that are alive and not destroyed right now, oldest first.</summary>
    public static IReadOnlyList<EngineAsset> LiveAssets()
    {
        lock (Gate)
        {
            var result = new List<EngineAsset>(Live.Count);
            foreach (var w in Live)
                if (w.TryGetTarget(out var a) && !a.IsDestroyed)
                    result.Add(a);
            return result;
        }
    }

    /// <summary>
    /// Releases assets that nothing references any more: the registry forgets them and the memory
    /// they hold becomes collectable. Assets still referenced (by scene objects, materials, scripts)
    /// are kept. The returned handle is done when the pass has finished; callers that must not
    /// observe the release mid-frame wait for it before collecting.
    /// </summary>
    public static AssetOperation UnloadUnusedAssets()
    {
        var op = new AssetOperation();
        CollectGarbage();
        int released;
        lock (Gate)
        {
            int before = Live.Count;
            Live.RemoveAll(w => !w.TryGetTarget(out var a) || a.IsDestroyed);
            released = before - Live.Count;
            _trackedSinceCompact = 0;
        }
        UnusedAssetsReleased?.Invoke(released);
        op.Complete();
        return op;
    }

    /// <summary>A full, blocking garbage collection, finalizers included.</summary>
    public static void CollectGarbage()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
