/*
 * Checks how animator controllers stored as JSON in an asset bundle are decoded. Each test packs
 * the JSON with BundleWriter, opens the bundle from memory and loads the controller, which is when
 * parsing and clip lookup happen. A clip that cannot be found only costs a warning, whereas a
 * contradictory state list fails the load.
 */
using static Tesvalk.Engine.Tests.Assets.Bundles.BundleFixtures;

namespace Tesvalk.Engine.Tests.Assets;

public class AnimationDataTests : Bundles.BundleTestBase
{
    /// <summary>
    /// Idle is the default although Open comes first, and Idle's clip is deliberately absent from
    /// the bundle so that the load has something to warn about.
    /// </summary>
    private const string Controller = """
        {"defaultState":"Idle",
         "states":[
           {"name":"Open","clip":"Anim/Open","speed":2,"transitions":[{"to":"Idle","exitTime":0.9}],
            "behaviours":[{"type":"LuaStateMachineComp","fields":{"luaScriptName":"ui.Door"}}]},
           {"name":"Idle","clip":"Anim/Missing"}]}
        """;

    [Fact]
    public void Controller_states_resolve_their_clips_and_keep_behaviour_fields()
    {
        var warnings = new List<string>();
        LogCallback capture = (text, _, type) => { if (type == LogType.Warning) warnings.Add(text); };
        // The warning is raised while the controller loads, so the handler is attached before and
        // detached right after. The event is static and would otherwise keep feeding this list.
        EngineLog.LogMessageReceived += capture;
        var bundle = AssetBundle.LoadFromMemory(new BundleWriter("anim")
            .Add("assets/resources/anim/door.controller", AssetKind.AnimatorController, Utf8(Controller))
            .Add("assets/resources/anim/open.anim", AssetKind.AnimationClip, Utf8("{\"length\":0.5,\"frameRate\":30,\"loop\":true}"))
            .ToArray());

        var controller = bundle.LoadAsset<AnimatorController>("anim/door")!;
        EngineLog.LogMessageReceived -= capture;

        Assert.Equal("Idle", controller.defaultState!.name);
        var open = controller.FindState("Open")!;
        Assert.Same(open, controller.FindState(AnimatorState.HashName("Open")));
        // The motion carries the clip's name, taken from the lower-case entry file name, not the
        // name of the state.
        Assert.Equal(("open", 0.5f, true, 2f), (open.motion!.Name, open.motion.length, open.motion.isLooping, open.speed));
        var toIdle = Assert.Single(open.transitions);
        // Giving an "exitTime" is what turns hasExitTime on; the omitted duration becomes 0.
        Assert.Equal(("Idle", true, 0.9f, 0f), (toIdle.destination, toIdle.hasExitTime, toIdle.exitTime, toIdle.duration));
        var behaviour = Assert.Single(open.behaviours);
        // The behaviour's fields stay as JSON text instead of being turned into an object here.
        Assert.Equal(("LuaStateMachineComp", "{\"luaScriptName\":\"ui.Door\"}"), (behaviour.typeName, behaviour.fieldsJson));
        Assert.Null(controller.FindState("Idle")!.motion);
        Assert.Equal(["<memory>:assets/resources/anim/door.controller: the state 'Idle' plays the clip 'Anim/Missing', which was found nowhere; the state has no motion."], warnings);
        Assert.Single(controller.animationClips);
    }

    [Theory]
    [InlineData("{\"states\":[{\"name\":\"A\"},{\"name\":\"A\"}]}", "bad animator controller: The controller 'c' has two states named 'A'.")]
    [InlineData("{\"states\":[{\"name\":\"A\",\"transitions\":[{\"to\":\"B\"}]}]}", "bad animator controller: The state 'A' of controller 'c' moves on to 'B', which does not exist.")]
    [InlineData("{\"states\":[{\"speed\":1}]}", "state 0 has no \"name\"")]
    [InlineData("{\"states\":[{\"name\":\"A\",\"transitions\":[5]}]}", "a transition of state 'A' has no \"to\"")]
    public void Inconsistent_controllers_are_errors_naming_the_asset(string json, string problem)
    {
        // Opening the bundle succeeds even with a bad controller; the error comes from LoadAsset.
        // Its message starts with the bundle's source name and the entry name, and a state without
        // a name is given by its index.
        var bundle = AssetBundle.LoadFromMemory(new BundleWriter("anim").Add("c", AssetKind.AnimatorController, Utf8(json)).ToArray(), "res/anim");

        var e = Assert.Throws<AssetFormatException>(() => bundle.LoadAsset("c"));

        Assert.Equal("res/anim:c: " + problem, e.Message);
    }
}
