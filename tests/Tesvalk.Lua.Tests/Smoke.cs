/*
 * Checks in one script that Lua can construct a host object and call it.
 */
namespace Tesvalk.Lua.Tests;

public class SmokeTests
{
    [Fact]
    public void Runs()
    {
        // Lua integers come back as long, hence 3L and 5L.
        using var env = new LuaEnv(Fixture.Api.Shapes.Config);
        var r = env.DoString("local p = CS.Fixture.Api.Probe(5) p:Hit(3) return p.Hits, p.Value, CS.Fixture.Api.Probe.Echo('x'), 1 + 2");
        Assert.Equal(new object?[] { 3L, 5L, "x", 3L }, r);
    }
}
