/*
 * Checks the "run" command and the start without a command name: exit codes, error messages, log
 * output and the data folder. The constructor writes a small game whose scenes differ in how they
 * set up Greeter, a component that logs the scene's name and may quit. Run then starts the command
 * line in-process with GAME replaced by that folder. As the engine runs inside the test process,
 * its static state, such as Application.persistentDataPath, outlives a run.
 */
using Tesvalk.Desktop;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Commands;

/// <summary>Writes "[Log] started in &lt;scene&gt;" on its first frame and quits when asked to.</summary>
public sealed class Greeter : ScriptBehaviour
{
    /// <summary>
    /// Both fields are filled from the properties of the same name in the scene's JSON. Renaming
    /// them means changing the scenes below too.
    /// </summary>
    public bool quit;
    public int exitCode;

    protected override void Start()
    {
        // Logged before the quit, so the line also appears in a run that ends at once.
        EngineLog.Log($"started in {sceneObject.scene?.name}");
        if (quit) Application.Quit(exitCode);
    }
}

public sealed class RunCommandTests : IDisposable
{
    private readonly DirectoryInfo _game = Directory.CreateTempSubdirectory("tesvalk-game-");

    public RunCommandTests()
    {
        Directory.CreateDirectory(Path.Combine(_game.FullName, "Resources", "Scenes"));
        // Only Main and Other are in the scene list, and Main comes first, which makes it the
        // scene of a run without --scene.
        File.WriteAllText(Path.Combine(_game.FullName, "game.json"), """{ "scenes": ["Scenes/Main", "Scenes/Other"] }""");
        // The type is given by its full name with namespace, so moving Greeter elsewhere breaks
        // these scenes. Without "quit" the run lasts until --frames is reached.
        WriteScene("Main", """{ "objects": [ { "name": "ZEZ", "components": [ { "type": "Tesvalk.Desktop.Tests.Commands.Greeter" } ] } ] }""");
        WriteScene("Other", """{ "objects": [ { "name": "ZEZ", "components": [ { "type": "Tesvalk.Desktop.Tests.Commands.Greeter", "quit": true, "exitCode": 3 } ] } ] }""");
        WriteScene("Lowest", """{ "objects": [ { "name": "ZEZ", "components": [ { "type": "Tesvalk.Desktop.Tests.Commands.Greeter", "quit": true, "exitCode": -2147483648 } ] } ] }""");
        WriteScene("Wide", """{ "objects": [ { "name": "ZEZ", "components": [ { "type": "Tesvalk.Desktop.Tests.Commands.Greeter", "quit": true, "exitCode": 256 } ] } ] }""");
        // A boolean where the name should be text: the error is expected to give the path to it,
        // $.objects[0].name.
        WriteScene("Broken", """{ "objects": [ { "name": false } ] }""");
    }

