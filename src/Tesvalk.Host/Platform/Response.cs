using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// The receiver of the native side's messages, on "ZEZ/Response": each handler logs its message and
/// hands the body to the callback registered under the handler's name. A failing callback is logged
/// with its name and the Lua traceback; the next message is delivered as usual.
/// </summary>
public class Response : ScriptBehaviour
{
    public void OnAndroidClickBack() => Deliver("OnAndroidClickBack", "content", "");

    public void OnMonitorNetworkStatus(string returnJsonString) => Deliver("OnMonitorNetworkStatus", returnJsonString);

    public void OnAuthorizeWc(string returnJsonString) => Deliver("OnAuthorizeWc", returnJsonString);

    public void OnAuthorizeFlashPhone(string returnJsonString) => Deliver("OnAuthorizeFlashPhone", returnJsonString);

    public void OnShareCompleted(string returnJsonString) => Deliver("OnShareCompleted", returnJsonString);

    public void OnVideoAdCallback(string returnJsonString) => Deliver("OnVideoAdCallback", returnJsonString);

    public void OnFeedAdCallback(string returnJsonString) => Deliver("OnFeedAdCallback", returnJsonString);

    public void OnNativeUrlCallback(string returnJsonString) => Deliver("OnNativeUrlCallback", returnJsonString);

    /// <summary>Longest body written whole to the log; the callback always gets all of it.</summary>
    public const int LoggedBodyChars = 8192;

    private static void Deliver(string name, string? body)
    {
        body ??= "";
        Deliver(name, body.Length <= LoggedBodyChars ? body : $"{body[..LoggedBodyChars]}... ({body.Length} characters in all)", body);
    }

    private static void Deliver(string name, string logged, string body)
    {
        var terrace = TerraceManager.GetInstance().CurTerrace;
        Vek.Log.Debug(logged, name);
        try
        {
            terrace.InvokeCallback(name, body);
        }
        catch (LuaScriptException e)
        {
            EngineLog.LogException(new LuaScriptException($"the script's {name} callback failed: {e.LuaMessage}", e.LuaTraceback, e));
        }
        catch (Exception e)
        {
            EngineLog.LogException(new InvalidOperationException($"the {name} callback failed: {e.GetType().Name}: {e.Message}", e));
        }
    }
}
