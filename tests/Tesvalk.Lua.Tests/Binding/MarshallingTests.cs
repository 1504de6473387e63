/*
 * Checks how values are converted between Lua and the host in arguments, results, fields, indexers
 * and operators. The theories put a common prefix before a short chunk, run it in the fixture's
 * shared environment and compare either its first result or its error text. The last test goes the
 * other way and sets and reads Lua globals from the host. The whole set is inherited by a second
 * class, which repeats it in an environment with a memory limit.
 */
namespace Tesvalk.Lua.Tests.Binding;

public class MarshallingTests(LuaEnvFixture fx) : IClassFixture<LuaEnvFixture>
{
    /// <summary>
    /// Kept on a single line so that errors in the code appended to it are still reported at
    /// chunk:1.
    /// </summary>
    private const string P = "local P = CS.Fixture.Api.Probe local V = CS.Fixture.Api.Vec3 local M = CS.Fixture.Api.Mood ";

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double can't hold, so the result is exact only if
    /// integers never pass through one. The two collection cases show different index bases:
    /// Range(3) stays a host list with r[0] = 1 and r[2] = 3, giving 1 + 30 + 300 = 331, while
    /// Squares(3) is read from 1 with s[3] = 9, giving 300 + 9 = 309.
    /// </summary>
    [Theory]
    [InlineData("return P.Big(9007199254740993)", 9007199254740993L)]
    [InlineData("return P.Big(math.mininteger)", long.MinValue)]
    [InlineData("return P.Small(255)", 255L)]
    [InlineData("return P.Single(1.5)", 1.5)]
    [InlineData("return P.Letter(65)", 65L)]
    [InlineData("return P.Not(true)", false)]
    [InlineData("return P.MaybeDouble(4)", 8L)]
    [InlineData("return P.MaybeDouble(nil)", null)]
    [InlineData("return P.Echo('h\u00e9llo \u4e16\u754c')", "h\u00e9llo \u4e16\u754c")]
    [InlineData("return P.Echo(nil)", null)]
    [InlineData("return P.Bytes('abc')", "cba")]
    [InlineData("return P.Bytes('\\0\\255\\1') == '\\1\\255\\0'", true)]
    [InlineData("return P.Total({1, 2, 3})", 6L)]
    [InlineData("return P.Total({})", 0L)]
    [InlineData("return P.TotalList({1.5, 2})", 3.5)]
    [InlineData("local r = P.Range(3) return r[0] + r[2] * 10 + r.Count * 100", 331L)]
    [InlineData("local s = P.Squares(3) return #s * 100 + s[3]", 309L)]
    [InlineData("return P.Describe(1)", "long 1")]
    [InlineData("return P.Describe(1.5)", "double 1.5")]
    [InlineData("return P.Describe('s')", "string s")]
    [InlineData("return P.Describe(false)", "bool False")]
    [InlineData("return P.Describe({})", "table")]
    [InlineData("return P.Describe(P())", "probe")]
    [InlineData("return P.Describe(nil)", "null")]
    [InlineData("return P.ReadTagged(P.MakeTagged('ab'))", "ab:2")]
    [InlineData("return P.MakeTagged('abc').Count", 3L)]
    [InlineData("local t = P.MakeTagged('ab') t.Count = 7 t.Tag = 'z' return P.ReadTagged(t)", "z:7")]
    [InlineData("return P.TypeOf(P) == P", true)]
    public void Values_cross_both_ways(string code, object? expected)
    {
        Assert.Equal(expected, fx.Eval(P + code));
    }

