/*
 * Exercises the integer vectors VInt2 and VInt3, in which 1000 stands for one unit and a direction
 * has length 1000. The tests pin the rounding of each operation, the behaviour near 32-bit
 * overflow, and whether a call changes its vector or returns a new one. That last point is why
 * many tests compare the vector itself after checking the result.
 */
namespace Tesvalk.Host.Tests.FixedMath;

public class VectorTests
{
    /// <summary>
    /// Components are multiplied by 100 before the root is taken. For (1, 1) the root of 20000 is
    /// cut to 141, and 100 · 1000 / 141 gives 709, where the ideal is 707. A zero vector stays
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 600, 800)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 1000, 0)]
    [InlineData(0, -1, 0, -1000)]
    [InlineData(1, 1, 709, 709)]
    [InlineData(21474836, 0, 1000, 0)] // the ×100 pre-scaling's last exact value
    [InlineData(-3000000, 4000000, -600, 800)]
    public void VInt2_Normalized_HasLength1000(int x, int y, int ex, int ey)
    {
        var v = new VInt2(x, y);
        Assert.Equal(new VInt2(ex, ey), v.normalized);
        Assert.Equal(new VInt2(x, y), v); // the property leaves the original alone
        v.Normalize();
        Assert.Equal(new VInt2(ex, ey), v);
    }

    [Fact]
    public void VInt2_Magnitude_IsTheIntegerRoot()
    {
        Assert.Equal(5, new VInt2(3, 4).magnitude);
        Assert.Equal(65536, new VInt2(65536, 0).magnitude); // 32-bit sqrMagnitude wraps to 0 here
    }

    /// <summary>
    /// Only r modulo 4 matters, so 5 acts as 1 and int.MaxValue as 3. One turn takes (x, y) to (y,
    /// -x).
    /// </summary>
    [Theory]
    [InlineData(0, 5, 7)]
    [InlineData(1, 7, -5)]
    [InlineData(2, -5, -7)]
    [InlineData(3, -7, 5)]
    [InlineData(5, 7, -5)]
    [InlineData(int.MaxValue, -7, 5)]
    public void VInt2_Rotate_TurnsByQuarterTurns(int r, int ex, int ey)
    {
        Assert.Equal(new VInt2(ex, ey), VInt2.Rotate(new VInt2(5, 7), r));
    }

    /// <summary>
    /// Each group of four numbers is one 2×2 matrix, row by row: the second, 0, 1, -1, 0, turns (5,
    /// 7) into (7, -5). If the write of 9 reached the matrices in use, the last check would see x =
    /// 45.
    /// </summary>
    [Fact]
    public void VInt2_Rotations_CannotBeChangedFromOutside()
    {
        int[] rotations = VInt2.Rotations;
        Assert.Equal(new[] { 1, 0, 0, 1, 0, 1, -1, 0, -1, 0, 0, -1, 0, -1, 1, 0 }, rotations);
        rotations[0] = 9;
        Assert.Equal(new VInt2(5, 7), VInt2.Rotate(new VInt2(5, 7), 0));
    }

    /// <summary>
    /// The vector (3000, 4000) has length 5000, so a limit of 5000 leaves it alone. Rounding is per
    /// component, so -0.6 and -0.8 both become -1 and the result is slightly longer than the limit
    /// of 1.
    /// </summary>
    [Theory]
    [InlineData(3000, 4000, 10000, 3000, 4000)]
    [InlineData(3000, 4000, 5000, 3000, 4000)]
    [InlineData(3000, 4000, 1000, 600, 800)]
    [InlineData(-3, -4, 1, -1, -1)]
    public void VInt2_ClampMagnitude_ShortensOnlyLongerVectors(int x, int y, int max, int ex, int ey)
    {
        Assert.Equal(new VInt2(ex, ey), VInt2.ClampMagnitude(new VInt2(x, y), max));
    }

    [Fact]
    public void VInt2_MinAndMaxByRef_WorkInPlace()
    {
        var v = new VInt2(5, -5);
        var other = new VInt2(1, 1);
        // Each component is taken separately, and the Max below starts from the vector this call
        // has already changed.
        v.Min(ref other);
        Assert.Equal(new VInt2(1, -5), v);
        v.Max(ref other);
        Assert.Equal(new VInt2(1, 1), v);
    }

    /// <summary>
    /// The returned length is the floor of the root in the vector's own units, so (1, 1, 1) reports
    /// 1. A zero vector returns 0 and is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    [InlineData(3000, 0, 4000, 5000, 600, 0, 800)]
    [InlineData(1, 0, 0, 1, 1000, 0, 0)]
    [InlineData(0, -1, 0, 1, 0, -1000, 0)]
    [InlineData(1, 1, 1, 1, 579, 579, 579)] // the root of a tiny vector is coarse
    [InlineData(-10000000, 0, 0, 10000000, -1000, 0, 0)]
    [InlineData(6000000, 0, 8000000, 10000000, 600, 0, 800)]
    public void VInt3_Normalize_ScalesTo1000_AndReturnsTheFormerLength(int x, int y, int z, int length, int ex, int ey, int ez)
    {
        var v = new VInt3(x, y, z);
        Assert.Equal(length, v.Normalize());
        Assert.Equal(new VInt3(ex, ey, ez), v);
    }

    /// <summary>
    /// 3000 · 500 / 5000 gives 300. 21474836 is the largest component whose hundredfold still fits
    /// an int, and a zero vector avoids the division by its length.
    /// </summary>
    [Theory]
    [InlineData(3000, 0, 4000, 500, 300, 0, 400)]
    [InlineData(0, 0, 0, 500, 0, 0, 0)]
    [InlineData(1, 1, 0, 1000, 709, 709, 0)]
    [InlineData(0, 0, -21474836, 1, 0, 0, -1)]
    public void VInt3_NormalizeTo_ScalesInPlace_AndReturnsTheResult(int x, int y, int z, int length, int ex, int ey, int ez)
    {
        var v = new VInt3(x, y, z);
        Assert.Equal(new VInt3(ex, ey, ez), v.NormalizeTo(length));
        Assert.Equal(new VInt3(ex, ey, ez), v);
    }

    /// <summary>
    /// Products are divided by 1000, so two perpendicular unit vectors give a unit vector. Swapping
    /// the operands flips the sign, as the second row shows.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 0, 0, 1000, 0, 0, 0, 1000)]
    [InlineData(0, 1000, 0, 1000, 0, 0, 0, 0, -1000)]
    [InlineData(0, 0, 1000, 1000, 0, 0, 0, 1000, 0)]
    [InlineData(1500, 0, 0, 0, 1, 0, 0, 0, 2)] // 1.5 thousandths rounds away from zero
    [InlineData(-1500, 0, 0, 0, 1, 0, 0, 0, -2)]
    public void VInt3_Cross_IsInThousandths(int ax, int ay, int az, int bx, int by, int bz, int ex, int ey, int ez)
    {
        Assert.Equal(new VInt3(ex, ey, ez), VInt3.Cross(new VInt3(ax, ay, az), new VInt3(bx, by, bz)));
    }

    /// <summary>
    /// The target is 5000 away. A step of 4999 gives 3000 · 4999 / 5000 = 2999.4, rounded to 2999,
    /// and a step beyond the distance stops on the target.
    /// </summary>
    [Theory]
    [InlineData(1000, 600, 0, 800)]
    [InlineData(4999, 2999, 0, 3999)]
    [InlineData(5000, 3000, 0, 4000)]
    [InlineData(6000, 3000, 0, 4000)]
    public void VInt3_MoveTowards_StepsAtMostDt(int dt, int ex, int ey, int ez)
    {
        Assert.Equal(new VInt3(ex, ey, ez), VInt3.MoveTowards(VInt3.zero, new VInt3(3000, 0, 4000), dt));
    }

    /// <summary>
    /// Positive angles turn +z towards +x. 450 degrees equals 90 after a full turn.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1000, 90, 1000, 0, 0)]
    [InlineData(0, 0, 1000, 180, 0, 0, -1000)]
    [InlineData(0, 0, 1000, -90, -1000, 0, 0)]
    [InlineData(0, 0, 1000, 450, 1000, 0, 0)]
    [InlineData(0, 5000, 3000, 0, 0, 0, 1000)] // height dropped, length 1000
    [InlineData(1000, 0, 0, 90, 0, 0, -1000)]
    public void VInt3_RotateY_TurnsAboutTheVerticalAxis(int x, int y, int z, int degree, int ex, int ey, int ez)
    {
        var v = new VInt3(x, y, z);
        Assert.Equal(new VInt3(ex, ey, ez), v.RotateY(degree));
        Assert.Equal(new VInt3(x, y, z), v);
    }

    [Fact]
    public void VInt3_RotateY_ByRadians_MatchesDegrees()
    {
        VFactor quarter = VFactor.halfpi;
        Assert.Equal(VInt3.right, VInt3.forward.RotateY(ref quarter));
    }

    /// <summary>
    /// -3 shifted right is -2, whereas integer division by 2 would give -1.
    /// </summary>
    [Fact]
    public void VInt3_DivBy2_ShiftsTowardsMinusInfinity_InPlace()
    {
        var v = new VInt3(-3, 3, 1);
        Assert.Equal(new VInt3(-2, 1, 0), v.DivBy2());
        Assert.Equal(new VInt3(-2, 1, 0), v);
    }

    [Fact]
    public void VInt3_Lerp_RoundsEachFormItsOwnWay()
    {
        var a = new VInt3(0, 1000, 3);
        var b = new VInt3(7, -1000, 4);
        // Float form: each half rounded to even separately (1.5 → 2, 2 → 2).
        Assert.Equal(new VInt3(4, 0, 4), VInt3.Lerp(a, b, 0.5f));
        // The fraction forms round the scaled difference away from zero and then add the start: z
        // is 3 + 0.5, which becomes 3 + 1 = 4.
        Assert.Equal(new VInt3(4, 0, 4), VInt3.Lerp(a, b, new VFactor(1, 2)));
        Assert.Equal(new VInt3(4, 0, 4), VInt3.Lerp(a, b, 1, 2));
        Assert.Equal(new VInt3(-4, 0, 3), VInt3.Lerp(new VInt3(0, 0, 3), new VInt3(-7, 0, 3), 1, 2));
    }

    /// <summary>
    /// The ties 2.5, 7.5 and -2.5 go to 2, 8 and -2. Both factors are powers of two, so their
    /// reciprocals are exact and the division meets the same ties.
    /// </summary>
    [Theory]
    [InlineData(0.5, 2, 8, -2)]
    [InlineData(2.0, 10, 30, -10)]
    public void VInt3_ScaledByFloats_RoundsToEven(double factor, int ex, int ey, int ez)
    {
        var v = new VInt3(5, 15, -5);
        var expected = new VInt3(ex, ey, ez);
        Assert.Equal(expected, v * (float)factor);
        Assert.Equal(expected, v * factor);
        Assert.Equal(expected, v / (float)(1 / factor));
    }

    [Fact]
    public void VInt3_ScaledByAFraction_RoundsEachComponent()
    {
        // 1.5 and -1.5 move away from zero to 2 and -2. Dividing by 1/2 multiplies by 2, and -1/-2
        // below scales just as 1/2 does.
        Assert.Equal(new VInt3(2, -2, 0), new VInt3(3, -3, 0) * new VFactor(1, 2));
        Assert.Equal(new VInt3(6, -6, 0), new VInt3(3, -3, 0) / new VFactor(1, 2));
        Assert.Equal(new VInt2(2, -2), new VInt2(3, -3) * new VFactor(-1, -2));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(7, 3)]
    [InlineData(-1, 3)]
    public void VInt3_Indexer_ReadsZForAnyOtherIndex(int index, int expected)
    {
        Assert.Equal(expected, new VInt3(1, 2, 3)[index]);
    }

    /// <summary>
    /// For the last row the lengths are 1414 and 1000, so the cosine is about 0.7072. That is 362
    /// steps of 1/512, whose arccosine is 7855 instead of the exact 7854.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 0, 0, 1000, 0, 15708)]
    [InlineData(1000, 0, 0, 1000, 0, 0, 0)]
    [InlineData(1000, 0, 0, -3000, 0, 0, 31416)]
    [InlineData(1000, 1000, 0, 1000, 0, 0, 7855)] // cosine quantised to 1/512
    public void VInt3_AngleInt_ReadsTheArccosineTable(int ax, int ay, int az, int bx, int by, int bz, long expected)
    {
        var a = new VInt3(ax, ay, az);
        var b = new VInt3(bx, by, bz);
        VFactor angle = VInt3.AngleInt(a, b);
        Assert.Equal((expected, 10000L), (angle.nom, angle.den));
        // Angle answers in radians and is compared with a tolerance wide enough for the table's
        // step error.
        Assert.Equal(expected / 10000.0, VInt3.Angle(a, b), 0.003);
    }

    /// <summary>
    /// The squares add up to 2500000000, which exceeds int.MaxValue. magnitude2D leaves out y, and
    /// worldMagnitude divides by 1000.
    /// </summary>
    [Fact]
    public void VInt3_Magnitudes_Use64BitSquares()
    {
        var v = new VInt3(30000, 40000, 0); // 32-bit squares would wrap
        Assert.Equal(50000, v.magnitude);
        Assert.Equal(30000, v.magnitude2D);
        Assert.Equal(50000f, v.safeMagnitude);
        Assert.Equal(50f, v.worldMagnitude, 0.0001f);
        Assert.Equal(int.MinValue, new VInt3(int.MinValue, 0, 0).abs.x); // wraps instead of throwing
    }
}
