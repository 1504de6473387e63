/*
 * Checks folder scrambling on real files in a temporary folder, with EDTCommon as the judge of
 * what was written. Most tests build a small tree under "in", run a ScrambleTool over it into a
 * sibling folder and read the results back. A scrambled file is recognised by isEncryptBytes,
 * carries its seed in byte 4 and must come back byte for byte through DecryptionFile with the same
 * key. The remaining tests pin which exceptions a bad key file or a missing path gives.
 */
namespace Tesvalk.Host.Tests.Resources;

public class ScrambleToolTests
{
    /// <summary>
    /// Four of the five files count as scripts: the ending is matched without regard to case, so
    /// Old.LUA is taken and notes.txt is not. empty.lua covers a source with no bytes. The caller
    /// owns the returned folder and disposes it.
    /// </summary>
    private static TempFolder SourceTree()
    {
        var temp = new TempFolder();
        temp.Write("in/main.lua", "print('main')\n");
        temp.Write("in/ui/MainPanel.lua", "return {}\n");
        temp.Write("in/ui/deep/Old.LUA", "-- upper-case ending\n");
        temp.Write("in/ui/notes.txt", "not a script");
        temp.Write("in/empty.lua", "");
        return temp;
    }

    [Fact]
    public void A_folder_scrambles_to_the_same_relative_paths_and_descrambles_back()
    {
        using var temp = SourceTree();
        var seen = new List<ScrambleTool.Progress>();

        var summary = new ScrambleTool().ScrambleFolder(temp["in"], temp["out"], seen.Add);

        // The order is ordinal, with capitals before small letters: ui/MainPanel.lua precedes
        // ui/deep/Old.LUA because 'M' (77) is less than 'd' (100).
        string[] expected = ["empty.lua", "main.lua", "ui/MainPanel.lua", "ui/deep/Old.LUA"];
        Assert.Equal(expected, seen.Select(p => p.RelativePath));
        Assert.Equal([1, 2, 3, 4], seen.Select(p => p.Index));
        Assert.All(seen, p => Assert.Equal(4, p.Total));
        // The second number counts sources that already began with the magic; this tree has none.
        Assert.Equal(new ScrambleTool.Summary(4, 0), summary);
        Assert.False(File.Exists(temp["out/ui/notes.txt"]));
        foreach (var p in seen)
        {
            byte[] written = File.ReadAllBytes(temp["out/" + p.RelativePath]);
            Assert.True(EDTCommon.isEncryptBytes(written));
            Assert.Equal(p.Seed, written[4]);
            Assert.Equal(File.ReadAllBytes(temp["in/" + p.RelativePath]), EDTCommon.DecryptionFile(EDTCommon.KEY, written));
        }
    }

    [Fact]
    public void Default_seeds_make_the_same_tree_scramble_to_the_same_bytes()
    {
        using var temp = SourceTree();

        new ScrambleTool().ScrambleFolder(temp["in"], temp["a"]);
        new ScrambleTool().ScrambleFolder(temp["in"], temp["b"]);

        foreach (string file in new[] { "main.lua", "ui/MainPanel.lua", "empty.lua" })
            Assert.Equal(File.ReadAllBytes(temp["a/" + file]), File.ReadAllBytes(temp["b/" + file]));
        // The seed is derived from the path relative to the input folder, written with forward
        // slashes, so neither the output folder nor the machine's temporary path affects the
        // bytes.
        Assert.Equal(ScrambleTool.SeedFor("ui/MainPanel.lua"), File.ReadAllBytes(temp["a/ui/MainPanel.lua"])[4]);
    }

    [Fact]
    public void A_fixed_seed_is_used_for_every_file()
    {
        using var temp = SourceTree();

        new ScrambleTool { Seed = 250 }.ScrambleFolder(temp["in"], temp["out"]);

        foreach (string file in Directory.EnumerateFiles(temp["out"], "*", SearchOption.AllDirectories))
            Assert.Equal(250, File.ReadAllBytes(file)[4]);
    }

    public static TheoryData<string, byte[]> SourcesStartingWithTheMagic => new()
    {
        { "just the magic", [.. EDTCommon.PREFIX] },
        { "magic and one byte", [.. EDTCommon.PREFIX, 7] },
        { "magic then plain text", [.. EDTCommon.PREFIX, .. "return 1"u8] },
        { "a scrambled file", new ScrambleTool().Scramble("return 1"u8, 3) },
    };

    [Theory]
    [MemberData(nameof(SourcesStartingWithTheMagic))]
    public void A_source_starting_with_the_magic_is_scrambled_too_and_descrambles_to_itself(string what, byte[] source)
    {
        using var temp = new TempFolder();
        temp.Write("in/m.lua", source);
        var seen = new List<ScrambleTool.Progress>();

        var summary = new ScrambleTool().ScrambleFolder(temp["in"], temp["out"], seen.Add);

        // SequenceEqual inside Assert.True lets a failure print the name of the case instead of
        // two byte arrays.
        Assert.True(source.SequenceEqual(EDTCommon.DecryptionFile(EDTCommon.KEY, File.ReadAllBytes(temp["out/m.lua"]))), what);
        Assert.Equal(new ScrambleTool.Summary(1, 1), summary);
        Assert.True(Assert.Single(seen).StartedWithMagic);
    }

    [Fact]
    public void A_key_file_gives_a_table_that_only_that_key_undoes()
    {
        using var temp = SourceTree();
        // Byte i holds 255 - i, so key[0] is 255, key[255] is 0 and no value occurs twice.
        byte[] key = Enumerable.Range(0, 256).Select(i => (byte)(255 - i)).ToArray();
        string keyFile = temp.Write("release.key", key);

        ScrambleTool.FromKeyFile(keyFile).ScrambleFolder(temp["in"], temp["out"]);

        byte[] written = File.ReadAllBytes(temp["out/main.lua"]);
        Assert.Equal("print('main')\n"u8.ToArray(), EDTCommon.DecryptionFile(key, written));
        // The wrong key is expected to give different bytes, not an exception.
        Assert.NotEqual("print('main')\n"u8.ToArray(), EDTCommon.DecryptionFile(EDTCommon.KEY, written));
    }

    /// <summary>
    /// An empty file and the sizes one below and one above the required 256 bytes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(255)]
    [InlineData(257)]
    public void A_key_file_of_the_wrong_size_is_refused_naming_the_file(int size)
    {
        using var temp = new TempFolder();
        string keyFile = temp.Write("bad.key", new byte[size]);

        var e = Assert.Throws<InvalidDataException>(() => ScrambleTool.FromKeyFile(keyFile));

        Assert.Equal($"The key file {keyFile} holds {size} bytes; a scrambling key is exactly 256 raw bytes.", e.Message);
    }

    [Fact]
    public void A_missing_key_file_or_input_folder_is_named_in_the_error()
    {
        using var temp = new TempFolder();

        // Assert.Throws accepts the exact type only, so a FileNotFoundException would fail here
        // although it derives from IOException.
        var key = Assert.Throws<IOException>(() => ScrambleTool.FromKeyFile(temp["none.key"]));
        var input = Assert.Throws<DirectoryNotFoundException>(() => new ScrambleTool().ScrambleFolder(temp["none"], temp["out"]));

        Assert.Contains(temp["none.key"], key.Message);
        Assert.Contains(temp["none"], input.Message);
    }
}
