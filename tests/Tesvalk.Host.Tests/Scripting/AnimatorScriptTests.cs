/*
 * A door controller is decoded from JSON as an asset file would be, attached to an Animator and
 * driven from Lua. Door builds it and publishes it as the global animator, so it must run before a
 * script uses that name. One test follows a transition over engine steps; the other checks that
 * wrong calls come back as Lua errors.
 */
using System.Text;
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

public sealed class AnimatorScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    /// <summary>
    /// Opening takes its speed from the Speed parameter, and its curve's last key at 1 gives it a
    /// length of 1 second.
    /// </summary>
    private const string DoorController = """
        {"parameters":[{"name":"Open","type":"Trigger"},{"name":"Speed","type":"Float","default":1}],
         "states":[{"name":"Shut","transitions":[{"to":"Opening","conditions":[{"param":"Open"}],"duration":0.5}]},
                   {"name":"Opening","speedParameter":"Speed","loop":true,"curves":[{"property":"localEulerAngles.y","keys":[[0,0],[1,90]]}]}]}
        """;

    public void Dispose() => lua.AfterTest();

    private Animator Door()
    {
        var animator = new SceneObject("Door").AddComponent<Animator>();
        animator.controller = (AnimatorController)AssetFileKinds.Decode("Anim/door.controller", Encoding.UTF8.GetBytes(DoorController));
        lua.Env.SetGlobal("animator", animator);
        return animator;
    }

    [Fact]
    public void A_script_sets_parameters_and_reads_where_the_animator_is()
    {
        Door();

        lua.Run("animator:SetTrigger('Open') animator:SetFloat('Speed', 2)");
        // Two steps of 0.1 s cover 0.2 s of the 0.5 s transition, so Opening is still the next
        // state and not yet the current one. Its speed multiplier is 2, while its length stays
        // 1.0.
        Tesvalk.Engine.Engine.Current.Step(0.1f, 2);

        Assert.Equal("true true 2.0 1.0", lua.Show("""
            local next = animator:GetNextStateInfo(0)
            return table.concat({ tostring(animator:IsInTransition(0)), tostring(next:IsName("Opening")), next.speedMultiplier, next.length }, " ")
            """));
    }

    [Theory]
    [InlineData("animator.speed = -1", "An animator's speed must be a finite number, 0 or more.")]
    [InlineData("animator:GetCurrentStateInfo(3)", "has 1 layer(s)")]
    [InlineData("animator:CrossFade('Opening', -2)", "A cross-fade lasts a finite number of seconds, 0 or more.")]
    public void A_wrong_call_from_a_script_is_a_Lua_error_saying_what_is_wrong(string source, string expected)
    {
        Door();

        var e = Assert.Throws<LuaScriptException>(() => lua.Run(source));

        Assert.Contains(expected, e.LuaMessage);
    }
}
