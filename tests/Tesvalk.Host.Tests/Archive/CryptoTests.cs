/*
 * Compares the MD5 helpers with known digests and with the platform's own MD5. One helper hashes
 * the first bytes of an array, the other a file on disk, which the tests create in a temporary
 * folder.
 */
using System.Security.Cryptography;

namespace Tesvalk.Host.Tests.Archive;

public class CryptoTests
{
    /// <summary>
    /// A count of 0 gives the digest of empty input whatever the array holds, and a count of 2
    /// hashes just "ab".
    /// </summary>
    [Theory]
    [InlineData("abc", 3, "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("abc", 0, "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("", 0, "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", 2, "187ef4436122d1cc2f40dc2b92f0eba0")]
    [InlineData("The quick brown fox jumps over the lazy dog", 43, "9e107d9d372bb6826bd81d3542a419d6")]
    public void MD5ByStrLen_digests_the_first_count_bytes(string text, int count, string expected)
    {
        Assert.Equal(expected, Crypto.MD5ByStrLen(System.Text.Encoding.ASCII.GetBytes(text), count));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void MD5ByStrLen_refuses_a_count_outside_the_array(int count)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Crypto.MD5ByStrLen("abc"u8.ToArray(), count));
    }

    /// <summary>
    /// The lengths cover an empty file, a tiny one, one byte short of 1 MiB, and 3 MiB with a
    /// 17-byte remainder.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData((1 << 20) - 1)]
    [InlineData((3 << 20) + 17)]
    public void MD5File_digests_the_whole_file_across_block_boundaries(int length)
    {
        using var temp = new TempFolder();
        byte[] content = new byte[length];
        // Seeding with the length gives each case the same content on every run.
        new Random(length).NextBytes(content);
        string file = temp.Write("f.bin", content);

        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(content)), Crypto.MD5File(file));
    }

    [Fact]
    public void MD5File_reads_a_read_only_file()
    {
        using var temp = new TempFolder();
        string file = temp.Write("ro.txt", "abc");
        File.SetAttributes(file, FileAttributes.ReadOnly);
        try
        {
            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Crypto.MD5File(file));
        }
        finally
        {
            // This runs before the temporary folder is disposed; Windows refuses to delete a file
            // that is still read-only.
            File.SetAttributes(file, FileAttributes.Normal);
        }
    }

    [Fact]
    public void MD5File_of_a_missing_file_fails_naming_it()
    {
        using var temp = new TempFolder();

        var e = Assert.Throws<FileNotFoundException>(() => Crypto.MD5File(temp["none.bin"]));

        Assert.Contains(temp["none.bin"], e.Message);
    }
}
