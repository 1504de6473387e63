/*
 * Checks the border between Lua and host types: scripts may name and use exported types, and the
 * rest is refused. One test compares the full error text of forbidden accesses, the other
 * evaluates chunks that come close to reflection and compares their result. Both put the same
 * prefix before the case's code and run it in the Lua environment that the class fixture shares
 * between the cases.
 */
namespace Tesvalk.Lua.Tests.Binding;

public class ExportRefusalTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    /// <summary>
    /// Stays on one line with the case's code, because the expected messages all name chunk:1.
    /// </summary>
    private const string P = "local P = CS.Fixture.Api.Probe ";

    /// <summary>
    /// An object of an unexported type can still reach a script, but it is seen as an exported
    /// base: the messages name System.Object for MakeHidden and Fixture.Api.Probe for
    /// MakeHiddenProbe. Secret is therefore missing on both.
    /// </summary>
    [Theory]
    [InlineData("return CS.System.IO.File", "chunk:1: 'System.IO' is not an exported type")]
    [InlineData("return CS.Fixture.Api.Hidden", "chunk:1: 'Fixture.Api.Hidden' is not an exported type")]
    [InlineData("return CS.Fixture.Api.HiddenProbe", "chunk:1: 'Fixture.Api.HiddenProbe' is not an exported type")]
    [InlineData("return CS.System.Reflection", "chunk:1: 'System.Reflection' is not an exported type")]
    [InlineData("return CS.System.Type", "chunk:1: 'System.Type' is not an exported type")]
    [InlineData("local x = P.MakeHidden():Secret()", "chunk:1: 'Secret' is not a member of System.Object")]
    [InlineData("local x = P.MakeHiddenProbe():Secret()", "chunk:1: 'Secret' is not a member of Fixture.Api.Probe")]
    [InlineData("local x = P.GetType", "chunk:1: 'GetType' is not a member of Fixture.Api.Probe")]
    [InlineData("local t = P():GetType() local x = t.Assembly", "chunk:1: 'Assembly' is not a member of Fixture.Api.Probe")]
    [InlineData("local f = P.MakeCounter() local x = f.Method", "chunk:1: 'Method' is not a member of System.Action_Int32")]
    [InlineData("CS.Evil = {}", "chunk:1: cannot assign 'Evil' in CS")]
    [InlineData("CS.Fixture.Api.Probe = {}", "chunk:1: cannot assign 'Probe' in CS.Fixture.Api")]
    [InlineData("CS.Fixture.Api.Probe.Echo = print", "chunk:1: 'Echo' is not a writable member of Fixture.Api.Probe")]
    [InlineData("P.TakeUnlisted(function() end)", "chunk:1: bad argument #1 to 'Fixture.Api.Probe.TakeUnlisted' (no converter from a Lua function to delegate type Fixture.Api.Unlisted)")]
    public void Scripts_reach_only_exported_types(string code, string expected)
    {
        Assert.Equal(expected, fx.ErrorOf(P + code));
    }

    /// <summary>
    /// GetType yields the script's own type table, equal to P, or nil when the runtime type is not
    /// exported; it never hands over a System.Type here. Metatables show up only as a string. In
    /// the last case Counted is reset first, so 4 and 5 add up to 9.
    /// </summary>
    [Theory]
    [InlineData("return P():GetType() == P", true)]
    [InlineData("return P.MakeHiddenProbe():GetType()", null)]
    [InlineData("return P.MakeHidden():GetType()", null)]
    [InlineData("return tostring(P.MakeHidden())", "System.Object")]
    [InlineData("return P.MakeHiddenProbe().Value", 7L)]
    [InlineData("return getmetatable(P())", "CS.Fixture.Api.Probe")]
    [InlineData("return getmetatable(P)", "CS type")]
    [InlineData("return tostring(CS.Fixture.Api.Mood)", "Fixture.Api.Mood")]
    [InlineData("local n = 0 local f = CS.System.Action_Int32(function(x) n = x end) f(4) return n", 4L)]
    [InlineData("local f = P.MakeCounter() P.Counted = 0 f(4) f(5) return P.Counted", 9L)]
    public void Reflection_does_not_leak_unexported_types(string code, object? expected)
    {
        Assert.Equal(expected, fx.Eval(P + code));
    }
}
