using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

public class PlayWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-window-").FullName;
    private readonly Engine.Engine _engine = new();

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private Texture2D Screenshot(string name, params string[] args) => Screenshot(name, 0, args);

    private Texture2D Screenshot(string name, int expectedExit, params string[] args)
    {
        string png = Path.Combine(_folder, name);
        var (exit, output, error) = WindowRun.Play([.. args, "--size", "1280x720", "--frames", "20", "--screenshot", png]);
        Assert.True(exit == expectedExit, $"exit {exit}\n{error}\n{output}");
        Assert.True(File.Exists(png), $"no screenshot\n{error}");
        return Texture2D.Decode(name, File.ReadAllBytes(png));
    }

    // Pixels within the box (bottom-left screen pixels) whose colour is near the given one.
    private static int CountNear(Texture2D image, int x0, int y0, int x1, int y1, Color32 colour, int tolerance = 40)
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
    public void The_title_screen_shows_its_title_and_start_button_where_the_layout_puts_them()
    {
        var shot = Screenshot("title.png", "--game", WindowRun.SampleGame);
        Assert.Equal((1280, 720), (shot.width, shot.height));
        var gold = new Color32(0xFF, 0xD1, 0x66, 255);
        var coral = new Color32(0xFF, 0x6B, 0x6B, 255);

        // The title sits 142 canvas units above the centre; its glyphs are gold there and nowhere low.
        Assert.True(CountNear(shot, 340, 460, 940, 545, gold) > 5000, "no gold title above the centre");
        Assert.Equal(0, CountNear(shot, 340, 0, 940, 120, gold, 20));
        // The Start button's face 70 units below the centre.
        Assert.True(CountNear(shot, 470, 270, 560, 300, coral) > 2000, "no coral Start button below the centre");

        var distinct = new HashSet<Color32>();
        for (int y = 0; y < shot.height; y += 7)
            for (int x = 0; x < shot.width; x += 7)
                distinct.Add(shot.GetPixel32(x, y));
        Assert.True(distinct.Count > 200, $"only {distinct.Count} colours: the frame is close to blank");
    }

    [WindowFact]
    public void A_missing_game_folder_still_opens_the_window_and_shows_the_error()
    {
        string missing = Path.Combine(_folder, "no-such-game");
        var shot = Screenshot("error.png", 1, "--game", missing);
        var panel = shot.GetPixel32(4, shot.height - 4);
        Assert.True(panel.r > 90 && panel.g < 40 && panel.b < 50, $"no error panel at the top: {panel}");
        // Some light text on the panel.
        Assert.True(CountNear(shot, 0, shot.height - 60, 600, shot.height, new Color32(255, 255, 255, 255), 90) > 100);
    }

    [WindowFact]
    public void A_script_asking_for_full_screen_gets_the_whole_monitor()
    {
        // A copy of the sample whose title script asks for full screen as it loads.
        string game = Path.Combine(_folder, "game");
        CopyFolder(WindowRun.SampleGame, game);
        string title = Path.Combine(game, "Resources", "LuaScripts", "ui", "Title.lua");
        File.WriteAllText(title, "CS.Tesvalk.Engine.Screen.fullScreen = true\n" + File.ReadAllText(title));
        var shot = Screenshot("full.png", "--game", game);
        // Under the test's own virtual display the monitor is 1920 x 1080; on a real one, not the window's size.
        if (WindowRun.HasDisplay) Assert.NotEqual((1280, 720), (shot.width, shot.height));
        else Assert.Equal((1920, 1080), (shot.width, shot.height));
    }

    [WindowFact]
    public void The_open_console_draws_over_the_game_with_its_lines_coloured_by_kind()
    {
        // A copy of the sample with a scene of its own whose script opens the console and logs an
        // error, a warning and a plain line, so that nothing else the game logs comes after them.
        string game = Path.Combine(_folder, "game");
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
        var shot = Screenshot("console.png", "--game", game, "--scene", "Scenes/ConsoleShot");

        // The window fills the screen but for a 5-pixel margin; its list shows red, yellow and white text.
        int red = CountNear(shot, 10, 60, 1200, 700, new Color32(255, 0, 0, 255), 60);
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
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
