/*
 * Checks the "new" command through GameFolder.Tesvalk: that the game it creates runs, that the
 * commands it prints can be used unchanged, and that a folder with content is refused. The tests
 * share nothing but a temporary folder that is made anew for each test and deleted afterwards.
 */
namespace Tesvalk.Desktop.Tests;

public sealed class NewCommandTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tesvalk-new-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void A_new_game_boots_with_its_screen_and_its_own_test_passes_strictly()
    {
        // The space matters: it has to survive as the game's name in game.json and as part of the
        // paths.
        string game = Path.Combine(_root.FullName, "My Game");

        var made = GameFolder.Tesvalk("new", game);
        var (code, output, error) = GameFolder.Tesvalk("run", "--game", game, "--data", Path.Combine(_root.FullName, "data"), "--frames", "10",
            "--strict", "--eval", Path.Combine(game, "tests", "boot.lua"));

        // Checked before the result of "run", so that a failure of "new" is reported with its own
        // message and not as a game that won't start.
        Assert.True(made.Code == 0, made.Err);
        Assert.Contains("\"name\": \"My Game\"", File.ReadAllText(Path.Combine(game, "game.json")));
        Assert.True(code == 0, error + output);
        Assert.Contains("boot test passed", output);
    }

    [Fact]
    public void The_commands_it_prints_can_be_pasted_as_they_are_even_for_a_folder_with_a_space()
    {
        string game = Path.Combine(_root.FullName, "My Game");

        var (code, output, _) = GameFolder.Tesvalk("new", game);

        Assert.Equal(0, code);
        // The quotes around the path are what keeps a shell from splitting "My Game" into two
        // arguments.
        Assert.Contains($"  dotnet run --project src/Tesvalk.Desktop -- play --game \"{game}\"{Environment.NewLine}", output);
        Assert.Contains($"  dotnet run --project src/Tesvalk.Desktop -- run --game \"{game}\" --frames 10 --strict --eval \"{Path.Combine(game, "tests", "boot.lua")}\"", output);
        Assert.DoesNotContain("tesvalk play", output);
    }

    [Fact]
    public void A_folder_with_files_is_left_alone()
    {
        File.WriteAllText(Path.Combine(_root.FullName, "mine.txt"), "keep");

        var (code, _, error) = GameFolder.Tesvalk("new", _root.FullName);

        Assert.Equal(1, code);
        Assert.Equal($"new: {_root.FullName} already exists and is not empty; give a new folder", error.Trim());
        // The one entry left is mine.txt, so the refused command added nothing.
        Assert.Single(Directory.GetFileSystemEntries(_root.FullName));
    }
}
