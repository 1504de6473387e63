/*
 * Fills the tween runner with endless tweens of three kinds, then measures single updates of a
 * sixtieth of a second. The runner is static, so Setup clears it before adding its own tweens and
 * Cleanup empties it again.
 */
using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;

namespace Tesvalk.Benchmarks.Tweens;

/// <summary>One frame of the tween runner with many endless tweens running (colour, position, float).</summary>
[MemoryDiagnoser]
public class TweenRunnerBenchmarks
{
    /// <summary>
    /// A class, so that a tween's getter and setter closures work on the same object.
    /// </summary>
    private sealed class Box
    {
        public float Alpha;
        public Vector3 Position;
        public Color Tint = Color.white;
    }

    [Params(1000)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        TweenRunner.KillAll();
        for (int i = 0; i < Count; i++)
        {
            var box = new Box();
            // With a Count of 1000 this gives 334 float tweens, 333 position tweens and 333 colour
            // tweens.
            switch (i % 3)
            {
                case 0:
                    TweenFactory.To(() => box.Alpha, v => box.Alpha = v, 1f, 1f + i * 0.001f).SetLoops(-1, LoopType.Yoyo).SetTarget(box);
                    break;
                case 1:
                    TweenFactory.To(() => box.Position, v => box.Position = v, new Vector3(i, 2f, 3f), 2f).SetEase(Ease.OutBack).SetLoops(-1).SetTarget(box);
                    break;
                default:
                    TweenFactory.ToBlendable(() => box.Tint, v => box.Tint = v, Color.red, 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(box);
                    break;
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => TweenRunner.KillAll();

    [Benchmark]
    public void OneFrame() => TweenRunner.Update(1f / 60f, 1f / 60f);
}
