using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>
/// Each screen of the sample game in a real window, driven there by a script (`play --eval`) and
/// photographed. With TESVALK_SCREENSHOTS set to a folder, the pictures are kept there as well.
/// </summary>
public class SampleGameScreensTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-screens-").FullName;
    private readonly Engine.Engine _engine = new();

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private const string Clicks = """
        local SceneObject = CS.Tesvalk.Engine.SceneObject
        local function click(name) SceneObject.Find(name):GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke() end
        local function board() return SceneObject.Find("Board"):GetComponentLua("ui.Board") end

        """;

    // What a screen needs: the data folder prepared by a headless run (levels won before `level`,
    // and the greedy moves of it but `leave` kept as a run to go on with), then a chunk in the window.
    private string Prepare(int level, int? leave, bool tutorialSeen)
    {
        string data = Path.Combine(_folder, "data");
        string prep = Path.Combine(_folder, "prep.lua");
        File.WriteAllText(prep, $$"""
            local P = require("game.Progress")
            P.load()
            for i = 1, {{level}} - 1 do P.record(i, 100, 1) end
            P.setting("tutorialDone", {{(tutorialSeen ? "true" : "false")}})
            local leave = {{(leave is { } n ? n.ToString() : "nil")}}
            if leave ~= nil then
              local moves = require("game.Replay").greedy({{level}})
              for _ = 1, leave do table.remove(moves) end
              P.saveRun({{level}}, moves)
            end
            """);
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["run", "--game", WindowRun.SampleGame, "--data", data, "--frames", "1", "--eval", prep], output, error);
        Assert.True(code == 0, error.ToString());
        return data;
    }

    public static TheoryData<string, string, int, int?, string, int, string> Screens => new()
    {
        // name, scene, level, moves left out of its saved run, chunk, frame, window size
        { "title", "Scenes/Main", 1, null, "", 40, "1280x720" },
        { "title-portrait", "Scenes/Main", 1, null, "", 40, "720x1280" },
        { "level-select", "Scenes/LevelSelect", 6, null, "", 40, "1280x720" },
        { "board", "Scenes/Board", 1, null, "", 30, "1280x720" },
        // A new player's first board, under the tutorial.
        { "tutorial", "Scenes/Board", 1, null, "", 30, "1280x720" },
        // On level 1's board this swap sets off six waves: the frame is taken during the third.
        { "cascade", "Scenes/Board", 1, null, "click('Tile31') click('Tile32')", 110, "1280x720" },
        { "pause", "Scenes/Board", 7, null, "click('PauseButton')", 30, "800x600" },
        // The last move of a level 1 played up to it: the celebration, then the result panel.
        { "celebration", "Scenes/Board", 1, 1, "local m = require('game.Replay').greedy(1) m = m[#m] click('Tile' .. m[1] .. m[2]) click('Tile' .. m[3] .. m[4])", 330, "1280x720" },
        { "win", "Scenes/Board", 1, 1, "local m = require('game.Replay').greedy(1) m = m[#m] click('Tile' .. m[1] .. m[2]) click('Tile' .. m[3] .. m[4])", 520, "1280x720" },
        { "lose", "Scenes/Board", 16, null, "local b = board() b.match.movesLeft = 1 local r1, c1, r2, c2 = b.match:findMove() click('Tile' .. r1 .. c1) click('Tile' .. r2 .. c2)", 200, "720x1280" },
        { "big-board", "Scenes/Board", 28, null, "", 30, "1920x1080" },
    };

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void Each_screen_draws_in_the_window(string name, string scene, int level, int? leave, string chunk, int frame, string size)
    {
        string data = Prepare(level, leave, tutorialSeen: name != "tutorial");
        string eval = Path.Combine(_folder, "screen.lua");
        File.WriteAllText(eval, Clicks + chunk);
        string png = Path.Combine(_folder, name + ".png");
        var (exit, output, error) = WindowRun.Play("--game", WindowRun.SampleGame, "--data", data, "--scene", scene, "--size", size,
            "--frames", frame.ToString(), "--eval", eval, "--screenshot", png);
        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.StartsWith("[Exception]") || l.StartsWith("[Error]"));
        var shot = Texture2D.Decode(name, File.ReadAllBytes(png));
        string[] wh = size.Split('x');
        Assert.Equal((int.Parse(wh[0]), int.Parse(wh[1])), (shot.width, shot.height));

        var distinct = new HashSet<Color32>();
        for (int y = 0; y < shot.height; y += 7)
            for (int x = 0; x < shot.width; x += 7)
                distinct.Add(shot.GetPixel32(x, y));
        Assert.True(distinct.Count > 150, $"only {distinct.Count} colours: the frame is close to blank");

        if (Environment.GetEnvironmentVariable("TESVALK_SCREENSHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(png, Path.Combine(keep, name + ".png"), overwrite: true);
        }
    }

    [WindowFact]
    public void A_press_dragged_from_a_tile_onto_its_neighbour_swaps_them()
    {
        // Level 5's board at 1280 x 720: cell (r, c) is at window pixel (640 + (c - 3.5) * 82,
        // 374 - (3.5 - r) * 82); its first move is (1, 1) with (1, 2).
        string data = Prepare(5, null, tutorialSeen: true);
        string pointer = Path.Combine(_folder, "swipe.txt");
        File.WriteAllText(pointer, "20 435 169 down\n30 517 169 down\n32 517 169 up\n");
        var (exit, output, error) = WindowRun.Play("--game", WindowRun.SampleGame, "--data", data, "--scene", "Scenes/Board",
            "--size", "1280x720", "--frames", "90", "--pointer", pointer);
        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        Assert.Contains(output.Split('\n'), l => l.Contains("[Board]move 1: +"));
    }
}
