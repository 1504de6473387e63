/*
 * Checks eases built by EaseFactory.StopMotion and eases read from an AnimationCurve, both by
 * calling the function directly and by running a tween through the fixture's Step.
 */
using Tesvalk.Engine.Tweens;
using Xunit;

namespace Tesvalk.Engine.Tests.Tweens;

public class EaseFactoryTests : TweenFixture
{
    /// <summary>
    /// At 4 motion frames per second the time is held at the last quarter: 0.49 falls to 0.25 and
    /// 0.99 to 0.75. Only at the full duration is the end value reached.
    /// </summary>
    [Theory]
    [InlineData(0.00f, 0f)]
    [InlineData(0.24f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.49f, 0.25f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.99f, 0.75f)]
    [InlineData(1.00f, 1f)]
    public void Stop_motion_holds_each_value_for_one_motion_frame_and_ends_on_the_end(float time, float expected)
    {
        EaseFunction ease = EaseFactory.StopMotion(4, Ease.Linear);
        Assert.Equal(expected, ease(time, 1f), 4);
    }

    /// <summary>
    /// The rate counts per second, not per tween: 1.2 s is held at 1.0 s, which is half of the 2 s
    /// duration, and 0.5 squared is 0.25. Without holding it would be 0.36.
    /// </summary>
    [Fact]
    public void Stop_motion_follows_its_ease_at_the_held_instants()
    {
        EaseFunction ease = EaseFactory.StopMotion(2, Ease.InQuad);
        Assert.Equal(0.25f, ease(1.2f, 2f), 4);
    }

    [Fact]
    public void A_tween_with_a_stop_motion_ease_moves_in_steps()
    {
        float value = 0f;
        TweenFactory.To(() => value, v => value = v, 10f, 1f).SetEase(EaseFactory.StopMotion(2, Ease.Linear));
        var seen = new List<float>();
        for (int i = 0; i < 10; i++) { Step(0.1f); seen.Add(MathF.Round(value, 3)); }
        Assert.Equal([0f, 0f, 0f, 0f, 5f, 5f, 5f, 5f, 5f, 10f], seen);
    }

    /// <summary>
    /// The curve's value scales the distance and may pass 1: halfway through it reads 1.2, so the
    /// tween overshoots to 12 before ending on 10.
    /// </summary>
    [Fact]
    public void An_ease_from_a_curve_reads_the_curve_over_the_loop()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1f));
        float value = 0f;
        TweenFactory.To(() => value, v => value = v, 10f, 2f).SetEase(curve);
        Step(1f);
        Assert.Equal(12f, value, 3);
        Step(1f);
        Assert.Equal(10f, value, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Stop_motion_refuses_a_rate_below_one(int fps)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => EaseFactory.StopMotion(fps, Ease.Linear));
        Assert.StartsWith("StopMotion: the motion rate must be 1 to 1000 frames per second.", e.Message);
    }
}
