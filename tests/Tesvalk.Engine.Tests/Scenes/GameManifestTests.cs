/*
 * Checks how game.json is read and how its errors are worded. Each test case writes its own file
 * into a new temporary folder, which Dispose deletes afterwards, and loads it with
 * GameManifest.Load.
 */
namespace Tesvalk.Engine.Tests.Scenes;

public class GameManifestTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-manifest-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("{\"name\":\n", "$ (line 2, column 1): valid JSON, got Expected depth to be zero at the end of the JSON payload")]
    [InlineData("[1]", "$: an object with \"scenes\", got [1]")]
    [InlineData("{\"scenes\": [7]}", "$.scenes[0]: a scene resource path, got 7")]
    [InlineData("{\"scenes\": [\"../Elsewhere\"]}", "$.scenes[0]: a scene resource path, got \"../Elsewhere\"")]
    [InlineData("{\"resources\": \"/etc\", \"scenes\": [\"Main\"]}", "$.resources: a folder inside the game folder, got \"/etc\"")]
    [InlineData("{\"name\": \"x\"}", "$.scenes: a list with at least the first scene, got nothing")]
    public void A_bad_game_file_names_its_path_the_value_and_what_was_expected(string json, string expected)
    {
        File.WriteAllText(Path.Combine(_folder, "game.json"), json);
        var e = Assert.Throws<SceneLoadException>(() => GameManifest.Load(_folder));
        // Compares only the start, because the JSON parser's own message may go on after the
        // expected part.
        Assert.StartsWith($"{Path.Combine(_folder, "game.json")}: {expected}", e.Message);
    }

    [Fact]
    public void A_byte_order_mark_comments_and_trailing_commas_are_accepted()
    {
        // WriteAllText adds no byte order mark by default, so the one in the text is what puts it
        // into the file.
        File.WriteAllText(Path.Combine(_folder, "game.json"), "\uFEFF{ // the sample\n \"name\": \"Sample\", \"scenes\": [\"Scenes/Main\",], }");
        var m = GameManifest.Load(_folder);
        Assert.Equal(("Sample", "Scenes/Main"), (m.Name, m.Scenes[0]));
    }

    /// <summary>
    /// The first value reaches the file as Res\\Levels, which JSON reads as one backslash.
    /// Backslashes, doubled slashes and a trailing slash must all come out as the plain folder Res,
    /// then Levels.
    /// </summary>
    [Theory]
    [InlineData("Res\\\\Levels")]
    [InlineData("Res//Levels/")]
    public void The_resources_folder_is_read_as_a_resource_path(string resources)
    {
        File.WriteAllText(Path.Combine(_folder, "game.json"), $"{{\"resources\": \"{resources}\", \"scenes\": [\"Main\"]}}");
        Assert.Equal(Path.Combine(_folder, "Res", "Levels"), GameManifest.Load(_folder).ResourcesFolder);
    }
}
