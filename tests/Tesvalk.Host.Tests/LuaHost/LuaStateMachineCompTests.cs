/*
 * Tests LuaStateMachineComp, the animator behaviour that forwards a state's exit to the
 * OnStateExit function of a Lua script. Animate builds a controller from JSON with states A and B,
 * where the trigger Go leads from either one to the other and the behaviours hang on A alone.
 * Leave fires the trigger and runs a frame, and the script records each exit in the Lua global
 * exits, which Exits() reads back. The hook is bound when the controller is assigned or the
 * animator enabled, and released when the animator is disabled or the environment reset.
 */
using System.Text;
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests;

public sealed class LuaStateMachineCompTests : IDisposable
{
    // Each exit appends "<script>:<left A?>:<layer>:<animator's object>:<instance>" to the global `exits`.
    private const string ExitScript = """
        exits = exits or {}
        local E = {}
        function E:OnStateExit(animator, info, layer)
          exits[#exits + 1] = table.concat({ self.host.luaScriptName, tostring(info:IsName("A")), layer, animator.sceneObject.name, tostring(self) }, ":")
        end
        return E
        """;

    private readonly ScriptHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The script name goes into the JSON unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    private static string Hook(string script) => "{\"type\":\"LuaStateMachineComp\",\"fields\":{\"luaScriptName\":\"" + script + "\"}}";

