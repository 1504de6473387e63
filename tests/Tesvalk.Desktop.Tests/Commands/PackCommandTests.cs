/*
 * Checks the "pack" command from both ends: the files, table and messages it produces, and whether
 * a running game can load the bundles. Tests put source files under Src with Write, start the
 * command through Run, and inspect Out or the captured text. Two tests use the repository's sample
 * game instead, which SampleGame finds by walking up the folders. The temporary work folder
 * belongs to one test and is deleted after it.
 */
using Tesvalk.Desktop;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Commands;

public sealed class PackCommandTests : IDisposable
{
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("tesvalk-pack-");

    private string Src => Path.Combine(_work.FullName, "src");

    private string Out => Path.Combine(_work.FullName, "out");

    public void Dispose() => _work.Delete(recursive: true);

    /// <summary>
    /// Encodes a real square PNG of one colour, so that the size is the only thing that tells two
    /// of these images apart.
    /// </summary>
    private static byte[] Png(int size)
    {
        var t = new Texture2D(size, size);
        t.SetPixels32(Enumerable.Repeat(new Color32(1, 2, 3, 255), size * size).ToArray());
        return t.EncodeToPNG();
    }

    private void Write(string relative, byte[] bytes)
    {
        string file = Path.Combine(Src, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // SRC and OUT stand for this test's folders because the static theory data can't know a
        // temporary path. The replacement works inside longer arguments too: "SRC/missing" becomes
        // a missing folder below Src.
        int code = CommandLine.Run(args.Select(a => a.Replace("SRC", Src).Replace("OUT", Out)).ToArray(), output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>The repository's sample game folder, found above the test's output folder.</summary>
    private static string SampleGame()
    {
        // Goes up one parent at a time until a folder holds Tesvalk.slnx. Above the file system's
        // root the parent is null, which ends the loop and leads to the exception below.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tesvalk.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("the repository root was not found"), "game");
    }

    [Fact]
    public void Pack_writes_the_bundles_and_ends_with_a_summary_table()
    {
        Write("Textures/Bg.png", Png(2));
        Write("Prefabs/UI/Main.prefab", """{ "name": "Main" }"""u8.ToArray());

        var (code, output, err) = Run("pack", "--assets", "SRC", "--out", "OUT");

        Assert.Equal(0, code);
        var lines = output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("bundle       assets       bytes  depends on", lines[0]);
        // Two source files give three rows, since "res" is listed as a bundle too. The first word
        // of a row is the bundle's name.
        Assert.Equal(["prefabs/ui", "res", "textures/bg"], lines[1..4].Select(l => l.Split(' ')[0]));
        // Measured from the files on disk, so the summary has to agree with what was really
        // written, subfolders included.
        long total = Directory.GetFiles(Out, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        // The invariant culture makes N0 group digits with commas whatever the machine's locale,
        // for example 1,234.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "3 bundles, 3 assets, {0:N0} bytes", total), lines[^1]);
        // Progress goes to standard error and counts the two source files, which leaves standard
        // output to the table.
        Assert.Contains("[##############################] 2/2", err);
    }

    public static TheoryData<string[], int, string> ExitCodes => new()
    {
        { ["pack", "--out", "OUT"], 2, "tesvalk: Option '--assets' is required." },
        { ["pack", "--assets", "SRC"], 2, "tesvalk: Option '--out' is required." },
        { ["pack", "--assets", "SRC/missing", "--out", "OUT"], 1, "pack: assets folder not found: SRC/missing" },
        { ["pack", "--assets", "SRC", "--out", "OUT"], 1, "pack: SRC/Textures/Bad.png: " },
    };

    [Theory]
    [MemberData(nameof(ExitCodes))]
    public void Exit_codes_and_messages(string[] args, int code, string errorStart)
    {
        // Present in each case, but only the last one gets as far as its content: the first two
        // lack an option and the third names a missing folder.
        Write("Textures/Bad.png", "not an image"u8.ToArray());

        var (actual, _, err) = Run(args);

        Assert.Equal(code, actual);
        // Only the start is compared, because the Bad.png case goes on with details after the
        // colon. Other output may come before the message, so the first line with a known prefix
        // is picked, and slashes are unified for Windows.
        Assert.StartsWith(errorStart.Replace("SRC", Src.Replace('\\', '/')),
            err.Split(Environment.NewLine).First(l => l.StartsWith("tesvalk:") || l.StartsWith("pack:")).Replace('\\', '/'));
        // None of the failures may leave an output folder behind, not even the one that fails
        // while reading an image.
        Assert.False(Directory.Exists(Out));
    }

    [Fact]
    public void The_sample_games_packaged_bundles_are_what_pack_builds_from_its_sources()
    {
        string game = SampleGame();

        var (code, _, err) = Run("pack", "--assets", Path.Combine(game, "bundles-src"), "--out", "OUT");

        Assert.True(code == 0, err);
        string packaged = Path.Combine(game, "assets", "res");
        var built = Directory.GetFiles(Out, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Out, f)).Order().ToArray();
        // The sorted name lists are compared first, so the loop below can open each name in both
        // folders. A stale or missing bundle shows up here.
        Assert.Equal(Directory.GetFiles(packaged, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(packaged, f)).Order(), built);
        // Comparing bytes works only while pack gives the same output for the same input; a
        // timestamp or an unstable order in a bundle would break this test.
        foreach (var f in built)
            Assert.True(File.ReadAllBytes(Path.Combine(Out, f)).SequenceEqual(File.ReadAllBytes(Path.Combine(packaged, f))), $"{f} differs: run tesvalk pack --assets game/bundles-src --out game/assets/res");
    }

    [Theory]
    [InlineData(false, "board tile Tile(Clone) with a 16x16 texture")]
    [InlineData(true, "board tile Tile(Clone) with a 4x4 texture")]
    public void The_sample_game_loads_its_board_tile_from_a_bundle_the_update_folder_copy_first(bool downloaded, string line)
    {
        string data = Path.Combine(_work.FullName, "data");
        if (downloaded)
        {
            // The path below "res" is the bundle's name, textures/board/tile, which is how this
            // copy takes the place of the packaged one.
            string file = Path.Combine(data, "MOX_UpdateDir", "res", "textures", "board", "tile");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // 4x4 against the packaged 16x16 lets the logged size show which copy was loaded.
            new BundleWriter("textures/board/tile").Add("assets/resources/textures/board/tile.png", AssetKind.Texture, Png(4)).WriteTo(file);
        }

        var (code, output, err) = Run("run", "--game", SampleGame(), "--data", data, "--frames", "2");

        Assert.True(code == 0, err);
        Assert.Contains(output.Split(Environment.NewLine), l => l.EndsWith("[Title]" + line));
    }
}
