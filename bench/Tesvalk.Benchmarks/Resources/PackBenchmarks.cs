/*
 * Packs the repository's own sample bundles into a temporary directory that Cleanup removes.
 */
using BenchmarkDotNet.Attributes;

namespace Tesvalk.Benchmarks.Resources;

/// <summary><c>tesvalk pack</c>'s work on the sample game's bundle sources: check every asset, write the bundles and the manifest.</summary>
[MemoryDiagnoser]
public class PackBenchmarks
{
    private string _sources = "", _out = "";

    [GlobalSetup]
    public void Setup()
    {
        // Climbs from the binary's directory to the one holding Tesvalk.slnx, because the depth of
        // the build output can vary; past the drive root dir becomes null and the next statement
        // throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tesvalk.slnx"))) dir = dir.Parent;
        _sources = Path.Combine(dir?.FullName ?? throw new InvalidOperationException("run from inside the repository"), "game", "bundles-src");
        _out = Path.Combine(Path.GetTempPath(), "tesvalk-bench-pack-" + Guid.NewGuid().ToString("N"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_out)) Directory.Delete(_out, recursive: true);
    }

    [Benchmark]
    public long PackSampleGame() => new BundlePacker(_sources).Pack(_out).TotalBytes;
}
