using BenchmarkDotNet.Attributes;

namespace Tesvalk.Benchmarks.Messaging;

/// <summary>Emission with four listeners (target: no allocation) and listener churn from four threads.</summary>
[MemoryDiagnoser]
public class EventActionBenchmarks
{
    private readonly EventAction<string> _action = new();
    private readonly object?[] _args = ["payload"];
    private readonly Action<string>[] _churn = new Action<string>[4];
    private int _sink;

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < 4; i++)
        {
            _action.On((Action<string>)(s => _sink += s.Length));
            _churn[i] = s => _sink -= s.Length;
        }
    }

    [Benchmark]
    public void EmitFourListeners() => _action.Emit(_args);

    /// <summary>Four threads each add and remove their own listener 1000 times on one shared action.</summary>
    [Benchmark(OperationsPerInvoke = 4 * 1000)]
    public void OnRemoveListenerFourThreads()
    {
        Parallel.For(0, 4, new ParallelOptions { MaxDegreeOfParallelism = 4 }, t =>
        {
            Action<string> listener = _churn[t];
            for (int i = 0; i < 1000; i++)
            {
                _action.On(listener);
                _action.RemoveListener(listener);
            }
        });
    }
}
