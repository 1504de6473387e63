using Tesvalk.Engine;

namespace Vek;

/// <summary>
/// Pointer-listener and component lookup below a UI object. The target of <c>GetUIListener</c> is
/// the object at <c>path</c> below <c>go</c> (a nil path means <c>go</c> itself); when nothing is
/// there, the call writes a warning naming the path and returns nil.
/// </summary>
public static class UIExtent
{
    public static UIEventListener? GetUIListener(this SceneObject go, string? path) => GetUIListener(go, path, -1);

    /// <summary>The listener got or added on the target; an <paramref name="index"/> other than -1 becomes the listener's index.</summary>
    public static UIEventListener? GetUIListener(this SceneObject go, string? path, int index)
    {
        if (Target(go, path, nameof(GetUIListener)) is not { } target) return null;
        return index != -1 ? UIEventListener.Get(target, index) : UIEventListener.Get(target);
    }

    /// <summary>The listener got or added on the target; a non-empty <paramref name="name"/> becomes the listener's name.</summary>
    public static UIEventListener? GetUIListener(this SceneObject go, string? path, string? name)
    {
        if (Target(go, path, nameof(GetUIListener)) is not { } target) return null;
        return string.IsNullOrEmpty(name) ? UIEventListener.Get(target) : UIEventListener.Get(target, name);
    }

    /// <summary>The component of <paramref name="type"/> on the object at <paramref name="path"/>, or nil when it has none; an error when nothing is at the path.</summary>
    public static Component? GetUIComponent(this SceneObject go, string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return At(go, path).GetComponent(type);
    }

    public static T? GetUIComponent<T>(this SceneObject go, string path) where T : class => At(go, path).GetComponent<T>();

    private static SceneObject At(SceneObject go, string path)
    {
        GameObjectExt.Need(go, nameof(GetUIComponent), nameof(UIExtent));
        ArgumentNullException.ThrowIfNull(path);
        return go.transform.Find(path)?.sceneObject
            ?? throw new ArgumentException($"UIExtent.GetUIComponent: nothing at '{path}' below '{go.transform.GetPath()}'", nameof(path));
    }

    private static SceneObject? Target(SceneObject go, string? path, string operation)
    {
        GameObjectExt.Need(go, operation, nameof(UIExtent));
        if (path is null) return go;
        if (go.transform.Find(path) is { } t) return t.sceneObject;
        EngineLog.LogWarning($"UIExtent.{operation}: nothing at '{path}' below '{go.transform.GetPath()}'; no listener.", go);
        return null;
    }
}
