namespace Tesvalk.Lua.Tests;

/// <summary>Host objects that a finalizer keeps reachable after their own finalizer ran.</summary>
public class FinalizerTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    // The table's finalizer runs first (finalizers run in reverse order of marking) and stores
    // the host object away; the object's own finalizer then frees its slot in the same cycle.
    private const string Resurrect = """
        local P = CS.Fixture.Api.Probe
        local p = P('first')
        setmetatable({p}, {__gc = function(t) kept = t[1] end})
        p = nil
        collectgarbage() collectgarbage()
        others = {} for i = 1, 10 do others[i] = P('other' .. i) end
        """;

    [Theory]
    [InlineData("return kept.Name", "chunk:1: bad self for 'Fixture.Api.Probe.Name': Fixture.Api.Probe expected, got finalized Fixture.Api.Probe (call methods with ':')")]
    [InlineData("kept.Value = 1", "chunk:1: bad self for 'Fixture.Api.Probe.Value': Fixture.Api.Probe expected, got finalized Fixture.Api.Probe (call methods with ':')")]
    [InlineData("kept:Hit(1)", "chunk:1: bad self for 'Fixture.Api.Probe.Hit': Fixture.Api.Probe expected, got finalized Fixture.Api.Probe (call methods with ':')")]
    [InlineData("return (CS.Fixture.Api.Probe.Self(kept))", "chunk:1: no overload of Fixture.Api.Probe.Self takes (finalized Fixture.Api.Probe)")]
    public void A_resurrected_host_object_is_refused_rather_than_read_as_the_next_object_in_its_slot(string use, string error)
    {
        fx.Env.DoString(Resurrect, "resurrect");
        Assert.Equal(error, fx.ErrorOf(use));
        fx.Env.DoString("kept, others = nil, nil", "cleanup");
    }
}
