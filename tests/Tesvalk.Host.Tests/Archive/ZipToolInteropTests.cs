/*
 * Writes one source tree, packs it with one implementation, unpacks it with the other and compares
 * the files. Each case runs with and without a password, and the zip and unzip programs are
 * started through ArchiveFiles.Run, so both must be on the machine. Their output is passed to the
 * asserts as the message, which makes a failing exit code explain itself.
 */
namespace Tesvalk.Host.Tests.Archive;

/// <summary>Both directions against the standard zip and unzip programs (installed in CI).</summary>
public sealed class ZipToolInteropTests : IDisposable
{
    private readonly TempFolder _temp = new();

    /// <summary>
    /// The content covers text that compresses very well, noise that hardly compresses, and an
    /// empty file. The fixed seed gives the same noise on each run.
    /// </summary>
    public ZipToolInteropTests()
    {
        _temp.Write("src/game/readme.txt", "Hello, archive.\n");
        _temp.Write("src/game/levels/l1.json", string.Concat(Enumerable.Repeat("{\"tiles\":[1,2,3]}\n", 2000)));
        var noise = new byte[150_000];
        new Random(42).NextBytes(noise);
        _temp.Write("src/game/levels/noise.bin", noise);
        _temp.Write("src/game/empty.dat", "");
    }

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("pa55 word")]
    public void Archives_written_by_Zip_list_test_and_extract_with_unzip(string? password)
    {
        string archive = _temp["ours.zip"];
        Assert.True(ZipUtility.Zip([_temp["src/game"]], archive, password));
        // Expands to no arguments at all without a password. Arguments are passed as an array, so
        // the space in the password does not split it in two.
        string[] pass = password is null ? [] : ["-P", password];

        // Listing needs no password, because this encryption covers the content of entries and not
        // their names.
        var list = ArchiveFiles.Run(_temp.Path, "unzip", ["-l", archive]);
        var test = ArchiveFiles.Run(_temp.Path, "unzip", [.. pass, "-t", archive]);
        var extract = ArchiveFiles.Run(_temp.Path, "unzip", [.. pass, "-q", archive, "-d", _temp["theirs"]]);

        Assert.True(list.ExitCode == 0, list.Output);
        foreach (string name in new[] { "game/", "game/readme.txt", "game/levels/", "game/levels/l1.json", "game/levels/noise.bin", "game/empty.dat" })
            Assert.Contains(name, list.Output);
        // The date format of the listing varies between builds of unzip, so both orders of the
        // same day are accepted.
        Assert.Matches(@"(12-01-2017|2017-12-01) 00:00", list.Output);
        Assert.True(test.ExitCode == 0, test.Output);
        Assert.True(extract.ExitCode == 0, extract.Output);
        Assert.Equal(ArchiveFiles.Tree(_temp["src"]), ArchiveFiles.Tree(_temp["theirs"]));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("pa55 word")]
    public void Archives_made_by_zip_unpack_with_UnzipFile(string? password)
    {
        string archive = _temp["theirs.zip"];
        string[] pass = password is null ? [] : ["-P", password];
        // Runs inside src so that the stored names begin with game/, as they do in archives
        // written by ZipUtility.Zip.
        var made = ArchiveFiles.Run(_temp["src"], "zip", ["-q", "-r", "-6", .. pass, archive, "game"]);
        Assert.True(made.ExitCode == 0, made.Output);
        var hooks = new Hooks();

        Assert.True(ZipUtility.UnzipFile(archive, _temp["ours"], password, hooks.ForUnzip()));

        Assert.Equal(ArchiveFiles.Tree(_temp["src"]), ArchiveFiles.Tree(_temp["ours"]));
        Assert.Equal([true], hooks.Finished);
    }

    /// <summary>
    /// The names mix Chinese characters with accented Latin letters, so they survive just if both
    /// sides agree on how names are encoded.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("pa55 word")]
    public void Non_ascii_names_survive_both_directions(string? password)
    {
        _temp.Write("names/\u4E2D\u6587/\u00E4\u00F6.txt", "umlauts");
        _temp.Write("names/\u00E9t\u00E9.txt", "summer");
        string[] pass = password is null ? [] : ["-P", password];
        Assert.True(ZipUtility.Zip([_temp["names"]], _temp["ours.zip"], password));
        var made = ArchiveFiles.Run(_temp.Path, "zip", ["-q", "-r", .. pass, _temp["theirs.zip"], "names"]);
        Assert.True(made.ExitCode == 0, made.Output);

        var extract = ArchiveFiles.Run(_temp.Path, "unzip", [.. pass, "-q", _temp["ours.zip"], "-d", _temp["by-unzip"]]);
        Assert.True(ZipUtility.UnzipFile(_temp["theirs.zip"], _temp["by-us"], password));

        Assert.True(extract.ExitCode == 0, extract.Output);
        string[] expected = RelativeFiles(_temp["names"]);
        // Comparing the sorted names first makes a garbled name show up as such, before the
        // comparison of whole trees.
        Assert.Equal(expected, RelativeFiles(_temp["by-unzip/names"]));
        Assert.Equal(expected, RelativeFiles(_temp["by-us/names"]));
        Assert.Equal(ArchiveFiles.Tree(_temp["names"]), ArchiveFiles.Tree(_temp["by-unzip/names"]));
        Assert.Equal(ArchiveFiles.Tree(_temp["names"]), ArchiveFiles.Tree(_temp["by-us/names"]));
    }

    /// <summary>
    /// The order in which files are enumerated is not guaranteed, so the paths are sorted by
    /// character value before two folders are compared.
    /// </summary>
    private static string[] RelativeFiles(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f)).Order(StringComparer.Ordinal)];
}
