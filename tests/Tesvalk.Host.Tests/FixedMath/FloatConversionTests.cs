/*
 * Checks the conversions between float vectors and integer vectors that count thousandths of a
 * unit. Going to integers, each component is multiplied by 1000 and rounded, with halves going to
 * the even neighbour. Going back may be off in the last digits, so those checks allow a tolerance.
 */
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.FixedMath;

public class FloatConversionTests
{
    /// <summary>
    /// 0.0025 becomes 2.5 and rounds down to 2, while 0.0035 becomes 3.5 and rounds up to 4;
    /// negative halves go to the even neighbour as well.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1.25f, 500, -1250)]
    [InlineData(0.0025f, 0.0035f, 2, 4)] // halves round to even
    [InlineData(-0.0025f, -0.0045f, -2, -4)]
    [InlineData(2.0005f, 0.0004f, 2000, 0)] // the product is formed in single precision
    public void FromFloatVectors_RoundEachComponentToEvenThousandths(float a, float b, int ea, int eb)
    {
        Assert.Equal(new VInt2(ea, eb), (VInt2)new Vector2(a, b));
        var expected3 = new VInt3(ea, eb, ea);
        Assert.Equal(expected3, new VInt3(new Vector3(a, b, a)));
        Assert.Equal(expected3, (VInt3)new Vector3(a, b, a));
    }

    [Theory]
    [InlineData(1500, -250, 1.5f, -0.25f)]
    [InlineData(1, -1, 0.001f, -0.001f)]
    [InlineData(0, 123456, 0f, 123.456f)]
    public void ToFloatVectors_GiveWorldUnits(int a, int b, float fa, float fb)
    {
        // Scaled by the single-precision 0.001, so within a unit in the last place of the decimal.
        const float tolerance = 1e-4f;
        Vector2 v2 = (Vector2)new VInt2(a, b);
        Assert.Equal(fa, v2.x, tolerance);
        Assert.Equal(fb, v2.y, tolerance);
        var v = new VInt3(a, b, -a);
        Vector3 v3 = v.vec3;
        Assert.Equal(fa, v3.x, tolerance);
        Assert.Equal(fb, v3.y, tolerance);
        Assert.Equal(-fa, v3.z, tolerance);
        Assert.True(((Vector3)v).Equals(v3));
        // The tolerance of 1e-4 is a tenth of a thousandth, well under the half that would round
        // to another integer.
        Assert.Equal(v, (VInt3)v3); // back to the same thousandths
    }

    [Theory]
    [InlineData(1000, 0.25f, 250)]
    [InlineData(5, 0.5f, 2)] // 2.5 rounds to even
    [InlineData(7, 0.5f, 4)]
    [InlineData(-5, 0.5f, -2)]
    public void TimesFloatVector_MultipliesMatchingComponents(int c, float f, int expected)
    {
        // The float is a plain factor on the thousandths: 7 * 0.5 = 3.5 gives 4. The differing 9
        // in z meets a 0, so z stays 0 only if components are matched up correctly.
        var product = new VInt3(c, 2 * c, 0) * new Vector3(f, f, 9f);
        Assert.Equal(new VInt3(expected, (int)Math.Round(2 * c * f, MidpointRounding.ToEven), 0), product);
    }
}
