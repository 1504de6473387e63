/*
 * Covers the two scalar types: VInt, a count of thousandths, and VFactor, an unreduced fraction
 * whose parts may each be negative. The rows concentrate on what that freedom of sign makes
 * difficult, namely ordering, sign tests, stripping and hashing. Rounding, conversion to integers
 * and culture-independent text are checked as well, the text also for the vector types.
 */
using System.Globalization;

namespace Tesvalk.Host.Tests.FixedMath;

public class ScalarTests
{
    /// <summary>
    /// Constructor and cast must agree. Ties go to even here, unlike IntMath.Divide, which would
    /// take 2.5 to 3 instead of 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 500)]
    [InlineData(-1.25f, -1250)]
    [InlineData(0.0025f, 2)] // products landing on a half round to even
    [InlineData(0.0035f, 4)]
    [InlineData(-0.0025f, -2)]
    [InlineData(0.0045f, 4)]
    [InlineData(2.0005f, 2000)]
    public void VInt_FromFloat_RoundsThousandthsToEven(float f, int expected)
    {
        Assert.Equal(expected, new VInt(f).i);
        Assert.Equal(expected, ((VInt)f).i);
    }

    /// <summary>
    /// For 1/-2 &lt; 0/1 the cross products are 1 · 1 = 1 and 0 · -2 = 0. As 1 &lt; 0 is false and
    /// exactly one denominator is negative, the answer is turned round to true. With -2 and -3 the
    /// products -3 &lt; -2 already give the right order.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "==", 2, 4, true)]
    [InlineData(1, 2, "!=", 2, 4, false)]
    [InlineData(1, -2, "<", 0, 1, true)] // a negative denominator reverses the cross-multiplied test
    [InlineData(1, -2, ">", 0, 1, false)]
    [InlineData(-1, -2, ">", 1, 3, true)]
    [InlineData(1, -2, "<", 1, -3, true)] // both negative: no reversal
    [InlineData(1, 2, "<", 2, 4, false)]
    [InlineData(1, 2, "<=", 2, 4, true)]
    [InlineData(1, 2, ">=", 2, 4, true)]
    [InlineData(-1, 2, "<=", 1, -3, true)]
    [InlineData(-1, 2, ">=", 1, -3, false)]
    public void VFactor_ComparesByValue_WhateverTheSignOfTheDenominators(long an, long ad, string op, long bn, long bd, bool expected)
    {
        var a = new VFactor(an, ad);
        var b = new VFactor(bn, bd);
        // The last arm stands for ">=", so a mistyped operator in a row would be tested as that.
        bool actual = op switch
        {
            "==" => a == b,
            "!=" => a != b,
            "<" => a < b,
            ">" => a > b,
            "<=" => a <= b,
            _ => a >= b,
        };
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The integer acts as n/1, so only the fraction's denominator can reverse the order. For 5/-2
    /// &gt;= -2 the sides are 5 and 4, and the reversed test 5 &lt;= 4 is false, as -2.5 is below
    /// -2.
    /// </summary>
    [Theory]
    [InlineData(1, -2, "<", 0, true)]
    [InlineData(3, 2, ">", 1, true)]
    [InlineData(-3, -2, ">", 1, true)]
    [InlineData(-3, -2, "<", 1, false)]
    [InlineData(4, 2, "==", 2, true)]
    [InlineData(4, -2, "!=", -2, false)]
    [InlineData(4, 2, "<=", 2, true)]
    [InlineData(4, -2, ">=", -2, true)]
    [InlineData(5, -2, ">=", -2, false)]
    public void VFactor_ComparesWithIntegers(long nom, long den, string op, long n, bool expected)
    {
        var a = new VFactor(nom, den);
        bool actual = op switch
        {
            "==" => a == n,
            "!=" => a != n,
            "<" => a < n,
            ">" => a > n,
            "<=" => a <= n,
            _ => a >= n,
        };
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// 7/-2 is -3.5: roundInt moves away from zero to -4, while integer drops the fraction and
    /// gives -3.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 4, 3)]
    [InlineData(-7, 2, -4, -3)]
    [InlineData(7, -2, -4, -3)]
    [InlineData(5, 10, 1, 0)]
    [InlineData(-5, 10, -1, 0)]
    [InlineData(9, 10, 1, 0)]
    public void VFactor_RoundsOrTruncatesToAnInteger(long nom, long den, int round, int truncated)
    {
        var f = new VFactor(nom, den);
        Assert.Equal(round, f.roundInt);
        Assert.Equal(truncated, f.integer);
    }

    /// <summary>
    /// Zero is neither positive nor negative, even over a negative denominator, and two negative
    /// parts make a positive value.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, false)]
    [InlineData(-1, -2, true, false)]
    [InlineData(1, -2, false, true)]
    [InlineData(0, -2, false, false)]
    public void VFactor_Sign_FollowsBothParts(long nom, long den, bool positive, bool negative)
    {
        var f = new VFactor(nom, den);
        Assert.Equal((positive, negative, nom == 0), (f.IsPositive, f.IsNegative, f.IsZero));
    }

    [Fact]
    public void VFactor_Arithmetic_KeepsFractionsUnreduced()
    {
        // The sum is (1 · 3 + 1 · 2) / (2 · 3), with no search for a common divisor.
        VFactor sum = new VFactor(1, 2) + new VFactor(1, 3);
        Assert.Equal((5L, 6L), (sum.nom, sum.den));
        VFactor diff = new VFactor(1, 2) - 1;
        Assert.Equal((-1L, 2L), (diff.nom, diff.den));
        // An integer times a fraction yields a rounded whole number, not a fraction: 3.5 becomes 4
        // and -3.5 becomes -4.
        Assert.Equal(4, 7 * new VFactor(1, 2));
        Assert.Equal(-4, -7 * new VFactor(1, 2));
    }

    /// <summary>
    /// In the first row 3 · 2^30 fits after 8 halvings, as 3 · 2^22 = 12582912, and 2^40 has become
    /// 2^32. In the second, -1 stays -1 under halving while 2^40 takes 17 steps to reach 2^23,
    /// because 2^24 itself needs 25 bits. The value is therefore not preserved in that row.
    /// </summary>
    [Theory]
    [InlineData(3L << 30, 1L << 40, 12582912L, 4294967296L)]
    [InlineData(-1L, 1L << 40, -1L, 8388608L)] // a negative part counts as large
    [InlineData(100L, 1L << 40, 100L, 1L << 40)]
    // Two negative parts are halved by magnitude like two positive ones, instead of spinning at -1/-1.
    [InlineData(-(3L << 30), -(1L << 40), -12582912L, -4294967296L)]
    [InlineData(-1L, -1L, -1L, -1L)]
    [InlineData(long.MinValue, -(1L << 40), -(1L << 46), -(1L << 23))]
    public void VFactor_Strip_HalvesBothPartsUntilOneFits24Bits(long nom, long den, long expectedNom, long expectedDen)
    {
        var f = new VFactor(nom, den);
        f.strip();
        Assert.Equal((expectedNom, expectedDen), (f.nom, f.den));
    }

    /// <summary>
    /// Equal keys must share a hash or hashed collections would lose them. Since fractions stay
    /// unreduced, hashing the raw parts would separate 1/2 from 2/4 and -1/-2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2, 4)]
    [InlineData(1, 2, -1, -2)]
    [InlineData(0, 5, 0, -3)]
    [InlineData(-6, 4, 3, -2)]
    public void VFactor_EqualValues_HashAlike(long an, long ad, long bn, long bd)
    {
        var a = new VFactor(an, ad);
        var b = new VFactor(bn, bd);
        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }

    // The text of a float carries at most seven significant digits, not the float's shortest round-trip form.
    [Theory]
    [InlineData(-99993, "-99.993")]
    [InlineData(-100000, "-100")]
    [InlineData(1234567, "1234.567")]
    public void VInt_Text_HasAtMostSevenDigits(int thousandths, string expected)
    {
        Assert.Equal(expected, new VInt(thousandths).ToString());
    }

    /// <summary>
    /// The quotient is rounded at the seventh significant digit, so -2/3 ends in 7.
    /// </summary>
    [Theory]
    [InlineData(1L, 3L, "0.3333333")]
    [InlineData(-2L, 3L, "-0.6666667")]
    [InlineData(31416L, 10000L, "3.1416")]
    public void VFactor_Text_HasAtMostSevenDigits(long nom, long den, string expected)
    {
        Assert.Equal(expected, new VFactor(nom, den).ToString());
    }

    /// <summary>
    /// German formatting uses a decimal comma, so text that followed the current culture would read
    /// "-1,25" here.
    /// </summary>
    [Fact]
    public void Texts_AreTheSameInEveryCulture()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("-1.25", new VInt(-1250).ToString());
            Assert.Equal("0.5", new VFactor(1, 2).ToString());
            Assert.Equal("(3, -4)", new VInt2(3, -4).ToString());
            Assert.Equal("( -1, 2, 3)", new VInt3(-1, 2, 3).ToString());
            Assert.Equal("( -1, 2, 3)", (string)new VInt3(-1, 2, 3));
        }
        finally
        {
            // Restored even when an assertion throws, so that later code in this context does not
            // run under the German culture.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
