using System.Collections;

namespace Tesvalk.Engine;

/// <summary>
/// Base of script components. Override only the hooks you need: the engine detects overrides once per
/// type and never calls (or lists) the others, so an empty script costs nothing per frame.
/// An exception thrown by a hook is written to the log stream as an Exception line and the engine
/// goes on with the next component.
/// </summary>
public abstract partial class ScriptBehaviour : Behaviour
{
    internal PhaseSlots Slots;
    internal ScriptHooks Hooks;
    private bool _awoken;
    private bool _started;
    private bool _live;
    private bool _tearingDown;

    protected ScriptBehaviour() => Hooks = ScriptHookTable.For(GetType());

    internal bool IsAwoken => _awoken;
    internal bool IsStarted => _started;

    /// <summary>Creation hook: once, when the component first finds its object active (at once when added to an active object), even if disabled.</summary>
    protected virtual void Awake() { }

    /// <summary>Enabling: each time the component becomes enabled on an active object; right after <see cref="Awake"/> the first time.</summary>
    protected virtual void OnEnable() { }

    /// <summary>First-frame step: in the first-frame phase of the first frame the component is enabled, before its first <see cref="Update"/>.</summary>
    protected virtual void Start() { }

    /// <summary>Per-frame step, in the per-frame phase.</summary>
    protected virtual void Update() { }

    /// <summary>Fixed step: zero or more times per frame, once per <see cref="Time.fixedDeltaTime"/> of game time, before the first-frame phase.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>After-update step: after per-frame steps and routines, before layout and drawing.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Disabling: when the component is turned off, its object deactivated, or before it is destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Destroyed hook: once, when a component that was woken is destroyed (after <see cref="OnDisable"/>).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Sent to active scripts when the application is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool pauseStatus) { }

    /// <summary>Immediate-mode drawing, in the drawing phase, for enabled scripts on active objects.</summary>
    protected virtual void OnGUI() { }

    /// <summary>Sent when the rectangle of this object's <see cref="RectTransform"/> changes size.</summary>
    protected virtual void OnRectTransformDimensionsChange() { }

    /// <summary>Sent after the object's transform got a new parent.</summary>
    protected virtual void OnTransformParentChanged() { }

    /// <summary>Sent after a child was added to or removed from the object's transform.</summary>
    protected virtual void OnTransformChildrenChanged() { }

    /// <summary>Brings the component's state in line with its object's activity and its own flag.</summary>
    internal void RefreshLive()
    {
        if (IsDestroyed || _tearingDown) return;
        var owner = sceneObject;
        if (!owner.activeInHierarchy)
        {
            if (_live) GoDark();
            return;
        }
        if (!_awoken)
        {
            _awoken = true;
            Invoke(ScriptHooks.Awake);
            if (IsDestroyed || _tearingDown) return;
        }
        bool want = enabled && owner.activeInHierarchy;
        if (want && !_live)
        {
            _live = true;
            Invoke(ScriptHooks.OnEnable);
            if (_live && !IsDestroyed && !_tearingDown) Engine.Current.Register(this);
        }
        else if (!want && _live)
        {
            GoDark();
        }
    }

    private void GoDark()
    {
        _live = false;
        Engine.Current.Unregister(this);
        Invoke(ScriptHooks.OnDisable);
    }

    internal bool IsLive => _live;

    /// <summary>First half of destruction: the disabling hook and routines. The object stays queryable.</summary>
    internal void TeardownDisable()
    {
        if (_tearingDown) return;
        _tearingDown = true;
        if (_live) GoDark();
        StopAllRoutines();
    }

    /// <summary>Second half: the destroyed hook, for components that were woken.</summary>
    internal void TeardownDestroy()
    {
        if (_awoken && (Hooks & ScriptHooks.OnDestroy) != 0)
        {
            _awoken = false;
            Invoke(ScriptHooks.OnDestroy);
        }
        try
        {
            ReleaseListeners();
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
    }

    /// <summary>
    /// After destruction, woken or not: a destroyed component is never heard from again, so it
    /// drops the callbacks others registered on it (a script's click handler would otherwise keep
    /// the script's state, and its Lua environment, alive).
    /// </summary>
    private protected virtual void ReleaseListeners() { }

    internal void Teardown()
    {
        TeardownDisable();
        TeardownDestroy();
    }

    internal void MarkStarted() => _started = true;

    // The frame loop calls these; the hooks stay protected so every subclass overrides them the same way.
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnGUI() => OnGUI();

    /// <summary>Calls one hook if the type overrides it, logging what it throws.</summary>
    internal void Invoke(ScriptHooks hook, bool arg = false)
    {
        if ((Hooks & hook) == 0) return;
        try
        {
            switch (hook)
            {
                case ScriptHooks.Awake: Awake(); break;
                case ScriptHooks.OnEnable: OnEnable(); break;
                case ScriptHooks.Start: Start(); break;
                case ScriptHooks.Update: Update(); break;
                case ScriptHooks.FixedUpdate: FixedUpdate(); break;
                case ScriptHooks.LateUpdate: LateUpdate(); break;
                case ScriptHooks.OnDisable: OnDisable(); break;
                case ScriptHooks.OnDestroy: OnDestroy(); break;
                case ScriptHooks.OnApplicationPause: OnApplicationPause(arg); break;
                case ScriptHooks.OnGUI: OnGUI(); break;
                case ScriptHooks.OnRectTransformDimensionsChange: OnRectTransformDimensionsChange(); break;
                case ScriptHooks.OnTransformParentChanged: OnTransformParentChanged(); break;
                case ScriptHooks.OnTransformChildrenChanged: OnTransformChildrenChanged(); break;
            }
        }
        catch (Exception e)
        {
            EngineLog.LogException(e, this);
        }
    }
}
