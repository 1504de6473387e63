using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Tesvalk.Benchmarks.Archive;

/// <summary>
/// ZipUtility against the standard zip (-r -6) and unzip programs on the same folder.
/// Targets: Zip not slower than zip; UnzipFile not slower than unzip, with and without a password;
/// Zip's allocation not growing with the folder.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ZipBenchmarks
{
    private string _root = "";
    private string _ours = "", _theirs = "", _output = "";

    /// <summary>Folder size: 200 MB for the full comparison; TESVALK_BENCH_ZIP_MB sets another for a quick run.</summary>
    [ParamsSource(nameof(FolderSizes))]
    public int FolderMegabytes { get; set; }

    public static IEnumerable<int> FolderSizes() => [ArchiveBenchFolder.SizeSetting("TESVALK_BENCH_ZIP_MB", 200)];

    [Params(false, true)]
    public bool Password { get; set; }

    private string? Secret => Password ? "bench-pass" : null;

    [GlobalSetup]
    public void Setup()
    {
        _root = ArchiveBenchFolder.Create(FolderMegabytes);
        _ours = Path.Combine(_root, "ours.zip");
        _theirs = Path.Combine(_root, "theirs.zip");
        _output = Path.Combine(_root, "out");
        ZipOurs();
        ZipTheirs();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, true);

    [IterationSetup(Targets = [nameof(UnzipFile), nameof(Unzip)])]
    public void ClearOutput()
    {
        if (Directory.Exists(_output))
            Directory.Delete(_output, true);
    }

    [Benchmark, BenchmarkCategory("zip")]
    public bool ZipOurs() => ZipUtility.Zip([Path.Combine(_root, "content")], _ours, Secret);

    [Benchmark(Baseline = true), BenchmarkCategory("zip")]
    public void ZipTheirs()
    {
        File.Delete(_theirs);
        string[] pass = Secret is null ? [] : ["-P", Secret];
        ArchiveBenchFolder.Run(_root, "zip", ["-q", "-r", "-6", .. pass, _theirs, "content"]);
    }

    [Benchmark, BenchmarkCategory("unzip")]
    public bool UnzipFile() => ZipUtility.UnzipFile(_ours, _output, Secret);

    [Benchmark(Baseline = true), BenchmarkCategory("unzip")]
    public void Unzip()
    {
        string[] pass = Secret is null ? [] : ["-P", Secret];
        ArchiveBenchFolder.Run(_root, "unzip", ["-q", "-o", .. pass, _ours, "-d", _output]);
    }
}
