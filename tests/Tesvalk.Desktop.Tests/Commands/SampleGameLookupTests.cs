/*
 * Checks where PlayCommand.FindSampleGame looks when no game is given. The folders are passed in
 * as arguments, so the test builds small trees in a temporary folder and leaves the process's real
 * working folder alone.
 */
using Tesvalk.Desktop.Commands;

namespace Tesvalk.Desktop.Tests.Commands;

public class SampleGameLookupTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tesvalk-lookup-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Creates missing parents and accepts an existing folder, so calls may overlap, as with
    /// "repo/game" and "repo/bin/x".
    /// </summary>
    private string Folder(string relative) => Directory.CreateDirectory(Path.Combine(_root, relative)).FullName;

    private void Game(string relative) => File.WriteAllText(Path.Combine(Folder(relative), "game.json"), "{}");

    [Theory]
    [InlineData("work/game", "work/a/b", "repo/bin/x", "work/game")]   // above the working folder
    [InlineData("repo/game", "elsewhere", "repo/src/bin/Debug", "repo/game")] // above the program
    [InlineData(null, "elsewhere", "repo/bin", null)]
    public void Play_without_a_game_looks_above_the_working_folder_then_above_the_program(string? game, string working, string program, string? found)
    {
        if (game is not null) Game(game);
        if (game == "work/game") Game("repo/game"); // the working folder's game wins over the program's
        // For "work/a/b" the search climbs to "work" and finds "work/game" there, before "repo" is
        // considered. With no game in either tree the result is null.
        string? result = PlayCommand.FindSampleGame(Folder(working), Folder(program));
        Assert.Equal(found is null ? null : Path.Combine(_root, found), result);
    }
}
