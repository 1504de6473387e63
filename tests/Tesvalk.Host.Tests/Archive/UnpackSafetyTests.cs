/*
 * Unpacks archives that are damaged, wrongly encrypted, too large or unreadable, and checks both
 * the output folder and the logged error. The archives are built in memory so that single bytes
 * can be changed at known places. Size limits are static settings of the zip utility, so they are
 * saved when a test object is created and put back when it is disposed.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace Tesvalk.Host.Tests.Archive;

/// <summary>A failed unpacking keeps the files it would have replaced, says what it wrote, and stops at its size limits.</summary>
public sealed class UnpackSafetyTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly ErrorLog _log = new();
    /// <summary>
    /// Read before the test body runs, so these are the values from before the test lowers any
    /// limit.
    /// </summary>
    private readonly (long Bytes, double Ratio, long Free) _limits = (ZipUtility.MaxUnpackedBytes, ZipUtility.MaxUnpackRatio, ZipUtility.RatioFreeBytes);

    public void Dispose()
    {
        (ZipUtility.MaxUnpackedBytes, ZipUtility.MaxUnpackRatio, ZipUtility.RatioFreeBytes) = _limits;
        _log.Dispose();
        _temp.Dispose();
    }

    private string Out => _temp["out"];

    /// <summary>Stored entries (so their bytes can be found and damaged), optionally encrypted.</summary>
    private static byte[] Archive(string? password, params (string Name, byte[] Content)[] entries)
    {
        var memory = new MemoryStream();
        using (var zip = new ZipOutputStream(memory) { IsStreamOwner = false })
        {
            if (password is not null) zip.Password = password;
            foreach (var (name, content) in entries)
            {
                // A stored entry without a password holds its content byte for byte, which is what
                // makes the search for a text in the archive work.
                zip.PutNextEntry(new ZipEntry(name) { CompressionMethod = CompressionMethod.Stored, Size = content.Length });
                zip.Write(content, 0, content.Length);
            }
        }
        return memory.ToArray();
    }

    private static byte[] Text(string s) => System.Text.Encoding.UTF8.GetBytes(s);

    public static TheoryData<string> Failures => ["damaged entry", "wrong password"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_entry_keeps_the_file_it_would_replace_and_names_the_entries_written_before_it(string failure)
    {
        _temp.Write("out/victim.txt", "old victim");
        // The archive is encrypted in the password case alone; the damaged case needs readable
        // bytes.
        string? password = failure == "wrong password" ? "right" : null;
        byte[] archive = Archive(password, ("a.txt", Text("alpha")), ("sub/b.txt", Text("beta")), ("victim.txt", Text("NEW-CONTENT-0123456789")), ("z.txt", Text("zulu")));
        if (failure == "damaged entry")
        {
            int at = archive.AsSpan().IndexOf(Text("NEW-CONTENT"));
            // Offset 4 is the "C" of "CONTENT", and flipping this bit makes it "c". The length
            // stays the same, so the damage shows up in the checksum, after the content has been
            // read.
            archive[at + 4] ^= 0x20;
        }

        Assert.False(ZipUtility.UnzipFile(archive, Out, failure == "wrong password" ? "wrong" : null));

        var tree = ArchiveFiles.Tree(Out);
        Assert.Equal("old victim", System.Text.Encoding.UTF8.GetString(tree["victim.txt"]));
        Assert.False(tree.ContainsKey("z.txt"));
        // No partly written file with ".unzip-" in its name may remain.
        Assert.All(tree.Keys, k => Assert.DoesNotContain(".unzip-", k));
        string line = Assert.Single(_log.Lines);
        // The damage sits in the third entry, so two were written before it; a wrong password
        // already fails at the first one.
        if (failure == "damaged entry") Assert.EndsWith(" (2 entries were written before it: a.txt, sub/b.txt)", line);
        else Assert.EndsWith(" (no entry was written)", line);
    }

    public static TheoryData<string, string> Limits => new()
    {
        { "total", "[ZipUtility.UnzipFile]: 'zeros.bin': the archive unpacks to more than 1048576 bytes, the most allowed (ZipUtility.MaxUnpackedBytes) (1 entry was written before it: small.txt)" },
        { "ratio", "[ZipUtility.UnzipFile]: 'zeros.bin': the archive unpacks to more than 50 times its size, the most allowed (ZipUtility.MaxUnpackRatio) (1 entry was written before it: small.txt)" },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void An_archive_that_inflates_past_a_limit_stops_there(string limit, string message)
    {
        // Either limit lies well below the 8 MiB that zeros.bin unpacks to, and the small first
        // entry stays within both.
        if (limit == "total") ZipUtility.MaxUnpackedBytes = 1 << 20;
        else (ZipUtility.MaxUnpackRatio, ZipUtility.RatioFreeBytes) = (50, 64 << 10);
        var memory = new MemoryStream();
        using (var zip = new ZipOutputStream(memory) { IsStreamOwner = false })
        {
            zip.PutNextEntry(new ZipEntry("small.txt"));
            zip.Write(Text("fine"));
            zip.PutNextEntry(new ZipEntry("zeros.bin"));
            byte[] zeros = new byte[1 << 20];
            for (int i = 0; i < 8; i++) zip.Write(zeros);
        }
        // Keeps the ratio case meaningful: 50 times less than 64 KiB is under 3.2 MiB, so 8 MiB is
        // over the limit even with the 64 KiB free allowance added.
        Assert.True(memory.Length < 64 << 10);

        Assert.False(ZipUtility.UnzipFile(memory.ToArray(), Out));

        Assert.Equal(message, Assert.Single(_log.Lines));
        // The finished entry stays, and nothing of the one that was cut off is left behind.
        Assert.Equal(["small.txt"], ArchiveFiles.Tree(Out).Keys);
    }
    [Fact]
    public void A_header_the_reader_cannot_make_sense_of_is_raised_as_a_damaged_archive()
    {
        byte[] archive = Archive(null, ("a.txt", Text("alpha")));
        // The version needed to extract, far beyond any the reader knows.
        archive[4] = 0xFF;
        archive[5] = 0xFF;
        // Unlike the failures above, which return false and log a line, this one reaches the
        // caller as an exception.
        var e = Assert.ThrowsAny<ZipException>(() => ZipUtility.UnzipFile(archive, Out));
        Assert.StartsWith("damaged archive: ", e.Message);
    }
}
