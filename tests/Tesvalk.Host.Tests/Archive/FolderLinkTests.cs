/*
 * Runs the scrambler, the bundle packer and the zip utility over a folder that contains a link to
 * itself. The constructor starts listening for warnings, then builds the tree and the link. The
 * first two tools report a skipped link through a callback, while zipping reports it as a logged
 * warning.
 */
using ICSharpCode.SharpZipLib.Zip;
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests;

/// <summary>A link back up the tree ("loop -> .") inside a folder that is packed, scrambled or zipped: the walk skips it, says so, and ends.</summary>
public sealed class FolderLinkTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly Engine.Engine _engine = new();
    private readonly List<string> _warnings = [];
    /// <summary>
    /// Kept in a field so that Dispose unsubscribes the same delegate; the event is static and
    /// would otherwise hold on to this instance.
    /// </summary>
    private readonly LogCallback _onLog;

    public FolderLinkTests()
    {
        _onLog = (text, _, type) => { if (type == LogType.Warning) _warnings.Add(text); };
        EngineLog.LogMessageReceived += _onLog;
        _temp.Write("in/ui/Title.lua", "return 1");
        _temp.Write("in/Config/a.txt", "a");
        // The link points to its own ancestor, so a walk that followed it would enter
        // in/ui/loop/ui/loop and so on.
        Directory.CreateSymbolicLink(_temp["in/ui/loop"], _temp["in"]);
    }

    public void Dispose()
    {
        EngineLog.LogMessageReceived -= _onLog;
        _engine.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void Scrambling_skips_links_to_folders_and_names_them()
    {
        var skipped = new List<string>();
        var summary = new ScrambleTool().ScrambleFolder(_temp["in"], _temp["out"], null, skipped.Add);
        Assert.Equal(1, summary.Scrambled);
        // The callback gets the path relative to the input folder, with "/" separators.
        Assert.Equal(["ui/loop"], skipped);
        Assert.Equal("'ui/loop' is a link to a folder; links to folders are not followed", FolderWalk.SkippedMessage(skipped[0]));
    }

    [Fact]
    public void Packing_skips_links_to_folders_and_names_them()
    {
        var skipped = new List<string>();
        var result = new BundlePacker(_temp["in"]) { SkippedLink = skipped.Add }.Pack(_temp["out"]);
        Assert.Equal(["ui/loop"], skipped);
        Assert.DoesNotContain(result.Bundles, b => b.Name.Contains("loop", StringComparison.Ordinal));
    }

    [Fact]
    public void Zipping_skips_links_to_folders_with_a_warning()
    {
        Assert.True(ZipUtility.Zip([_temp["in"]], _temp["in.zip"]));
        using var zip = new ZipFile(_temp["in.zip"]);
        // Ordinal order puts capitals first, so "in/Config/" comes before "in/ui/" whatever order
        // the walk used.
        var names = zip.Cast<ZipEntry>().Select(e => e.Name).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["in/", "in/Config/", "in/Config/a.txt", "in/ui/", "in/ui/Title.lua"], names);
        // Here the link is named by its full path, and exactly one warning is expected.
        Assert.Equal(["[ZipUtility.ZipDirectory]: '" + _temp["in/ui/loop"] + "' is a link to a folder; links to folders are not followed"], _warnings);
    }
}
