/*
 * Checks how a Lua call is matched to a C# overload, constructor, default value or params array,
 * and what comes back. Successful calls are compared by all their results, joined into one text,
 * and failed calls by the full error message. The code runs after a prefix that supplies the type
 * P and an instance p, in an environment shared by the class.
 */
namespace Tesvalk.Lua.Tests.Binding;

public class OverloadTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    private const string P = "local P = CS.Fixture.Api.Probe local p = P('n') ";

    /// <summary>
    /// Joins all results, since out and ref values come back as extra ones. Booleans are written as
    /// in Lua, because .NET would print "True", and numbers use the invariant culture so that 1.5
    /// keeps its point.
    /// </summary>
    private static string Join(object?[] r) => string.Join(" ", r.Select(v => v switch
    {
        null => "nil",
        bool b => b ? "true" : "false",
        _ => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture),
    }));

    /// <summary>
    /// The return value comes first and out values follow: TryParse('12') gives true and 12, and a
    /// failed parse still gives its 0. A params array takes loose arguments, none at all, or one
    /// table. A void method returns no value, not even nil, which is why Hit is counted with
    /// select.
    /// </summary>
    [Theory]
    [InlineData("return p:Kind(1)", "int")]
    [InlineData("return p:Kind(1.5)", "double")]
    [InlineData("return p:Kind('s')", "string")]
    [InlineData("return p:Kind(true)", "bool")]
    [InlineData("return p:Kind(p)", "probe")]
    [InlineData("return p:Kind(1, 's')", "int,string")]
    [InlineData("return p:Defaults(1)", "1 bee 1.5 Happy")]
    [InlineData("return p:Defaults(1, 'x')", "1 x 1.5 Happy")]
    [InlineData("return p:Defaults(1, 'x', 2, 'Angry')", "1 x 2 Angry")]
    [InlineData("return P.TryParse('12')", "true 12")]
    [InlineData("return P.TryParse('x')", "false 0")]
    [InlineData("return P.Swap(3, 'ab')", "9 6 ab! true")]
    [InlineData("return P.Sum()", "0")]
    [InlineData("return P.Sum(1, 2, 3)", "6")]
    [InlineData("return P.Sum({4, 5})", "9")]
    [InlineData("return P.Join('-', 'a', 'b', 'c')", "a-b-c")]
    [InlineData("return P.Join('-')", "")]
    [InlineData("return P().Value, P(4).Value, P('m').Value, P('m', 2).Value", "7 4 9 2")]
    [InlineData("return select('#', p:Hit(1))", "0")]
    public void Calls_pick_the_overload_and_return_out_values(string code, string expected)
    {
        Assert.Equal(expected, Join(fx.Env.DoString(P + code, "chunk")));
    }

    /// <summary>
    /// The listed types leave self out, so p:Kind() is reported as (). Calling with a dot makes the
    /// 1 the self, which has a message of its own, and an instance method is not found on the type
    /// table P.
    /// </summary>
    [Theory]
    [InlineData("p:Kind({})", "chunk:1: no overload of Fixture.Api.Probe.Kind takes (table)")]
    [InlineData("p:Kind(1, 2)", "chunk:1: no overload of Fixture.Api.Probe.Kind takes (number, number)")]
    [InlineData("p:Kind()", "chunk:1: no overload of Fixture.Api.Probe.Kind takes ()")]
    [InlineData("p:Defaults()", "chunk:1: no overload of Fixture.Api.Probe.Defaults takes ()")]
    [InlineData("p:Defaults(1, 'x', 2, 'Angry', 5)", "chunk:1: no overload of Fixture.Api.Probe.Defaults takes (number, string, number, string, number)")]
    [InlineData("P.Sum(1, 'x')", "chunk:1: no overload of Fixture.Api.Probe.Sum takes (number, string)")]
    [InlineData("P({})", "chunk:1: no constructor of Fixture.Api.Probe takes (table)")]
    [InlineData("p.Hit(1)", "chunk:1: bad self for 'Fixture.Api.Probe.Hit': Fixture.Api.Probe expected, got number (call methods with ':')")]
    [InlineData("P.Hit(1)", "chunk:1: 'Hit' is not a member of Fixture.Api.Probe")]
    public void Mismatches_name_the_member_and_the_argument_types(string code, string expected)
    {
        Assert.Equal(expected, fx.ErrorOf(P + code));
    }
    [Theory]
    [InlineData("p.Hit(lud, 1)", "chunk:1: bad self for 'Fixture.Api.Probe.Hit': Fixture.Api.Probe expected, got userdata (call methods with ':')")]
    [InlineData("P.Self(lud)", "chunk:1: no overload of Fixture.Api.Probe.Self takes (userdata)")]
    public void Light_userdata_never_pass_for_host_objects(string code, string expected)
    {
        // The only light userdata scripts can reach is the binding's error marker, returned by a
        // host function that a callback finds on the stack below it.
        const string findLight = "local lud P.Store(function() for l = 2, 8 do local i = debug.getinfo(l, 'fS') " +
            "if lud == nil and i and i.what == 'C' then local ok, r = pcall(i.func) if type(r) == 'userdata' then lud = r end end end end) " +
            "P.CallStored(1) assert(lud) ";
        // The search must come before the case's code, which uses lud. It tries the C functions on
        // stack levels 2 to 8 and keeps the first userdata that one returns; the assert stops the
        // chunk if none was found, so a case can't go on with nil. The pieces are joined without
        // line breaks to keep errors at chunk:1.
        Assert.Equal(expected, fx.ErrorOf(P + findLight + code));
    }
}
