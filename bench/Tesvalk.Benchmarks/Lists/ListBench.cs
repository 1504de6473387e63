/*
 * Builds a complete small scene in memory so that benchmarks can drive a Lua-bound scroll list
 * without game assets. The constructor registers two Lua scripts as resources, starts the Lua
 * bridge, then builds canvas, scroll view, list and row template in that order. Callers fill a Lua
 * global through MakeLuaData, assign it to the list, move the pointer through Input and advance
 * time with Step. The engine and the Lua bridge are shared by all of this, so Dispose has to take
 * both down.
 */
using Assets.Scripts.Components;
using Components;
using Components.Driver;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Benchmarks.Lists;

/// <summary>
/// A vertical scroll list in a 1080 × 1920 engine with the game's Lua environment: a 1000 × 1600
/// window of 150-unit rows (12 item views), each item bound to a Lua script that reads its data.
/// </summary>
internal sealed class ListBench : IDisposable
{
    /// <summary>
    /// Stands in the CSCallLua.lua slot of the bridge. Each component becomes a fresh table whose
    /// metatable is the script's class, so `self.host` belongs to the instance while `OnData` is
    /// found on the class.
    /// </summary>
    private const string Bootstrap = """
        function CSCallLua_NewLuaComponent(scriptName, host)
          local cls = require(scriptName)
          cls.__index = cls
          return setmetatable({ host = host }, cls)
        end
        function CSCallLua_GetCompName(scriptName) return "LuaComponent" end
        function CSCallLua_IsKindOf(obj, className) return false end
        """;

    /// <summary>
    /// Reads one field of the data item and the index, so each binding crosses from Lua to the host
    /// at least twice.
    /// </summary>
    private const string Row = """
        local Row = {}
        function Row:OnData()
          local d = self.host.Data
          self.shown = d.n
          self.index = self.host.Index
        end
        return Row
        """;

    /// <summary>
    /// The random suffix gives each instance its own data directory, so Dispose can delete it
    /// whole.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tesvalk-bench-" + Guid.NewGuid().ToString("N"));
    public readonly Tesvalk.Engine.Engine Engine = new();
    public readonly ManualInputSource Input = new();
    public readonly ScrollList List;
    public readonly ScrollView View;

    public ListBench()
    {
        var store = new MemoryResourceStore();
        store.Add("LuaScripts/LuaEnv/CSCallLua.lua", Bootstrap);
        store.Add("LuaScripts/bench/Row.lua", Row);
        // Pushed before CSLuaBridge.Init so the bridge's script can already be found when the
        // environment starts.
        Engine.Resources.Stores.Push(store);
        Application.persistentDataPath = _data;
        EngineLog.SetStackTraceCapture(LogType.Log, false);
        new SceneObject("ZEZ");
        CSLuaBridge.Init();
        Screen.SetSize(1080, 1920);
        Engine.InputSource = Input;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var view = new SceneObject("View", typeof(RectTransform));
        view.transform.SetParent(canvas.transform, false);
        var viewRect = (RectTransform)view.transform;
        viewRect.sizeDelta = new Vector2(1000f, 1600f);
        view.AddComponent<Image>();
        view.AddComponent<RectClip>();
        View = view.AddComponent<ScrollView>();
        View.horizontal = false;
        var list = new SceneObject("List", typeof(RectTransform));
        list.transform.SetParent(view.transform, false);
        // The list stays inactive while its components are added, so they come to life together,
        // with the grid already set to one column.
        list.SetActive(false);
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 1;
        list.AddComponent<ToggleGroup>();
        list.AddComponent<ScrollListDriver>();
        List = list.AddComponent<ScrollList>();
        list.SetActive(true);
        View.content = (RectTransform)list.transform;

        // The inactive parent keeps the template row out of the running scene; it serves only as
        // the source for item views.
        var templates = new SceneObject("Templates");
        templates.SetActive(false);
        var row = new SceneObject("Row", typeof(RectTransform));
        row.transform.SetParent(templates.transform, false);
        var rowRect = (RectTransform)row.transform;
        rowRect.sizeDelta = new Vector2(1000f, 140f);
        rowRect.pivot = new Vector2(0.5f, 1f);
        row.AddComponent<Image>();
        // The dotted name matches the resource LuaScripts/bench/Row.lua added above.
        row.AddComponent<ScrollListItem>().luaScriptName = "bench.Row";
        List.ViewRowOrCol = 11;
        List.ItemRender = row;
    }

    /// <summary>A Lua sequence of <paramref name="count"/> tables { n = i }, as a global of that name.</summary>
    public void MakeLuaData(string global, int count) =>
        CSLuaBridge.luaEnv!.DoString($"local t = {{}} for i = 1, {count} do t[i] = {{ n = i }} end {global} = t", "bench");

    /// <summary>
    /// Time is fixed rather than measured: Step(3) advances the engine by three frames of 1/60 s,
    /// 0.05 s in total.
    /// </summary>
    public void Step(int frames = 1) => Engine.Step(1f / 60f, frames);

    public void Dispose()
    {
        // The engine goes first, while the Lua environment its components use is still there.
        Engine.Dispose();
        CSLuaBridge.Forget();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
