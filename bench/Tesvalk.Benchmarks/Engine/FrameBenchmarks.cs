using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Engine;

/// <summary>
/// One engine frame over 10,000 active scripts with empty per-frame steps, against a plain loop of
/// virtual calls over the same 10,000 objects (same memory layout, so the difference is the engine's
/// dispatch). Target: within 2x of the plain loop, nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public class EmptyUpdate : ScriptBehaviour
    {
        protected override void Update() { }

        public virtual void Tick() { }
    }

    private const int Count = 10_000;
    private Tesvalk.Engine.Engine _engine = null!;
    private EmptyUpdate[] _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        _plain = new EmptyUpdate[Count];
        for (int i = 0; i < Count; i++) _plain[i] = new SceneObject("o" + i).AddComponent<EmptyUpdate>();
        _engine.Step(1f / 60f); // start them all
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
