using BenchmarkDotNet.Attributes;

namespace Tesvalk.Benchmarks.Archive;

/// <summary>Crypto.MD5File against md5sum on the same file (target: not slower).</summary>
[MemoryDiagnoser]
public class Md5FileBenchmarks
{
    private string _file = "";

    /// <summary>File size: 1024 MB for the full comparison; TESVALK_BENCH_MD5_MB sets another for a quick run.</summary>
    [ParamsSource(nameof(Sizes))]
    public int Megabytes { get; set; }

    public static IEnumerable<int> Sizes() => [ArchiveBenchFolder.SizeSetting("TESVALK_BENCH_MD5_MB", 1024)];

    [GlobalSetup]
    public void Setup()
    {
        _file = Path.Combine(Path.GetTempPath(), $"tesvalk-bench-md5-{Megabytes}mb-{Environment.ProcessId}.bin");
        var block = new byte[1 << 20];
        var random = new Random(5);
        using var stream = File.Create(_file);
        for (int i = 0; i < Megabytes; i++)
        {
            random.NextBytes(block);
            stream.Write(block);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(_file);

    [Benchmark]
    public string MD5File() => Crypto.MD5File(_file);

    [Benchmark]
    public void Md5sum() => ArchiveBenchFolder.Run(Path.GetTempPath(), "md5sum", _file);
}
