using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Tesvalk.Lua;

namespace Assets.Scripts.Components;

/// <summary>
/// The component every item view of a <see cref="global::Components.ScrollList"/> carries. The list
/// tells it which data index it shows, hands it the data value and marks it selected; the item
/// forwards each change to its own Lua table ("OnInit", "OnData", "OnSelectChange", "OnDestroy",
/// each called with the table first and only when present) and reports a tap back to the list
/// through the toggle on its object, joined to the list's toggle group.
/// </summary>
/// <remarks>
/// Choices made here: the item never sets <see cref="csCompObj"/> (so operations that destroy a
/// component through it leave items alone); the toggle follows <see cref="IsSelected"/> without
/// raising its event, so a view recycled onto an unselected index reports the next tap even when
/// it showed the selected one before. A failing script function is written as one error line
/// naming the list and the item; the item stays bound and the other items go on.
/// </remarks>
public class ScrollListItem : UIComponent, ILuaComponent
{
    public delegate void OnChangeDelegate(int index);

    public delegate void LuaCallbackDelegate(LuaTable self);

    public delegate void LuaCallbackBoolDelegate(LuaTable self, bool isSelected);

    /// <summary>Selection callback given by the list; called with the item's index when its toggle turns on.</summary>
    public OnChangeDelegate? OnChange;

    protected Toggle? toggle;
    protected ToggleGroup? toggleGroup;

    /// <summary>Script name stored with the item template; empty means no script.</summary>
    public string luaScriptName = "";

    protected LuaCallbackDelegate? m_luaOnInit;
    protected LuaCallbackBoolDelegate? m_luaOnSelectChange;
    protected LuaCallbackDelegate? m_luaOnData;
    protected LuaCallbackDelegate? m_luaOnDestroy;

    protected int m_Index = -1;
    protected object? m_Data;
    protected bool m_IsSelected;

    public LuaTable? luaScriptObj { get; set; }

    public EngineObject? csCompObj { get; set; }

    public string scriptName => luaScriptName;

    public bool IsKindOf(LuaTable self, string className) =>
        (CSLuaBridge.IsKindOf ?? throw new InvalidOperationException("The bootstrap defines no CSCallLua_IsKindOf."))(self, className);

    /// <summary>Data index shown; writing stores it and nothing else.</summary>
    public int Index
    {
        get => m_Index;
        set => m_Index = value;
    }

    /// <summary>Data value shown; every write (the same value too) calls "OnData".</summary>
    public object? Data
    {
        get => m_Data;
        set
        {
            m_Data = value;
            OnData();
        }
    }

    /// <summary>Selected state; a write that changes it calls "OnSelectChange" with the new state.</summary>
    public bool IsSelected
    {
        get => m_IsSelected;
        set
        {
            if (m_IsSelected == value) return;
            m_IsSelected = value;
            if (toggle is { IsDestroyed: false } t) t.SetIsOnWithoutNotify(value);
            OnSelectChange();
        }
    }

    /// <summary>The list this item is a view of (its parent's list), for messages.</summary>
    private Component? OwnerList => IsDestroyed ? null : transform.parent?.sceneObject.GetComponent<global::Components.ScrollList>();

    /// <summary>Creation hook: binds the script instance and reads its four functions.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (string.IsNullOrEmpty(luaScriptName)) return;
        var factory = CSLuaBridge.NewLuaComponent;
        if (factory is null)
        {
            ListErrors.Refuse(OwnerList, this, $"the script {luaScriptName} can't be bound: "
                + (CSLuaBridge.InitFailure is { } failure ? "the Lua environment failed to start: " + failure.Message : "the bootstrap defines no CSCallLua_NewLuaComponent."));
            return;
        }
        try
        {
            luaScriptObj = factory(luaScriptName, this);
            if (luaScriptObj is null) return;
            m_luaOnInit = luaScriptObj.Get<LuaCallbackDelegate>("OnInit");
            m_luaOnSelectChange = luaScriptObj.Get<LuaCallbackBoolDelegate>("OnSelectChange");
            m_luaOnData = luaScriptObj.Get<LuaCallbackDelegate>("OnData");
            m_luaOnDestroy = luaScriptObj.Get<LuaCallbackDelegate>("OnDestroy");
        }
        catch (LuaScriptException e)
        {
            ListErrors.Report(OwnerList, this, $"binding the script {luaScriptName}", e);
        }
    }

    /// <summary>Wires the item to its list: the toggle on this object (added if missing) joins <paramref name="group"/> and reports taps to <paramref name="onChange"/>.</summary>
    public void Initialize(ToggleGroup? group, OnChangeDelegate? onChange)
    {
        OnChange = onChange;
        toggleGroup = group;
        if (toggle is null || toggle.IsDestroyed)
        {
            toggle = sceneObject.GetComponent<Toggle>() ?? sceneObject.AddComponent<Toggle>();
            toggle.onValueChanged.AddListener(OnToggleValueChanged);
        }
        toggle.transition = Selectable.Transition.None;
        toggle.toggleTransition = Toggle.ToggleTransition.None;
        toggle.SetIsOnWithoutNotify(m_IsSelected);
        toggle.group = toggleGroup;
        OnInit();
    }

    private void OnToggleValueChanged(bool isOn)
    {
        // Turning off is the group's doing when another item is tapped; only the tap itself counts.
        if (isOn) OnChange?.Invoke(m_Index);
    }

    protected virtual void OnInit() => Call(m_luaOnInit, "OnInit");

    protected virtual void OnSelectChange()
    {
        if (m_luaOnSelectChange is null || luaScriptObj is null) return;
        try
        {
            m_luaOnSelectChange(luaScriptObj, m_IsSelected);
        }
        catch (LuaScriptException e)
        {
            ListErrors.Report(OwnerList, this, $"{luaScriptName}.OnSelectChange (index {m_Index})", e);
        }
    }

    protected virtual void OnData() => Call(m_luaOnData, "OnData");

    private void Call(LuaCallbackDelegate? callback, string function)
    {
        if (callback is null || luaScriptObj is null) return;
        try
        {
            callback(luaScriptObj);
        }
        catch (LuaScriptException e)
        {
            ListErrors.Report(OwnerList, this, $"{luaScriptName}.{function} (index {m_Index})", e);
        }
    }

    protected override void OnDestroy()
    {
        try
        {
            Call(m_luaOnDestroy, "OnDestroy");
        }
        finally
        {
            Drop(ref m_luaOnDestroy);
            Drop(ref m_luaOnInit);
            Drop(ref m_luaOnSelectChange);
            Drop(ref m_luaOnData);
            OnChange = null;
            luaScriptObj?.Release();
            luaScriptObj = null;
        }
    }

    private static void Drop<T>(ref T? callable) where T : Delegate
    {
        CSLuaBridge.Release(callable);
        callable = null;
    }
}
