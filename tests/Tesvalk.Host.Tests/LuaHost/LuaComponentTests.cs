/*
 * Covers the life of a LuaComponent from binding to destruction, and the GameObjectLuaCompExt
 * helpers that add, find and remove components by script name. Scripts are registered by name,
 * Bind or AddComponentLua wakes a component on an object, and Step runs frames in which Start, the
 * updates and deferred destruction happen. The Recorder script writes each lifecycle call to the
 * Lua global calls, which Calls() reads back. Several tests end by comparing AliveCallables with
 * BridgeCallables: after a component is destroyed, just the bridge's own functions may remain,
 * otherwise something leaked.
 */
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests;

public sealed class LuaComponentTests : IDisposable
{
    // Every lifecycle function appends "<name>:<Function>" to the global list `calls`.
    private const string Recorder = """
        calls = calls or {}
        local R = {}
        local function record(fn) return function(self, ...) calls[#calls + 1] = self.host.name .. ":" .. fn end end
        for _, fn in ipairs({ "Awake", "OnEnable", "Start", "Update", "FixedUpdate", "OnDisable", "OnDestroy" }) do R[fn] = record(fn) end
        function R:OnApplicationPause(paused) calls[#calls + 1] = self.host.name .. ":OnApplicationPause:" .. tostring(paused) end
        return R
        """;

    private readonly ScriptHost _host = new();

    /// <summary>The bootstrap's three functions, held by the bridge for the environment's life.</summary>
    private const int BridgeCallables = 3;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Needs the Recorder script to have been loaded, since that creates calls; with calls still
    /// nil, table.concat raises an error.
    /// </summary>
    private string Calls() => (string)_host.Lua("return table.concat(calls, ' ')")!;

    /// <summary>
    /// Awake and OnEnable run inside Bind, before any frame. The first frame brings Start and
    /// Update, and the two later ones FixedUpdate before Update. A paused application still gets
    /// its updates here, as the step after the pause shows.
    /// </summary>
    [Fact]
    public void BoundComponent_ForwardsTheWholeLifecycleAndReleasesItsTable()
    {
        _host.Script("ui.Rec", Recorder);
        Time.fixedDeltaTime = 0.2f;
        var c = _host.Bind("P", "ui.Rec");
        Assert.Equal("P:Awake P:OnEnable", Calls());

        _host.Step(2);
        _host.Engine.SetApplicationPaused(true);
        // Destroy takes effect at the end of the frame, so the component still receives one
        // FixedUpdate and one Update before OnDisable and OnDestroy.
        EngineObject.Destroy(c);
        _host.Step();

        Assert.Equal(
            "P:Awake P:OnEnable P:Start P:Update P:FixedUpdate P:Update P:OnApplicationPause:true P:FixedUpdate P:Update P:OnDisable P:OnDestroy",
            Calls());
        Assert.Null(c.luaScriptObj);
        Assert.Equal(BridgeCallables, CSLuaBridge.luaEnv!.AliveCallables);
    }

    /// <summary>
    /// Every lifecycle function is optional: an empty table counts as a valid instance, and neither
    /// frames nor destruction may log an error over the missing ones.
    /// </summary>
    [Fact]
    public void InstanceWithoutLifecycleFunctions_IsBoundAndForwardsNothing()
    {
        _host.Script("ui.Empty", "return {}");
        var c = _host.Bind("P", "ui.Empty");
        _host.Step(2);
        EngineObject.DestroyImmediate(c);
        Assert.NotNull(c.csCompObj);
        Assert.DoesNotContain(_host.Lines, l => l.StartsWith("Exception") || l.StartsWith("Error"));
    }

    /// <summary>
    /// The counter in self.n shows that Update is called again after failing: "boom 1" in the first
    /// frame, "boom 2" in the second. The message carries script, function and object name, while
    /// the Lua traceback goes into the entry's Trace.
    /// </summary>
    [Fact]
    public void LuaErrorInALifecycleFunction_IsLoggedWithScriptFunctionAndTracebackAndTheComponentStaysBound()
    {
        _host.Script("ui.Faulty", """
            local F = {}
            function F:Update()
              self.n = (self.n or 0) + 1
              error("boom " .. self.n)
            end
            return F
            """);
        var c = _host.Bind("Panel", "ui.Faulty");
        _host.Step(2);

        var errors = _host.Entries.Where(e => e.Type == LogType.Exception).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Equal("LuaScriptException: ui.Faulty.Update (LuaComponent on 'Panel'): LuaScripts/ui/Faulty.lua:4: boom 1", errors[0].Text);
        Assert.Contains("stack traceback:", errors[0].Trace);
        Assert.Contains("LuaScripts/ui/Faulty.lua:4: in", errors[0].Trace);
        Assert.EndsWith("boom 2", errors[1].Text);
        Assert.NotNull(c.luaScriptObj);
    }

