/*
 * Feeds the bundle reader damaged copies of one small valid bundle and checks that each fails with
 * a BundleFormatException of exact text and leaves no bundle loaded. The Damaged table pairs a
 * delegate that builds the bytes with the expected problem, and two theories run the same table
 * through LoadFromMemory and LoadFromFile. Cut and Edit start from a new Small() on every call, so
 * cases cannot affect one another. A seeded fuzz loop and a file shortened after loading cover
 * what the table does not.
 */
using System.Buffers.Binary;
using static Tesvalk.Engine.Tests.Assets.Bundles.BundleFixtures;

namespace Tesvalk.Engine.Tests.Assets.Bundles;

public class BundleReaderDamageTests : BundleTestBase
{
    // Small(): header 24 bytes, index 44 bytes (name "small" 7, two entries 16 each, dependency 5),
    // data from byte 68: "a.txt" 68..71, "b.png" 71..end.
    private static readonly int Full = Small().Length;

    private static byte[] Cut(int length) => Small()[..length];

    /// <summary>
    /// Applies one edit to a new bundle. The checksum covers the index, so it is normally
    /// recomputed; otherwise an index edit would end in the checksum error and not reach the check
    /// under test.
    /// </summary>
    private static byte[] Edit(Action<byte[]> edit, bool fixChecksum = true)
    {
        var b = Small();
        edit(b);
        return fixChecksum ? FixChecksum(b) : b;
    }

