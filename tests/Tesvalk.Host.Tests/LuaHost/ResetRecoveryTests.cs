/*
 * Drives the ways a Lua environment reset can go wrong on a ScriptHost: refused because the host
 * still holds Lua functions, failed because the scene, a script or the bootstrap is broken, and
 * forced by a reload. Each test asks for the reset from Lua or through CSLuaEnvComponent, then
 * steps the engine so that it is carried out, and then looks at the log lines, the error screen,
 * the active scene and the count of Reloaded events.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests;

/// <summary>A reset never leaves a frozen screen: a refused one names what holds it, a failed one shows the error screen, the reload key recovers.</summary>
public sealed class ResetRecoveryTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body runs, so the engine and the "ZEZ" root exist by the time
    /// Bind needs them.
    /// </summary>
    private readonly ScriptHost _host = new();
    private int _reloaded;

    /// <summary>
    /// The module is registered before Bind, since the component on an active object wakes inside
    /// AddComponent and looks for its script right then.
    /// </summary>
    public ResetRecoveryTests()
    {
        CSLuaEnvComponent.Reloaded += CountReload;
        _host.Script("ui.Part", "return {}");
        _host.Bind("Outer", "ui.Part");
    }

    private void CountReload() => _reloaded++;

    /// <summary>
    /// Reloaded is a static event, so a handler left on it would keep this instance alive and count
    /// reloads made by later tests.
    /// </summary>
    public void Dispose()
    {
        CSLuaEnvComponent.Reloaded -= CountReload;
        _host.Dispose();
    }

    /// <summary>
    /// The raw string takes double braces for interpolation, so the single ones are plain JSON. The
    /// script name isn't escaped and must not hold quotes.
    /// </summary>
    private void AddScene(string name, string script) => _host.Builtin.Add($"Scenes/{name}.scene", $$"""
        { "objects": [ { "name": "ZEZ", "components": [ { "type": "Transform" } ], "children": [
          { "name": "Screen", "components": [ { "type": "LuaComponent", "luaScriptName": "{{script}}" } ] } ] } ] }
        """);

    /// <summary>
    /// Null means that no error screen is up. Single throws unless the screen has exactly one Text,
    /// active or not.
    /// </summary>
    private string? ErrorScreenText() =>
        SceneObject.Find(ResetErrorScreen.ObjectName)?.GetComponentsInChildren<Text>(includeInactive: true).Single().text;

    [Fact]
    public void A_refused_reset_names_each_callable_by_where_it_is_defined_and_what_it_was_given_to()
    {
        AddScene("Next", "ui.Part");
        // The button has to outlive the scene change: its listener is what keeps the old
        // environment's function held by the host.
        var keeper = new SceneObject("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        _host.Lua("button = ...");
        CSLuaBridge.luaEnv!.SetGlobal("button", keeper.AddComponent<Button>());
        _host.Lua("""
            button.onClick:AddListener(function()
            end)
            CS.CSLuaEnvComponent.Create():ResetLuaEnvAndLoadScene('Scenes/Next', '')
            """);
        _host.Step();

        // "test" is the chunk name that ScriptHost.Lua gives its source, and 1 is the line in that
        // chunk where the function starts.
        Assert.Contains("Error: Lua environment reset refused: 1 host-held callable into the old environment is still alive; release it before asking for a reset:"
            + "\n  the function at test:1, given to Tesvalk.Engine.UI.UIEvent.AddListener", _host.Lines);
        // The keeper isn't removed with a scene, so the test drops the listener and destroys the
        // object itself.
        keeper.GetComponent<Button>()!.onClick.RemoveAllListeners();
        EngineObject.DestroyImmediate(keeper);
    }

    /// <summary>
    /// The third column is a scene path, or a script name when the fault lies in the script; in
    /// that case the test loads Scenes/Next, which uses that script.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        { "syntax error in the screen's script", "ui.Broken", "ui.Broken" },
        { "scene file with an error", "ui.Part", "Scenes/Bad" },
        { "missing scene", "ui.Part", "Scenes/Nowhere" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_reset_that_cannot_bring_its_scene_up_shows_the_error_and_the_reload_key_recovers(string what, string script, string scene)
    {
        // The table's closing brace is missing, which makes this a syntax error. Scenes/Bad fails
        // on a number used as a name, and Scenes/Nowhere isn't added until the repair below.
        _host.Script("ui.Broken", "return { Awake = function(self) end");
        _host.Builtin.Add("Scenes/Bad.scene", """{ "objects": [ { "name": 3 } ] }""");
        AddScene("Next", script);
        string target = scene.StartsWith("Scenes/", StringComparison.Ordinal) ? scene : "Scenes/Next";

        _host.Lua($"CS.CSLuaEnvComponent.Create():ResetLuaEnvAndLoadScene('{target}', '')");
        _host.Step();

        string? shown = ErrorScreenText();
        Assert.True(shown is not null, what);
        Assert.StartsWith($"The scene {target} could not be started after a reset:", shown);
        Assert.EndsWith("Fix the file and press F5 to reload.", shown);
        Assert.Contains(_host.Lines, l => l.StartsWith($"Error: Lua environment reset into {target} failed; showing the error screen until a reload works: ", StringComparison.Ordinal));
        // A failed reset must not raise Reloaded, so the count of 1 at the end belongs to the
        // recovery alone.
        Assert.Equal(0, _reloaded);

        // The developer fixes the file and presses the reload key.
        _host.Script("ui.Broken", "return { Awake = function(self) fixed = true end }");
        _host.Builtin.Add("Scenes/Bad.scene", """{ "objects": [ { "name": "ZEZ", "components": [ { "type": "Transform" } ] } ] }""");
        _host.Builtin.Add("Scenes/Nowhere.scene", """{ "objects": [ { "name": "ZEZ", "components": [ { "type": "Transform" } ] } ] }""");
        CSLuaEnvComponent.Create().Reload();
        _host.Step();

        Assert.Null(SceneObject.Find(ResetErrorScreen.ObjectName));
        Assert.Equal(ResourcePathName(target), _host.Engine.ActiveScene.name);
        Assert.Equal(1, _reloaded);
    }

    /// <summary>
    /// Keeps what follows the last slash: "Scenes/Next" gives "Next", and a path without a slash
    /// comes back whole.
    /// </summary>
    private static string ResourcePathName(string path) => path[(path.LastIndexOf('/') + 1)..];

    [Fact]
    public void A_bootstrap_that_fails_after_a_reset_shows_the_error_screen()
    {
        // The bootstrap is replaced after the constructor has bound a component, so the running
        // environment can still ask for the reset and the new one meets the bad text.
        AddScene("Next", "ui.Part");
        _host.Builtin.Add("LuaScripts/LuaEnv/CSCallLua.lua", "this is not Lua");

        _host.Lua("CS.CSLuaEnvComponent.Create():ResetLuaEnvAndLoadScene('Scenes/Next', '')");
        _host.Step();

        Assert.Contains("The bootstrap module LuaEnv.CSCallLua", ErrorScreenText());
        _host.Builtin.Add("LuaScripts/LuaEnv/CSCallLua.lua", ScriptHost.Bootstrap);
        CSLuaEnvComponent.Create().Reload();
        _host.Step();
        Assert.Equal("Next", _host.Engine.ActiveScene.name);
        // The scene name alone would not show that scripts work again; a script object on Screen
        // proves that the restored bootstrap could create one.
        Assert.NotNull(SceneObject.Find("Screen")!.GetComponent<LuaComponent>()!.luaScriptObj);
    }

    [Fact]
    public void The_reload_key_resets_even_while_scripts_hold_callables()
    {
        _host.Builtin.Add("Scenes/Here.scene", """{ "objects": [ { "name": "ZEZ", "components": [ { "type": "Transform" } ] } ] }""");
        _host.Engine.LoadSceneNow("Scenes/Here");
        // The parent is passed explicitly because the host's Root was made before this scene was
        // loaded.
        _host.Bind("Outer", "ui.Part", SceneObject.Find("ZEZ"));
        var oldEnv = CSLuaBridge.luaEnv!;
        _host.Lua("function keep() end");
        // Reading a Lua function as a delegate makes it a host-held callable, the very thing that
        // gets an ordinary reset refused.
        var held = oldEnv.Global<Action>("keep")!;

        CSLuaEnvComponent.Create().Reload();
        _host.Step();

        Assert.NotSame(oldEnv, CSLuaBridge.luaEnv);
        Assert.Contains("Warning: Lua environment reloaded while 1 host-held callable into the old environment is still alive; the old environment stays open for it:"
            + "\n  the function at test:1, read by the host from a table or global", _host.Lines);
        // The old environment must still run the function after the reload. Once replaced it is no
        // longer reached through CSLuaBridge, so the test releases the delegate and then disposes
        // the environment itself.
        held();
        Assert.Equal(1, _reloaded);
        oldEnv.Release(held);
        oldEnv.Dispose();
    }
}
