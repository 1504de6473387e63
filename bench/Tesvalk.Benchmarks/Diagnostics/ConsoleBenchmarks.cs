using BenchmarkDotNet.Attributes;
using Tesvalk.Engine;

namespace Tesvalk.Benchmarks.Diagnostics;

/// <summary>
/// One engine frame at 1280 × 720 with the console open over 1,000 records of every kind (errors
/// with stack traces, long lines that wrap), against the same frame with it closed. Once drawn, a
/// frame must not allocate.
/// </summary>
[MemoryDiagnoser]
public class ConsoleBenchmarks
{
    private Tesvalk.Engine.Engine _engine = null!;
    private Vek.Console _console = null!;

    [Params(true, false)]
    public bool Open { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Tesvalk.Engine.Engine();
        Screen.SetSize(1280, 720);
        _ = new SceneObject("ZEZ");
        Vek.Console.ResetShared();
        _console = Vek.Console.GetInstance();
        for (int i = 0; i < 1000; i++)
        {
            var kind = (LogType)(i % 5);
            string message = i % 10 == 0
                ? $"record {i}: a longer line that goes on about what the board did, so that it wraps across the console's window at this size"
                : $"record {i}: move {i % 37} scored {i * 7 % 500}";
            Vek.Console.AddLog(message, kind is LogType.Error or LogType.Exception ? $"at ui/Board.lua:{i}\nat game/Match.lua:{i % 90}" : "", kind, "bench");
        }
        _console.isVisible = Open;
        _engine.Step(1f / 60, 10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Vek.Console.ResetShared();
    }

    [Benchmark]
    public void Frame() => _engine.Step(1f / 60);
}