    private static void U32(byte[] b, int at, uint v) => BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(at), v);

    public static TheoryData<string, Func<byte[]>, string> Damaged()
    {
        var data = new TheoryData<string, Func<byte[]>, string>();
        // The loop variable is new on each pass, so every delegate keeps its own cut length.
        foreach (int n in new[] { 0, 3, 4, 6, 8, 12, 16, 20, 23 })
            data.Add($"cut at {n}", () => Cut(n), $"truncated header ({n} bytes, 24 needed)");
        data.Add("cut after header", () => Cut(24), "index of 44 bytes runs past the end of the file (24 bytes)");
        data.Add("cut inside index", () => Cut(67), "index of 44 bytes runs past the end of the file (67 bytes)");
        data.Add("cut after index", () => Cut(68), "asset 'a.txt' has bytes 68 to 71, outside the data section (68 to 68)");
        data.Add("cut inside first asset", () => Cut(70), "asset 'a.txt' has bytes 68 to 71, outside the data section (68 to 70)");
        data.Add("cut last byte", () => Cut(Full - 1), $"asset 'b.png' has bytes 71 to {Full}, outside the data section (68 to {Full - 1})");
        data.Add("bad magic", () => Edit(b => b[0] = (byte)'X'), "not a bundle file (bad magic)");
        // Four wrong bytes must count as bad magic although the header is also too short, so the
        // reader has to test the magic before the header length.
        data.Add("short and bad magic", () => "PK\x03\x04"u8.ToArray(), "not a bundle file (bad magic)");
        data.Add("future version", () => Edit(b => b[4] = 2), "format version 2, only 1 is read");
        data.Add("unknown flags", () => Edit(b => b[6] = 1), "unknown flags 0x0001");
        data.Add("absurd asset count", () => Edit(b => U32(b, 8, 70_000)), "asset count 70000 exceeds 65536");
        data.Add("absurd dependency count", () => Edit(b => U32(b, 12, 5_000)), "dependency count 5000 exceeds 4096");
        data.Add("index length past end", () => Edit(b => U32(b, 16, 0x7FFFFFFF), fixChecksum: false), $"index of 2147483647 bytes runs past the end of the file ({Full} bytes)");
        // With a count of 3 the dependency is read as a third entry: its name 'dep' parses, then
        // the index ends where the 9 bytes of kind, offset and length should follow.
        data.Add("asset count too high", () => Edit(b => U32(b, 8, 3)), "index ends inside the entry of asset 'dep'");
        // The second entry is now read as the dependency, which uses its 2 + 5 name bytes. Its 9
        // field bytes and the 5 bytes of "dep" remain, hence 14.
        data.Add("asset count too low", () => Edit(b => U32(b, 8, 1)), "index has 14 bytes left over after its entries (bad counts)");
        data.Add("dependency count too high", () => Edit(b => U32(b, 12, 2)), "index ends before the dependency 1 (bad counts)");
        data.Add("corrupted index", () => Edit(b => b[27] ^= 0x20, fixChecksum: false), "index checksum mismatch (the index is corrupted)");
        // EntryFields gives the position of the kind byte; the offset starts 1 byte after it and
        // the length 5 bytes after it.
        data.Add("offset into the header", () => Edit(b => U32(b, EntryFields(b, 0) + 1, 10)), $"asset 'a.txt' has bytes 10 to 13, outside the data section (68 to {Full})");
        data.Add("offset past the end", () => Edit(b => U32(b, EntryFields(b, 0) + 1, 0xFFFFFFF0)), $"asset 'a.txt' has bytes 4294967280 to 4294967283, outside the data section (68 to {Full})");
        // The end, 71 + 4294967295, does not fit in 32 bits, so the expected text is computed as a
        // long. A 32-bit sum would wrap to 70.
        data.Add("length past the end", () => Edit(b => U32(b, EntryFields(b, 1) + 5, 0xFFFFFFFF)), $"asset 'b.png' has bytes 71 to {71L + 0xFFFFFFFF}, outside the data section (68 to {Full})");
        data.Add("unknown kind", () => Edit(b => b[EntryFields(b, 0)] = 200), "asset 'a.txt' has unknown kind 200");
        // The first name begins at byte 33: header 24, bundle name 7, length prefix 2. The second
        // begins at 49, after 5 name bytes, 9 field bytes and its own prefix.
        data.Add("upper-case name", () => Edit(b => b[33] = (byte)'A'), "asset 0 name 'A.txt' is not lower-case");
        data.Add("duplicate name", () => Edit(b => "a.txt"u8.CopyTo(b.AsSpan(49))), "asset name 'a.txt' appears twice");
        data.Add("invalid UTF-8 name", () => Edit(b => b[33] = 0xFF), "asset 0 name is not valid UTF-8");
        data.Add("absurd name length", () => Edit(b => BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(24), 2000)), "bundle name is 2000 bytes long, at most 1024 allowed");
        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_bundle_in_memory_is_one_error_naming_the_source_and_nothing_is_loaded(string caseName, Func<byte[]> damage, string problem)
    {
        _ = caseName;
        var e = Assert.Throws<BundleFormatException>(() => AssetBundle.LoadFromMemory(damage(), "res/ui"));

        Assert.Equal($"res/ui: bad bundle: {problem}", e.Message);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_bundle_file_is_one_error_naming_the_file(string caseName, Func<byte[]> damage, string problem)
    {
        _ = caseName;
        string path = TempFile(damage());

        var e = Assert.Throws<BundleFormatException>(() => AssetBundle.LoadFromFile(path));

        Assert.Equal($"{path}: bad bundle: {problem}", e.Message);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    /// <summary>
    /// The fixed seed makes a failure repeatable. Any exception type not caught below fails the
    /// test, which is the point of the loop.
    /// </summary>
    [Fact]
    public void Random_corruption_never_escapes_as_anything_but_our_errors()
    {
        var rng = new Random(1234);
        var good = Small();
        for (int round = 0; round < 2000; round++)
        {
            var b = (byte[])good.Clone();
            int flips = 1 + rng.Next(4);
            for (int k = 0; k < flips; k++)
                b[rng.Next(b.Length)] = (byte)rng.Next(256);
            if (rng.Next(3) == 0)
                b = b[..rng.Next(b.Length)];
            // Without a recomputed checksum, index damage stops at the checksum; doing it in half
            // the rounds lets damage reach the entry checks and asset decoders too.
            if (rng.Next(2) == 0)
                FixChecksum(b);
            try
            {
                var bundle = AssetBundle.LoadFromMemory(b, "fuzz");
                foreach (var name in bundle.GetAllAssetNames())
                {
                    try { bundle.LoadAsset(name); }
                    catch (AssetFormatException) { }
                    catch (InvalidOperationException) { }
                }
                // Damage may miss everything the reader checks, so a load can succeed. Such a
                // bundle must be unloaded here for the final empty check to hold.
                bundle.Unload(true);
            }
            catch (BundleFormatException) { }
        }
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    /// <summary>
    /// Loading succeeds on the whole file; the cut to 80 bytes then falls inside "b.png", which
    /// starts at 71. The size change must be noticed when the asset is read.
    /// </summary>
    [Fact]
    public void File_that_changes_size_after_loading_is_an_error_at_the_next_read()
    {
        string path = TempFile(Small());
        var bundle = AssetBundle.LoadFromFile(path);
        File.WriteAllBytes(path, Small()[..80]);

        var e = Assert.Throws<BundleFormatException>(() => bundle.LoadAsset("b.png"));

        Assert.Equal($"{path}: bad bundle: the file changed size since the bundle was loaded", e.Message);
    }
}
