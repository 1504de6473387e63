using Tesvalk.Engine;
using Tesvalk.Lua;

/// <summary>
/// A state behaviour backed by a script instance: placed on a state of an animator controller
/// (<c>{"type": "LuaStateMachineComp", "fields": {"luaScriptName": "ui.Celebration.Exit"}}</c>), it
/// lets a script react when the animator leaves that state. Each time the animator enables it, it
/// asks the script side for a fresh instance of <see cref="luaScriptName"/> and reads its
/// "OnStateExit" function; when disabled it drops both. A Lua error in "OnStateExit" is logged by
/// the animator with the script and the object, and the animator goes on.
/// </summary>
public class LuaStateMachineComp : AnimatorStateBehaviour
{
    public delegate void LuaCallbackDelegate(LuaTable self, Animator animator, AnimatorStateInfo stateInfo, int layerIndex);

    /// <summary>The instance table while enabled, otherwise null.</summary>
    public LuaTable? luaScriptObj { get; set; }

    /// <summary>The script name, set on the state in the controller asset.</summary>
    public string luaScriptName = "";

    protected LuaCallbackDelegate? m_luaOnStateExit;

    // Hooks holding an instance: a reset of the environment releases them all, since their
    // animators (on the canvases, not under "ZEZ") outlive the script-bound components it destroys.
    private static readonly HashSet<LuaStateMachineComp> s_bound = new();
    private bool _releasedByReset;

    /// <summary>
    /// Releases the instance of every bound hook (before the environment they belong to is
    /// disposed). A hook whose animator survives binds a new instance the next time its state is left.
    /// </summary>
    internal static void ReleaseAll()
    {
        foreach (var hook in s_bound.ToArray())
        {
            hook.Unbind();
            hook._releasedByReset = true;
        }
    }

    /// <summary>Enabling by the animator: binds a new instance (nothing when no script is named).</summary>
    protected override void OnEnable()
    {
        _releasedByReset = false;
        Bind();
    }

    private void Bind()
    {
        if (string.IsNullOrEmpty(luaScriptName)) return;
        var table = CSLuaBridge.NewInstance(luaScriptName, this, "LuaStateMachineComp", Where, Describe);
        if (table is null) return;
        luaScriptObj = table;
        s_bound.Add(this);
        try
        {
            m_luaOnStateExit = table.Get<LuaCallbackDelegate>("OnStateExit");
        }
        catch (LuaScriptException e)
        {
            throw Describe(e, "reading OnStateExit");
        }
    }

    /// <summary>Disabling by the animator: drops the function and releases the instance.</summary>
    protected override void OnDisable()
    {
        _releasedByReset = false;
        Unbind();
    }

    private void Unbind()
    {
        s_bound.Remove(this);
        CSLuaBridge.Release(m_luaOnStateExit);
        m_luaOnStateExit = null;
        luaScriptObj?.Release();
        luaScriptObj = null;
    }

    /// <summary>The animator leaves the state: the instance's "OnStateExit" hears of it. Scripts may call it too.</summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_releasedByReset && enabled)
        {
            _releasedByReset = false;
            Bind();
        }
        if (m_luaOnStateExit is null || luaScriptObj is null) return;
        try
        {
            m_luaOnStateExit(luaScriptObj, animator, stateInfo, layerIndex);
        }
        catch (LuaScriptException e)
        {
            throw Describe(e, "OnStateExit");
        }
    }

    private string Where => animator is { IsDestroyed: false } a ? a.sceneObject.name : "(no animator)";

    private LuaScriptException Describe(LuaScriptException e, string function) =>
        new($"{luaScriptName}.{function} (LuaStateMachineComp on '{Where}'): {e.LuaMessage}", e.LuaTraceback, e);
}
