using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>What a script sees when it leaves out an argument the host needs: the parameter's name, at its own line.</summary>
public sealed class MissingArgumentScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    [Theory]
    [InlineData("CS.ResManager.ModulePath(nil)", "Value cannot be null. (Parameter 'resName')")]
    [InlineData("CS.Tesvalk.Engine.SceneObject('a').transform:LookAt(nil)", "Value cannot be null. (Parameter 'target')")]
    [InlineData("CS.Tesvalk.Engine.Sprite.Create(nil)", "Value cannot be null. (Parameter 'texture')")]
    [InlineData("CS.Tesvalk.Engine.Tweens.TweenFactory.Sequence():Prepend(nil)", "Cannot prepend a tween: no tween was given. (Parameter 'tween')")]
    public void A_missing_argument_fails_naming_the_parameter(string call, string expected)
    {
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(call));
        Assert.Equal("test:1: " + expected, e.LuaMessage);
    }
}
