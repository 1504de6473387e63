namespace Tesvalk.Desktop.Tests.Window;

/// <summary>
/// What reaches the window when only the changed rectangles of a back buffer that is never
/// swapped are copied to it (TESVALK_PRESENT unset, where the display offers the copy) is, byte
/// for byte, what the buffer swap of whole redraws shows (TESVALK_PRESENT=swap,
/// TESVALK_FULL_REDRAW=1): the screenshots are read from the window after presenting
/// (TESVALK_SCREENSHOT_WINDOW=1), so a rectangle left uncopied or drawn over stale pixels shows.
/// </summary>
public class PresentWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-present-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string, string, string, int> Screens => new()
    {
        { "title", "Scenes/Main", "", "", 200 },
        { "stress", "Scenes/StressMoving", "", "", 200 },
        { "board", "Scenes/Board", "click('Tile31') click('Tile32')", "", 10 },
        { "level-select", "Scenes/LevelSelect", "", "", 200 },
        // The statistics panel drawn over the game for a few frames, then hidden: its pixels must go.
        { "stats-shown-then-hidden", "Scenes/Main", "", "150 key F3\n170 key F3\n", 200 },
        // The window grows to the whole screen: drawn whole at the new size, then in part again.
        { "resized", "Scenes/Main", "CS.Tesvalk.Engine.Screen.fullScreen = true", "", 200 },
        // An error panel over the game, then dismissed with a click on it.
        { "error-dismissed", "Scenes/Main", "CS.Tesvalk.Engine.EngineLog.LogError('shown, then dismissed')", "150 40 20 click\n", 200 },
    };

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void The_window_shows_what_whole_redraws_swapped_in_show(string name, string scene, string chunk, string pointer, int frames)
    {
        string eval = Path.Combine(_folder, "chunk.lua");
        File.WriteAllText(eval, """
            local SceneObject = CS.Tesvalk.Engine.SceneObject
            local function click(name) SceneObject.Find(name):GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke() end

            """ + chunk);
        string script = Path.Combine(_folder, "pointer.txt");
        File.WriteAllText(script, pointer);
        (byte[] Png, string Error) Shot(bool copy)
        {
            string png = Path.Combine(_folder, $"{name}-{(copy ? "copy" : "swap")}.png");
            string data = Path.Combine(_folder, copy ? "data-copy" : "data-swap");
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "progress.json"), """{"version":1,"levels":{},"settings":{"tutorialDone":true}}""");
            var environment = new Dictionary<string, string>
            {
                ["TESVALK_SCREENSHOT_WINDOW"] = "1",
                ["TESVALK_FULL_REDRAW"] = copy ? "0" : "1",
                ["TESVALK_PRESENT"] = copy ? "" : "swap",
            };
            string[] args = ["--game", WindowRun.SampleGame, "--data", data, "--scene", scene, "--size", "1280x720", "--stats",
                "--frames", frames.ToString(), "--screenshot", png, "--pointer", script, .. chunk.Length > 0 ? new[] { "--eval", eval } : []];
            var (exit, output, error) = WindowRun.Play(environment, args);
            Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
            return (File.ReadAllBytes(png), error);
        }
        var (swapped, swapLog) = Shot(copy: false);
        var (copied, copyLog) = Shot(copy: true);
        if (frames > 120)
        {
            Assert.Contains("(wall, swap)", swapLog);
            Assert.Contains("(wall, copy)", copyLog);
        }
        Assert.True(swapped.AsSpan().SequenceEqual(copied), $"{name}: the window shows other pixels when the changed rectangles are copied than after whole redraws swapped in");
    }
    /// <summary>
    /// Another window put over the game and taken away again: without a compositor it takes its
    /// pixels with it, and a game still until then (a board waiting for a move) copies nothing out:
    /// the window must be copied whole when the X server says it was uncovered.
    /// </summary>
    [CoveringWindowFact]
    public void A_window_uncovered_after_another_covered_it_shows_the_game_again()
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "progress.json"), """{"version":1,"levels":{},"settings":{"tutorialDone":true}}""");
        var environment = new Dictionary<string, string> { ["TESVALK_SCREENSHOT_WINDOW"] = "1" };
        // Waits for the game's window, covers part of it for a second once the board is still, then uncovers it.
        const string cover = """
            for i in $(seq 300); do xwininfo -root -children | grep -q ' 1280x720+' && break; sleep 0.1; done
            sleep 2
            xmessage -geometry 500x300+300+200 "over the game" & over=$!
            sleep 1
            kill $over
            """;
        byte[] Shot(string name, string? beside)
        {
            string png = Path.Combine(_folder, name + ".png");
            var (exit, output, error) = WindowRun.Play(environment, beside, "--game", WindowRun.SampleGame, "--data", data,
                "--scene", "Scenes/Board", "--size", "1280x720", "--frames", "480", "--screenshot", png);
            Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
            return File.ReadAllBytes(png);
        }
        byte[] plain = Shot("plain", null), covered = Shot("covered", cover);
        Assert.True(plain.AsSpan().SequenceEqual(covered), "the window shows other pixels after another window covered part of it and went away");
    }
}

/// <summary>A window test that puts another X client's window over the game's.</summary>
public sealed class CoveringWindowFactAttribute : FactAttribute
{
    public CoveringWindowFactAttribute()
    {
        if (!WindowRun.CanOpenWindow || !OperatingSystem.IsLinux())
            Skip = "no X display and no xvfb-run: install Xvfb (Debian package xvfb) to run the window tests";
        else if (WindowRun.FindOnPath("xmessage") is null || WindowRun.FindOnPath("xwininfo") is null)
            Skip = "xmessage and xwininfo (Debian package x11-utils) put a window over the game's";
    }
}
