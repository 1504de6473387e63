/*
 * Checks the VirtualTweens helpers, which pass values or calls to a delegate instead of moving a
 * property. The first two tests need time to be stepped, through Step or TweenRunner.Update;
 * EasedValue works its result out directly and must leave no tween behind.
 */
using Tesvalk.Engine.Tweens;
using Xunit;

namespace Tesvalk.Engine.Tests.Tweens;

public class VirtualTweenTests : TweenFixture
{
    [Fact]
    public void A_virtual_vector_tween_hands_each_eased_value_to_its_callback()
    {
        var seen = new List<Vector3>();
        VirtualTweens.Vector3(Vector3.zero, new Vector3(4f, 0f, 8f), 1f, seen.Add).SetEase(Ease.Linear);
        Step(0.25f, 4);
        Assert.Equal([new(1f, 0f, 2f), new(2f, 0f, 4f), new(3f, 0f, 6f), new(4f, 0f, 8f)], seen);
    }

    [Fact]
    public void A_delayed_call_fires_once_by_unscaled_time_unless_told_otherwise()
    {
        int unscaled = 0, scaled = 0;
        VirtualTweens.DelayedCall(0.5f, () => unscaled++);
        VirtualTweens.DelayedCall(0.5f, () => scaled++, ignoreTimeScale: false);
        for (int i = 0; i < 10; i++) TweenRunner.Update(0f, 0.1f); // the game is paused
        Assert.Equal(1, unscaled);
        Assert.Equal(0, scaled);
    }

    /// <summary>
    /// The last row asks for a point past the end: it must be held at 10, where a bare square of 2
    /// would give 40.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.InQuad, 0.5f, 2.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.InQuad, 2f, 10f)]
    public void An_eased_value_needs_no_tween(Ease ease, float at, float expected)
    {
        Assert.Equal(expected, VirtualTweens.EasedValue(0f, 10f, at, ease), 4);
        Assert.Equal(0, TweenRunner.ActiveCount);
    }
}
