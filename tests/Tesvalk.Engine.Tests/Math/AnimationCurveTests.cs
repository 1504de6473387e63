/*
 * Checks curve evaluation against values worked out by hand, and checks that the keys stay in
 * order of time. Evaluation finds the two keys around a time and blends them with a cubic Hermite,
 * so it depends on that order, which both AddKey and the keys setter must keep.
 */
namespace Tesvalk.Engine.Tests.Math;

public class AnimationCurveTests
{
    /// <summary>
    /// The arguments are time, value, incoming and outgoing tangent. The first span therefore uses
    /// tangents 2 and -1, and the second is flat at both ends.
    /// </summary>
    private static AnimationCurve ThreeKeys() => new(
        new Keyframe(0f, 0f, 0f, 2f),
        new Keyframe(1f, 1f, -1f, 0f),
        new Keyframe(3f, -1f, 0f, 0f));

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, -1f)]
    [InlineData(10f, -1f)]
    // Hermite at s = 0.5 in [0, 1]: 0.5 v0 + 0.125 m0 + 0.5 v1 - 0.125 m1 = 0.5 + 0.25 + 0.125.
    [InlineData(0.5f, 0.875f)]
    // Flat tangents in [1, 3] at s = 0.25: h00 = 0.84375, h01 = 0.15625.
    [InlineData(1.5f, 0.6875f)]
    public void Evaluate_hits_keys_interpolates_and_clamps(float time, float expected) =>
        MathAssert.Near(expected, ThreeKeys().Evaluate(time), 1e-5f);

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 15f)]
    [InlineData(0.25f, 12.5f)]
    [InlineData(2f, 20f)]
    public void Linear_is_a_straight_line(float time, float expected) =>
        MathAssert.Near(expected, AnimationCurve.Linear(0f, 10f, 1f, 20f).Evaluate(time), 1e-5f);

    /// <summary>
    /// Smoothstep is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625, and 0.75 mirrors it to
    /// 0.84375.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.75f, 0.84375f)]
    public void EaseInOut_is_smoothstep(float time, float expected) =>
        MathAssert.Near(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 1e-5f);

    [Fact]
    public void Empty_and_single_key_curves()
    {
        // Without keys the result is 0, and a single key gives its value at every time, even far
        // before it.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(2f, 4f)).Evaluate(-10f));
        Assert.Equal(7f, AnimationCurve.Constant(0f, 1f, 7f).Evaluate(0.3f));
    }

    [Fact]
    public void Infinite_tangent_makes_a_step()
    {
        // An infinite slope can't go through the Hermite sum, so the span holds its left value of
        // 1 until the next key's time is reached.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void AddKey_keeps_keys_sorted_and_rejects_duplicate_times()
    {
        var curve = new AnimationCurve();
        // AddKey returns the index where the key landed: time 1 goes in before time 2 and gets 0,
        // and time 3 goes last and gets 2.
        Assert.Equal(0, curve.AddKey(2f, 1f));
        Assert.Equal(0, curve.AddKey(1f, 0f));
        Assert.Equal(2, curve.AddKey(3f, 0f));
        Assert.Equal(-1, curve.AddKey(2f, 9f));
        Assert.Equal(new[] { 1f, 2f, 3f }, curve.keys.Select(k => k.time));
        // The refused key had the value 9; the key already there keeps its 1.
        Assert.Equal(1f, curve.Evaluate(2f));
    }

    [Fact]
    public void Keys_setter_sorts_unordered_input()
    {
        // Left in this order, the curve would clamp early times to 10 and late ones to 0, the
        // reverse of what is asserted.
        var curve = new AnimationCurve { keys = new[] { new Keyframe(1f, 10f), new Keyframe(0f, 0f) } };
        Assert.Equal(0f, curve.Evaluate(-1f));
        Assert.Equal(10f, curve.Evaluate(2f));
    }
}
