/*
 * Runs Lua scripts that build and control tweens, steps the engine by hand where time has to pass,
 * and compares what the scripts recorded or returned.
 */
using Tesvalk.Engine.Tweens;

namespace Tesvalk.Host.Tests.Scripting;

public sealed class TweenScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose()
    {
        // The runner is static and the Lua fixture shared, so a tween left running would call this
        // test's Lua functions during the next one.
        TweenRunner.KillAll();
        lua.AfterTest();
    }

    [Fact]
    public void Scripts_chain_tween_settings_and_hear_completion()
    {
        lua.Run("""
            local TF, Ease, LoopType = CS.Tesvalk.Engine.Tweens.TweenFactory, CS.Tesvalk.Engine.Tweens.Ease, CS.Tesvalk.Engine.Tweens.LoopType
            log = {}
            value = 0
            tween = TF.VirtualFloat(0, 10, 0.1, function(v) value = v end)
              :SetEase(Ease.Linear):SetDelay(0.05):SetLoops(2, LoopType.Yoyo):SetId("fade")
              :OnStepComplete(function() log[#log + 1] = "step" end)
              :OnComplete(function() log[#log + 1] = "done " .. value end)
            same = tween == tween:SetAutoKill(true)
            """);
        // The delay of 0.05 s and two loops of 0.1 s end at 0.25 s, well inside these 0.6 s.
        for (int i = 0; i < 30; i++) Tesvalk.Engine.Engine.Current.Step(0.02f);
        // Yoyo runs 0 to 10 and back, hence the final 0.0.
        Assert.Equal("true step step done 0.0", lua.Show("return tostring(same) .. ' ' .. table.concat(log, ' ')"));
        // Auto-kill has already removed the finished tween, so none is left to count.
        Assert.Equal(0, TweenRunner.Kill("fade"));
    }

    [Fact]
    public void Scripts_pause_resume_and_kill_tweens_by_id()
    {
        Assert.Equal("true false true 1 false", lua.Show("""
            local TF, Runner = CS.Tesvalk.Engine.Tweens.TweenFactory, CS.Tesvalk.Engine.Tweens.TweenRunner
            TF.VirtualFloat(0, 1, 5, function() end):SetId("glow")
            local a = Runner.IsTweening("glow")
            Runner.Pause("glow")
            local b = Runner.IsTweening("glow")
            Runner.Play("glow")
            return table.concat({ tostring(a), tostring(b), tostring(Runner.IsTweening("glow")), Runner.Kill("glow"), tostring(Runner.IsTweening("glow")) }, " ")
            """));
    }
}
