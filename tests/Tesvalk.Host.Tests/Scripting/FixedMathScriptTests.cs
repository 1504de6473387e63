/*
 * Fixed-point vectors, fractions and integer geometry are exercised from Lua, where C# operators
 * become Lua operators and out and ref parameters become extra results. Most rows compare the text
 * of a result, so they also fix how each type prints. The unit vectors have a length of 1000,
 * which explains many of the expected numbers. The last test checks that a failure inside these
 * types surfaces as a Lua error and leaves the environment usable.
 */
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

public sealed class FixedMathScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    /// <summary>
    /// VInt3.one is 1000 in each part, so 1 - 1000 gives -999. Scaling by a fraction rounds halves
    /// away from zero: 1001 * 1/2 is 500.5 and gives 501, and -1.5 gives -2. Normalize changes the
    /// vector in place and returns its old length: (3000, 0, 4000) has length 5000 and becomes
    /// (600, 0, 800). Rotate by one quarter turn maps (x, y) to (y, -x).
    /// </summary>
    [Theory]
    [InlineData("return CS.VInt3(1, 2, 3) + CS.VInt3(10, 20, 30)", "( 11, 22, 33)")]
    [InlineData("return CS.VInt3(1, 2, 3) - CS.VInt3.one", "( -999, -998, -997)")]
    [InlineData("return -CS.VInt3(1, -2, 3)", "( -1, 2, -3)")]
    [InlineData("return CS.VInt3(1, 2, 3) * 2", "( 2, 4, 6)")]
    [InlineData("return CS.VInt3(1, 2, 3) * CS.VInt3(2, 3, 4)", "( 2, 6, 12)")]
    [InlineData("return CS.VInt3(1001, 3, -3) * CS.VFactor(1, 2)", "( 501, 2, -2)")]
    [InlineData("return CS.VInt3(1, 2, 3) == CS.VInt3(1, 2, 3)", "true")]
    [InlineData("return CS.VInt3(1, 2, 3) == CS.VInt3(1, 2, 4)", "false")]
    [InlineData("return CS.VInt3.Cross(CS.VInt3.right, CS.VInt3.up)", "( 0, 0, 1000)")]
    [InlineData("local v = CS.VInt3(3000, 0, 4000); local m = v:Normalize(); return m .. ' ' .. tostring(v)", "5000 ( 600, 0, 800)")]
    [InlineData("return CS.VInt3.forward:RotateY(90)", "( 1000, 0, 0)")]
    [InlineData("return CS.VInt2(3, 4).normalized", "(600, 800)")]
    [InlineData("return CS.VInt2.Rotate(CS.VInt2(5, 7), 1)", "(7, -5)")]
    public void VectorArithmetic_WorksWithOperators(string source, string expected)
    {
        Assert.Equal(expected, lua.Show(source));
    }

    /// <summary>
    /// Equality follows the value and not the stored parts: 1/2 equals 2/4 because 1 * 4 = 2 * 2.
    /// </summary>
    [Theory]
    [InlineData("CS.VFactor(1, 2) == CS.VFactor(2, 4)", true)]
    [InlineData("CS.VFactor(1, 2) ~= CS.VFactor(2, 4)", false)]
    [InlineData("CS.VFactor(1, -2) < CS.VFactor(0, 1)", true)] // a negative denominator reverses the cross-multiplied test
    [InlineData("CS.VFactor(1, -2) > CS.VFactor(0, 1)", false)]
    [InlineData("CS.VFactor(1, 2) <= CS.VFactor(2, 4)", true)]
    [InlineData("CS.VFactor(1, 2) >= CS.VFactor(3, 4)", false)]
    [InlineData("CS.VFactor(7, 2) > CS.VFactor(-7, 2)", true)]
    public void VFactorComparisons_FollowTheFractionsValue(string expression, bool expected)
    {
        Assert.Equal(expected, lua.Run("return " + expression)[0]);
    }

    /// <summary>
    /// 15708/10000 is close to half of pi, hence sine 1 and cosine 0. The starting values 7 and (9,
    /// 9) show that ref arguments are overwritten. IntersectSegment takes a start and a direction:
    /// (500, -500) with (0, 1000) ends at (500, 500) and crosses the first segment at (500, 0). In
    /// the square, the move (1000, 500) from the centre meets the edge halfway, at (1000, 750); of
    /// the remaining (500, 250), the part along that edge is (0, 250).
    /// </summary>
    [Theory]
    // out parameters come back after the return value, in parameter order
    [InlineData("return CS.IntMath.sincos(CS.VFactor(15708, 10000))", "1|0")]
    [InlineData("local s, c = CS.IntMath.sincos(CS.VFactor(15708, 10000)); return s.nom, s.den, c.nom, c.den", "10000|10000|0|10000")]
    // ref parameters are passed in and come back as extra results
    [InlineData("return CS.IntMath.PointToSegDist(CS.VInt3(0, 0, 0), CS.VInt3(1000, 0, 0), CS.VInt3(500, 300, 0), 7)", "300|0")]
    [InlineData("return CS.IntMath.PointToSegDist(CS.VInt3(0, 0, 0), CS.VInt3(1000, 0, 0), CS.VInt3(1500, 0, 0), 7)", "500|1")]
    [InlineData("local ok, _, _, _, _, p = CS.IntMath.IntersectSegment(CS.VInt2(0, 0), CS.VInt2(1000, 0), CS.VInt2(500, -500), CS.VInt2(0, 1000), CS.VInt2.zero); return ok, p", "true|(500, 0)")]
    [InlineData("local ok, _, _, _, _, p = CS.IntMath.IntersectSegment(CS.VInt2(0, 0), CS.VInt2(1000, 0), CS.VInt2(0, 5), CS.VInt2(1000, 0), CS.VInt2(9, 9)); return ok, p", "false|(0, 0)")]
    [InlineData("""
        local square = { CS.VInt2(0, 0), CS.VInt2(1000, 0), CS.VInt2(1000, 1000), CS.VInt2(0, 1000) }
        local ok, _, _, near, slide = CS.IntMath.SegIntersectPlg(CS.VInt2(500, 500), CS.VInt2(1000, 500), square, CS.VInt2.zero, CS.VInt2.zero)
        return ok, near, slide
        """, "true|(1000, 750)|(0, 250)")]
    public void OutAndRefParameters_ArriveAsExtraResults(string source, string expected)
    {
        // The source may hold several statements, so it is wrapped in a function. table.pack
        // records the count in n, which keeps nil results, and each result goes through tostring
        // because table.concat takes only strings and numbers.
        object?[] results = lua.Run($"""
            local r = table.pack((function() {source} end)())
            for i = 1, r.n do r[i] = tostring(r[i]) end
            return table.concat(r, "|")
            """);
        Assert.Equal(expected, results[0]);
    }

    [Theory]
    [InlineData("CS.IntMath.Divide(5, 0)", "Attempted to divide by zero.")]
    [InlineData("CS.VFactor(7, 0).roundInt", "Attempted to divide by zero.")]
    [InlineData("CS.VInt3(1000, 0, 0) * CS.VFactor(1, 0)", "Attempted to divide by zero.")]
    [InlineData("CS.VInt2.Rotate(CS.VInt2(5, 7), -1)", "Rotation index -1 is negative; expected 0 or more quarter turns.")]
    public void BadInput_RaisesALuaErrorWithTheFailuresText(string expression, string text)
    {
        // The failure is checked twice: here a script catches it with pcall, and below the same
        // expression runs uncaught and reaches C# as a LuaScriptException.
        object?[] caught = lua.Run($"local ok, err = pcall(function() return {expression} end); return ok, tostring(err)");
        Assert.Equal(false, caught[0]);
        Assert.Contains(text, (string)caught[1]!);

        var e = Assert.Throws<LuaScriptException>(() => lua.Run("return " + expression));
        Assert.Contains(text, e.LuaMessage);
        Assert.Equal("( 2, 0, 0)", lua.Show("return CS.VInt3(1, 0, 0) * 2")); // the environment carries on
    }
}
