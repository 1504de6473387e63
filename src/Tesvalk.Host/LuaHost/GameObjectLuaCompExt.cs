using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// Script-bound components on scene objects, for scripts (called as methods of a scene object):
/// add one by script name, find or remove them by script name or script class; whether an engine
/// object is gone; a clip's state on a legacy animation; and starting a full-screen movie.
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

    /// <summary>The state of <paramref name="anim"/> for the clip named <paramref name="name"/>, or null when it has no such clip.</summary>
    public static AnimationState? GetAnimationState(this LegacyAnimation anim, string name)
    {
        ArgumentNullException.ThrowIfNull(anim);
        return anim[name];
    }

    /// <summary>
    /// Starts the full-screen movie player over the background colour (<paramref name="r"/>,
    /// <paramref name="g"/>, <paramref name="b"/>, <paramref name="a"/>); the modes are the numbers
    /// of <see cref="MovieControlMode"/> and <see cref="MovieScalingMode"/>. Returns the player's
    /// answer (false where there is no player).
    /// </summary>
    public static bool PlayFullScreenMovie(string path, float r, float g, float b, float a, int controlMode, int scalingMode)
    {
        ArgumentNullException.ThrowIfNull(path);
        var control = ToEnum<MovieControlMode>(controlMode, nameof(controlMode), "movie control mode");
        var scaling = ToEnum<MovieScalingMode>(scalingMode, nameof(scalingMode), "movie scaling mode");
        return FullScreenMovie.PlayFullScreenMovie(path, new Color(r, g, b, a), control, scaling);
    }

    private static T ToEnum<T>(int value, string parameter, string what) where T : struct, Enum
    {
        var e = (T)Enum.ToObject(typeof(T), value);
        if (Enum.IsDefined(e)) return e;
        var names = string.Join(", ", Enum.GetValues<T>().Select(v => $"{v} ({Convert.ToInt32(v)})"));
        throw new ArgumentOutOfRangeException(parameter, value, $"{value} is not a {what}; expected one of {names}.");
    }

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
