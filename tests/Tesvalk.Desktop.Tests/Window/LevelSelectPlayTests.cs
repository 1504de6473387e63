/*
 * Each test hands Run a Lua chunk and a number of frames, and matches the lines it gets back. Run
 * puts shared helpers in front of the chunk, runs the command inside the test process and requires
 * exit code 0. Tests that only read state ask for 0 frames; those that leave the screen ask for
 * more, so that the next scene can log its line.
 */
namespace Tesvalk.Desktop.Tests.Window;

/// <summary>The sample game's level select, headless through `tesvalk run --eval`: its data, taps and the way back.</summary>
public class LevelSelectPlayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-levelselect-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string[] Run(int frames, string chunk)
    {
        string eval = Path.Combine(_folder, "eval.lua");
        // The chunk is appended to this text and compiled with it, so it can use the local
        // SceneObject as well as the globals screen and shown. shown returns the indices of the
        // active items only, joined by commas.
        File.WriteAllText(eval, """
            local SceneObject = CS.Tesvalk.Engine.SceneObject
            screen = SceneObject.Find("LevelSelect"):GetComponent("LuaComponent").luaScriptObj
            function shown(list)
              local out = {}
              for i = 0, list.transform.childCount - 1 do
                local item = list.transform:GetChild(i).sceneObject
                if item.activeSelf then out[#out + 1] = item:GetComponent("Assets.Scripts.Components.ScrollListItem").Index end
              end
              return table.concat(out, ",")
            end
            """ + "\n" + chunk);
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["run", "--game", WindowRun.SampleGame, "--data", Path.Combine(_folder, "data"), "--scene", "Scenes/LevelSelect",
            "--frames", frames.ToString(), "--eval", eval, "--strict"], output, error);
        string[] lines = output.ToString().Split(Environment.NewLine);
        Assert.True(code == 0, error.ToString() + output);
        return lines;
    }

    [Fact]
    public void The_levels_come_from_the_game_with_only_the_first_open_and_the_list_binds_them()
    {
        var output = Run(0, """
            local levels = screen.levels
            print("levels", #levels, levels[1].unlocked, levels[2].unlocked, levels[200].playable)
            print("first", shown(screen.list))
            print("scores", screen.scores.list.ItemCount, require("ui.Scores").format(1234567))
            """);
        // Lua's print puts a tab between values, hence the \t in the expected lines.
        Assert.Contains(output, l => l.StartsWith("levels\t200\ttrue\tfalse\ttrue"));
        // Indices start at 0, and only 20 items are active for the 200 levels.
        Assert.Contains("first\t" + string.Join(",", Enumerable.Range(0, 20)), output);
        Assert.Contains(output, l => l.StartsWith("scores\t") && l.EndsWith("\t1,234,567"));
    }

    [Fact]
    public void A_closed_level_says_what_opens_it_and_an_open_one_starts_the_board_with_its_number()
    {
        // SelectedIndex counts from 0, so 4 picks level 5. The closed level goes first because
        // picking an open one leaves this screen.
        var output = Run(30, """
            screen.list.SelectedIndex = 4
            print("hint", screen.hint.text)
            screen.list.SelectedIndex = 0
            """);
        Assert.Contains("hint\tWin level 4 to open level 5", output);
        Assert.Contains(output, l => l.EndsWith("[LevelSelect]starting level 1"));
        Assert.Contains(output, l => l.EndsWith("[Board]board shown"));
    }

    [Fact]
    public void Back_returns_to_the_title_with_the_environment_rebuilt()
    {
        // Invokes the button's event directly, so no pointer input is involved.
        var output = Run(20, "SceneObject.Find(\"BackButton\"):GetComponent(\"Tesvalk.Engine.UI.Button\").onClick:Invoke()");
        Assert.Contains(output, l => l.EndsWith("[Title]Tesvalk"));
    }

    [Fact]
    public void Without_the_game_modules_the_screen_falls_back_to_200_levels()
    {
        // Clearing package.loaded makes require look the module up again, and the preload entry is
        // tried before any file, so its error reaches the caller. data() is then called afresh
        // because the screen was already filled from the real module.
        var output = Run(0, """
            package.loaded["game.Levels"] = nil
            package.preload["game.Levels"] = function() error("not here") end
            local levels = require("ui.LevelSelect").data()
            print("fallback", #levels, levels[1].unlocked, levels[2].unlocked, levels[200].playable, levels[200].stars)
            """);
        Assert.Contains("fallback\t200\ttrue\tfalse\ttrue\t0", output);
    }
}