    /// <summary>
    /// Decodes the JSON through the same asset decoder that handles controller files. The hooks are
    /// bound by the time this returns, so a script must be registered before the call.
    /// </summary>
    private Animator Animate(string behaviours)
    {
        // With two dollar signs only doubled braces interpolate, so single ones stay plain JSON.
        var json = $$"""
            {"parameters":[{"name":"Go","type":"Trigger"}],
             "states":[{"name":"A","behaviours":[{{behaviours}}],"transitions":[{"to":"B","conditions":[{"param":"Go"}]}]},
                       {"name":"B","transitions":[{"to":"A","conditions":[{"param":"Go"}]}]}]}
            """;
        var controller = (AnimatorController)AssetFileKinds.Decode("Anim/door.controller", Encoding.UTF8.GetBytes(json));
        var animator = new SceneObject("Door").AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    /// <summary>
    /// The global is missing until an exit script has been loaded, hence the fallback to an empty
    /// table; dropping empty entries then turns the empty text into no exits rather than one blank
    /// one.
    /// </summary>
    private string[] Exits() => ((string?)_host.Lua("return table.concat(exits or {}, '|')") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Toggles between the states: from A it goes to B and is recorded, from B it goes back to A,
    /// which carries no hook and records nothing.
    /// </summary>
    private void Leave(Animator animator)
    {
        animator.SetTrigger("Go");
        _host.Step();
    }

    [Fact]
    public void Leaving_the_state_calls_the_scripts_OnStateExit_with_the_animator_the_state_and_the_layer()
    {
        _host.Script("ui.Exit", ExitScript);
        var animator = Animate(Hook("ui.Exit"));
        // Lets the machine enter A first, so that the trigger has a state to leave.
        _host.Step();

        Leave(animator);

        var exit = Assert.Single(Exits());
        // The rest of the entry names the Lua table, which differs from run to run, so just the
        // start is compared.
        Assert.StartsWith("ui.Exit:true:0:Door:", exit);
    }

    /// <summary>
    /// Enabling the animator again also starts it over in A: had it stayed in B, the second Leave
    /// would have moved to A without a second exit.
    /// </summary>
    [Fact]
    public void Each_enabling_binds_a_fresh_instance_and_each_disabling_releases_it()
    {
        _host.Script("ui.Exit", ExitScript);
        var animator = Animate(Hook("ui.Exit"));
        var hook = animator.GetBehaviour<LuaStateMachineComp>()!;
        // Taken after binding, so it includes the hook's OnStateExit; releasing the hook must
        // lower it by exactly one.
        int callables = CSLuaBridge.luaEnv!.AliveCallables;
        _host.Step();
        Leave(animator);

        animator.enabled = false;
        Assert.Null(hook.luaScriptObj);
        Assert.Equal(callables - 1, CSLuaBridge.luaEnv.AliveCallables);
        animator.enabled = true;
        _host.Step();
        Leave(animator);

        var exits = Exits();
        Assert.Equal(2, exits.Length);
        // The last field is the address part of tostring(self), so different values mean different
        // instance tables.
        Assert.NotEqual(exits[0].Split(':')[^1], exits[1].Split(':')[^1]);
    }

    [Theory]
    [InlineData("", "return {}")]        // no script name: never reaches Lua
    [InlineData("ui.Quiet", "return {}")] // an instance without OnStateExit: bound, never called
    public void A_hook_without_a_script_or_without_OnStateExit_calls_nothing(string script, string source)
    {
        _host.Script("ui.Quiet", source);
        var animator = Animate(Hook(script));
        var hook = animator.GetBehaviour<LuaStateMachineComp>()!;
        Assert.Equal(script.Length > 0, hook.luaScriptObj is not null);
        _host.Step();

        Leave(animator);
        // Disabling must also cope with a hook that has no instance or no exit function.
        animator.enabled = false;

        Assert.Empty(Exits());
        Assert.DoesNotContain(_host.Lines, l => l.StartsWith("Exception") || l.StartsWith("Error"));
    }

    /// <summary>
    /// ui.Bad fails when the state is left, ui.Missing already when its instance is created. Either
    /// way exactly one exception is logged, so leaving the state does not report the missing script
    /// again, and the animator still reaches B.
    /// </summary>
    [Theory]
    [InlineData("ui.Bad", "ui.Bad.OnStateExit (LuaStateMachineComp on 'Door'): ", "no next screen")]
    [InlineData("ui.Missing", "ui.Missing.CSCallLua_NewLuaComponent (LuaStateMachineComp on 'Door'): ", "ui.Missing")]
    public void A_Lua_error_in_the_hook_is_logged_with_the_script_and_the_animator_goes_on(string script, string where, string cause)
    {
        _host.Script("ui.Bad", "local B = {} function B:OnStateExit() error('no next screen') end return B");
        var animator = Animate(Hook(script));
        _host.Step();

        Leave(animator);

        var line = Assert.Single(_host.Lines, l => l.StartsWith("Exception"));
        Assert.Contains(where, line);
        Assert.Contains(cause, line);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("B"));
    }

    /// <summary>
    /// DontDestroyOnLoad carries the animator through the scene change. The hook's function must be
    /// released for the reset to be accepted, and the hook then needs a new instance in the new
    /// environment.
    /// </summary>
    [Fact]
    public void A_reset_of_the_environment_releases_the_hooks_and_one_that_survives_binds_afresh_when_next_left()
    {
        _host.Script("ui.Exit", ExitScript);
        _host.Builtin.Add("Scenes/Next.scene", """{ "objects": [ { "name": "ZEZ", "components": [ { "type": "Transform" } ] } ] }""");
        var animator = Animate(Hook("ui.Exit"));
        EngineObject.DontDestroyOnLoad(animator.sceneObject);
        _host.Step();
        var oldEnv = CSLuaBridge.luaEnv;

        CSLuaEnvComponent.Create().ResetLuaEnvAndLoadScene("Scenes/Next", "");
        _host.Step();
        Assert.True(oldEnv!.IsDisposed);
        Assert.DoesNotContain(_host.Lines, l => l.Contains("reset refused"));

        Leave(animator);
        // Reads the new environment, where exits starts out missing, so this one entry proves the
        // fresh binding.
        Assert.Single(Exits());
    }

    /// <summary>
    /// Calling the hook from Lua records an exit although the animator never left A. Changing
    /// luaScriptName afterwards changes the stored name but leaves the bound instance in place.
    /// </summary>
    [Fact]
    public void Scripts_read_and_set_the_hook_and_may_call_its_exit_themselves()
    {
        _host.Script("ui.Exit", ExitScript);
        var animator = Animate(Hook("ui.Exit"));
        // Binding the hook in Animate has built the environment, so luaEnv is not null here.
        CSLuaBridge.luaEnv!.SetGlobal("animator", animator);

        var name = _host.Lua("""
            local hook = animator:GetBehaviour("LuaStateMachineComp")
            hook:OnStateExit(animator, animator:GetCurrentStateInfo(0), 0)
            hook.luaScriptName = "ui.Other"
            return hook.luaScriptName .. " " .. tostring(hook.luaScriptObj ~= nil)
            """);

        Assert.Equal("ui.Other true", name);
        Assert.Single(Exits());
    }
}
