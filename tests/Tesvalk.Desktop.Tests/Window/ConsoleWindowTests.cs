/*
 * Plays the sample game in a real window and judges the open console from a screenshot. The test
 * copies the sample to a temporary folder, adds a scene whose script opens the console and logs
 * one line of each kind, and plays it for 20 frames. It then counts pixels near each expected
 * colour inside fixed rectangles, so it checks how much of a colour appears and not the wording.
 */
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

public class ConsoleWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-console-").FullName;
    private readonly Engine.Engine _engine = new();

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Adds up the differences of the three channels and counts the pixel when the sum is within
    /// the tolerance; alpha is ignored, and x1 and y1 are exclusive. Against (235, 235, 240) with
    /// tolerance 40, pure white is 20 + 20 + 15 = 55 away and is not counted.
    /// </summary>
    private static int CountNear(Texture2D image, int x0, int y0, int x1, int y1, Color32 colour, int tolerance)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var p = image.GetPixel32(x, y);
            if (Math.Abs(p.r - colour.r) + Math.Abs(p.g - colour.g) + Math.Abs(p.b - colour.b) <= tolerance) n++;
        }
        return n;
    }

    [WindowFact]
    public void The_open_console_draws_over_the_game_with_its_lines_coloured_by_kind()
    {
        // A copy of the sample with a scene of its own whose script opens the console and logs an
        // error, a warning and a plain line, so that nothing else the game logs comes after them.
        string game = Path.Combine(_folder, "game");
        // The scene and script go into a copy so that the sample folder, which other tests play
        // too, stays unchanged.
        CopyFolder(WindowRun.SampleGame, game);
        File.WriteAllText(Path.Combine(game, "Resources", "Scenes", "ConsoleShot.scene"), """
            { "objects": [ { "name": "ZEZ", "components": [ { "type": "Transform" } ],
                "children": [ { "name": "Shot", "components": [ { "type": "LuaComponent", "luaScriptName": "ui.ConsoleShot" } ] } ] } ] }
            """);
        File.WriteAllText(Path.Combine(game, "Resources", "LuaScripts", "ui", "ConsoleShot.lua"), """
            local Shot = require("core.class").define("ui.ConsoleShot")
            function Shot:Start()
              CS.Vek.Console.GetInstance().isVisible = true
              CS.Vek.Log.Waring("low on moves", "Board")
              CS.Vek.Log.Info("a plain line", "Board")
              CS.Vek.Console.AddLog("the board broke", "at ui/Board.lua:12", CS.Tesvalk.Engine.LogType.Error, "Board")
            end
            return Shot
            """);
        string png = Path.Combine(_folder, "console.png");

        var (exit, output, error) = WindowRun.Play(["--game", game, "--scene", "Scenes/ConsoleShot", "--size", "1280x720", "--frames", "20", "--screenshot", png]);

        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        var shot = Texture2D.Decode("console", File.ReadAllBytes(png));
        // The window fills the screen but for a 5-pixel margin; its list shows red, yellow and white text.
        int red = CountNear(shot, 10, 60, 1200, 700, new Color32(255, 0, 0, 255), 60);
        // This yellow is 235 + 4 = 239 away from the red above, so no pixel can be within 60 of
        // both.
        int yellow = CountNear(shot, 10, 60, 1200, 700, new Color32(255, 235, 4, 255), 60);
        int white = CountNear(shot, 10, 60, 1200, 700, new Color32(235, 235, 240, 255), 40);
        Assert.True(red > 300 && yellow > 100 && white > 200, $"red {red}, yellow {yellow}, white {white} pixels");
        // The tool bar along the bottom: the Clear button's face.
        Assert.True(CountNear(shot, 200, 12, 1000, 40, new Color32(69, 71, 87, 255), 30) > 5000, "no Clear button along the bottom");
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // The loop creates nothing when the source has no subfolders, so the root is made here;
        // folders must exist before File.Copy runs.
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
