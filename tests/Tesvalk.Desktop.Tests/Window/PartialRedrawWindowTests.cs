using System.Text.RegularExpressions;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>
/// Frames that redraw only the area that changed over the kept picture give the very pixels of a
/// whole redraw (TESVALK_FULL_REDRAW=1), byte for byte.
/// </summary>
public class PartialRedrawWindowTests : IDisposable
{
    private static readonly Regex Partial = new(@"(\d+) redrawn in part(?: \(([\d.]+) rectangles)?");

    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-partial-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string, string, int, bool, double> Screens => new()
    {
        { "stress", "Scenes/StressMoving", "", 200, true, 1 },
        // The side tiles drift all over the screen every frame, each in a rectangle of its own.
        { "title", "Scenes/Main", "", 200, true, 4 },
        { "title-later", "Scenes/Main", "", 377, true, 4 },
        // Level 1's first swap, the two tiles sliding (later, the bursts' particles differ from run to run).
        { "board", "Scenes/Board", "click('Tile31') click('Tile32')", 10, false, 0 },
        // The glint of the level to play next steps every fifth frame.
        { "level-select", "Scenes/LevelSelect", "", 200, true, 1 },
    };

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void A_frame_redrawn_in_part_has_the_pixels_of_a_whole_redraw(string name, string scene, string chunk, int frames, bool mustRedrawInPart, double minRectangles)
    {
        string eval = Path.Combine(_folder, "chunk.lua");
        File.WriteAllText(eval, """
            local SceneObject = CS.Tesvalk.Engine.SceneObject
            local function click(name) SceneObject.Find(name):GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke() end

            """ + chunk);
        double rectangles = 0;
        byte[] Shot(bool full, out int partial)
        {
            string png = Path.Combine(_folder, $"{name}-{(full ? "full" : "part")}.png");
            // Each run from the same saved state: a run keeps its moves.
            string data = Path.Combine(_folder, full ? "data-full" : "data-part");
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "progress.json"), """{"version":1,"levels":{},"settings":{"tutorialDone":true}}""");
            var environment = new Dictionary<string, string> { ["TESVALK_FULL_REDRAW"] = full ? "1" : "0" };
            string[] args = ["--game", WindowRun.SampleGame, "--data", data, "--scene", scene, "--size", "1280x720",
                "--frames", frames.ToString(), "--screenshot", png, .. chunk.Length > 0 ? new[] { "--eval", eval } : []];
            // The frame counts need the timer, which measures after its warm-up only.
            var (exit, output, error) = WindowRun.Play(environment, mustRedrawInPart ? [.. args, "--stats"] : args);
            Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
            partial = 0;
            if (mustRedrawInPart)
            {
                var match = Partial.Match(error);
                Assert.True(match.Success, error);
                partial = int.Parse(match.Groups[1].Value);
                if (match.Groups[2].Success)
                    rectangles = double.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
            }
            return File.ReadAllBytes(png);
        }
        byte[] whole = Shot(full: true, out int none);
        byte[] part = Shot(full: false, out int redrawn);
        Assert.Equal(0, none);
        if (mustRedrawInPart)
        {
            Assert.True(redrawn > 0, $"{name}: no frame was redrawn in part");
            Assert.True(rectangles >= minRectangles, $"{name}: {rectangles} rectangles a frame redrawn in part, fewer than {minRectangles}");
        }
        Assert.True(whole.AsSpan().SequenceEqual(part), $"{name}: the picture redrawn in part differs from the whole redraw ({redrawn} frames redrawn in part)");
    }
}
