/*
 * Lua functions are registered as listeners on the EventCenter singleton, and events are then
 * emitted from both C# and Lua. The Lua globals seen, calls and listener carry state from one
 * script run to the next within a test. The tests cover delivery of parameters, removal of a
 * listener and the way a listener's error travels back to the emitter.
 */
namespace Tesvalk.Host.Tests.Scripting;

public sealed class EventCenterScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    [Fact]
    public void LuaFunctionListeners_ReceiveTheParameterBag_FromHostAndScriptEmitters()
    {
        lua.Run("""
            seen = {}
            local center = CS.EventCenter.GetInstance()
            center:On("scored", function(p) seen[#seen + 1] = "on " .. tostring(p["points"]) end)
            center:Once("scored", function(p) seen[#seen + 1] = "once " .. tostring(p["points"]) end)
            """);

        // The C# emit reaches both listeners and uses up the Once one, so the later emit from Lua
        // adds only "on 7".
        var bag = new EventParams { ["points"] = 5 };
        EventCenter.GetInstance().Emit("scored", [bag]);
        lua.Run("""
            local p = CS.EventParams()
            p["points"] = 7
            CS.EventCenter.GetInstance():Emit("scored", { p })
            """);

        Assert.Equal("on 5,once 5,on 7", lua.Run("return table.concat(seen, ',')")[0]);
    }

    [Fact]
    public void RemoveListener_WithTheSameLuaFunction_StopsIt()
    {
        // Removal works only if On and RemoveListener see equal delegates for the same Lua
        // function, so the function is kept in a variable. A second function with the same body
        // would be a different listener.
        lua.Run("""
            calls = 0
            local center = CS.EventCenter.GetInstance()
            listener = function() calls = calls + 1 end
            center:On("tick", listener)
            center:Emit("tick", { CS.EventParams() })
            center:RemoveListener("tick", listener)
            center:Emit("tick", { CS.EventParams() })
            """);

        Assert.Equal(1L, lua.Run("return calls")[0]);
    }

    [Fact]
    public void ListenerError_ReachesTheEmitterWithTheLuaMessage()
    {
        lua.Run("""CS.EventCenter.GetInstance():On("bad", function() error("no level loaded") end)""");

        Exception e = Assert.ThrowsAny<Exception>(() => EventCenter.GetInstance().Emit("bad", [new EventParams()]));

        Assert.StartsWith("Error emit event ", e.Message);
        Assert.Contains("no level loaded", e.Message);
        // Emit is passed to pcall as a plain function, so the receiver has to be given as its
        // first argument.
        object?[] caught = lua.Run("""return pcall(CS.EventCenter.GetInstance().Emit, CS.EventCenter.GetInstance(), "bad", { CS.EventParams() })""");
        Assert.Equal(false, caught[0]);
        Assert.Contains("no level loaded", (string)caught[1]!);
    }
}
