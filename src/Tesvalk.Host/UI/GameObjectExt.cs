using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Vek;

/// <summary>
/// Scene-object shortcuts for scripts, called as methods of the first argument: finding objects and
/// components by name or path, bulk child removal, 2D placement. Names match exactly (ordinal);
/// searches include inactive objects. A find returns null when nothing matches; an operation that
/// needs its object refuses a nil or destroyed one with an error naming the operation.
/// </summary>
public static class GameObjectExt
{
    /// <summary>
    /// Detaches every child of <paramref name="parent"/> to the scene root and destroys it (at the end
    /// of the frame): the parent has no children as soon as the call returns. The children present at
    /// the call are removed, however many; ones that destruction hooks add meanwhile stay. Nothing
    /// happens for a nil or destroyed parent.
    /// </summary>
    public static void DestroyAllChild(this SceneObject? parent)
    {
        if (parent is null || parent.IsDestroyed) return;
        var t = parent.transform;
        int count = t.childCount;
        if (count == 0) return;
        var children = new Transform[count];
        for (int i = 0; i < count; i++) children[i] = t.GetChild(i);
        foreach (var child in children)
        {
            if (child.IsDestroyed || child.parent != t) continue;
            child.SetParent(null, true);
            EngineObject.Destroy(child.sceneObject);
        }
    }

    /// <summary><paramref name="go"/> itself when it is called <paramref name="name"/> (or the name is empty); else the first descendant of that name, depth first, each child before its own children.</summary>
    public static SceneObject? FindGOInChild(this SceneObject go, string? name)
    {
        Need(go, nameof(FindGOInChild));
        if (string.IsNullOrEmpty(name) || go.name == name) return go;
        // An explicit stack: a deep hierarchy costs no thread stack.
        var pending = new Stack<Transform>();
        Push(pending, go.transform);
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            if (t.sceneObject.name == name) return t.sceneObject;
            Push(pending, t);
        }
        return null;
    }

    private static void Push(Stack<Transform> pending, Transform t)
    {
        for (int i = t.childCount - 1; i >= 0; i--) pending.Push(t.GetChild(i));
    }

    /// <summary>The script instance for <paramref name="scriptName"/> on the object <see cref="FindGOInChild"/> finds, or null.</summary>
    public static LuaTable? FindCompInChild(this SceneObject go, string? name, string scriptName) =>
        go.FindGOInChild(name)?.GetComponentLua(scriptName);

    /// <summary>The component of <paramref name="type"/> on the object <see cref="FindGOInChild"/> finds, or null.</summary>
    public static Component? FindCompInChild(this SceneObject go, string? name, Type type) =>
        go.FindGOInChild(name)?.GetComponent(NeedType(type, nameof(FindCompInChild)));

    public static T? FindCompInChild<T>(this SceneObject go, string? name) where T : class =>
        go.FindGOInChild(name)?.GetComponent<T>();

    /// <summary><paramref name="go"/> itself when it is called <paramref name="path"/> (or the path is empty); else the object at the relative path below it, or null.</summary>
    public static SceneObject? FindGO(this SceneObject go, string? path)
    {
        Need(go, nameof(FindGO));
        if (string.IsNullOrEmpty(path) || go.name == path) return go;
        return go.transform.Find(path)?.sceneObject;
    }

    public static LuaTable? FindComp(this SceneObject go, string? path, string scriptName) =>
        go.FindGO(path)?.GetComponentLua(scriptName);

    public static Component? FindComp(this SceneObject go, string? path, Type type) =>
        go.FindGO(path)?.GetComponent(NeedType(type, nameof(FindComp)));

    public static T? FindComp<T>(this SceneObject go, string? path) where T : class =>
        go.FindGO(path)?.GetComponent<T>();

    /// <summary>Calls <paramref name="cb"/> with each direct child in index order; the count is read anew before every call, so the callback may remove children.</summary>
    public static void ForeachChild(this SceneObject go, UIEventListener.VoidDelegate cb)
    {
        Need(go, nameof(ForeachChild));
        ArgumentNullException.ThrowIfNull(cb);
        var t = go.transform;
        for (int i = 0; !go.IsDestroyed && i < t.childCount; i++) cb(t.GetChild(i).sceneObject);
    }

    public static void SetLocalPosition2D(this SceneObject go, float x, float y) =>
        Need(go, nameof(SetLocalPosition2D)).transform.localPosition = new Vector3(x, y, 0f);

    /// <summary>World position := (x, y) at the object's current world depth, so that 2D placement never moves an object out of its camera's view.</summary>
    public static void SetPosition2D(this SceneObject go, float x, float y)
    {
        var t = Need(go, nameof(SetPosition2D)).transform;
        t.position = new Vector3(x, y, t.position.z);
    }

    /// <summary>World position := (x, y, z), for callers that want a fixed depth.</summary>
    public static void SetPosition2D(this SceneObject go, float x, float y, float z) =>
        Need(go, nameof(SetPosition2D)).transform.position = new Vector3(x, y, z);

    public static void SetLocalEulerAngles2DZ(this SceneObject go, float z) =>
        Need(go, nameof(SetLocalEulerAngles2DZ)).transform.localEulerAngles = new Vector3(0f, 0f, z);

    public static void SetEulerAngles2DZ(this SceneObject go, float z) =>
        Need(go, nameof(SetEulerAngles2DZ)).transform.eulerAngles = new Vector3(0f, 0f, z);

    /// <summary>Local scale := (x, y, x): z follows x.</summary>
    public static void SetLocalScale2DX(this SceneObject go, float x, float y) =>
        Need(go, nameof(SetLocalScale2DX)).transform.localScale = new Vector3(x, y, x);

    public static void SetLocalScale2D(this SceneObject go, float x, float y) =>
        Need(go, nameof(SetLocalScale2D)).transform.localScale = new Vector3(x, y, 1f);

    /// <summary>Re-parents <paramref name="go"/> under <paramref name="parent"/> (the scene root when nil), keeping its world placement.</summary>
    public static void SetParent(this SceneObject go, SceneObject? parent)
    {
        Need(go, nameof(SetParent));
        if (parent is { IsDestroyed: true })
            throw new ArgumentException($"GameObjectExt.SetParent: the new parent '{parent.name}' is destroyed", nameof(parent));
        go.transform.SetParent(parent?.transform, true);
    }

    internal static SceneObject Need(SceneObject? go, string operation, string owner = nameof(GameObjectExt))
    {
        if (go is null) throw new ArgumentNullException(nameof(go), $"{owner}.{operation}: the scene object is nil");
        if (go.IsDestroyed) throw new ArgumentException($"{owner}.{operation}: the scene object '{go.name}' is destroyed", nameof(go));
        return go;
    }

    private static Type NeedType(Type? type, string operation) =>
        type ?? throw new ArgumentNullException(nameof(type), $"GameObjectExt.{operation}: the component type is nil");
}
