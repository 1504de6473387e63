using System.Collections;
using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// A component backed by a script instance: on waking it asks the script side for an instance table
/// for <see cref="luaScriptName"/>, reads the instance's lifecycle functions once and forwards the
/// engine's lifecycle calls to them, the table always first. The table is released after
/// "OnDestroy" (or by <see cref="Dispose"/>). A Lua error in a forwarded call is logged with the
/// script name, the function and the Lua traceback; the component stays bound.
/// </summary>
public class LuaComponent : ScriptBehaviour, ILuaComponent
{
    public delegate void LuaCallbackDelegate(LuaTable self);

    public delegate void LuaCallbackBoolDelegate(LuaTable self, bool flag);

    /// <summary>The instance table, held from binding until release.</summary>
    public LuaTable? luaScriptObj { get; set; }

    /// <summary>The script name, stored with the component on templates or taken from the pending name.</summary>
    public string luaScriptName = "";

    /// <summary>The host component, set to this component when it wakes.</summary>
    public EngineObject? csCompObj { get; set; }

    protected LuaCallbackDelegate? m_luaStart;
    protected LuaCallbackDelegate? m_luaUpdate;
    protected LuaCallbackDelegate? m_luaFixedUpdate;
    protected LuaCallbackDelegate? m_luaOnDestroy;
    protected LuaCallbackDelegate? m_luaOnEnable;
    protected LuaCallbackDelegate? m_luaOnDisable;
    protected LuaCallbackBoolDelegate? m_luaOnApplicationPause;

    public string scriptName => luaScriptName;

    public bool IsKindOf(LuaTable self, string className) =>
        (CSLuaBridge.IsKindOf ?? throw new InvalidOperationException("The bootstrap defines no CSCallLua_IsKindOf."))(self, className);

    /// <summary>Host code run when the instance is bound, before its "Awake".</summary>
    public virtual void OnAwake() { }

    /// <summary>Host code run on the first frame, before the instance's "Start".</summary>
    public virtual void OnStart() { }

    /// <summary>Drops the lifecycle functions and releases the instance table; afterwards nothing is forwarded.</summary>
    public virtual void Dispose()
    {
        Drop(ref m_luaStart);
        Drop(ref m_luaUpdate);
        Drop(ref m_luaFixedUpdate);
        Drop(ref m_luaOnDestroy);
        Drop(ref m_luaOnEnable);
        Drop(ref m_luaOnDisable);
        Drop(ref m_luaOnApplicationPause);
        luaScriptObj?.Release();
        luaScriptObj = null;
    }

    private static void Drop<T>(ref T? callable) where T : Delegate
    {
        CSLuaBridge.Release(callable);
        callable = null;
    }

    /// <summary>Creation hook: takes the pending name if none is stored, binds the instance and calls its "Awake".</summary>
    protected override void Awake()
    {
        if (string.IsNullOrEmpty(luaScriptName))
        {
            luaScriptName = GameObjectLuaCompExt.g_scripName ?? "";
            GameObjectLuaCompExt.g_scripName = "";
        }
        csCompObj = this;
        if (string.IsNullOrEmpty(luaScriptName))
        {
            Vek.Log.Error("Lua script name is empty. gameobject name:" + sceneObject.name, "LuaComponent");
            return;
        }

        var table = CSLuaBridge.NewInstance(luaScriptName, this, "LuaComponent", sceneObject.name, Describe);
        if (table is null) return;
        luaScriptObj = table;

        LuaCallbackDelegate? awake = null;
        try
        {
            awake = table.Get<LuaCallbackDelegate>("Awake");
            m_luaStart = table.Get<LuaCallbackDelegate>("Start");
            m_luaUpdate = table.Get<LuaCallbackDelegate>("Update");
            m_luaFixedUpdate = table.Get<LuaCallbackDelegate>("FixedUpdate");
            m_luaOnDestroy = table.Get<LuaCallbackDelegate>("OnDestroy");
            m_luaOnEnable = table.Get<LuaCallbackDelegate>("OnEnable");
            m_luaOnDisable = table.Get<LuaCallbackDelegate>("OnDisable");
            m_luaOnApplicationPause = table.Get<LuaCallbackBoolDelegate>("OnApplicationPause");
        }
        catch (LuaScriptException e)
        {
            // "Awake" is held only for this call; the others are dropped with the table by Dispose.
            CSLuaBridge.Release(awake);
            throw Describe(e, "reading the lifecycle functions");
        }

        OnAwake();
        try
        {
            Forward(awake, "Awake");
        }
        finally
        {
            CSLuaBridge.Release(awake);
        }
    }

    protected override void OnEnable() => Forward(m_luaOnEnable, "OnEnable");

    protected override void Start()
    {
        OnStart();
        Forward(m_luaStart, "Start");
    }

    protected override void Update() => Forward(m_luaUpdate, "Update");

    protected override void FixedUpdate() => Forward(m_luaFixedUpdate, "FixedUpdate");

    protected override void OnDisable() => Forward(m_luaOnDisable, "OnDisable");

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (m_luaOnApplicationPause is null || luaScriptObj is null) return;
        try
        {
            m_luaOnApplicationPause(luaScriptObj, pauseStatus);
        }
        catch (LuaScriptException e)
        {
            throw Describe(e, "OnApplicationPause");
        }
    }

    protected override void OnDestroy()
    {
        try
        {
            Forward(m_luaOnDestroy, "OnDestroy");
        }
        finally
        {
            Dispose();
        }
    }

    private void Forward(LuaCallbackDelegate? callback, string function)
    {
        if (callback is null || luaScriptObj is null) return;
        try
        {
            callback(luaScriptObj);
        }
        catch (LuaScriptException e)
        {
            throw Describe(e, function);
        }
    }

    /// <summary>The Lua error with the script, the function and the object in front; the traceback stays attached.</summary>
    private LuaScriptException Describe(Exception e, string function)
    {
        string objectName = csCompObj is Component c && !c.IsDestroyed ? c.Name : Name;
        string message = e is LuaScriptException lse ? lse.LuaMessage : e.Message;
        return new LuaScriptException(
            $"{luaScriptName}.{function} (LuaComponent on '{objectName}'): {message}", (e as LuaScriptException)?.LuaTraceback, e);
    }

    /// <summary>
    /// Starts a routine on this component that waits for <paramref name="to_yield"/> (a routine runs
    /// to its end; anything else is what a routine would yield: null or a plain value waits one frame)
    /// and then calls <paramref name="callback"/>. Stopped with the component, the callback never runs.
    /// </summary>
    public void YieldAndCallback(object? to_yield, Action? callback)
    {
        // Refused on an inactive or destroyed component: the routine's own release never runs then.
        if (StartRoutine(WaitThenCall(to_yield, callback)) is null) CSLuaBridge.Release(callback);
    }

    private IEnumerator WaitThenCall(object? toYield, Action? callback)
    {
        try
        {
            if (toYield is IEnumerator routine)
            {
                if (StartRoutine(routine) is { } started) yield return started;
            }
            else
            {
                yield return toYield;
            }
            callback?.Invoke();
        }
        finally
        {
            // A callable made for this call only: released whether it ran or the routine was stopped.
            CSLuaBridge.Release(callback);
        }
    }
}
