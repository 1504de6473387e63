/*
 * Measures the memory allocated by TweenRunner.Update while several kinds of tween run together.
 * It calls the runner directly, so the cost of the engine's own frame is not counted.
 */
using Tesvalk.Engine.Tweens;
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.Tweens;

public class TweenAllocationTests : TweenEngineTest
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var target = new SceneObject("mover").transform;
        var other = new SceneObject("other").transform;
        float value = 0f;
        VirtualTweens.Float(0f, 1f, 5f, v => value = v).SetLoops(-1, LoopType.Yoyo);
        target.TweenPath([new(10f, 0f, 0f), new(10f, 10f, 0f), new(0f, 5f, 0f)], 5f, PathType.CatmullRom, PathMode.Sidescroller2D, closed: true, lookAhead: 0.01f).SetLoops(-1);
        other.TweenPunchScale(new Vector3(0.2f, 0.2f, 0f), 5f);
        other.TweenShakePosition(5f, new Vector3(3f, 3f, 0f));
        other.TweenRotate(new Vector3(0f, 0f, 720f), 5f, RotateMode.FastBeyond360);
        TweenFactory.Sequence().Append(target.TweenScale(2f, 2f)).AppendCallback(() => value += 1f).Append(target.TweenScale(1f, 2f)).SetLoops(-1);
        // Warm-up: work done once when tweens start, and compiling the code they use, should fall
        // before the measurement.
        for (int i = 0; i < 5; i++) TweenRunner.Update(0.02f, 0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Together with the warm-up this is 2.1 s, shorter than the 5 s tweens, yet past the
        // sequence's callback at 2 s.
        for (int i = 0; i < 100; i++) TweenRunner.Update(0.02f, 0.02f);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;

        Assert.Equal(0, perFrame);
        // The two scale tweens count as part of their sequence. Six still playing proves the zero
        // was not measured on tweens that had stopped.
        Assert.Equal(6, TweenRunner.PlayingCount);
    }
}