    /// <summary>
    /// Three ways to go wrong: a lifecycle field that is not a function, an __index that raises
    /// while Update is looked up, and a Start that deactivates its own object and then asks for a
    /// routine. The first two are logged as script exceptions, the last as a routine error.
    /// </summary>
    [Theory]
    [InlineData("return { Awake = function() end, Start = 5 }", "field 'Start' is number")]
    [InlineData("return setmetatable({ Awake = function() end }, { __index = function(t, k) if k == 'Update' then error('no ' .. k) end end })", "no Update")]
    [InlineData("return { Start = function(self) self.host.sceneObject:SetActive(false); self.host:YieldAndCallback(nil, function() end) end }", "is inactive")]
    public void FaultyBinding_IsLoggedAndLeavesNoCallableBehindOnceDestroyed(string source, string logged)
    {
        _host.Script("ui.Odd", source);
        var c = _host.Bind("Odd", "ui.Odd");
        // The third script fails in Start, which does not run before the first frame.
        _host.Step();
        EngineObject.DestroyImmediate(c);

        Assert.Contains(_host.Lines, l => (l.StartsWith("Exception: LuaScriptException: ui.Odd.") || l.StartsWith("Error: Routine")) && l.Contains(logged));
        // Functions already taken before the fault, such as Awake in the first row, have to be
        // released too.
        Assert.Equal(BridgeCallables, CSLuaBridge.luaEnv!.AliveCallables);
    }

    /// <summary>
    /// The object is active, so AddComponent wakes the component before a name could be set. It
    /// still sets csCompObj to itself, but gets no script instance.
    /// </summary>
    [Fact]
    public void EmptyScriptName_LogsTheErrorAndLeavesTheComponentUnbound()
    {
        var when = new DateTime(2024, 3, 5, 14, 7, 9);
        var saved = Vek.Log.Now;
        // A fixed clock makes the time stamp in the log line exact. Now is static, so the finally
        // block puts the old one back for other tests.
        Vek.Log.Now = () => when;
        try
        {
            var c = new SceneObject("Nameless").AddComponent<LuaComponent>();
            Assert.Null(c.luaScriptObj);
            Assert.Same(c, c.csCompObj);
            Assert.Contains("Error: 24/03/05 14:07:09[LuaComponent]Lua script name is empty. gameobject name:Nameless", _host.Lines);
        }
        finally
        {
            Vek.Log.Now = saved;
        }
    }

    /// <summary>
    /// In the first row the stored name wins and the pending one stays for a later component. In
    /// the second the stored name is empty, so the component takes the pending name and clears it.
    /// </summary>
    [Theory]
    [InlineData(false, "stored", "stored", "pending")]
    [InlineData(true, "", "pending", "")]
    public void PendingScriptName_IsTakenOnlyByAComponentWithoutAStoredName(bool emptyStored, string stored, string boundTo, string pendingAfter)
    {
        _host.Script("stored", "return {}").Script("pending", "return {}");
        var obj = new SceneObject("Late");
        // Inactive first, so that waking waits until the stored and the pending name are both in
        // place.
        obj.SetActive(false);
        var c = obj.AddComponent<LuaComponent>();
        c.luaScriptName = emptyStored ? "" : stored;
        GameObjectLuaCompExt.g_scripName = "pending";

        obj.SetActive(true);

        Assert.Equal(boundTo, c.scriptName);
        Assert.Equal(pendingAfter, GameObjectLuaCompExt.g_scripName);
        Assert.NotNull(c.luaScriptObj);
    }

    /// <summary>
    /// AddComponentLua hands the name over through the static g_scripName, which the component
    /// reads when it wakes. On an inactive object that has not happened yet, so there is no
    /// instance to return and the name stays pending until SetActive(true).
    /// </summary>
    [Fact]
    public void AddComponentLuaOnAnInactiveObject_ReturnsNoneAndBindsWhenTheObjectWakes()
    {
        _host.Script("ui.Rec", Recorder);
        var obj = new SceneObject("Sleeper");
        obj.SetActive(false);

        Assert.Null(obj.AddComponentLua("ui.Rec"));
        Assert.Equal("ui.Rec", GameObjectLuaCompExt.g_scripName);

        obj.SetActive(true);
        Assert.Equal("", GameObjectLuaCompExt.g_scripName);
        Assert.Equal("Sleeper:Awake Sleeper:OnEnable", Calls());
        Assert.NotNull(obj.GetComponentLua("ui.Rec"));
    }

    /// <summary>
    /// The number is the position of the expected component, with -1 for none. B extends A, so
    /// asking for A accepts a B that comes first, but asking for B skips a plain A. C is registered
    /// but not attached.
    /// </summary>
    [Theory]
    [InlineData("A", "B", "A", 0)]
    [InlineData("B", "A", "A", 0)]
    [InlineData("B", "A", "B", 0)]
    [InlineData("A", "B", "B", 1)]
    [InlineData("A", "B", "C", -1)]
    public void GetComponentLua_ReturnsTheFirstMatchByNameOrClassInComponentOrder(string first, string second, string asked, int expected)
    {
        _host.Script("A", "return {}").Script("B", "return { extends = 'A' }").Script("C", "return {}");
        var obj = new SceneObject("Both");
        var a = obj.AddComponentLua(first);
        var b = obj.AddComponentLua(second);

        var found = obj.GetComponentLua(asked);

        Assert.Same(expected switch { 0 => a, 1 => b, _ => null }, found);
    }

