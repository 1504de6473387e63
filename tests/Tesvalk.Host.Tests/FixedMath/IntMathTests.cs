/*
 * Pins down the integer maths: rounding division, square roots, table-driven trigonometry,
 * interpolation, clamping, powers of two and frame transforms. Expected values are mostly written
 * out as literals, while the root is also compared with a digit-by-digit computation over millions
 * of inputs. Angles are fractions of a radian whose table results have denominator 10000, and
 * lengths and axes count 1000 as one unit. Where a function has several overloads, the same row is
 * usually run through each of them, so changing one overload alone shows up here.
 */
namespace Tesvalk.Host.Tests.FixedMath;

public class IntMathTests
{
    /// <summary>
    /// 7/2 is 3.5 and goes to 4, and -3.5 goes to -4, whichever operand carries the sign. 5/4 is
    /// 1.25 and falls to 1, while 6/4 is exactly 1.5 and rises to 2.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 4)]
    [InlineData(-7, 2, -4)]
    [InlineData(7, -2, -4)]
    [InlineData(-7, -2, 4)]
    [InlineData(5, 4, 1)]
    [InlineData(6, 4, 2)]
    [InlineData(-6, 4, -2)]
    [InlineData(1, -2, -1)]
    [InlineData(0, -3, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    public void Divide_RoundsHalvesAwayFromZero_InBothWidths(int a, int b, int expected)
    {
        // The cast on a selects a 64-bit overload; the uncast call after it binds to the 32-bit
        // one.
        Assert.Equal(expected, IntMath.Divide((long)a, b));
        Assert.Equal(expected, IntMath.Divide(a, b));
        Assert.Equal(expected, IntMath.DivideInt(a, b));
    }

    /// <summary>
    /// Rounding adds half the divisor first. In 32 bits 2147483647 + 1 becomes -2147483648, and
    /// halving that gives -1073741824; in 64 bits the sum stays 2147483648 and the result is
    /// 1073741824.
    /// </summary>
    [Fact]
    public void Divide_32BitForm_WrapsWhereThe64BitFormDoesNot()
    {
        // 2147483647 + 1 wraps in 32 bits before the division.
        Assert.Equal(-1073741824, IntMath.Divide(int.MaxValue, 2));
        Assert.Equal(1073741824L, IntMath.Divide((long)int.MaxValue, 2L));
    }

    /// <summary>
    /// Zero and negative inputs give 0 instead of failing. For long.MaxValue the floor of the root
    /// is 3037000499, which is above int.MaxValue, so the int result is its low 32 bits read as a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(0L, 0)]
    [InlineData(-4L, 0)]
    [InlineData(long.MinValue, 0)]
    [InlineData(1L, 1)]
    [InlineData(3L, 1)]
    [InlineData(4L, 2)]
    [InlineData(15L, 3)]
    [InlineData(16384L, 128)]
    [InlineData(4294967295L, 65535)]
    [InlineData(4294967296L, 65536)]
    [InlineData(4611686014132420609L, int.MaxValue)] // (2^31 − 1)²
    [InlineData(4611686014132420608L, int.MaxValue - 1)]
    [InlineData(4611686018427387903L, int.MaxValue)] // 2^62 − 1, the top of the exact range
    [InlineData(long.MaxValue, unchecked((int)3037000499L))] // the root needs 32 unsigned bits and is cut
    public void Sqrt_GivesTheFloorOfTheRoot(long a, int expected)
    {
        Assert.Equal(expected, IntMath.Sqrt(a));
    }

    [Fact]
    public void Sqrt_IsTheFloorAroundEverySquare()
    {
        // The values sit beside width limits: 46340² still fits a signed 32-bit integer and 46341²
        // does not, and 65536² is exactly 2^32.
        foreach (long r in new long[] { 2, 3, 46340, 46341, 65535, 65536, 65537, 99999, 3037000, 2147483646 })
        {
            Assert.Equal(r - 1, IntMath.Sqrt(r * r - 1));
            Assert.Equal(r, IntMath.Sqrt(r * r));
            // r² + 2r is (r + 1)² - 1, the last input whose root is still r. For r = 2 the three
            // checks are 3 → 1, 4 → 2 and 8 → 2.
            Assert.Equal(r, IntMath.Sqrt(r * r + 2 * r));
        }
    }

    [Fact]
    public void Sqrt_AgreesWithTheDigitByDigitRoot_OnEdgesAndRandomInputs()
    {
        var inputs = new List<long> { long.MaxValue, long.MaxValue - 1, 1L << 62, (1L << 62) - 1 };
        // Stopping at bit 62 keeps 1L << bits positive; bit 63 would be the sign bit.
        for (int bits = 0; bits < 63; bits++)
        {
            long p = 1L << bits;
            inputs.AddRange([p - 1, p, p + 1]);
        }
        // r grows by about half each time (1, 2, 4, 7, 11), so a few dozen steps cover the range.
        // The limit keeps r * r within a long, whose largest floor root is 3037000499.
        for (long r = 1; r < 3037000500L; r = r * 3 / 2 + 1)
            inputs.AddRange([r * r - 1, r * r, r * r + 1, r * r + 2 * r]);
        // The fixed seed repeats the same inputs on each run, so a mismatch can be reproduced.
        var random = new Random(20261225);
        for (int i = 0; i < 3_000_000; i++)
            inputs.Add(random.NextInt64(long.MaxValue) >> random.Next(63)); // every magnitude, not only huge ones

        // The plain comparison builds the message only on a mismatch, which matters with over
        // three million inputs.
        foreach (long a in inputs)
        {
            if (IntMath.Sqrt(a) != IntMath.SqrtByDigits(a))
                Assert.Fail($"Sqrt({a}) = {IntMath.Sqrt(a)}, digit by digit {IntMath.SqrtByDigits(a)}");
        }
    }

    /// <summary>
    /// A full turn is 4096 steps, so 1.5708 lands on 1024 and 6.2832 wraps to 0. For -1 radian the
    /// step is -651.9, cut to -651, and adding 4096 gives 3445.
    /// </summary>
    [Theory]
    [InlineData(15708, 10000, 1024)]
    [InlineData(31416, 10000, 2048)]
    [InlineData(62832, 10000, 0)]
    [InlineData(-1, 1, 3445)]
    [InlineData(-1, 10000, 0)] // truncates toward zero before wrapping
    [InlineData(1, -1, 3445)]
    [InlineData(0, 1, 0)]
    public void GetIndex_MapsRadiansToTableSteps_AndWrapsNegativeAngles(long nom, long den, int expected)
    {
        Assert.Equal(expected, SinCosLookupTable.getIndex(nom, den));
    }

    /// <summary>
    /// Results carry the table's step error: -1 radian reads index 3445 and yields -8407, although
    /// 10000·sin(-1) is nearer -8415.
    /// </summary>
    [Theory]
    [InlineData(15708, 10000, 10000, 0)]
    [InlineData(-1, 1, -8407, 5415)]
    [InlineData(31416, 10000, 0, -10000)]
    [InlineData(0, 1, 0, 10000)]
    [InlineData(-15708, 10000, -10000, 0)]
    public void SinCos_ReadBothTablesAtOneIndex(long nom, long den, long sin, long cos)
    {
        Assert.Equal(new VFactor(sin, 10000), IntMath.sin(nom, den));
        Assert.Equal(new VFactor(cos, 10000), IntMath.cos(nom, den));
        IntMath.sincos(out VFactor s, out VFactor c, nom, den);
        // Equality of VFactor goes by value, so the parts are compared here to fix the denominator
        // at 10000 as well.
        Assert.Equal((sin, 10000L, cos, 10000L), (s.nom, s.den, c.nom, c.den));
        IntMath.sincos(out s, out c, new VFactor(nom, den));
        Assert.Equal((sin, 10000L, cos, 10000L), (s.nom, s.den, c.nom, c.den));
    }

    /// <summary>
    /// The cosine is scaled to 512 steps on each side of zero. 1/2 reads entry 512 + 256 = 768,
    /// which holds 10472, or π/3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(-1, 1, 31416)]
    [InlineData(0, 1, 15708)]
    [InlineData(2, 1, 0)] // clamped to the last entry
    [InlineData(-2, 1, 31416)] // clamped to the first
    [InlineData(1, -1, 31416)]
    [InlineData(1, 2, 10472)]
    public void Acos_ReadsTheTable_ClampingBeyondOne(long nom, long den, long expected)
    {
        VFactor a = IntMath.acos(nom, den);
        Assert.Equal((expected, 10000L), (a.nom, a.den));
    }

    /// <summary>
    /// The arguments are y then x. Other quadrants are the first-quadrant angle moved by the signs:
    /// (1, -1) is 31416 - 7854 = 23562, and (-1, -1) is its negative. The origin gives 0.
    /// int.MinValue has no positive 32-bit counterpart, so its rows cover magnitudes that a plain
    /// 32-bit negation would get wrong.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 7854)]
    [InlineData(1, -1, 23562)]
    [InlineData(-1, -1, -23562)]
    [InlineData(-1, 1, -7854)]
    [InlineData(0, -5, 31416)]
    [InlineData(0, 5, 0)]
    [InlineData(5, 0, 15708)]
    [InlineData(-5, 0, -15708)]
    [InlineData(0, 0, 0)]
    [InlineData(95, 127, 6422)] // a grid point: exact
    [InlineData(-95, -127, -24994)]
    [InlineData(1, 1000000, 0)] // below the grid's resolution
    [InlineData(int.MaxValue, int.MaxValue, 7854)]
    [InlineData(int.MinValue, int.MinValue, -23562)]
    [InlineData(int.MinValue, 1, -15708)]
    public void Atan2_CoversEveryQuadrantAndAxis(int y, int x, long expected)
    {
        Assert.Equal(new VFactor(expected, 10000), IntMath.atan2(y, x));
    }

    /// <summary>
    /// 20/3 is 6.67 and becomes 7; -10/4 is -2.5 and becomes -3, the same halves-away rule as
    /// Divide.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1, 3, 3)]
    [InlineData(0, 10, 2, 3, 7)]
    [InlineData(0, -10, 1, 4, -3)]
    [InlineData(100, 0, 1, 2, 50)]
    public void Lerp_RoundsTheInterpolatedValue(int src, int dest, int nom, int den, int expected)
    {
        Assert.Equal(expected, IntMath.Lerp(src, dest, nom, den));
        Assert.Equal(expected, IntMath.Lerp((long)src, dest, nom, den));
    }

    [Theory]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(11, 0, 10, 10)]
    [InlineData(5, 10, 0, 10)] // min is tested first
    public void Clamp_KeepsTheValueInRange(long a, long min, long max, long expected)
    {
        Assert.Equal(expected, IntMath.Clamp(a, min, max));
    }

    /// <summary>
    /// Zero counts as a power of two and rounds up to itself. 536870913 is 2^29 + 1 and so goes up
    /// to 2^30, the largest power of two an int can hold.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(3, 4, false)]
    [InlineData(5, 8, false)]
    [InlineData(8, 8, true)]
    [InlineData(536870913, 1073741824, false)]
    [InlineData(1073741824, 1073741824, true)]
    public void PowersOfTwo_AreRecognisedAndRoundedUpTo(int x, int ceil, bool isPower)
    {
        Assert.Equal(ceil, IntMath.CeilPowerOfTwo(x));
        Assert.Equal(isPower, IntMath.IsPowerOfTwo(x));
    }

    /// <summary>
    /// Each output is the sum of point components times axes, divided by 1000 with halves away from
    /// zero, plus the translation: 1 · 500 / 1000 is 0.5, rounds to 1, and 1 + 5 gives 6. As pz is
    /// 0 in all rows, the forward axis adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 0, 1000, 0, 0, 0, 0, 0, 1005, 5, 5)]
    [InlineData(1, 0, 0, 500, 0, 0, 0, 0, 0, 6, 5, 5)] // 0.5 thousandth rounds up
    [InlineData(-1, 0, 0, 500, 0, 0, 0, 0, 0, 4, 5, 5)] // and away from zero when negative
    [InlineData(1, 0, 0, 499, 0, 0, 0, 0, 0, 5, 5, 5)]
    [InlineData(0, 2000, 0, 1000, 0, 0, 0, 0, 1000, 5, 5, 2005)] // y mapped onto z by axis_y
    public void Transform_ExpressesThePointInTheFrame(
        int px, int py, int pz, int xx, int xy, int xz, int yx, int yy, int yz, int ex, int ey, int ez)
    {
        var point = new VInt3(px, py, pz);
        var axisX = new VInt3(xx, xy, xz);
        var axisY = new VInt3(yx, yy, yz);
        var trans = new VInt3(5, 5, 5);
        var expected = new VInt3(ex, ey, ez);
        Assert.Equal(expected, IntMath.Transform(point, axisX, axisY, VInt3.forward, trans));
        var axisZ = VInt3.forward;
        Assert.Equal(expected, IntMath.Transform(ref point, ref axisX, ref axisY, ref axisZ, ref trans));
    }

    /// <summary>
    /// 3000000 · 1000 is 3000000000, beyond int.MaxValue. The scale is in thousandths too, so z
    /// becomes 1000 · 2 + 5 = 2005.
    /// </summary>
    [Fact]
    public void Transform_WithScale_WorksIn64Bits()
    {
        // 3000 world units overflow the 32-bit sums of the unscaled form.
        var point = new VInt3(3000000, 0, 1000);
        var scale = new VInt3(1000, 1000, 2000);
        Assert.Equal(new VInt3(3000005, 5, 2005),
            IntMath.Transform(point, VInt3.right, VInt3.up, VInt3.forward, new VInt3(5, 5, 5), scale));
    }

    [Fact]
    public void Transform_ByForward_UsesUpAndItsCrossProductAsTheOtherAxes()
    {
        // Facing +x: the frame's x axis is up × forward = −z.
        Assert.Equal(new VInt3(0, 0, -1000), IntMath.Transform(VInt3.right, VInt3.right, VInt3.zero));
        // Scale applies before the axes: 500 along the frame's z doubles to 1000 and points along
        // +x, and the height of 2000 is kept.
        Assert.Equal(new VInt3(1000, 2000, 0),
            IntMath.Transform(new VInt3(0, 2000, 500), VInt3.right, VInt3.zero, new VInt3(1000, 1000, 2000)));
    }
}
