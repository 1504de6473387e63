/*
 * Static calls are forwarded to the Resources of whichever engine is Engine.Current at that
 * moment, so no state is kept here and the cache cleared is that engine's.
 */
namespace Tesvalk.Engine;

/// <summary>Shorthand for the current engine's <see cref="BuiltinResources"/>.</summary>
public static class Resources
{
    public static EngineObject? Load(string path) => Engine.Current.Resources.Load(path);

    public static T? Load<T>(string path) where T : EngineObject => Engine.Current.Resources.Load<T>(path);

    public static EngineObject? Load(string path, Type type) => Engine.Current.Resources.Load(path, type);

    public static ResourceRequest LoadAsync(string path, Type type) => Engine.Current.Resources.LoadAsync(path, type);

    public static ResourceRequest LoadAsync<T>(string path) where T : EngineObject => Engine.Current.Resources.LoadAsync(path, typeof(T));

    /// <summary>Drops cached assets; done at once.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        Engine.Current.Resources.ClearCache();
        var op = new AsyncOperation();
        // Finished before the caller gets it, so a completed handler added later runs at once,
        // while a routine that yields it still resumes next frame at the earliest.
        op.Finish();
        return op;
    }
}
