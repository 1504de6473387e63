/*
 * Pins down the rotation conventions: Euler order, turning direction, look and from-to
 * construction, interpolation and equality. Because q and -q are the same rotation, and different
 * Euler triples can describe one rotation, results are mostly compared by angle or by what they do
 * to a vector, and by raw components only where the answer is unique or exact. Each test builds
 * its own values or takes them from a static table.
 */
namespace Tesvalk.Engine.Tests.Math;

public class QuaternionTests
{
    /// <summary>
    /// Raw angles can be compared because the inputs lie in 0 to 360 and keep pitch off 90 and 270;
    /// a pitch between those two would have an equivalent triple with a different yaw and roll. The
    /// 89.5 row sits just short of the pole.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 60f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 200f, 300f)]
    [InlineData(300f, 10f, 170f)]
    [InlineData(89.5f, 45f, 10f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Vector3 back = Quaternion.Euler(x, y, z).eulerAngles;
        MathAssert.Near(x, back.x, 0.05f);
        MathAssert.Near(y, back.y, 0.05f);
        MathAssert.Near(z, back.z, 0.05f);
    }

    /// <summary>
    /// At pitch 90 or 270, yaw and roll turn about the same line, so only their combination can be
    /// recovered. The rule is that roll comes back as exactly 0 and yaw absorbs it: (90, 30, 40) is
    /// the same rotation as (90, 350, 0).
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 100f, 0f)]
    [InlineData(90f, 30f, 40f)]
    public void Euler_angles_at_gimbal_lock_give_the_same_rotation(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        Vector3 e = q.eulerAngles;
        MathAssert.SameRotation(q, Quaternion.Euler(e), 0.1f);
        Assert.Equal(0f, e.z);
    }

    [Theory]
    [InlineData(400f, 5f, -10f)]
    [InlineData(-30f, 0f, 0f)]
    [InlineData(0f, -0.001f, 720f)]
    public void Euler_angles_come_back_in_0_to_360(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        Vector3 e = q.eulerAngles;
        // The upper bound is strict, so a full turn must come back as 0, not 360. Inputs such as
        // 400 or -30 cannot match their output, hence the comparison of rotations below.
        for (int i = 0; i < 3; i++) Assert.True(e[i] >= 0f && e[i] < 360f, $"component {i} is {e[i]}");
        MathAssert.SameRotation(q, Quaternion.Euler(e));
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        var q = Quaternion.Euler(20f, 30f, 40f);
        // A quaternion product applies its right operand first, so this reads from the right: roll
        // about z, pitch about x, then yaw about y.
        var composed = Quaternion.AngleAxis(30f, Vector3.up) * Quaternion.AngleAxis(20f, Vector3.right) * Quaternion.AngleAxis(40f, Vector3.forward);
        MathAssert.SameRotation(composed, q, 1e-3f);
        // Pitch 90 turns up into forward, then yaw 90 turns forward into right.
        MathAssert.Near(Vector3.right, Quaternion.Euler(90f, 90f, 0f) * Vector3.up);
    }

    public static TheoryData<Vector3, Vector3, Vector3> Rotations => new()
    {
        { new Vector3(0f, 90f, 0f), Vector3.forward, Vector3.right },
        { new Vector3(0f, 90f, 0f), Vector3.right, Vector3.back },
        { new Vector3(90f, 0f, 0f), Vector3.forward, Vector3.down },
        { new Vector3(0f, 0f, 90f), Vector3.right, Vector3.up },
        { new Vector3(0f, 180f, 0f), new Vector3(1f, 2f, 3f), new Vector3(-1f, 2f, -3f) },
        { new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f) },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Rotating_vectors_is_clockwise_looking_along_the_axis(Vector3 euler, Vector3 input, Vector3 expected) =>
        MathAssert.Near(expected, Quaternion.Euler(euler) * input);

    /// <summary>
    /// The two vertical directions are parallel to the up hint, which leaves the roll undetermined.
    /// The last row uses a tilted up hint that is not unit length.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookDirections => new()
    {
        { new Vector3(1f, 0f, 0f), Vector3.up },
        { new Vector3(1f, 2f, 3f), Vector3.up },
        { new Vector3(0f, 0f, -5f), Vector3.up },
        { new Vector3(0f, 1f, 0f), Vector3.up },
        { new Vector3(0f, -1f, 0f), Vector3.up },
        { new Vector3(2f, 0f, 1f), new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(LookDirections))]
    public void LookRotation_points_forward_along_direction_with_up_in_plane(Vector3 forward, Vector3 up)
    {
        var q = Quaternion.LookRotation(forward, up);
        MathAssert.Near(forward.normalized, q * Vector3.forward);
        Vector3 right = q * Vector3.right;
        // A right axis perpendicular to the hint puts the hint in the plane of the forward and up
        // axes. When the cross product is near zero the hint is parallel to forward and says
        // nothing about roll, so this check and the next are waived.
        Assert.True(System.Math.Abs(Vector3.Dot(right, up.normalized)) < 1e-4f || Vector3.Cross(up, forward).sqrMagnitude < 1e-8f);
        // The perpendicular check would also accept an upside-down result; this one rejects it.
        Assert.True((q * Vector3.up).y >= -1e-4f || Vector3.Cross(up, forward).sqrMagnitude < 1e-8f);
    }

    [Fact]
    public void LookRotation_straight_up_is_a_plain_pitch()
    {
        MathAssert.SameRotation(Quaternion.Euler(-90f, 0f, 0f), Quaternion.LookRotation(Vector3.up));
        MathAssert.SameRotation(Quaternion.Euler(90f, 0f, 0f), Quaternion.LookRotation(Vector3.down));
        // A zero direction gives the identity rotation instead of an error.
        Assert.Equal(Quaternion.identity, Quaternion.LookRotation(Vector3.zero));
    }

    /// <summary>
    /// Up to down and right to negative x are exact opposites, where the cross product vanishes and
    /// gives no axis. Any perpendicular axis will do, so the test checks only where the vector
    /// lands.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FromTo => new()
    {
        { Vector3.forward, Vector3.right },
        { new Vector3(1f, 2f, 3f), new Vector3(-3f, 0.5f, 2f) },
        { Vector3.up, Vector3.up },
        { Vector3.up, Vector3.down },
        { Vector3.right, new Vector3(-2f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(FromTo))]
    public void FromToRotation_turns_from_onto_to(Vector3 from, Vector3 to) =>
        MathAssert.Near(to.normalized, (Quaternion.FromToRotation(from, to) * from).normalized);

    [Fact]
    public void Inverse_undoes_rotation()
    {
        var q = Quaternion.Euler(12f, 250f, -33f);
        var v = new Vector3(1f, -2f, 0.5f);
        MathAssert.Near(v, Quaternion.Inverse(q) * (q * v));
        MathAssert.SameRotation(Quaternion.identity, q * Quaternion.Inverse(q));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 22.5f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(2f, 90f)]
    public void Slerp_moves_at_constant_angular_rate_and_clamps(float t, float expectedAngle)
    {
        // The angle grows in proportion to t, so 0.25 of 90 degrees is 22.5; t = 2 is clamped to 1
        // and stays at 90.
        var to = Quaternion.Euler(0f, 90f, 0f);
        var q = Quaternion.Slerp(Quaternion.identity, to, t);
        MathAssert.Near(expectedAngle, Quaternion.Angle(Quaternion.identity, q), 0.05f);
    }

    [Fact]
    public void Slerp_and_Lerp_take_the_short_way()
    {
        var a = Quaternion.Euler(0f, 10f, 0f);
        var b = Quaternion.Euler(0f, 350f, 0f);
        // Negating all four components keeps the rotation but flips the sign of the dot product
        // with a. Interpolation has to allow for that: halfway from 10 to 350 degrees is 0 by the
        // short way and 180 by the long way.
        var negB = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        MathAssert.SameRotation(Quaternion.identity, Quaternion.Slerp(a, b, 0.5f));
        MathAssert.SameRotation(Quaternion.identity, Quaternion.Slerp(a, negB, 0.5f));
        MathAssert.SameRotation(Quaternion.identity, Quaternion.Lerp(a, negB, 0.5f));
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.2f, false)]
    public void Equality_operator_compares_dot_product(float degrees, bool equal)
    {
        // The dot product is the cosine of half the angle. It falls short of 1 by about 1e-7 at
        // 0.05 degrees and about 1.5e-6 at 0.2 degrees, and the equality threshold lies between
        // them.
        Assert.Equal(equal, Quaternion.identity == Quaternion.AngleAxis(degrees, Vector3.up));
        // Angle returns exactly 0 for rotations this close, not a small positive number.
        Assert.Equal(0f, Quaternion.Angle(Quaternion.identity, Quaternion.AngleAxis(0.05f, Vector3.up)));
    }

    [Fact]
    public void Angle_ignores_sign_of_quaternion()
    {
        var q = Quaternion.Euler(0f, 60f, 0f);
        MathAssert.Near(60f, Quaternion.Angle(Quaternion.identity, q), 0.01f);
        MathAssert.Near(60f, Quaternion.Angle(Quaternion.identity, new Quaternion(-q.x, -q.y, -q.z, -q.w)), 0.01f);
    }
}
