/*
 * Measures queue throughput under contention: poster threads call Notify while the benchmark
 * thread calls Update until the subscriber has counted every message.
 */
using BenchmarkDotNet.Attributes;
using Nolq;

namespace Tesvalk.Benchmarks.Messaging;

/// <summary>Four threads post while the main thread pumps; one operation is one delivered message.</summary>
[MemoryDiagnoser]
public class NotificationQueueBenchmarks
{
    private const int PerPoster = 25_000;
    private const int Posters = 4;

    private NotificationManager _queue = null!;
    private int _delivered;

    /// <summary>
    /// A new queue and a zero count for each iteration; a count left from the last one would end
    /// the pumping loop at once.
    /// </summary>
    [IterationSetup]
    public void Setup()
    {
        _queue = new NotificationManager();
        _delivered = 0;
        _queue.Subscribe("tick", _ => _delivered++);
    }

    [Benchmark(OperationsPerInvoke = Posters * PerPoster)]
    public int PostFromFourThreadsWhilePumping()
    {
        var posters = new Thread[Posters];
        for (int p = 0; p < Posters; p++)
        {
            posters[p] = new Thread(() =>
            {
                for (int i = 0; i < PerPoster; i++)
                {
                    _queue.Notify("tick", i);
                }
            });
            posters[p].Start();
        }

        // Ends only at 4 × 25,000 = 100,000 deliveries, so a lost message would make it spin
        // forever.
        while (Volatile.Read(ref _delivered) < Posters * PerPoster)
        {
            _queue.Update();
        }

        foreach (Thread poster in posters)
        {
            poster.Join();
        }

        return _delivered;
    }
}
