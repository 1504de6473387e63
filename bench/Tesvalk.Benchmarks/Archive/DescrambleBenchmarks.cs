using BenchmarkDotNet.Attributes;

namespace Tesvalk.Benchmarks.Archive;

/// <summary>Descrambling a source against a plain copy of the same bytes into a new array (target: at least copy speed).</summary>
[MemoryDiagnoser]
public class DescrambleBenchmarks
{
    private byte[] _scrambled = [];

    [Params(1 << 20, 100 << 20)]
    public int Bytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var plain = new byte[Bytes];
        new Random(7).NextBytes(plain);
        _scrambled = new ScrambleTool().Scramble(plain, 201);
    }

    [Benchmark(Baseline = true)]
    public byte[] Copy() => _scrambled.AsSpan(5).ToArray();

    [Benchmark]
    public byte[] Descramble() => EDTCommon.DecryptionFile(EDTCommon.KEY, _scrambled);
}
