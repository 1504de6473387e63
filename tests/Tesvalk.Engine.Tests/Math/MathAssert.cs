/*
 * Compares floats, vectors and rotations within a tolerance, and fails the running test with both
 * values in the message when they lie too far apart.
 */
namespace Tesvalk.Engine.Tests.Math;

internal static class MathAssert
{
    public static void Near(float expected, float actual, float tolerance = 1e-4f)
    {
        // The test is a negated <= because comparisons with NaN are false: a NaN difference fails
        // here, while a plain > would let it pass.
        if (!(System.Math.Abs(expected - actual) <= tolerance))
            Assert.Fail($"Expected {expected} but got {actual} (tolerance {tolerance}).");
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (!((expected - actual).magnitude <= tolerance))
            Assert.Fail($"Expected {expected.ToString("F5")} but got {actual.ToString("F5")} (tolerance {tolerance}).");
    }

    /// <summary>Same rotation: q and -q are the same rotation.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        float angle = Quaternion.Angle(expected, actual);
        if (!(angle <= toleranceDegrees))
            Assert.Fail($"Expected rotation {expected} but got {actual}, {angle} degrees apart.");
    }
}
