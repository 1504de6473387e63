using BenchmarkDotNet.Attributes;

namespace Tesvalk.Benchmarks.Scripts;

/// <summary>Descrambling against a plain copy of the same number of bytes (the target: at least copy speed).</summary>
public class DescrambleBenchmarks
{
    private byte[] _scrambled = null!;

    [Params(1 << 20, 100 << 20)]
    public int Bytes;

    [GlobalSetup]
    public void Setup()
    {
        var plain = new byte[Bytes];
        new Random(7).NextBytes(plain);
        _scrambled = new ScrambleTool(EDTCommon.KEY).Scramble(plain, 250);
    }

    [Benchmark(Baseline = true)]
    public int Copy() => _scrambled.AsSpan(5).ToArray().Length;

    [Benchmark]
    public int Descramble() => EDTCommon.DecryptionFile(EDTCommon.KEY, _scrambled).Length;
}
