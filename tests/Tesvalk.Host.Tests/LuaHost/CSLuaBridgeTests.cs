/*
 * Checks how the Lua environment behind CSLuaBridge is built, kept, restarted and reset. Scripts
 * and scenes are registered with a ScriptHost first, a component is then bound or Init called,
 * which builds the environment, and the results are read from the host's log lines and from Lua
 * globals. Resets go through CSLuaEnvComponent: a call notes the request and a later Step carries
 * it out, so the tests keep the old environment in a variable and compare after the step. The
 * bridge and the engine hold static state, which is why the host is disposed after each test.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests;

public sealed class CSLuaBridgeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test without a bootstrap swaps in a second host; Dispose then
    /// disposes whichever host is current.
    /// </summary>
    private ScriptHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Cuts the module names out of the loader's log lines, in request order and with repeats kept,
    /// so the tests can check both the order of loading and how often a module was loaded.
    /// </summary>
    private List<string> Loads => _host.Lines.Where(l => l.StartsWith("Log: Try to load Lua: ")).Select(l => l["Log: Try to load Lua: ".Length..]).ToList();

    /// <summary>
    /// The environment is built lazily, so registering scripts loads nothing. The first bind loads
    /// the bootstrap, then the component's script, then what that script requires. The value ends
    /// up in the global decoded, where C# can read it.
    /// </summary>
    [Fact]
    public void Environment_IsBuiltWhenTheFirstComponentWakes_WithJsonAndTheCustomLoader()
    {
        _host.Script("ui.Json", """
            local json = require("rapidjson")
            local helper = require("util.helper")
            return { Awake = function(self) decoded = json.decode('{"n": 41}').n + helper.one end }
            """).Script("util.helper", "return { one = 1 }");
        // A decoy: if require took rapidjson from this file, its error would break Awake and
        // decoded would stay nil. The name is also missing from the expected loads below.
        _host.Builtin.Add("LuaScripts/rapidjson.lua", "error('the file must not be used')");

        Assert.Empty(Loads);
        _host.Bind("J", "ui.Json");

        Assert.Equal(["LuaEnv.CSCallLua", "ui.Json", "util.helper"], Loads);
        // 41 from the JSON plus helper.one, 1, makes 42; both are Lua integers, so the result
        // arrives as a long.
        Assert.Equal(42L, _host.Lua("return decoded"));
    }

    /// <summary>
    /// Init is idempotent while an environment exists, whereas ReStart disposes it and builds
    /// another. The global marker tells the two Lua states apart, because it exists only in the
    /// first.
    /// </summary>
    [Fact]
    public void Init_KeepsAnExistingEnvironment_ReStartBuildsAFreshOneAndRunsTheBootstrapAgain()
    {
        CSLuaBridge.Init();
        var first = CSLuaBridge.luaEnv;
        _host.Lua("marker = 1");
        CSLuaBridge.Init();
        Assert.Same(first, CSLuaBridge.luaEnv);

        CSLuaBridge.ReStart();

        Assert.NotSame(first, CSLuaBridge.luaEnv);
        Assert.True(first!.IsDisposed);
        Assert.Null(_host.Lua("return marker"));
        // Two bootstrap loads for three calls: the first Init and ReStart each load it, the second
        // Init does not.
        Assert.Equal(["LuaEnv.CSCallLua", "LuaEnv.CSCallLua"], Loads);
        Assert.NotNull(CSLuaBridge.NewLuaComponent);
    }

    [Fact]
    public void MissingBootstrap_FailsTheBuildNamingTheModule_AndNoComponentBinds()
    {
        // The host made by the field initializer goes first, so that two hosts are never live
        // together.
        _host.Dispose();
        _host = new ScriptHost(withBootstrap: false);
        _host.Script("ui.A", "return {}");

        // Bind does not throw when the build fails: the component stays unbound, the failure is
        // kept in InitFailure and the same exception is logged.
        var c = _host.Bind("A", "ui.A");

        Assert.Null(c.luaScriptObj);
        Assert.Null(CSLuaBridge.luaEnv);
        Assert.Equal(
            "The bootstrap module LuaEnv.CSCallLua was found nowhere: no LuaScripts/LuaEnv/CSCallLua.lua in the update folder or the built-in resources.",
            CSLuaBridge.InitFailure!.Message);
        Assert.Contains(_host.Lines, l => l.StartsWith("Exception: InvalidOperationException: The bootstrap module LuaEnv.CSCallLua"));
    }

    /// <summary>
    /// The first row breaks the bootstrap, so the failure surfaces before ui.Bad, which that row
    /// never registers, could matter. The second row leaves the bootstrap intact and fails in
    /// require. Both sources have their error on the second line; the bootstrap is reported under
    /// its module name, a required script under its file path.
    /// </summary>
    [Theory]
    [InlineData("LuaEnv.CSCallLua", "function CSCallLua_NewLuaComponent(\n  return\nend",
        "The bootstrap module LuaEnv.CSCallLua failed to run: LuaEnv.CSCallLua:2: <name> or '...' expected near 'return'")]
    [InlineData("ui.Bad", "local x = 1\nlocal = 2",
        "error loading module 'ui.Bad': LuaScripts/ui/Bad.lua:2: <name> expected near '='")]
    public void SyntaxErrors_NameTheModuleTheFileAndTheLine(string module, string source, string expected)
    {
        _host.Script(module, source);
        var ex = Assert.Throws<LuaScriptException>(() =>
        {
            CSLuaBridge.Init();
            _host.Lua("require('ui.Bad')");
        });
        Assert.Equal(expected, ex.LuaMessage);
    }

    /// <summary>
    /// Create works as get-or-create. The object sits in the persistent scene, so loading another
    /// scene does not take the component away.
    /// </summary>
    [Fact]
    public void Create_ReturnsOneComponentOnAPersistentObject()
    {
        var first = CSLuaEnvComponent.Create();
        var second = CSLuaEnvComponent.Create();

        Assert.Same(first, second);
        Assert.Equal("CSLuaEnvGo", first.sceneObject.name);
        Assert.Same(_host.Engine.PersistentScene, first.sceneObject.scene);
    }

    /// <summary>
    /// A tick is seen as a change of s_lastGCTime across one step. With steps of 0.2, two steps
    /// (0.4) are not enough and the third (0.6) ticks, so ten frames up to 2.0 give ticks at 0.6,
    /// 1.2 and 1.8.
    /// </summary>
    [Fact]
    public void Tick_HappensOnceMoreThanTheIntervalPassed_AndNotWhileTimeStandsStill()
    {
        CSLuaBridge.Init();
        CSLuaEnvComponent.Create();
        var ticks = new List<float>();
        for (int frame = 0; frame < 10; frame++)
        {
            float before = CSLuaEnvComponent.s_lastGCTime;
            _host.Step(dt: 0.2f);
            if (CSLuaEnvComponent.s_lastGCTime != before) ticks.Add(CSLuaEnvComponent.s_lastGCTime);
        }
        // Adding 0.2 repeatedly in floats drifts a little, hence the rounding before the exact
        // comparison.
        Assert.Equal([0.6f, 1.2f, 1.8f], ticks.Select(t => MathF.Round(t, 3)));

        // With a time scale of 0 the game time stands still, so even ten more frames never get
        // past the interval.
        Time.timeScale = 0;
        float still = CSLuaEnvComponent.s_lastGCTime;
        _host.Step(10);
        Assert.Equal(still, CSLuaEnvComponent.s_lastGCTime);
    }

    /// <summary>
    /// Outer holds Inner, which holds the inactive Asleep. The reset must destroy the nested
    /// scripts while their environment still lives, then build a new one, then load the scene whose
    /// script reads the param.
    /// </summary>
    [Fact]
    public void Reset_DestroysNestedScriptComponentsUnderTheRoot_RebuildsAndLoadsTheSceneWithParam()
    {
        const string logDestroy = """
            return {
              OnDestroy = function(self) CS.Vek.Log.Info("destroyed " .. self.host.name, "T") end,
            }
            """;
        _host.Script("ui.Part", logDestroy).Script("ui.Next", """
            return { Awake = function(self) CS.Vek.Log.Info("param " .. CS.CSLuaEnvComponent.Create().param, "T") end }
            """);
        _host.Builtin.Add("Scenes/Next.scene", """
            { "objects": [ { "name": "ZEZ", "components": [ { "type": "Transform" } ], "children": [
              { "name": "Fresh", "components": [ { "type": "LuaComponent", "luaScriptName": "ui.Next" } ] } ] } ] }
            """);
        var outer = _host.Bind("Outer", "ui.Part");
        var inner = _host.Bind("Inner", "ui.Part", outer.sceneObject);
        var asleep = new SceneObject("Asleep");
        asleep.transform.SetParent(inner.transform, false);
        // Must come before AddComponent: on an active object the component would wake at once,
        // still without a script name.
        asleep.SetActive(false);
        asleep.AddComponent<LuaComponent>().luaScriptName = "ui.Part";
        var oldEnv = CSLuaBridge.luaEnv;

        _host.Lua("CS.CSLuaEnvComponent.Create():ResetLuaEnvAndLoadScene('Scenes/Next', 'from title')");
        // The request comes from Lua code running inside the very environment to be disposed, so
        // nothing may change until the step below.
        Assert.Same(oldEnv, CSLuaBridge.luaEnv);
        _host.Step();

        // Keeps the text after the tag "[T]", which is three characters long.
        var said = _host.Lines.Where(l => l.Contains("[T]")).Select(l => l[(l.IndexOf("[T]") + 3)..]).ToList();
        // Parent before child, then the new scene's Awake. Asleep never woke, so it has no
        // instance and logs no OnDestroy.
        Assert.Equal(["destroyed Outer", "destroyed Inner", "param from title"], said);
        Assert.True(outer.IsDestroyed && inner.IsDestroyed);
        Assert.True(oldEnv!.IsDisposed);
        Assert.Equal("Next", _host.Engine.ActiveScene.name);
        Assert.NotNull(SceneObject.Find("Fresh")!.GetComponentLua("ui.Next"));
        Assert.Equal(2, Loads.Count(m => m == "LuaEnv.CSCallLua"));
    }

    /// <summary>"Outer" bound to the script ui.Part of <paramref name="source"/>, an empty scene "Scenes/Next" to reset to; the environment in use.</summary>
    private Tesvalk.Lua.LuaEnv BindOneScriptBesideAnEmptyNextScene(string source)
    {
        _host.Script("ui.Part", source);
        _host.Builtin.Add("Scenes/Next.scene", """{ "objects": [ { "name": "ZEZ", "components": [ { "type": "Transform" } ] } ] }""");
        _host.Bind("Outer", "ui.Part");
        // Bind has built the environment if there was none, so it is not null here.
        return CSLuaBridge.luaEnv!;
    }

    /// <summary>
    /// A delegate the host took from Lua would dangle after disposal, so it blocks disposal. A
    /// direct Dispose throws; a requested reset logs the refusal with the place of each function
    /// and leaves scene, scripts and environment in use.
    /// </summary>
    [Fact]
    public void Reset_WhileAHostHeldCallableIsAlive_IsRefusedWithTheCount_AndTheOldEnvironmentKeepsWorking()
    {
        var oldEnv = BindOneScriptBesideAnEmptyNextScene("return {}");
        _host.Lua("function keep() end");
        var held = oldEnv.Global<Action>("keep");
        string sceneBefore = _host.Engine.ActiveScene.name;

        var refused = Assert.Throws<InvalidOperationException>(CSLuaBridge.Dispose);
        Assert.Equal("cannot dispose the Lua environment: 1 host-held callable is still alive; release them first", refused.Message);
        _host.Lua("CS.CSLuaEnvComponent.Create():ResetLuaEnvAndLoadScene('Scenes/Next', '')");
        _host.Step();

        Assert.Contains("Error: Lua environment reset refused: 1 host-held callable into the old environment is still alive; release it before asking for a reset:"
            + "\n  the function at test:1, read by the host from a table or global", _host.Lines);
        // The screen keeps its scripts: they bind again in the old environment.
        Assert.NotNull(SceneObject.Find("Outer")!.GetComponent<LuaComponent>()!.luaScriptObj);
        Assert.Same(oldEnv, CSLuaBridge.luaEnv);
        Assert.False(oldEnv.IsDisposed);
        Assert.Equal(sceneBefore, _host.Engine.ActiveScene.name);
        Assert.NotNull(_host.Bind("Again", "ui.Part").luaScriptObj);

        // Releasing the delegate brings the count of blocking callables to zero, so the second
        // request goes through.
        oldEnv.Release(held);
        CSLuaEnvComponent.Create().ResetLuaEnvAndLoadScene("Scenes/Next", "");
        _host.Step();

        Assert.True(oldEnv.IsDisposed);
        Assert.Equal("Next", _host.Engine.ActiveScene.name);
    }

    [Fact]
    public void Reset_UnbindsScriptsOutsideTheSceneRoot_SoTheFunctionsTheHostHoldsDoNotRefuseIt()
    {
        // A row view of a list lives under the canvas, not under the scene root, and the host holds
        // its script's functions; the scene goes away anyway, so the reset must go through.
        var oldEnv = BindOneScriptBesideAnEmptyNextScene("return {}");
        // Update gives the host a function to hold, which would block the reset if the row stayed
        // bound; the OnDestroy line shows that the script was unbound while its environment could
        // still run it.
        _host.Script("ui.Row", """
            return {
              Update = function(self) end,
              OnDestroy = function(self) CS.Vek.Log.Info("row gone", "T") end,
            }
            """);
        var canvas = new SceneObject("Canvas");
        _host.Bind("Row", "ui.Row", canvas);

        _host.Lua("CS.CSLuaEnvComponent.Create():ResetLuaEnvAndLoadScene('Scenes/Next', '')");
        _host.Step();

        Assert.DoesNotContain(_host.Lines, l => l.Contains("reset refused"));
        Assert.Contains(_host.Lines, l => l.EndsWith("[T]row gone"));
        Assert.True(oldEnv.IsDisposed);
        Assert.Equal("Next", _host.Engine.ActiveScene.name);
    }

    [Fact]
    public void Reset_CountsOnlyCallablesStillHeld_NotThoseThatDestroyedScriptsLeftToTheCollector()
    {
        // The instance table holds a host delegate; once the component is destroyed nothing reaches
        // it any more, but only a collection on both sides can tell.
        var oldEnv = BindOneScriptBesideAnEmptyNextScene("return { Awake = function(self) self.cb = CS.System.Action(function() end) end }");

        _host.Lua("CS.CSLuaEnvComponent.Create():ResetLuaEnvAndLoadScene('Scenes/Next', '')");
        _host.Step();

        Assert.DoesNotContain(_host.Lines, l => l.Contains("reset refused"));
        Assert.True(oldEnv.IsDisposed);
        Assert.Equal("Next", _host.Engine.ActiveScene.name);
    }

    /// <summary>
    /// The two tweens started from Lua have no persistent target and hold Lua functions, so they
    /// must die before the environment is disposed. The failing OnKill callback shows that an error
    /// during the kill does not stop the reset.
    /// </summary>
    [Fact]
    public void Reset_KillsTheScenesTweensAndTheirScriptCallbacks_ButNotThoseOfPersistentObjects()
    {
        // A script's tween still running with a Lua callback held the old environment and the reset was refused.
        var oldEnv = BindOneScriptBesideAnEmptyNextScene("return {}");
        var spinner = new SceneObject("Spinner");
        EngineObject.DontDestroyOnLoad(spinner);
        // Getter and setter do nothing; what counts is the target, a transform on a persistent
        // object, which spares this tween.
        var spin = Tesvalk.Engine.Tweens.TweenSettings.SetTarget(Tesvalk.Engine.Tweens.TweenFactory.To(() => 0f, _ => { }, 1f, 10f), spinner.transform);

        _host.Lua("""
            local TF = CS.Tesvalk.Engine.Tweens.TweenFactory
            TF.DelayedCall(5, function() end)
            TF.VirtualFloat(0, 1, 5, function() end):OnComplete(function() end):OnKill(function() error("kill callback fails") end)
            CS.CSLuaEnvComponent.Create():ResetLuaEnvAndLoadScene('Scenes/Next', '')
            """);
        _host.Step();

        Assert.DoesNotContain(_host.Lines, l => l.Contains("reset refused"));
        Assert.True(oldEnv.IsDisposed);
        Assert.True(spin.IsActive);
        // The tween outlives the reset by design, so the test has to end it itself.
        spin.Kill();
    }
}
