/*
 * Checks that SceneManager answers from Lua with the engine's own scene data, and that loading a
 * scene that does not exist raises a script error. The tests load no scene, so Dispose has only
 * the shared HostLua to tidy.
 */
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

public sealed class SceneManagerScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    [Fact]
    public void Scripts_read_the_active_scene_and_the_listed_scenes()
    {
        var engine = Tesvalk.Engine.Engine.Current;
        // The expected text comes from the engine, so the test holds whatever scenes are listed.
        Assert.Equal($"{engine.ActiveScene.name} {engine.SceneList.Count}",
            lua.Show("local S = CS.Tesvalk.Engine.SceneManager return S.GetActiveScene().name .. ' ' .. S.sceneCountInBuildSettings"));
    }

    /// <summary>
    /// The first message is cut off before the range, which depends on how many scenes there are.
    /// </summary>
    [Theory]
    [InlineData("CS.Tesvalk.Engine.SceneManager.LoadScene(99)", "SceneManager.LoadScene: scene index 99 is outside the ")]
    [InlineData("CS.Tesvalk.Engine.SceneManager.LoadScene('')", "SceneManager.LoadScene: the scene name is nil or empty")]
    public void A_scene_that_is_not_there_is_refused_naming_the_member(string call, string expected)
    {
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(call));
        Assert.Contains(expected, e.LuaMessage);
    }
}