    /// <summary>
    /// B matches through extends and A by name, so both go and C stays.
    /// </summary>
    [Fact]
    public void RemoveComponentLua_DestroysEveryMatchAtTheEndOfTheFrame()
    {
        _host.Script("A", "return {}").Script("B", "return { extends = 'A' }").Script("C", "return {}");
        var obj = new SceneObject("Three");
        obj.AddComponentLua("B");
        obj.AddComponentLua("C");
        obj.AddComponentLua("A");

        obj.RemoveComponentLua("A");
        // Still three, because removal only marks the components until the frame ends.
        Assert.Equal(3, obj.GetComponents<LuaComponent>().Length);
        _host.Step();

        Assert.Equal(["C"], obj.GetComponents<LuaComponent>().Select(c => c.scriptName));
    }

    /// <summary>
    /// A sleeping component has no instance to compare, so its stored name has to match. Activating
    /// the object afterwards must not wake it: calls is still nil, so the script was never even
    /// loaded.
    /// </summary>
    [Fact]
    public void RemoveComponentLua_AlsoRemovesAStoredNameComponentThatHasNotWokenYet()
    {
        _host.Script("ui.Rec", Recorder);
        var sleeper = _host.Bind("Sleeper", "ui.Rec", active: false);

        sleeper.sceneObject.RemoveComponentLua("ui.Rec");
        _host.Step();
        sleeper.sceneObject.SetActive(true);

        Assert.True(sleeper.IsDestroyed);
        Assert.Empty(sleeper.sceneObject.GetComponents<LuaComponent>());
        Assert.Null(_host.Lua("return calls"));
    }

    [Fact]
    public void AddComponentLuaWithAnUnknownClassName_AddsNothing()
    {
        // The changed bootstrap must be in place before AddComponentLua, which causes the
        // environment to be built and the bootstrap to run.
        _host.Builtin.Add("LuaScripts/LuaEnv/CSCallLua.lua", ScriptHost.Bootstrap.Replace("return \"LuaComponent\"", "return \"No.Such.Component\""));
        var obj = new SceneObject("Plain");
        Assert.Null(obj.AddComponentLua("A"));
        // The one component is the transform the object was created with.
        Assert.Equal(1, obj.componentCount);
    }

    /// <summary>
    /// Dispose is reached from Lua through the instance's host field. Afterwards the frame brings
    /// no Start or Update, and the destruction no OnDisable or OnDestroy.
    /// </summary>
    [Fact]
    public void DisposeFromAScript_StopsAllForwarding()
    {
        _host.Script("ui.Rec", Recorder);
        var c = _host.Bind("P", "ui.Rec");
        _host.Lua("CS.Tesvalk.Engine.SceneObject.Find('P'):GetComponentLua('ui.Rec').host:Dispose()");
        _host.Step();
        EngineObject.DestroyImmediate(c);
        Assert.Equal("P:Awake P:OnEnable", Calls());
    }

    /// <summary>
    /// Both waits begin in Start, during the first step. The value 5 is no wait instruction, so its
    /// callback comes one frame later: done is nil after the first step and 1 after the second.
    /// </summary>
    [Fact]
    public void YieldAndCallback_WithAPlainValueWaitsOneFrame_AndNeverCallsBackAfterDestruction()
    {
        _host.Script("ui.Wait", """
            local W = {}
            function W:Start()
              self.host:YieldAndCallback(5, function() done = (done or 0) + 1 end)
              self.host:YieldAndCallback(CS.Tesvalk.Engine.WaitForSeconds(10), function() late = true end)
            end
            return W
            """);
        var c = _host.Bind("W", "ui.Wait");
        _host.Step();
        Assert.Null(_host.Lua("return done"));
        _host.Step();
        Assert.Equal(1L, _host.Lua("return done"));

        // The long wait is still pending here. Destroying the component has to stop it and release
        // its callback, or the count below would be above the baseline.
        EngineObject.DestroyImmediate(c);
        _host.Step(60);
        Assert.Null(_host.Lua("return late"));
        Assert.Equal(BridgeCallables, CSLuaBridge.luaEnv!.AliveCallables);
    }

    /// <summary>
    /// Being an extension method, isNull can be called on a null reference. A destroyed object is
    /// still a live C# reference, so a plain null comparison of references would not tell.
    /// </summary>
    [Fact]
    public void IsNull_IsTrueForNoObjectAndForADestroyedOneStillReferenced()
    {
        var obj = new SceneObject("Gone");
        Assert.False(obj.isNull());
        EngineObject.DestroyImmediate(obj);
        Assert.True(obj.isNull());
        Assert.True(((EngineObject?)null).isNull());
    }
}
