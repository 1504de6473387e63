/*
 * Checks EaseFunctions.Evaluate for the values of the Ease enum: first the two end points, then
 * chosen points between them against fixed numbers. The last test goes through a tween instead, to
 * show that an undefined ease is refused by SetEase. The class does not derive from TweenFixture,
 * so it has to tidy up a tween it creates.
 */
using Tesvalk.Engine.Tests.Math;
using Tesvalk.Engine.Tweens;

namespace Tesvalk.Engine.Tests.Tweens;

public class EaseFunctionsTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is put through the end point test without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        MathAssert.Near(0f, EaseFunctions.Evaluate(ease, 0f), 1e-5f);
        MathAssert.Near(1f, EaseFunctions.Evaluate(ease, 1f), 1e-5f);
    }

    /// <summary>
    /// The values can be worked out by hand. InOutQuad at 0.25 is 2 * 0.0625 = 0.125, and at 0.75
    /// it is 1 - 0.125 = 0.875; InBounce at 0.5 is 1 - 0.765625 = 0.234375. The Elastic and Back
    /// rows leave the range 0 to 1 on purpose, so clamping the result would break them.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void Ease_values_match_the_standard_formulas(Ease ease, float t, float expected) =>
        MathAssert.Near(expected, EaseFunctions.Evaluate(ease, t), 1e-5f);

    [Fact]
    public void Unknown_ease_value_is_rejected_when_set()
    {
        var tween = TweenFactory.VirtualFloat(0f, 1f, 1f, _ => { });
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetEase((Ease)99));
        Assert.StartsWith("Unknown ease value 99.", e.Message);
        // No base class empties the process-wide runner here, so the tween would otherwise stay
        // active for later tests.
        tween.Kill();
    }
}