    /// <summary>
    /// Vec3 is passed by value: c is computed from a, so writing a.x afterwards leaves c at (2, 4,
    /// 6), yet Scale changes the script's own vector in place. "0.014.0" is two floats in a row,
    /// 0.0 and then 1 + 4 + 9 = 14.0. Enums are accepted as a member, a number or a name. Host
    /// objects keep one identity in Lua, so even rawequal holds for a probe that went out and came
    /// back.
    /// </summary>
    [Theory]
    [InlineData("return tostring(P.Add(V(1, 2, 3), V(1, 1, 1)))", "(2, 3, 4)")]
    [InlineData("local a = V(1, 2, 3) local c = P.Add(a, a) a.x = 10 return tostring(c) .. tostring(a)", "(2, 4, 6)(10, 2, 3)")]
    [InlineData("local a = V(1, 2, 3) a:Scale(2) return tostring(a)", "(2, 4, 6)")]
    [InlineData("return tostring(V(1, 2, 3) + V(1, 1, 1))", "(2, 3, 4)")]
    [InlineData("return tostring(V(1, 2, 3) - V(1, 1, 1))", "(0, 1, 2)")]
    [InlineData("return tostring(-V(1, 2, 3))", "(-1, -2, -3)")]
    [InlineData("return tostring(V(1, 2, 3) * 2) .. tostring(2 * V(1, 0, 0))", "(2, 4, 6)(2, 0, 0)")]
    [InlineData("return tostring(V(1, 2, 3) == V(1, 2, 3)) .. tostring(V(1, 2, 3) == V(0, 2, 3))", "truefalse")]
    [InlineData("return tostring(V(1, 0, 0) < V(2, 0, 0)) .. tostring(V(2, 0, 0) <= V(1, 0, 0))", "truefalse")]
    [InlineData("return tostring(V().x) .. tostring(V(1, 2, 3).SqrMagnitude)", "0.014.0")]
    [InlineData("return tostring(M.Happy) .. M.Angry.value", "Happy5")]
    [InlineData("return tostring(P.Next(M.Calm) == M.Happy)", "true")]
    [InlineData("return tostring(P.Next(0)) .. tostring(P.Next('Happy'))", "HappyAngry")]
    [InlineData("return tostring(M.Calm < M.Angry) .. tostring(M.Angry <= M.Calm)", "truefalse")]
    [InlineData("local p = P('n') return p.Name .. p.Value .. p.Fixed .. P.Answer", "n9342")]
    [InlineData("local p = P() return p[0] + p[2]", "40")]
    [InlineData("local p = P() p[1] = 5 return p[1]", "5")]
    [InlineData("return CS.Fixture.Api.Outer.Inner.Where()", "inner")]
    [InlineData("local p = P('ext') return p:Shout('hey') .. p:Twice()", "ext:HEY18")]
    [InlineData("local t = {a = 'x'} P.KeepTable(t) return tostring(P.GiveTable() == t) .. P.FieldOf(t, 'a')", "truex")]
    [InlineData("local p = P() return tostring(P.Self(p) == p) .. tostring(rawequal(P.Self(p), p))", "truetrue")]
    [InlineData("return tostring(P.Shared == P.Shared)", "true")]
    public void Script_sees_host_values(string code, string expected)
    {
        // Some chunks return a number instead of a string, as in p[0] + p[2]; the invariant
        // culture keeps their text the same on every machine.
        Assert.Equal(expected, Convert.ToString(fx.Eval(P + code), System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Table elements are counted from 1 in these messages, so the 'x' in {1, 'x'} is element 2.
    /// Numbers are refused and not rounded or wrapped: 256 does not become a byte, and 1.5 does not
    /// become an integer. A read-only member gets a different message from a missing one.
    /// </summary>
    [Theory]
    [InlineData("P.Total({1, 'x'})", "chunk:1: bad argument #1 to 'Fixture.Api.Probe.Total' (element 2 of the table is string, expected System.Int32)")]
    [InlineData("P.TotalList({1, 2, {}})", "chunk:1: bad argument #1 to 'Fixture.Api.Probe.TotalList' (element 3 of the table is table, expected System.Double)")]
    [InlineData("P.Small(256)", "chunk:1: bad argument #1 to 'Fixture.Api.Probe.Small' (number 256 is out of range for System.Byte)")]
    [InlineData("P.Big(1.5)", "chunk:1: bad argument #1 to 'Fixture.Api.Probe.Big' (number has no integer representation)")]
    [InlineData("P.Next('Sad')", "chunk:1: bad argument #1 to 'Fixture.Api.Probe.Next' ('Sad' is not a name of Fixture.Api.Mood)")]
    [InlineData("local p = P() p.Fixed = 1", "chunk:1: 'Fixed' is not a writable member of Fixture.Api.Probe")]
    [InlineData("local p = P() p.Value = 'x'", "chunk:1: cannot assign string to 'Fixture.Api.Probe.Value'")]
    [InlineData("local p = P() return p.Nope", "chunk:1: 'Nope' is not a member of Fixture.Api.Probe")]
    [InlineData("local p = P() return p:Hidden()", "chunk:1: 'Hidden' is not a member of Fixture.Api.Probe")]
    [InlineData("return P.Nope", "chunk:1: 'Nope' is not a member of Fixture.Api.Probe")]
    [InlineData("P.Answer = 1", "chunk:1: 'Answer' is not a writable member of Fixture.Api.Probe")]
    [InlineData("P.Add(V(1, 2, 3), 5)", "chunk:1: no overload of Fixture.Api.Probe.Add takes (Fixture.Api.Vec3, number)")]
    public void Bad_values_are_named(string code, string expected)
    {
        Assert.Equal(expected, fx.ErrorOf(P + code));
    }

    [Fact]
    public void Host_objects_keep_their_identity_and_values_are_copies()
    {
        var probe = new Fixture.Api.Probe();
        var echo = fx.Env.DoString("return function(x) return x end", "chunk")[0];
        Assert.Null(echo); // functions have no host form among chunk results
        fx.Env.SetGlobal("held", probe);
        // Assert.Same compares references, so the global must give back this very object and not a
        // new wrapper or copy.
        Assert.Same(probe, fx.Env.Global<Fixture.Api.Probe>("held"));
        fx.Env.SetGlobal("v", new Fixture.Api.Vec3(1, 2, 3));
        fx.Env.DoString("v.x = 9", "chunk");
        // The script's write went into the value stored under the global v, so reading it again
        // shows x = 9. The Vec3 passed to SetGlobal was a temporary, and the host sees the change
        // only through this read.
        Assert.Equal(9, fx.Env.Global<Fixture.Api.Vec3>("v").x);
    }
}

/// <summary>
/// xUnit also runs inherited test methods, so each case above runs a second time here. The base
/// constructor receives the limited fixture, which makes every chunk use that environment. Tests
/// added to the base class are picked up without any change here.
/// </summary>
public class MarshallingTestsUnderMemoryLimit(LimitedLuaEnvFixture fx) : MarshallingTests(fx), IClassFixture<LimitedLuaEnvFixture>;
