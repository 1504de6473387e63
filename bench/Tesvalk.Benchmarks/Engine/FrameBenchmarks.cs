using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Engine;

/// <summary>
/// One engine frame over 10,000 active scripts with empty per-frame steps, against a plain loop of
/// virtual calls over as many objects. Target: within 2x of the plain loop, nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public abstract class PlainBase
    {
        public abstract void Tick();
    }

    public sealed class PlainTicker : PlainBase
    {
        public override void Tick() { }
    }

    public sealed class EmptyUpdate : ScriptBehaviour
    {
        protected override void Update() { }
    }

    private const int Count = 10_000;
    private Tesvalk.Engine.Engine _engine = null!;
    private PlainBase[] _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        for (int i = 0; i < Count; i++) new SceneObject("o" + i).AddComponent<EmptyUpdate>();
        _engine.Step(1f / 60f); // start them all
        _plain = new PlainBase[Count];
        for (int i = 0; i < Count; i++) _plain[i] = new PlainTicker();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainVirtualLoop()
    {
        var plain = _plain;
        for (int i = 0; i < plain.Length; i++) plain[i].Tick();
    }

    [Benchmark]
    public void EngineFrame() => _engine.Step(1f / 60f);
}
