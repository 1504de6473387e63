/*
 * Runs the sample game in this process through CommandLine.Run, without a window, and judges it by
 * exit code, printed lines and error text. Most tests hand a Lua chunk to Run, which puts click
 * and panelOpen in front of it. The level pack test needs its own copy of the game and a script
 * server, so it calls CommandLine.Run itself. xUnit creates a new instance for each test, so each
 * has its own folder and no saved progress passes between tests.
 */
namespace Tesvalk.Desktop.Tests.Window;

/// <summary>The sample game's screens, driven headless through their buttons' click events.</summary>
public class SampleGameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-sample-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Runs the chunk in the given scene for at most the given number of frames. The data folder
    /// stays the same within one test, so a second call there would start from the first one's
    /// saved progress.
    /// </summary>
    private (int Code, string[] Out, string Err) Run(int frames, string chunk, string scene = "Scenes/Main")
    {
        string eval = Path.Combine(_folder, "eval.lua");
        // A raw string has no final line break, so one is added: otherwise the last "end" would
        // run into the chunk's first word.
        File.WriteAllText(eval, """
            local SceneObject = CS.Tesvalk.Engine.SceneObject
            function click(name) SceneObject.Find(name):GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke() end
            function panelOpen() return SceneObject.Find("TitleCanvas").transform:Find("SettingsPanel").sceneObject.activeSelf end
            """ + "\n" + chunk);
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["run", "--game", WindowRun.SampleGame, "--data", Path.Combine(_folder, "data"), "--scene", scene, "--frames", frames.ToString(), "--eval", eval], output, error);
        // StringWriter ends lines with Environment.NewLine, so splitting on it leaves no stray
        // carriage return to upset exact comparisons.
        return (code, output.ToString().Split(Environment.NewLine), error.ToString());
    }

    [Fact]
    public void Settings_opens_its_panel_and_close_shuts_it()
    {
        // One frame is enough because onClick:Invoke() runs the handlers at once, so each print
        // sees the result of the click before it.
        var (code, output, err) = Run(1, """
            print("before", panelOpen())
            click("SettingsButton")
            print("opened", panelOpen())
            click("CloseButton")
            print("closed", panelOpen())
            """);
        Assert.True(code == 0, err);
        // Lua's print puts a tab between its values. The filter drops the game's own log lines,
        // and the comparison checks the order as well.
        Assert.Equal(new[] { "before\tfalse", "opened\ttrue", "closed\tfalse" }, output.Where(l => l.StartsWith("before") || l.StartsWith("opened") || l.StartsWith("closed")));
    }

    /// <summary>
    /// The first case goes from the title to the board, the second from the board back to the title
    /// by way of the pause panel.
    /// </summary>
    [Theory]
    [InlineData("Scenes/Main", "click('StartButton')", "[Board]board shown", "Board")]
    [InlineData("Scenes/Board", "click('PauseButton') click('QuitButton')", "[Title]Tesvalk", "Main")]
    public void Buttons_change_scenes_through_a_fresh_Lua_environment(string scene, string clicks, string line, string endScene)
    {
        var (code, output, err) = Run(12, clicks, scene);
        Assert.True(code == 0, err);
        Assert.Contains(output, l => l.EndsWith(line));
        // The run's closing summary on the error output names the scene it ended in.
        Assert.EndsWith($"in scene {endScene}", err.TrimEnd());
        Assert.DoesNotContain(output, l => l.StartsWith("[Exception]") || l.StartsWith("[Error]"));
    }

    [Fact]
    public void Os_exit_ends_the_run_after_the_frame_with_its_exit_code()
    {
        // The print after os.exit must still appear, as the call only asks for the end: the chunk
        // finishes, and then 1 frame is reported instead of 100.
        var (code, output, err) = Run(100, "os.exit(5) print('still here')");
        Assert.Equal(5, code);
        Assert.Contains("still here", output);
        Assert.Contains("run: 1 frames of", err);
    }

    [Fact]
    public void The_settings_panel_lies_over_every_button_of_the_title_including_those_added_in_code()
    {
        // Later siblings draw over earlier ones, so the panel must hold the last index: 5 among 6
        // children. The second value shows that LevelSelectButton already exists, since the first
        // would prove little before the button was added.
        var (code, output, err) = Run(2, """
            local canvas = SceneObject.Find("TitleCanvas").transform
            local panel = canvas:Find("SettingsPanel")
            print("panel last", panel:GetSiblingIndex() == canvas.childCount - 1, canvas:Find("LevelSelectButton") ~= nil)
            """);
        Assert.True(code == 0, err);
        Assert.Contains("panel last\ttrue\ttrue", output);
    }

    [Fact]
    public void A_level_pack_served_by_the_script_server_is_offered_installed_and_then_not_offered_again()
    {
        // A copy of the sample whose resources hold a pack where the server serves it.
        string game = Path.Combine(_folder, "game");
        // Folders come first because File.Copy does not create them.
        foreach (string dir in Directory.GetDirectories(WindowRun.SampleGame, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(game, Path.GetRelativePath(WindowRun.SampleGame, dir)));
        foreach (string file in Directory.GetFiles(WindowRun.SampleGame, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(game, Path.GetRelativePath(WindowRun.SampleGame, file)));
        Directory.CreateDirectory(Path.Combine(game, "Resources", "LevelPacks"));
        // The writer is disposed before the archive, and both before the server starts, so the zip
        // is complete when it is served.
        using (var zip = System.IO.Compression.ZipFile.Open(Path.Combine(game, "Resources", "LevelPacks", "LevelPack.zip"), System.IO.Compression.ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry("LevelPack.txt").Open()))
            writer.Write("""{ "name": "Winter", "levels": [ { "name": "Thaw", "size": 6, "colors": 5, "moves": 15, "seed": 9, "goal": { "kind": "score", "score": 900 }, "stars": [900, 1200, 1600] } ] }""");
        // Disposed only when the method ends, so it keeps serving for the whole run.
        using var server = global::Tesvalk.Desktop.Commands.ScriptServer.Start(Path.Combine(game, "Resources"), 0, new StringWriter());

        string eval = Path.Combine(_folder, "install.lua");
        // The button may not exist yet when the chunk runs. Until it does, install hands itself to
        // YieldAndCallback to be called again, and then clicks once.
        File.WriteAllText(eval, """
            local SceneObject = CS.Tesvalk.Engine.SceneObject
            local title = SceneObject.Find("Title"):GetComponentLua("ui.Title")
            local function install()
              local button = SceneObject.Find("LevelPackButton")
              if button == nil then return title.host:YieldAndCallback(nil, install) end
              button:GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke()
            end
            install()
            """);
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["run", "--game", game, "--data", Path.Combine(_folder, "data"), "--remote-lua", server.BaseUrl, "--frames", "200", "--eval", eval], output, error);
        string[] lines = output.ToString().Split(Environment.NewLine);

        Assert.True(code == 0, error.ToString());
        // Single fails on a second match as well as on none, so a pack offered again after its
        // installation is caught here and in the next check.
        Assert.Single(lines, l => l.EndsWith("[LevelPack]level pack LevelPack.zip fetched from the script server"));
        Assert.Single(lines, l => l.EndsWith("[Title]level pack offered: LevelPack.zip"));
        // The name and the count come from the pack written above, which holds one level.
        Assert.Contains(lines, l => l.EndsWith("[Title]Winter: 1 more level"));
        Assert.DoesNotContain(lines, l => l.StartsWith("[Exception]") || l.StartsWith("[Error]") || l.StartsWith("[Warning]"));
    }
}
