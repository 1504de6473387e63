using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;

namespace Tesvalk.Benchmarks.Tweens;

/// <summary>
/// One frame of the tween runner over 1,000 transforms, each on an endless shortcut tween: a closed
/// curved path with look-ahead, a shake, a punch or a jump in turn.
/// </summary>
[MemoryDiagnoser]
public class ShortcutTweenBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;

    [Params(1000)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        TweenRunner.KillAll();
        TweenRunner.SetCapacity(Count);
        Vector3[] loop = [new(100f, 0f, 0f), new(100f, 80f, 0f), new(0f, 120f, 0f), new(-60f, 40f, 0f)];
        for (int i = 0; i < Count; i++)
        {
            Transform t = new SceneObject("mover" + i).transform;
            Tween tween = (i % 4) switch
            {
                0 => t.TweenPath(loop, 2f, PathType.CatmullRom, PathMode.Sidescroller2D, closed: true, lookAhead: 0.01f),
                1 => t.TweenShakePosition(2f, new Vector3(8f, 8f, 0f), 20),
                2 => t.TweenPunchScale(new Vector3(0.3f, 0.3f, 0f), 2f),
                _ => t.TweenJump(new Vector3(50f, 0f, 0f), 20f, 3, 2f),
            };
            tween.SetLoops(-1);
        }
        TweenRunner.Update(1f / 60f, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        TweenRunner.KillAll();
        _engine.Dispose();
    }

    [Benchmark]
    public void OneFrame() => TweenRunner.Update(1f / 60f, 1f / 60f);
}
