/*
 * Tests the look-at tween by calling the tween runner directly with fixed time steps, without
 * running whole engine frames. The runner's state is static, so tweens are killed before and after
 * each test, and each test has its own engine for its scene objects.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;

namespace Tesvalk.Host.Tests.Archive;

public sealed class CommonTweenTests : IDisposable
{
    private readonly Tesvalk.Engine.Engine _engine = new();

    public CommonTweenTests() => TweenRunner.KillAll();

    public void Dispose()
    {
        TweenRunner.KillAll();
        _engine.Dispose();
    }

    private static void Step(float dt, int frames)
    {
        for (int i = 0; i < frames; i++)
            TweenRunner.Update(dt, dt);
    }

    /// <summary>
    /// Compares by angle with a small tolerance, because the interpolated rotation carries rounding
    /// errors.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Quaternion.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void DOLookAt_TurnsTheForwardAxisToThePointOverTheDuration()
    {
        Transform eye = new SceneObject("eye").transform;
        eye.position = new Vector3(1, 2, 3);

        Tweener<Quaternion> tween = Common.DOLookAt(eye, new Vector3(11, 2, 3), 0.5f);
        Step(0.1f, 2);
        float halfway = Quaternion.Angle(Quaternion.identity, eye.rotation);
        Step(0.1f, 4);

        // After 0.2 s of 0.5 s the turn must lie between the start and the full 90 degrees; the
        // wide range leaves the easing curve open.
        Assert.InRange(halfway, 1f, 89f);
        AssertRotation(Quaternion.LookRotation(Vector3.right), eye.rotation);
        Assert.True(tween.IsComplete);
        Assert.Same(eye, tween.Target);
    }

    [Fact]
    public void DOLookAt_AimsFromWhereTheTargetIsWhenTheTweenStarts()
    {
        Transform eye = new SceneObject("eye").transform;
        Common.DOLookAt(eye, new Vector3(5, 0, 5), 0.2f);
        eye.position = new Vector3(5, 0, 0); // moved before the first step

        Step(0.1f, 3);

        // From (5, 0, 0) the point lies straight ahead. A direction fixed at creation, from the
        // origin, would end 45 degrees off.
        AssertRotation(Quaternion.LookRotation(Vector3.forward), eye.rotation);
    }

    [Fact]
    public void DOLookAt_APointAtTheTargetKeepsItsRotation()
    {
        Transform eye = new SceneObject("eye").transform;
        Quaternion turned = Quaternion.Euler(0, 30, 0);
        eye.rotation = turned;

        // The direction to its own position has zero length and gives nothing to look along.
        Common.DOLookAt(eye, eye.position, 0.2f);
        Step(0.1f, 3);

        AssertRotation(turned, eye.rotation);
    }
}
