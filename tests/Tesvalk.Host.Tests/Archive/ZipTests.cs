/*
 * Packs small trees with ZipUtility.Zip and checks entry names and their order, which files are
 * left out, and how hooks and errors decide the result. The constructor writes the same assets
 * folder and x.txt for each test; ZipInto packs chosen parts of them to Output, and ArchiveFiles
 * reads the names back. The failure rule depends on depth: a problem with a file inside a folder
 * is passed over, while one with a path given directly to Zip, or with a folder, makes the whole
 * call return false.
 */
namespace Tesvalk.Host.Tests.Archive;

public sealed class ZipTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly ErrorLog _log = new();

    public ZipTests()
    {
        _temp.Write("assets/a.txt", "alpha");
        _temp.Write("assets/sub/b.png", [0x89, 0x50, 0x4E, 0x47]);
        _temp.Write("x.txt", "top");
    }

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    private string Output => _temp["out/archive.zip"];

    /// <summary>
    /// Paths are packed in the order given, which the tests use to tell what was handled before a
    /// failure and what was not reached.
    /// </summary>
    private bool ZipInto(Hooks hooks, string? zipToDir = null, string? password = null, params string[] relative)
    {
        Directory.CreateDirectory(_temp["out"]);
        return ZipUtility.Zip(relative.Select(r => _temp[r]).ToArray(), Output, password, hooks.ForZip(), zipToDir);
    }

    /// <summary>
    /// Without a zipToDir the names start at the packed item itself. A slash at the end of zipToDir
    /// shows up doubled for a file given directly (pack//x.txt) but not for a folder
    /// (pack/assets/), and callers that look entries up by name depend on that exact text.
    /// </summary>
    public static TheoryData<string?, string[]> NamesByZipToDir => new()
    {
        { null, ["assets/", "assets/a.txt", "assets/sub/", "assets/sub/b.png", "x.txt"] },
        { "", ["assets/", "assets/a.txt", "assets/sub/", "assets/sub/b.png", "x.txt"] },
        { "pack", ["pack/assets/", "pack/assets/a.txt", "pack/assets/sub/", "pack/assets/sub/b.png", "pack/x.txt"] },
        { "pack/", ["pack/assets/", "pack/assets/a.txt", "pack/assets/sub/", "pack/assets/sub/b.png", "pack//x.txt"] },
        { "a/b", ["a/b/assets/", "a/b/assets/a.txt", "a/b/assets/sub/", "a/b/assets/sub/b.png", "a/b/x.txt"] },
    };

    [Theory]
    [MemberData(nameof(NamesByZipToDir))]
    public void Entry_names_follow_the_folder_layout_below_zipToDir(string? zipToDir, string[] expected)
    {
        var hooks = new Hooks();

        Assert.True(ZipInto(hooks, zipToDir, null, "assets", "x.txt"));

        Assert.Equal(expected, ArchiveFiles.EntryNames(Output));
        Assert.Equal([true], hooks.Finished);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The file name part of a path that ends in a separator is empty, so the separator has to be
    /// dropped before the folder's name is taken.
    /// </summary>
    [Fact]
    public void A_folder_given_with_a_trailing_separator_is_named_by_its_last_real_segment()
    {
        Assert.True(ZipUtility.Zip([_temp["assets"] + Path.DirectorySeparatorChar], _temp["archive.zip"]));

        Assert.Equal(["assets/", "assets/a.txt", "assets/sub/", "assets/sub/b.png"], ArchiveFiles.EntryNames(_temp["archive.zip"]));
    }

    [Theory]
    [InlineData("assets/.")]
    [InlineData("assets/sub/..")]
    [InlineData("assets/sub/../")]
    [InlineData("assets/./")]
    public void A_folder_path_ending_in_dot_segments_is_named_by_the_folder_it_means(string relative)
    {
        // Joined as plain text so that the dot segments reach Zip as written. In assets/sub/.. the
        // last segment is .., but the folder meant is assets, and that has to be the name in the
        // archive.
        string folder = _temp.Path + "/" + relative;

        Assert.True(ZipUtility.Zip([folder], _temp["archive.zip"]));

        Assert.Equal(["assets/", "assets/a.txt", "assets/sub/", "assets/sub/b.png"], ArchiveFiles.EntryNames(_temp["archive.zip"]));
    }

    /// <summary>
    /// The pre hook sees a folder before its content and the post hook sees it afterwards, so
    /// assets/ is first in Pre and last in Post.
    /// </summary>
    [Fact]
    public void A_folders_post_hook_comes_after_everything_inside_it()
    {
        var hooks = new Hooks();

        Assert.True(ZipInto(hooks, null, null, "assets"));

        Assert.Equal(["assets/", "assets/a.txt", "assets/sub/", "assets/sub/b.png"], hooks.Pre);
        Assert.Equal(["assets/a.txt", "assets/sub/b.png", "assets/sub/", "assets/"], hooks.Post);
    }

    /// <summary>
    /// The endings are compared with case, so UPPER.META is packed, and x.meta.txt is too because
    /// .meta is not at its end. The rule is for files: the folder folder.meta keeps its entry.
    /// </summary>
    [Fact]
    public void Side_files_inside_a_folder_are_left_out_by_their_case_sensitive_ending()
    {
        foreach (string name in new[] { "a.txt.meta", ".DS_Store", "pack.manifest", "UPPER.META", "x.meta.txt" })
            _temp.Write("side/" + name, "x");
        _temp.MakeFolder("side/folder.meta");
        var hooks = new Hooks();

        Assert.True(ZipInto(hooks, null, null, "side"));

        Assert.Equal(["side/", "side/UPPER.META", "side/folder.meta/", "side/x.meta.txt"], ArchiveFiles.EntryNames(Output).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Inside a folder such files are skipped silently, but naming one directly is an error.
    /// Packing stops there, so assets, third in the list, gets no pre hook.
    /// </summary>
    [Theory]
    [InlineData("file.meta")]
    [InlineData(".DS_Store")]
    [InlineData("bundle.manifest")]
    [InlineData("missing.txt")]
    public void An_excluded_or_missing_top_level_path_fails_after_the_entries_before_it(string name)
    {
        if (name != "missing.txt")
            _temp.Write(name, "x");
        var hooks = new Hooks();

        Assert.False(ZipInto(hooks, null, null, "x.txt", name, "assets"));

        Assert.Equal([false], hooks.Finished);
        Assert.Equal(["x.txt"], hooks.Pre);
        Assert.True(new FileInfo(Output).Length > 0, "the incomplete archive stays on disk");
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "")]
    [InlineData(false, null)]
    public void Missing_arguments_fail_with_one_OnFinished(bool nullList, string? output)
    {
        var hooks = new Hooks();

        Assert.False(ZipUtility.Zip(nullList ? null : [_temp["x.txt"]], output ?? null, null, hooks.ForZip()));

        Assert.Equal([false], hooks.Finished);
    }

    /// <summary>
    /// Refusing a folder is a choice and not a failure: sub/ and its b.png are left out, the folder
    /// gets no post hook, and the result is still true.
    /// </summary>
    [Fact]
    public void A_pre_hook_that_refuses_a_folder_leaves_out_the_folder_and_all_below_it()
    {
        var hooks = new Hooks { Accept = e => e.Name != "assets/sub/" };

        Assert.True(ZipInto(hooks, null, null, "assets", "x.txt"));

        Assert.Equal(["assets/", "assets/a.txt", "x.txt"], ArchiveFiles.EntryNames(Output));
        Assert.DoesNotContain("assets/sub/", hooks.Post);
        Assert.Equal([true], hooks.Finished);
    }

    [Fact]
    public void Every_entry_carries_the_fixed_time_so_repeated_runs_give_the_same_bytes()
    {
        Assert.True(ZipInto(new Hooks(), null, null, "assets", "x.txt"));
        byte[] first = File.ReadAllBytes(Output);
        // Changes the file's own time between the two runs; equal bytes afterwards show that it
        // does not get into the archive.
        File.SetLastWriteTime(_temp["x.txt"], DateTime.Now.AddDays(-3));

        Assert.True(ZipInto(new Hooks(), null, null, "assets", "x.txt"));

        Assert.All(ArchiveFiles.Entries(Output), e => Assert.Equal(new DateTime(2017, 12, 1, 0, 0, 0), e.DateTime));
        Assert.Equal(first, File.ReadAllBytes(Output));
    }

    /// <summary>
    /// The exception costs just the entry it was raised for: a.txt is missing, its neighbours are
    /// packed and the call succeeds, so the log line is the one sign of the loss.
    /// </summary>
    [Fact]
    public void A_failing_hook_on_a_file_inside_a_folder_is_logged_and_the_folder_goes_on()
    {
        var hooks = new Hooks { Accept = e => e.Name == "assets/a.txt" ? throw new InvalidOperationException("hook broke") : true };

        Assert.True(ZipInto(hooks, null, null, "assets"));

        Assert.Equal(["assets/", "assets/sub/", "assets/sub/b.png"], ArchiveFiles.EntryNames(Output));
        string line = Assert.Single(_log.Lines);
        Assert.StartsWith("[ZipUtility.ZipFile]: System.InvalidOperationException: hook broke", line);
        // Looks for a stack frame, so the log must carry the whole exception and not just its
        // message.
        Assert.Contains(" at ", line);
    }

    /// <summary>
    /// The same exception is fatal when it hits a path given to Zip or a folder at any of the
    /// depths tried here. The prefix tells which method caught it.
    /// </summary>
    [Theory]
    [InlineData("x.txt", "x.txt", "[ZipUtility.ZipFile]: ")]
    [InlineData("assets", "assets/", "[ZipUtility.ZipDirectory]: ")]
    [InlineData("assets", "assets/sub/", "[ZipUtility.ZipDirectory]: ")]
    public void A_failing_hook_at_the_top_or_on_a_subfolder_fails_the_whole_zip(string path, string failing, string prefix)
    {
        var hooks = new Hooks { Accept = e => e.Name == failing ? throw new InvalidOperationException("no") : true };

        Assert.False(ZipInto(hooks, null, null, path));

        Assert.Equal([false], hooks.Finished);
        Assert.All(_log.Lines, l => Assert.StartsWith(prefix, l));
        // Assert.All passes on an empty list, so this line is needed to prove that something was
        // logged.
        Assert.NotEmpty(_log.Lines);
    }

    /// <summary>
    /// The output file already exists in assets while that folder is being listed, so packing has
    /// to recognise and skip it.
    /// </summary>
    [Fact]
    public void An_archive_written_into_the_folder_it_packs_does_not_pack_itself()
    {
        string output = _temp["assets/self.zip"];

        Assert.True(ZipUtility.Zip([_temp["assets"]], output));

        Assert.DoesNotContain("assets/self.zip", ArchiveFiles.EntryNames(output));
    }
}
