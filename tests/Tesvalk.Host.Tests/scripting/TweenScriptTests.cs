/*
 * Builds a delayed, looping tween from Lua and checks that chained calls return the same tween and
 * that its script callbacks run in order.
 */
using Tesvalk.Engine.Tweens;

namespace Tesvalk.Host.Tests.Scripting;

public sealed class TweenScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose()
    {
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
        // The tween needs 0.05 s of delay plus two loops of 0.1 s, and 30 steps give 0.6 s. The
        // Yoyo loop runs back, so completion sees 0.0 and not 10.
        for (int i = 0; i < 30; i++) Tesvalk.Engine.Engine.Current.Step(0.02f);
        Assert.Equal("true step step done 0.0", lua.Show("return tostring(same) .. ' ' .. table.concat(log, ' ')"));
        // Auto-kill has already removed the finished tween, so nothing answers to its id.
        Assert.Equal(0, TweenRunner.Kill("fade"));
    }
}
