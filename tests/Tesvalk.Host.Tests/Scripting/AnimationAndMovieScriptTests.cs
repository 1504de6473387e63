/*
 * Lua scripts drive the legacy animation component and the full-screen movie call, and the results
 * are checked from C#. Both animation tests call Hero first, which publishes a component with one
 * clip as the Lua global anim. The movie tests depend on the static FullScreenMovie.Player: null
 * gives the unsupported answer, and a delegate receives the converted arguments.
 */
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

public sealed class AnimationAndMovieScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose()
    {
        // The player is static, so a delegate left here would answer the movie calls of later
        // tests.
        FullScreenMovie.Player = null;
        lua.AfterTest();
    }

    private LegacyAnimation Hero()
    {
        var anim = new SceneObject("hero").AddComponent<LegacyAnimation>();
        anim.AddClip(new AnimationClip("walk", 1f), "walk");
        lua.Env.SetGlobal("anim", anim);
        return anim;
    }

    [Fact]
    public void A_script_reads_and_drives_a_clips_state_through_the_component()
    {
        var anim = Hero();

        lua.Run("""
            state = anim:GetAnimationState("walk")
            state.wrapMode = CS.Tesvalk.Engine.WrapMode.Loop
            state.speed = 2
            anim:Play("walk")
            """);
        // Three steps of 0.25 s at speed 2 move the clip to 1.5 s. That is past its length of 1.0,
        // so the expected time shows that looping does not wrap the reported value.
        Tesvalk.Engine.Engine.Current.Step(0.25f, 3);

        Assert.Equal("walk 1.0 1.5 true Loop", lua.Show("""
            local s = CS.GameObjectLuaCompExt.GetAnimationState(anim, "walk")
            return table.concat({ s.name, s.length, s.time, tostring(anim:IsPlaying("walk")), tostring(s.wrapMode):match("^%a+") }, " ")
            """));
        // The state the script kept in a global is the very object the C# indexer returns, not a
        // copy.
        Assert.Same(anim["walk"], lua.Run("return state")[0]);
    }

    /// <summary>
    /// The second row differs from the clip "walk" only in its capital, so the lookup is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("return anim:GetAnimationState('fly')")]
    [InlineData("return CS.GameObjectLuaCompExt.GetAnimationState(anim, 'Walk')")]
    public void An_unknown_clip_name_gives_nil(string source)
    {
        Hero();
        Assert.Null(lua.Run(source)[0]);
    }

    [Fact]
    public void Without_a_movie_player_the_script_gets_false_and_the_log_says_why()
    {
        object?[] result = lua.Run("return CS.GameObjectLuaCompExt.PlayFullScreenMovie('Movies/intro.mp4', 0, 0, 0, 1, 2, 1)");

        Assert.Equal(false, result[0]);
        Assert.Equal(["Log: Full-screen movies are not supported on this platform: Movies/intro.mp4"], lua.Lines);
    }

    [Fact]
    public void The_numbers_reach_a_platform_player_as_colour_and_modes()
    {
        string? seen = null;
        FullScreenMovie.Player = (path, bg, control, scaling) =>
        {
            seen = $"{path} {bg.r} {bg.g} {bg.b} {bg.a} {control} {scaling}";
            return true;
        };

        // After the path come four colour parts, then the control mode (3 is Hidden) and the
        // scaling mode (2 is AspectFill).
        object?[] result = lua.Run("return CS.GameObjectLuaCompExt.PlayFullScreenMovie('intro.mp4', 1, 0.5, 0.25, 1, 3, 2)");

        Assert.Equal(true, result[0]);
        Assert.Equal("intro.mp4 1 0.5 0.25 1 Hidden AspectFill", seen);
    }

    [Theory]
    [InlineData(4, 0, "4 is not a movie control mode; expected one of Full (0), Minimal (1), CancelOnInput (2), Hidden (3).")]
    [InlineData(0, -1, "-1 is not a movie scaling mode; expected one of None (0), AspectFit (1), AspectFill (2), Fill (3).")]
    public void A_mode_number_outside_its_enumeration_is_a_lua_error_naming_the_choices(int control, int scaling, string text)
    {
        var e = Assert.Throws<LuaScriptException>(() =>
            lua.Run($"return CS.GameObjectLuaCompExt.PlayFullScreenMovie('intro.mp4', 0, 0, 0, 1, {control}, {scaling})"));

        Assert.Contains(text, e.LuaMessage);
        // No player is set here, yet the "not supported" line is absent: the mode numbers are
        // checked before the player is looked for.
        Assert.Empty(lua.Lines);
    }
}
