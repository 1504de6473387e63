/*
 * Unpacks archives through the path, bytes and stream overloads of ZipUtility.UnzipFile and checks
 * what is left on disk, in the error log and in the callbacks. Tests build an archive either by
 * packing a real tree with ZipUtility.Zip or with ArchiveFiles.Crafted, whose entries contain
 * their own names as text. A Hooks object passed to the call records Pre, Post and Finished, and a
 * test then compares these with the returned bool, the files under the output folder and the lines
 * in _log. The overloads differ in how they fail: some exceptions that the path form logs and
 * turns into false leave the bytes form as exceptions.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace Tesvalk.Host.Tests.Archive;

public sealed class UnzipTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each theory row starts with
    /// an empty folder and an empty log; that is what lets tests demand a single log line.
    /// </summary>
    private readonly TempFolder _temp = new();
    private readonly ErrorLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    /// <summary>
    /// Naming the path creates nothing. Tests that need the folder beforehand, such as those that
    /// place links in it, create it themselves.
    /// </summary>
    private string Out => _temp["out"];

    public enum Form { Path, Bytes, Stream }

    /// <summary>
    /// Sends one archive file through the chosen overload, so that rows of a theory differ in the
    /// form of the input and not in its content.
    /// </summary>
    private static bool Unzip(Form form, string archive, string output, string? password, ZipUtility.UnzipCallback? hooks) => form switch
    {
        Form.Path => ZipUtility.UnzipFile(archive, output, password, hooks),
        Form.Bytes => ZipUtility.UnzipFile(File.ReadAllBytes(archive), output, password, hooks),
        _ => ZipUtility.UnzipFile(File.OpenRead(archive), output, password, hooks),
    };

    /// <summary>
    /// Packs three files: a short text, 300,000 bytes whose pattern repeats every 251 bytes, and a
    /// file of length zero. Entry names start at the packed folder's own name (data/a.txt), which
    /// is why the round trip compares with src and not with src/data.
    /// </summary>
    private string PackedTree(string? password)
    {
        _temp.Write("src/data/a.txt", "alpha");
        _temp.Write("src/data/sub/b.bin", Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7 % 251)).ToArray());
        _temp.Write("src/data/empty.txt", "");
        string archive = _temp["data.zip"];
        Assert.True(ZipUtility.Zip([_temp["src/data"]], archive, password));
        return archive;
    }

    public static TheoryData<Form, string?> FormsAndPasswords => new()
    {
        { Form.Path, null }, { Form.Path, "s3cret" },
        { Form.Bytes, null }, { Form.Bytes, "s3cret" },
        { Form.Stream, "" }, { Form.Stream, "s3cret" },
    };

    [Theory]
    [MemberData(nameof(FormsAndPasswords))]
    public void Zip_then_unzip_gives_back_the_same_tree(Form form, string? password)
    {
        string archive = PackedTree(password);
        var hooks = new Hooks();

        // None of the three nested output folders exists yet, so unpacking has to create the whole
        // chain.
        Assert.True(Unzip(form, archive, _temp["out/nested/deeper"], password, hooks.ForUnzip()));

        Assert.Equal(ArchiveFiles.Tree(_temp["src"]), ArchiveFiles.Tree(_temp["out/nested/deeper"]));
        Assert.Equal([true], hooks.Finished);
        // The archive also holds entries for data/ and data/sub/, so a count of 3 shows that
        // unpacking runs the post hook for files and not for folders.
        Assert.Equal(3, hooks.Post.Count);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(Form.Path, null)]
    [InlineData(Form.Path, "wrong")]
    [InlineData(Form.Bytes, "wrong")]
    public void A_wrong_or_missing_password_fails_once_and_leaves_no_partial_file(Form form, string? password)
    {
        string archive = PackedTree("s3cret");
        var hooks = new Hooks();

        Assert.False(Unzip(form, archive, Out, password, hooks.ForUnzip()));

        Assert.Equal([false], hooks.Finished);
        // Tree lists files and leaves out empty folders, so a folder created before the failure
        // does not break this check.
        Assert.Empty(ArchiveFiles.Tree(Out));
        // The traditional encryption checks a password against one byte, so about one wrong password
        // in 256 gets past the check and fails later, in inflating or the CRC, with another exception type.
        Assert.StartsWith("[ZipUtility.UnzipFile]: ICSharpCode.SharpZipLib.", Assert.Single(_log.Lines));
    }

    /// <summary>
    /// Each row takes away either the input or the output and leaves the other one usable, so a
    /// failure can be traced to a single missing argument.
    /// </summary>
    public static TheoryData<Form, bool, string?> MissingArguments => new()
    {
        { Form.Path, true, "out" }, { Form.Path, false, "" }, { Form.Path, false, null },
        { Form.Bytes, true, "out" }, { Form.Bytes, false, "" },
        { Form.Stream, true, "out" }, { Form.Stream, false, null },
    };

    [Theory]
    [MemberData(nameof(MissingArguments))]
    public void Missing_arguments_fail_with_one_OnFinished(Form form, bool noInput, string? output)
    {
        string archive = _temp.Write("a.zip", ArchiveFiles.Crafted("a.txt"));
        // Just a real name is resolved under the temp folder; null and a zero-length value are
        // passed on unchanged, since they are the case under test.
        string? target = output is null ? null : output.Length == 0 ? "" : _temp[output];
        var hooks = new Hooks();

        // The type of each conditional picks the overload: a bare null takes its type from the
        // other branch, so the compiler can still tell bytes from a stream.
        bool result = form switch
        {
            Form.Path => ZipUtility.UnzipFile(noInput ? (string?)null : archive, target, null, hooks.ForUnzip()),
            Form.Bytes => ZipUtility.UnzipFile(noInput ? null : File.ReadAllBytes(archive), target, null, hooks.ForUnzip()),
            _ => ZipUtility.UnzipFile(noInput ? null : new MemoryStream(File.ReadAllBytes(archive)), target, null, hooks.ForUnzip()),
        };

        Assert.False(result);
        Assert.Equal([false], hooks.Finished);
    }

    /// <summary>
    /// Each name resolves to a place outside out: inner/../../x.txt becomes x.txt beside it. The
    /// last row lands in out2, whose path begins with the same characters as out, so comparing path
    /// prefixes without a closing separator would let it through.
    /// </summary>
    [Theory]
    [InlineData("../x.txt")]
    [InlineData("/x.txt")]
    [InlineData("inner/../../x.txt")]
    [InlineData("./../out2/x.txt")]
    public void Entry_names_that_climb_out_of_the_output_folder_are_refused(string name)
    {
        // The bad name sits between two good ones to show that unpacking stops there: first.txt
        // stays and after.txt is not written.
        byte[] archive = ArchiveFiles.Crafted("first.txt", name, "after.txt");
        var hooks = new Hooks();

        Assert.False(ZipUtility.UnzipFile(archive, Out, null, hooks.ForUnzip()));

        Assert.Equal([false], hooks.Finished);
        Assert.Equal(["first.txt"], ArchiveFiles.Tree(Out).Keys);
        Assert.False(File.Exists(_temp["x.txt"]));
        // A file of that name may already exist on the machine. Crafted entries contain their own
        // name, so the test fails just when the content shows that the file came from this
        // archive.
        Assert.False(File.Exists("/x.txt") && File.ReadAllText("/x.txt") == name);
        Assert.False(Directory.Exists(_temp["out2"]));
        Assert.Equal($"[ZipUtility.UnzipFile]: entry \"{name}\" lies outside the output folder {Out}; refused. (1 entry was written before it: first.txt)", Assert.Single(_log.Lines));
    }

    /// <summary>
    /// Dots and doubled slashes are resolved before the check, so inner/../b.txt is judged and
    /// written as b.txt, and no folder named inner has to exist.
    /// </summary>
    [Theory]
    [InlineData("inner/../b.txt", "b.txt")]
    [InlineData("./c.txt", "c.txt")]
    [InlineData("d//e.txt", "d/e.txt")]
    public void Names_that_stay_inside_after_resolving_dots_are_written(string name, string written)
    {
        Directory.CreateDirectory(_temp["out/d"]);

        Assert.True(ZipUtility.UnzipFile(ArchiveFiles.Crafted(name), Out));

        Assert.Equal([written], ArchiveFiles.Tree(Out).Keys);
    }

    /// <summary>
    /// The first argument is the link to create in the output folder and the rest are entry names.
    /// The rows cover a linked folder with its own entry, the same without that entry, and a link
    /// in the place of the file itself. Checking the text of the name is not enough here, because
    /// escape/x.txt looks as if it stays inside.
    /// </summary>
    [Theory]
    [InlineData("escape", "escape/", "escape/x.txt")]
    [InlineData("escape", "escape/x.txt")]
    [InlineData("linked.txt", "linked.txt")]
    public void Entries_that_would_write_through_a_link_to_outside_are_refused(string link, params string[] names)
    {
        string outside = _temp.MakeFolder("outside");
        string outsideFile = _temp.Write("outside/linked-target.txt", "keep");
        Directory.CreateDirectory(Out);
        if (link.EndsWith(".txt"))
            File.CreateSymbolicLink(Path.Combine(Out, link), outsideFile);
        else
            Directory.CreateSymbolicLink(Path.Combine(Out, link), "../outside");
        var hooks = new Hooks();

        Assert.False(ZipUtility.UnzipFile(ArchiveFiles.Crafted(names), Out, null, hooks.ForUnzip()));

        Assert.Equal([false], hooks.Finished);
        Assert.Equal(["linked-target.txt"], ArchiveFiles.Tree(outside).Keys);
        Assert.Equal("keep", File.ReadAllText(outsideFile));
        // The folder link was created with the relative target ../outside, yet the message has to
        // give the full resolved path.
        Assert.Contains("through a symbolic link to " + outside, Assert.Single(_log.Lines));
    }

    /// <summary>
    /// Where a link leads decides, not the fact that it is a link: alias/x.txt resolves to
    /// out/real/x.txt, which is still inside.
    /// </summary>
    [Fact]
    public void A_link_that_stays_inside_the_output_folder_is_followed()
    {
        Directory.CreateDirectory(_temp["out/real"]);
        Directory.CreateSymbolicLink(_temp["out/alias"], "real");

        Assert.True(ZipUtility.UnzipFile(ArchiveFiles.Crafted("alias/x.txt"), Out));

        Assert.Equal("alias/x.txt", File.ReadAllText(_temp["out/real/x.txt"]));
    }

    [Fact]
    public void A_damaged_entry_leaves_no_partial_file_and_keeps_the_files_before_it()
    {
        _temp.Write("src/d/a.txt", "alpha");
        _temp.Write("src/d/z.bin", Enumerable.Range(0, 200_000).Select(i => (byte)(i % 13 * i)).ToArray());
        string archive = _temp["d.zip"];
        Assert.True(ZipUtility.Zip([_temp["src/d"]], archive));
        byte[] bytes = File.ReadAllBytes(archive);
        var entries = ArchiveFiles.Entries(archive);
        var z = entries.Single(e => e.Name == "d/z.bin");
        // Reads from the archive which files are stored ahead of z.bin, so the expected survivors
        // are right whichever order Zip stored them in.
        string[] before = entries.Where(e => e.IsFile && e.Offset < z.Offset).Select(e => e.Name).ToArray();
        // Flip bytes in the middle of the compressed data of the second file.
        long middle = z.Offset + 30 + z.Name.Length + z.CompressedSize / 2;
        for (long i = middle; i < middle + 64; i++)
            bytes[i] ^= 0x5A;
        File.WriteAllBytes(archive, bytes);
        var hooks = new Hooks();

        Assert.False(ZipUtility.UnzipFile(archive, Out, null, hooks.ForUnzip()));

        Assert.Equal([false], hooks.Finished);
        Assert.Equal(before, ArchiveFiles.Tree(Out).Keys);
        Assert.False(File.Exists(_temp["out/d/z.bin"]));
        Assert.StartsWith("[ZipUtility.UnzipFile]: ", Assert.Single(_log.Lines));
    }

    /// <summary>
    /// The bytes begin with a valid local header signature and go on with nonsense. The path form
    /// turns the exception into a log line, false and one OnFinished, while the bytes form lets it
    /// out and calls no OnFinished. The single log line at the end therefore belongs to the path
    /// form.
    /// </summary>
    [Fact]
    public void Damaged_headers_are_logged_by_the_path_form_and_raised_by_the_bytes_form()
    {
        byte[] garbage = [.. "PK\u0003\u0004"u8, .. Enumerable.Repeat((byte)0xEE, 40)];
        string archive = _temp.Write("bad.zip", garbage);
        var pathHooks = new Hooks();
        var bytesHooks = new Hooks();

        Assert.False(ZipUtility.UnzipFile(archive, Out, null, pathHooks.ForUnzip()));
        Assert.ThrowsAny<Exception>(() => ZipUtility.UnzipFile(garbage, Out, null, bytesHooks.ForUnzip()));

        Assert.Equal([false], pathHooks.Finished);
        Assert.Empty(bytesHooks.Finished);
        Assert.StartsWith("[ZipUtility.UnzipFile]: ", Assert.Single(_log.Lines));
    }

    [Fact]
    public void A_missing_archive_file_is_logged_and_fails_once()
    {
        var hooks = new Hooks();

        Assert.False(ZipUtility.UnzipFile(_temp["none.zip"], Out, null, hooks.ForUnzip()));

        Assert.Equal([false], hooks.Finished);
        Assert.StartsWith("[ZipUtility.UnzipFile]: System.IO.FileNotFoundException: ", Assert.Single(_log.Lines));
    }

    /// <summary>
    /// No entry announces dir/ or dir/sub/, so both folders have to be derived from the name of the
    /// file.
    /// </summary>
    [Fact]
    public void Files_whose_folders_have_no_entries_unpack_into_folders_made_for_them()
    {
        var hooks = new Hooks();

        Assert.True(ZipUtility.UnzipFile(ArchiveFiles.Crafted("a.txt", "dir/sub/b.txt", "c.txt"), Out, null, hooks.ForUnzip()));

        Assert.Equal([true], hooks.Finished);
        Assert.Equal(["a.txt", "c.txt", "dir/sub/b.txt"], ArchiveFiles.Tree(Out).Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The hook tries to open the file for reading and takes an IOException as proof that the
    /// writer still holds it. A length of 7, the size of the text one.txt, shows that the whole
    /// content has reached the file by then.
    /// </summary>
    [Fact]
    public void The_post_hook_runs_while_the_file_is_open_and_complete()
    {
        var seen = new List<(long Length, bool Locked)>();
        var hooks = new Hooks
        {
            OnPost = e =>
            {
                string path = Path.Combine(Out, e.Name);
                bool locked;
                try { File.OpenRead(path).Dispose(); locked = false; }
                catch (IOException) { locked = true; }
                seen.Add((new FileInfo(path).Length, locked));
            },
        };

        Assert.True(ZipUtility.UnzipFile(ArchiveFiles.Crafted("one.txt", "two.txt"), Out, null, hooks.ForUnzip()));

        Assert.Equal([(7L, true), (7L, true)], seen);
        // Opening succeeds now, so the handle was released before UnzipFile returned.
        File.OpenRead(Path.Combine(Out, "one.txt")).Dispose();
    }

    /// <summary>
    /// An exception from the post hook counts as a failure of that entry even though its content
    /// was complete: two.txt is deleted, one.txt stays and three.txt is not reached.
    /// </summary>
    [Fact]
    public void A_failing_post_hook_removes_that_file_and_stops_before_the_next()
    {
        var hooks = new Hooks { OnPost = e => { if (e.Name == "two.txt") throw new InvalidOperationException("post broke"); } };

        Assert.False(ZipUtility.UnzipFile(ArchiveFiles.Crafted("one.txt", "two.txt", "three.txt"), Out, null, hooks.ForUnzip()));

        Assert.Equal(["one.txt"], ArchiveFiles.Tree(Out).Keys);
        Assert.Equal([false], hooks.Finished);
        Assert.StartsWith("[ZipUtility.UnzipFile]: System.InvalidOperationException: post broke", Assert.Single(_log.Lines));
    }

    [Fact]
    public void Refused_and_empty_named_entries_are_skipped_without_failing()
    {
        // The folder and the file below it are both refused by this predicate, so no skip folder
        // may appear on disk. The entry with the empty name is dropped before the pre hook is
        // asked.
        var hooks = new Hooks { Accept = e => e.Name != "skip/" && !e.Name.StartsWith("skip/") };

        Assert.True(ZipUtility.UnzipFile(ArchiveFiles.Crafted("", "keep.txt", "skip/", "skip/x.txt"), Out, null, hooks.ForUnzip()));

        Assert.Equal(["keep.txt"], ArchiveFiles.Tree(Out).Keys);
        Assert.False(Directory.Exists(_temp["out/skip"]));
        Assert.DoesNotContain("", hooks.Pre);
        Assert.Equal([true], hooks.Finished);
    }

    /// <summary>
    /// Unlike an exception from the post hook, which the bytes form logs and answers with false,
    /// one from the pre hook reaches the caller, who then gets no OnFinished.
    /// </summary>
    [Fact]
    public void A_failing_pre_hook_propagates_from_the_bytes_form_without_OnFinished()
    {
        var hooks = new Hooks { Accept = _ => throw new InvalidOperationException("pre broke") };

        var e = Assert.Throws<InvalidOperationException>(() => ZipUtility.UnzipFile(ArchiveFiles.Crafted("a.txt"), Out, null, hooks.ForUnzip()));

        Assert.Equal("pre broke", e.Message);
        Assert.Empty(hooks.Finished);
    }

    /// <summary>
    /// The exception is raised after the files are unpacked, while success is being reported. The
    /// path form answers it with false, but must not report that failure through the callback that
    /// has just thrown.
    /// </summary>
    [Fact]
    public void A_throwing_OnFinished_is_not_called_a_second_time()
    {
        int calls = 0;
        var hooks = new ZipUtility.UnzipLuaCallback { OnFinishedCB = _ => { calls++; throw new InvalidOperationException("finish broke"); } };

        Assert.False(ZipUtility.UnzipFile(_temp.Write("a.zip", ArchiveFiles.Crafted("a.txt")), Out, null, hooks));

        Assert.Equal(1, calls);
    }
}
