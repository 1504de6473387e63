using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// A component backed by a script instance. Through it the host finds, tests and destroys such
/// components without knowing their class (the environment reset destroys every one under "ZEZ").
/// </summary>
public interface ILuaComponent
{
    /// <summary>The script name the component was bound with.</summary>
    string scriptName { get; }

    /// <summary>The instance table, or null while unbound or after release.</summary>
    LuaTable? luaScriptObj { get; set; }

    /// <summary>The host component itself: what gets destroyed when the component is removed.</summary>
    EngineObject? csCompObj { get; set; }

    /// <summary>Whether <paramref name="self"/> is of the script class <paramref name="className"/> or derives from it (asked of the script side).</summary>
    bool IsKindOf(LuaTable self, string className);
}
