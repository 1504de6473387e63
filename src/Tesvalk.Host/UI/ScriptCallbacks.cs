using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// Calls a script's callback from a host component and reports its failure as one error line that
/// names the component and its object, with the Lua traceback: the event, the frame and the
/// component go on.
/// </summary>
internal static class ScriptCallbacks
{
    /// <summary>The object's path for messages: "Canvas/Panel/Button", or the name of a destroyed object.</summary>
    public static string PathOf(Component component)
    {
        if (component is null) return "(none)";
        try
        {
            return component.IsDestroyed || component.sceneObject.IsDestroyed ? component.Name : component.transform.GetPath();
        }
        catch (Exception)
        {
            return component.Name;
        }
    }

    /// <summary>Logs the failure of <paramref name="what"/> ("onClick") of <paramref name="owner"/>.</summary>
    public static void Report(Exception e, string what, Component owner)
    {
        string message = e is LuaScriptException lse ? lse.LuaMessage : $"{e.GetType().Name}: {e.Message}";
        string text = $"{owner.GetType().Name}.{what} on '{PathOf(owner)}' failed: {message}";
        EngineLog.LogException(new LuaScriptException(text, (e as LuaScriptException)?.LuaTraceback, e), owner);
    }
}
