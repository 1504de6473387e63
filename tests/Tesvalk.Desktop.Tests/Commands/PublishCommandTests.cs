/*
 * Checks the "publish" command: one test publishes a new game and starts the result as a separate
 * process, the other goes through the refusals. Both create their game with "new" in a temporary
 * folder first. The published program is run outside the test process, since only then can its
 * environment be stripped of the SDK.
 */
namespace Tesvalk.Desktop.Tests;

public sealed class PublishCommandTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tesvalk-publish-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void The_published_Linux_build_plays_the_game_without_the_SDK()
    {
        // On other systems the test returns early and counts as passed, because a linux-x64 build
        // can't be started there.
        if (!OperatingSystem.IsLinux()) return;
        string game = Path.Combine(_root.FullName, "game-src");
        string published = Path.Combine(_root.FullName, "out");
        Assert.Equal(0, GameFolder.Tesvalk("new", game).Code);

        var (code, output, error) = GameFolder.Tesvalk("publish", "--game", game, "--out", published, "--runtime", "linux-x64");
        Assert.True(code == 0, error + output);
        // The archive lies beside the output folder, named after it: "out" gives "out.zip".
        Assert.True(File.Exists(published + ".zip"));
        Assert.True(File.Exists(Path.Combine(published, "play.sh")));

        // No dotnet on the path and no SDK location: the folder stands alone.
        var run = ChildProcess.Run(Path.Combine(published, "bin", "tesvalk"),
            ["run", "--game", Path.Combine(published, "game"), "--data", Path.Combine(_root.FullName, "data"), "--frames", "5", "--strict",
             "--eval", Path.Combine(published, "game", "tests", "boot.lua")],
            environment: new() { ["PATH"] = "/usr/bin:/bin", ["DOTNET_ROOT"] = "", ["DOTNET_ROOT_X64"] = "" });
        Assert.True(run.Code == 0, run.Err + run.Out);
        Assert.Contains("boot test passed", run.Out);
    }

    public static TheoryData<string[], string> Refusals => new()
    {
        { ["publish", "--game", "ROOT/none", "--out", "ROOT/out"], "publish: no game.json in ROOT/none" },
        { ["publish", "--game", "ROOT/g", "--out", "ROOT/g", "--runtime", "linux-x64"], "publish: ROOT/g already exists and is not empty; give a new folder" },
        { ["publish", "--game", "ROOT/g", "--out", "ROOT/o", "--runtime", "amiga"], "tesvalk: --runtime must be one of linux-x64, win-x64, osx-arm64, got 'amiga'" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Publish_refuses_what_it_cannot_do_saying_why(string[] args, string message)
    {
        // The game "g" serves two cases: it is the non-empty output folder in the second and the
        // valid game in the third, where only the runtime is wrong. The first ignores it and asks
        // for "none".
        GameFolder.Tesvalk("new", Path.Combine(_root.FullName, "g"));
        var (code, _, error) = GameFolder.Tesvalk(args.Select(a => a.Replace("ROOT", _root.FullName)).ToArray());
        Assert.NotEqual(0, code);
        // The whole error text has to match, so a stack trace or a second line would fail the
        // test.
        Assert.Equal(message.Replace("ROOT", _root.FullName), error.Trim());
    }
}
