/*
 * Checks the scalar helpers at their edges: tolerances, wrapping, rounding ties, empty ranges and
 * targets that must not be passed. Most tests are tables of hand-computed results for a single
 * call. The SmoothDamp tests instead run many steps and pass the same velocity variable by
 * reference each time, since the motion's state lives with the caller.
 */
namespace Tesvalk.Engine.Tests.Math;

public class GameMathTests
{
    /// <summary>
    /// The rows fit a tolerance of about a millionth of the larger value: near 1000 that is 0.001,
    /// so a gap of 0.0005 passes and 0.002 does not. Against 0 it shrinks to almost nothing, and
    /// just the smallest float, to which 1e-45 rounds, still counts as equal.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(1f, 1.000002f, false)]
    [InlineData(1000f, 1000.0005f, true)]
    [InlineData(1000f, 1000.002f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(-1f, 1f, false)]
    public void Approximately_is_relative_with_a_tiny_absolute_floor(float a, float b, bool expected)
    {
        Assert.Equal(expected, GameMath.Approximately(a, b));
        Assert.Equal(expected, GameMath.Approximately(b, a));
    }

    /// <summary>
    /// The third row takes steps of 0.5 s, ten times the smoothing time, where a careless
    /// integration would shoot past the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.3f, 1f / 60f)]
    [InlineData(100f, -5f, 0.1f, 1f / 30f)]
    [InlineData(0f, 1f, 0.05f, 0.5f)]
    [InlineData(3f, 3.0001f, 1f, 1f / 60f)]
    public void SmoothDamp_converges_without_passing_the_target(float start, float target, float smoothTime, float dt)
    {
        float current = start, velocity = 0f;
        // Multiplying by the direction lets the same two checks serve rising and falling motion.
        // Math is written with System because the plain name means this namespace.
        float sign = System.Math.Sign(target - start);
        for (int i = 0; i < 2000; i++)
        {
            float next = GameMath.SmoothDamp(current, target, ref velocity, smoothTime, float.PositiveInfinity, dt);
            Assert.True(sign * (target - next) >= 0f, $"overshot at step {i}: {next}");
            Assert.True(sign * (next - current) >= 0f, $"moved backwards at step {i}: {current} -> {next}");
            current = next;
        }
        MathAssert.Near(target, current, 1e-4f);
    }

    [Fact]
    public void SmoothDamp_caps_the_speed()
    {
        float current = 0f, velocity = 0f;
        for (int i = 0; i < 10; i++)
        {
            float next = GameMath.SmoothDamp(current, 1000f, ref velocity, 0.1f, 5f, 0.1f);
            // At a speed of 5 a step of 0.1 s may cover 0.5; the small extra allows for float
            // rounding.
            Assert.True(next - current <= 5f * 0.1f + 1e-4f, $"step {i} moved {next - current}");
            current = next;
        }
    }

    [Fact]
    public void SmoothDamp_with_no_elapsed_time_keeps_value_and_velocity()
    {
        float velocity = 2f;
        float result = GameMath.SmoothDamp(5f, 5f, ref velocity, 0.2f, 0f);
        Assert.Equal(5f, result);
        // A velocity worked out as distance over time would be 0 / 0 here, which is NaN, so the
        // old value has to be kept.
        Assert.Equal(2f, velocity);
    }

    [Fact]
    public void SmoothDampAngle_takes_the_short_way_across_zero()
    {
        float current = 350f, velocity = 0f;
        for (int i = 0; i < 600; i++) current = GameMath.SmoothDampAngle(current, 10f, ref velocity, 0.2f, 1f / 60f);
        // The short way from 350 to 10 is 20 degrees forward, and the result is not wrapped, so it
        // settles at 370.
        MathAssert.Near(370f, current, 1e-3f);
    }

    /// <summary>
    /// The result is at least 0 and below the length: -0.5 becomes 1.5, where C#'s % would give
    /// -0.5, and 4 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    public void Repeat_wraps_into_range(float t, float length, float expected) => MathAssert.Near(expected, GameMath.Repeat(t, length));

    /// <summary>
    /// The value rises for one length and falls for the next, so 1.5 gives 1 - 0.5 = 0.5 and the
    /// cycle starts again at 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(2.25f, 1f, 0.25f)]
    public void PingPong_bounces(float t, float length, float expected) => MathAssert.Near(expected, GameMath.PingPong(t, length));

    /// <summary>
    /// A half turn comes out as +180 and not -180, also after a full extra turn as in 540.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, 1f, 1f)]
    public void DeltaAngle_is_shortest_signed_turn(float current, float target, float expected) =>
        MathAssert.Near(expected, GameMath.DeltaAngle(current, target));

    /// <summary>
    /// Zero stays 0, exact powers are kept, and 1 &lt;&lt; 30 is the largest power of two an int
    /// can hold.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    [InlineData(64, 64)]
    [InlineData(65, 128)]
    [InlineData(1 << 30, 1 << 30)]
    public void NextPowerOfTwo_rounds_up(int value, int expected) => Assert.Equal(expected, GameMath.NextPowerOfTwo(value));

    /// <summary>
    /// Ties go to the even neighbour, so 1.5 and 2.5 both give 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-1.5f, -2)]
    public void RoundToInt_rounds_half_to_even(float value, int expected) => Assert.Equal(expected, GameMath.RoundToInt(value));

    /// <summary>
    /// A reversed range works too: (3.5 - 4) / (2 - 4) = 0.25. An empty range gives 0 in place of 0
    /// / 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 3f, 0.5f)]
    [InlineData(2f, 4f, 10f, 1f)]
    [InlineData(4f, 2f, 3.5f, 0.25f)]
    [InlineData(2f, 2f, 2f, 0f)]
    public void InverseLerp_clamps_and_survives_empty_range(float a, float b, float v, float expected) =>
        MathAssert.Near(expected, GameMath.InverseLerp(a, b, v));

    /// <summary>
    /// The step is a distance without direction: from 5 towards -5, a step of 2 gives 3. One larger
    /// than the gap lands exactly on the target, so the comparison needs no tolerance.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(5f, -5f, 2f, 3f)]
    public void MoveTowards_never_passes_target(float current, float target, float delta, float expected) =>
        Assert.Equal(expected, GameMath.MoveTowards(current, target, delta));
}
