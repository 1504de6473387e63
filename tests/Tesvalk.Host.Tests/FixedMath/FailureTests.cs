/*
 * Pins down how the fixed-point maths fails: a zero denominator raises DivideByZeroException and a
 * negative rotation index raises IndexOutOfRangeException. The zero cases sit in a dictionary of
 * named actions, and the theory receives a name and looks its action up.
 */
namespace Tesvalk.Host.Tests.FixedMath;

public class FailureTests
{
    /// <summary>
    /// The zero comes in as an argument, as the denominator of a fraction, by turning VFactor.zero
    /// round, or as the length of a zero vector. A new entry becomes a test case by itself, since
    /// the cases are built from the keys.
    /// </summary>
    private static readonly Dictionary<string, Action> ZeroDenominators = new()
    {
        ["Divide long"] = () => IntMath.Divide(7L, 0L),
        ["Divide int"] = () => IntMath.Divide(7, 0),
        ["Divide vector"] = () => IntMath.Divide(VInt3.one, 0),
        ["Divide scaled vector"] = () => IntMath.Divide(new VInt2(1, 1), 3, 0),
        ["Lerp"] = () => IntMath.Lerp(0, 10, 1, 0),
        ["sin"] = () => IntMath.sin(1, 0),
        ["sincos"] = () => IntMath.sincos(out _, out _, VFactor.zero.Inverse),
        ["acos"] = () => IntMath.acos(1, 0),
        ["roundInt"] = () => _ = new VFactor(1, 0).roundInt,
        ["integer"] = () => _ = new VFactor(1, 0).integer,
        ["VInt3 * fraction"] = () => _ = VInt3.one * new VFactor(1, 0),
        ["VInt2 / fraction"] = () => _ = new VInt2(1, 1) / VFactor.zero,
        ["int * fraction"] = () => _ = 3 * new VFactor(1, 0),
        ["AngleInt with zero"] = () => VInt3.AngleInt(VInt3.zero, VInt3.up),
        ["GetNewDirInXYByLimitDegree with zero"] = () => VInt3.GetNewDirInXYByLimitDegree(VInt3.right, VInt3.zero, 30),
    };

    public static TheoryData<string> ZeroDenominatorCases => new(ZeroDenominators.Keys);

    [Theory]
    [MemberData(nameof(ZeroDenominatorCases))]
    public void ZeroDenominator_RaisesTheDivisionFailure(string operation)
    {
        Assert.Throws<DivideByZeroException>(ZeroDenominators[operation]);
    }

    /// <summary>
    /// int.MinValue has no positive counterpart, so negating it would leave it negative.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-4)] // a multiple of four would otherwise pass as no turn at all
    [InlineData(int.MinValue)]
    public void Rotate_WithANegativeIndex_RaisesAnIndexFailureNamingIt(int r)
    {
        var e = Assert.Throws<IndexOutOfRangeException>(() => VInt2.Rotate(new VInt2(5, 7), r));
        // The invariant culture gives the number the same minus sign on any machine.
        Assert.Contains(r.ToString(System.Globalization.CultureInfo.InvariantCulture), e.Message);
    }
}