    private void WriteScene(string name, string json) => File.WriteAllText(Path.Combine(_game.FullName, "Resources", "Scenes", name + ".scene"), json);

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The theory data is static and made before the temporary folder is known, hence the GAME
        // token, which is also replaced inside longer arguments such as "GAME/missing".
        int code = CommandLine.Run(args.Select(a => a.Replace("GAME", _game.FullName)).ToArray(), output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Code 2 stands for arguments that are refused and 1 for a run that fails after they were
    /// accepted. Zero frames are allowed with "run", as the --remote-lua cases show, but without a
    /// command name the minimum is 1. An address on another machine is refused until
    /// --allow-remote-host is added, while localhost needs no such option.
    /// </summary>
    public static TheoryData<string[], int, string> ExitCodes => new()
    {
        { ["run", "--game", "GAME", "--frames", "3"], 0, "" },
        { ["run", "--game", "GAME/missing"], 1, "run: game folder not found: GAME/missing" },
        { ["run", "--game", "GAME", "--scene", "Nope", "--frames", "1"], 1, "run: Scene 'Nope' couldn't be loaded: it is not in the game's scene list and there is no resource 'Nope.scene'." },
        { ["run", "--game", "GAME", "--scene", "Scenes/Broken", "--frames", "1"], 1, "run: Scenes/Broken.scene: $.objects[0].name: a text, got false" },
        { ["run"], 2, "tesvalk: Option '--game' is required." },
        { ["run", "--game", "GAME", "--frames", "many"], 2, "tesvalk: --frames must be a whole number, got 'many'" },
        { ["run", "--game", "GAME", "--dt", "fast"], 2, "tesvalk: --dt must be a number, got 'fast'" },
        { ["run", "--game", "GAME", "--frames", "-2"], 2, "tesvalk: --frames must be 0 or more" },
        { ["run", "--game", "GAME", "--dt", "0"], 2, "tesvalk: --dt must be a positive number of seconds" },
        { ["run", "--game", "GAME", "--bogus"], 2, "tesvalk: Unrecognized command or argument '--bogus'." },
        { ["run", "--game", "GAME", "--scene", "Lowest"], 1, "" },
        { ["run", "--game", "GAME", "--scene", "Wide"], 1, "" },
        { ["run", "--game", "GAME", "--frames", "0", "--remote-lua", "http://192.0.2.7:8765/"], 2, "tesvalk: --remote-lua takes an address on this machine (127.0.0.1, ::1 or localhost), not 'http://192.0.2.7:8765/'; add --allow-remote-host to fetch scripts from 192.0.2.7" },
        { ["run", "--game", "GAME", "--frames", "0", "--remote-lua", "http://192.0.2.7:8765/", "--allow-remote-host"], 0, "" },
        { ["run", "--game", "GAME", "--frames", "0", "--remote-lua", "http://localhost:8765/"], 0, "" },
        { ["explode"], 2, "tesvalk: Unrecognized command or argument 'explode'." },
        { ["--size", "12"], 2, "tesvalk: --size must be WIDTHxHEIGHT, for example 1280x720, got '12'" },
        { ["--game", "GAME", "--frames", "0"], 2, "tesvalk: --frames must be 1 or more" },
    };

    [Theory]
    [MemberData(nameof(ExitCodes))]
    public void Exit_codes_and_messages(string[] args, int code, string firstErrorLine)
    {
        var (actual, _, err) = Run(args);
        Assert.Equal(code, actual);
        // An empty expectation means that standard error isn't checked, only the exit code.
        // Otherwise just the first line counts, so usage help may follow it.
        if (firstErrorLine.Length > 0) Assert.Equal(firstErrorLine.Replace("GAME", _game.FullName), err.Split(Environment.NewLine)[0]);
    }

    [Fact]
    public void Runs_the_first_scene_and_prints_log_lines()
    {
        var (code, output, err) = Run("run", "--game", "GAME", "--frames", "2", "--dt", "0.05");
        Assert.Equal(0, code);
        // Exact equality also shows that Start ran once over the two frames and that nothing else
        // reached standard output.
        Assert.Equal("[Log] started in Main" + Environment.NewLine, output);
        // The summary goes to standard error, apart from the game's own log lines.
        Assert.Equal("run: 2 frames of 0.05 s in scene Main", err.Trim());
    }

    [Fact]
    public void A_game_that_quits_ends_the_run_with_its_exit_code()
    {
        // No --frames here: the run ends because Greeter quits. "Other" is enough to find the list
        // entry "Scenes/Other".
        var (code, output, _) = Run("run", "--game", "GAME", "--scene", "Other");
        Assert.Equal(3, code);
        Assert.Contains("[Log] started in Other", output);
    }

    [Fact]
    public void The_data_folder_option_sets_the_writable_data_folder()
    {
        string data = Path.Combine(_game.FullName, "data");
        Run("run", "--game", "GAME", "--data", data, "--frames", "0");
        // The engine holds the path in full and with forward slashes, so the expected value is
        // converted the same way.
        Assert.Equal(Path.GetFullPath(data).Replace('\\', '/'), Application.persistentDataPath);
        // The property is static, so it is emptied again to keep this test's deleted folder from
        // reaching later tests.
        Application.persistentDataPath = "";
    }

    public void Dispose() => _game.Delete(recursive: true);
}
