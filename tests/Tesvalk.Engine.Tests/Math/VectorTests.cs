/*
 * Covers vector equality, formatting, normalising, angles, projection and stepped movement, with
 * stress on limits: zero or tiny vectors, steps longer than the distance left, and differences
 * near the equality threshold. Two kinds of equality matter here: the == operator tolerates small
 * differences, while Equals is exact. Assert.Equal should therefore be kept for results that
 * floats reproduce exactly, and MathAssert.Near used for the rest.
 */
namespace Tesvalk.Engine.Tests.Math;

public class VectorTests
{
    [Theory]
    [InlineData(0.000007f, true)]   // squared 4.9e-11
    [InlineData(0.000011f, false)]  // squared 1.21e-10
    public void Equality_operator_uses_squared_distance_below_1e10(float offset, bool equal)
    {
        // The offset goes into a different component for each type, and the operator compares the
        // summed squares with a threshold between 4.9e-11 and 1.21e-10.
        Assert.Equal(equal, new Vector2(1f, 2f) == new Vector2(1f + offset, 2f));
        Assert.Equal(equal, new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3f + offset));
        Assert.Equal(equal, new Vector4(1f, 2f, 3f, 4f) == new Vector4(1f, 2f, 3f, 4f + offset));
        Assert.Equal(!equal, new Vector3(1f, 2f, 3f) != new Vector3(1f, 2f, 3f + offset));
    }

    [Fact]
    public void Equals_is_exact_even_when_operator_says_equal()
    {
        var a = new Vector3(1f, 2f, 3f);
        // This literal is a different float from 3, about 1e-6 away, so the squared distance is
        // near 1e-12: equal to the operator, unequal to Equals.
        var b = new Vector3(1f, 2f, 3.000001f);
        Assert.True(a == b);
        Assert.False(a.Equals(b));
    }

    [Fact]
    public void ToString_uses_two_decimals_and_invariant_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes a decimal comma, so output that followed the current
            // culture would fail here. The finally block restores the old culture so the change
            // does not reach later code.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("(1.00, -2.50, 3.13)", new Vector3(1f, -2.5f, 3.125001f).ToString());
            Assert.Equal("(0.50, 1.00)", new Vector2(0.5f, 1f).ToString());
            Assert.Equal("(1.00, 2.00, 3.00, 4.00)", new Vector4(1f, 2f, 3f, 4f).ToString());
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// A length of 0.000001 already counts as zero, so the result is the zero vector and not (0, 0,
    /// 1); this avoids dividing by a vanishing length.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 0.6f, 0.8f, 0f)]
    [InlineData(0f, 0f, 0.000001f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void Normalized_is_unit_or_zero_for_tiny_vectors(float x, float y, float z, float ex, float ey, float ez) =>
        MathAssert.Near(new Vector3(ex, ey, ez), new Vector3(x, y, z).normalized, 1e-6f);

    /// <summary>
    /// The sign comes from the side on which the second vector lies. In the third row the small
    /// positive y puts the angle at about 179.994, on the positive side of the jump to -180. A zero
    /// vector has no direction and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, -90f)]
    [InlineData(1f, 0f, -1f, 0.0001f, 180f)]
    [InlineData(1f, 1f, 2f, 2f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void SignedAngle_2D_is_positive_anticlockwise(float fx, float fy, float tx, float ty, float expected) =>
        MathAssert.Near(expected, Vector2.SignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 0.01f);

    [Fact]
    public void Cross_follows_left_handed_basis()
    {
        Assert.Equal(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up));
        Assert.Equal(Vector3.right, Vector3.Cross(Vector3.up, Vector3.forward));
    }

    [Fact]
    public void Project_reflect_and_plane_projection()
    {
        var v = new Vector3(3f, 4f, 5f);
        // The axis need not be unit length: dot 8 divided by squared length 4 is 2, and 2 * (0, 2,
        // 0) gives (0, 4, 0).
        MathAssert.Near(new Vector3(0f, 4f, 0f), Vector3.Project(v, new Vector3(0f, 2f, 0f)));
        MathAssert.Near(new Vector3(3f, 0f, 5f), Vector3.ProjectOnPlane(v, Vector3.up));
        MathAssert.Near(new Vector3(3f, -4f, 5f), Vector3.Reflect(v, Vector3.up));
        // A zero axis yields zero instead of a division by zero.
        Assert.Equal(Vector3.zero, Vector3.Project(v, Vector3.zero));
    }

    [Theory]
    [InlineData(10f, 1f, 1f)]
    [InlineData(10f, 20f, 10f)]
    public void MoveTowards_stops_at_target(float distance, float step, float expectedX) =>
        Assert.Equal(expectedX, Vector3.MoveTowards(Vector3.zero, new Vector3(distance, 0f, 0f), step).x);

    [Fact]
    public void ClampMagnitude_shortens_only_long_vectors()
    {
        // Length 10 is cut to 5, halving each component; the shorter vector below comes back
        // unchanged.
        MathAssert.Near(new Vector3(3f, 4f, 0f), Vector3.ClampMagnitude(new Vector3(6f, 8f, 0f), 5f));
        Assert.Equal(new Vector3(1f, 1f, 0f), Vector3.ClampMagnitude(new Vector3(1f, 1f, 0f), 5f));
    }

    [Fact]
    public void Vector_smooth_damp_arrives_without_overshoot()
    {
        Vector3 current = Vector3.zero, velocity = Vector3.zero, target = new(3f, -4f, 12f);
        float previousDistance = float.MaxValue;
        // The 600 steps of 1/60 cover ten seconds, forty times the smoothing time. The velocity
        // variable carries the motion from one call to the next, so it must stay outside the loop.
        for (int i = 0; i < 600; i++)
        {
            current = Vector3.SmoothDamp(current, target, ref velocity, 0.25f, 1f / 60f);
            float d = Vector3.Distance(current, target);
            Assert.True(d <= previousDistance + 1e-5f, $"distance grew at step {i}");
            // Once past the target, the remaining displacement points back against the starting
            // direction and the dot product turns negative. The small slack allows for rounding.
            Assert.True(Vector3.Dot(target - current, target) >= -1e-4f, $"passed the target at step {i}");
            previousDistance = d;
        }
        MathAssert.Near(target, current, 1e-3f);
    }

    [Fact]
    public void Vector2_and_Vector3_convert_implicitly()
    {
        // Widening sets z to 0, and the narrowing on the next line drops z.
        Vector3 v3 = new Vector2(1f, 2f);
        Vector2 v2 = new Vector3(4f, 5f, 6f);
        Assert.Equal(new Vector3(1f, 2f, 0f), v3);
        Assert.Equal(new Vector2(4f, 5f), v2);
    }
}
