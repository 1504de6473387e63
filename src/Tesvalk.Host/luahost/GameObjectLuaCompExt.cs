using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// Script-bound components on scene objects, for scripts (called as methods of a scene object):
/// add one by script name, find or remove them by script name or script class; and whether an
/// engine object is gone.
/// </summary>
public static class GameObjectLuaCompExt
{
    /// <summary>The pending script name: set just before <see cref="AddComponentLua(SceneObject, string)"/> adds a component, taken by the first <see cref="LuaComponent"/> that wakes without a stored name.</summary>
    public static string g_scripName = "";

    /// <summary>Adds the component class the script side names for <paramref name="scriptName"/>; returns its instance table, or null (also while the object is inactive).</summary>
    public static LuaTable? AddComponentLua(this SceneObject obj, string scriptName) =>
        AddScriptComponent(obj, scriptName) is ILuaComponent added ? added.luaScriptObj : null;

    /// <summary>The added component itself as <typeparamref name="T"/>, or null.</summary>
    public static T? AddComponentLua<T>(this SceneObject obj, string scriptName) where T : Component =>
        AddScriptComponent(obj, scriptName) as T;

    private static Component? AddScriptComponent(SceneObject obj, string scriptName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(scriptName);
        var getName = CSLuaBridge.GetComponentName
            ?? throw new InvalidOperationException("The bootstrap defines no CSCallLua_GetCompName.");
        string className = getName(scriptName);
        g_scripName = scriptName;
        Type? type = FindComponentClass(className);
        return type is null ? null : obj.AddComponent(type);
    }

    private static Type? FindComponentClass(string? className)
    {
        if (string.IsNullOrEmpty(className)) return null;
        Type? t = typeof(LuaComponent).Assembly.GetType(className, throwOnError: false);
        if (t is not null && typeof(Component).IsAssignableFrom(t) && !t.IsAbstract) return t;
        return ComponentTypes.Find(className);
    }

    /// <summary>The instance table of the first script-bound component of <paramref name="obj"/> (not its children) whose script name is <paramref name="name"/> or whose instance is of that class.</summary>
    public static LuaTable? GetComponentLua(this SceneObject obj, string name) => FindMatch(obj, name)?.luaScriptObj;

    /// <summary>The first match's <see cref="ILuaComponent.csCompObj"/> as <typeparamref name="T"/>, or null.</summary>
    public static T? GetComponentLua<T>(this SceneObject obj, string name) where T : class => FindMatch(obj, name)?.csCompObj as T;

    /// <summary>Destroys (at the end of the frame) every script-bound component of <paramref name="obj"/> that matches as in <see cref="GetComponentLua(SceneObject, string)"/>.</summary>
    public static void RemoveComponentLua(this SceneObject obj, string name)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var c in obj.GetComponents<ILuaComponent>())
        {
            // A component that has not woken yet has no csCompObj; it is its own host component.
            if (Matches(c, name)) EngineObject.Destroy(c.csCompObj ?? c as EngineObject);
        }
    }

    /// <summary>True when there is no object or it has been destroyed.</summary>
    public static bool isNull(this EngineObject? obj) => obj is null || obj.IsDestroyed;

    private static ILuaComponent? FindMatch(SceneObject obj, string name)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var c in obj.GetComponents<ILuaComponent>())
        {
            if (Matches(c, name)) return c;
        }
        return null;
    }

    private static bool Matches(ILuaComponent c, string name) =>
        c.scriptName == name || (c.luaScriptObj is { IsReleased: false } table && c.IsKindOf(table, name));
}
