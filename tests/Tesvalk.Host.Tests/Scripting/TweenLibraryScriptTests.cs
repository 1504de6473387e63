/*
 * Starts tweens from Lua, moves time on by stepping the engine and reads the results back from Lua
 * globals. Run puts the prelude in front of a chunk; chunks passed straight to lua.Show do not
 * have its T, E and V3. Nothing moves until Frames is called, so each test fixes the time exactly
 * by its number of frames. Dispose kills the remaining tweens and resets the factory defaults,
 * both static, before tidying the shared HostLua.
 */
using Tesvalk.Engine.Tweens;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>The tweening library as a game script uses it: shortcuts, paths, eases, parameters, waits and bad input.</summary>
public sealed class TweenLibraryScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    private const string Prelude = """
        local T, E = CS.Tesvalk.Engine.Tweens, CS.Tesvalk.Engine
        local V3 = E.Vector3
        """;

    public void Dispose()
    {
        TweenRunner.KillAll();
        TweenFactory.ResetDefaults();
        lua.AfterTest();
    }

    private void Run(string code) => lua.Run(Prelude + "\n" + code);

    /// <summary>
    /// With the default step, 20 frames make one second.
    /// </summary>
    private static void Frames(int n, float dt = 0.05f)
    {
        for (int i = 0; i < n; i++) Tesvalk.Engine.Engine.Current.Step(dt);
    }

    [Fact]
    public void A_shortcut_chains_ease_loops_and_completion_from_a_script()
    {
        // Two loops of 0.5 s take 20 frames, and 25 leave some room. Yoyo ends the first loop at
        // 10 and the second back at 0, and the completion callback follows the last step callback.
        Run("""
            star = E.SceneObject("star").transform
            log = {}
            star:TweenMoveX(10, 0.5):SetEase(T.Ease.OutQuad):SetLoops(2, T.LoopType.Yoyo)
              :OnStepComplete(function() log[#log + 1] = string.format("%.1f", star.position.x) end)
              :OnComplete(function() log[#log + 1] = "done" end)
            """);
        Frames(25);
        Assert.Equal("10.0 0.0 done", lua.Show("return table.concat(log, ' ')"));
    }

    [Fact]
    public void A_script_sends_an_object_along_a_closed_curve_facing_its_way()
    {
        // The path is closed, so it returns to the star's starting point at the origin. After 10
        // frames, half the duration, the star is on the far side with x above 50; after 20 it has
        // arrived.
        Run("""
            star = E.SceneObject("star").transform
            arrived = false
            star:TweenPath({ V3(100, 0, 0), V3(100, 100, 0) }, 1, T.PathType.CatmullRom, T.PathMode.Sidescroller2D, true, 0.01)
              :SetEase(T.Ease.Linear):OnComplete(function() arrived = true end)
            """);
        Frames(10);
        Assert.Equal("false true", lua.Show("return tostring(arrived) .. ' ' .. tostring(star.position.x > 50)"));
        Frames(10);
        Assert.Equal("true 0 0", lua.Show("return tostring(arrived) .. string.format(' %.0f %.0f', star.position.x, star.position.y)"));
    }

    [Fact]
    public void A_script_function_can_be_an_ease_and_stop_motion_steps_a_tween()
    {
        // At 0.5 s of 1 s the script ease gives 0.5 cubed, so a is 8 * 0.125 = 1.0. The stepped
        // linear ease stands at one half, so b is 4.0.
        Run("""
            a, b = 0, 0
            T.VirtualTweens.Float(0, 8, 1, function(v) a = v end):SetEase(function(time, duration) return (time / duration) ^ 3 end)
            T.VirtualTweens.Float(0, 8, 1, function(v) b = v end):SetEase(T.EaseFactory.StopMotion(2, T.Ease.Linear))
            """);
        Frames(10);
        Assert.Equal("1.0 4.0", lua.Show("return string.format('%.1f %.1f', a, b)"));
    }

    [Fact]
    public void Parameters_made_once_in_a_script_set_up_many_tweens()
    {
        // Delay and duration add up to 0.5 s, or 10 frames. After 5 frames the tweens are still
        // found by their id, and after 15 each of the three has called the shared completion
        // function once.
        Run("""
            done = 0
            local p = T.TweenParams():SetEase(T.Ease.Linear):SetDelay(0.25):SetId("pulse"):OnComplete(function() done = done + 1 end)
            for i = 1, 3 do T.VirtualTweens.Float(0, 1, 0.25, function() end):SetAs(p) end
            """);
        Frames(5);
        Assert.True(TweenRunner.IsTweening("pulse"));
        Frames(10);
        Assert.Equal("3", lua.Show("return done"));
    }

    [Fact]
    public void A_routine_waits_for_a_tween_to_complete()
    {
        // The yield holds the routine until the 0.5 s tween ends: 5 frames are too few, 15 are
        // enough. The finished tween is no longer active by the time the routine goes on.
        Run("""
            log = {}
            local host = E.SceneObject("host"):AddComponent(CS.Tesvalk.Engine.UI.Image)
            host:StartRoutine(function()
                local t = T.VirtualTweens.Float(0, 1, 0.5, function() end)
                log[#log + 1] = "started"
                coroutine.yield(t:WaitForCompletion())
                log[#log + 1] = "after " .. tostring(t.IsActive)
            end)
            """);
        Frames(5);
        Assert.Equal("started", lua.Show("return table.concat(log, ' ')"));
        Frames(10);
        Assert.Equal("started after false", lua.Show("return table.concat(log, ' ')"));
    }

    [Fact]
    public void A_failing_script_callback_is_logged_once_with_its_line_and_its_tween_stops()
    {
        // The first update raises the error and stops the tween, so calls stays at 1 over 10
        // frames. The failing line is the second of the chunk, hence test:4.
        Run("""
            calls = 0
            fading = T.VirtualTweens.Float(0, 1, 1, function() calls = calls + 1 error("no such sprite") end)
            """);
        Frames(10);
        Assert.Equal("1 false", lua.Show("return calls .. ' ' .. tostring(fading.IsActive)"));
        string line = Assert.Single(lua.Lines, l => l.Contains("no such sprite"));
        Assert.StartsWith("Exception: LuaScriptException: test:4: no such sprite", line);
    }

    /// <summary>
    /// Enum arguments arrive as plain numbers, so values such as 42 or 9 reach the method and are
    /// refused there.
    /// </summary>
    [Theory]
    [InlineData("E.SceneObject('a').transform:TweenPath({}, 1)", "TweenPath: the path has no waypoints. (Parameter 'waypoints')")]
    [InlineData("T.TweenShortcuts.TweenMove(nil, V3(1, 1, 1), 1)", "TweenMove: no target was given. (Parameter 'target')")]
    [InlineData("E.SceneObject('a').transform:TweenJump(V3(1, 1, 1), 2, 1, 0/0)", "TweenJump: the duration must be zero or more seconds. (Parameter 'duration')\nActual value was NaN.")]
    [InlineData("E.SceneObject('a').transform:TweenMoveX(0/0, 1)", "TweenMoveX: endValue must be a finite number. (Parameter 'endValue')\nActual value was NaN.")]
    [InlineData("T.VirtualTweens.Float(0, 1, -1, function() end)", "VirtualTweens.Float: the duration must be zero or more seconds. (Parameter 'duration')\nActual value was -1.")]
    [InlineData("E.SceneObject('a').transform:TweenRotate(V3(0, 0, 90), 1, 42)", "TweenRotate: unknown rotate mode 42. (Parameter 'mode')\nActual value was 42.")]
    [InlineData("T.VirtualTweens.Float(0, 1, 1, function() end):SetUpdate(9)", "SetUpdate: unknown update type 9. (Parameter 'updateType')\nActual value was 9.")]
    public void Bad_input_from_a_script_fails_naming_the_member(string call, string expected)
    {
        var e = Assert.Throws<LuaScriptException>(() => Run(call));
        Assert.Equal("test:3: " + expected, e.LuaMessage);
    }

    [Fact]
    public void Scripts_reach_the_global_tween_settings()
    {
        // The default is read when a tween is created: waiting is made under AutoPlay.None and
        // stays paused after the default goes back to All. PlayAll then returns 1, the one tween
        // it started.
        Run("""
            T.TweenFactory.DefaultAutoPlay = T.AutoPlay.None
            waiting = T.VirtualTweens.Float(0, 1, 1, function() end)
            playing = waiting.IsPlaying
            T.TweenFactory.DefaultAutoPlay = T.AutoPlay.All
            T.TweenRunner.SetCapacity(500)
            """);
        // This chunk runs without the prelude, so Replace writes out the full name in place of T.
        Assert.Equal("false 500 1", lua.Show("return tostring(playing) .. ' ' .. T.TweenRunner.Capacity .. ' ' .. T.TweenRunner.PlayAll()".Replace("T.", "CS.Tesvalk.Engine.Tweens.")));
        // The capacity is static and is not among the things Dispose resets by name, so it is set
        // here for later tests.
        TweenRunner.SetCapacity(200);
    }
}
