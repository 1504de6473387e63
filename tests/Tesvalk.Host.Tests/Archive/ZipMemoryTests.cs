namespace Tesvalk.Host.Tests.Archive;

/// <summary>
/// Packing streams each file through fixed buffers: what a folder costs in managed memory does
/// not grow with the number or total size of its files.
/// </summary>
public class ZipMemoryTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("s3cret")]
    public void Packing_eight_times_the_files_allocates_about_the_same(string? password)
    {
        using var temp = new TempFolder();
        string small = Fill(temp["small"], files: 4);
        string large = Fill(temp["large"], files: 32);
        Pack(small, temp["warm.zip"], password); // first use: the writer's buffers and the JIT

        long forSmall = Pack(small, temp["small.zip"], password);
        long forLarge = Pack(large, temp["large.zip"], password);

        // 28 more files of 512 KB: 14 MB more data. Per-file records, not file contents.
        Assert.True(forLarge - forSmall < 1 << 20, $"{forSmall:N0} B for 4 files, {forLarge:N0} B for 32");
    }

    private static long Pack(string folder, string archive, string? password)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(ZipUtility.Zip([folder], archive, password));
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static string Fill(string folder, int files)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(files);
        var content = new byte[512 * 1024];
        for (int i = 0; i < files; i++)
        {
            random.NextBytes(content.AsSpan(0, content.Length / 2)); // half noise, half zeros: deflate has work either way
            File.WriteAllBytes(Path.Combine(folder, $"f{i:00}.bin"), content);
        }
        return folder;
    }
}
