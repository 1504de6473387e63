using System.Globalization;
using System.Text.RegularExpressions;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>
/// The title and the board draw in a handful of device draw calls: their sprites and small font
/// atlases share an atlas page, and draws that do not overlap are batched across the list.
/// </summary>
public class DrawCallTests : IDisposable
{
    private static readonly Regex DrawCalls = new(@"draw calls ([\d.]+) per frame for ([\d.]+) meshes, (\d+) of the frames showing the last picture again");

    private readonly string _data = Directory.CreateTempSubdirectory("tesvalk-draws-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact]
    public void The_title_and_the_board_each_draw_in_a_handful_of_draw_calls()
    {
        // A player who has seen the first-time tutorial: the board alone is drawn.
        File.WriteAllText(Path.Combine(_data, "progress.json"), """{"version":1,"levels":{},"settings":{"tutorialDone":true}}""");
        foreach (string scene in new[] { "Scenes/Main", "Scenes/Board" })
        {
            var (code, _, error) = WindowRun.Play("--game", WindowRun.SampleGame, "--data", _data, "--scene", scene, "--frames", "150", "--stats");
            Assert.True(code == 0, error);
            var match = DrawCalls.Match(error);
            Assert.True(match.Success, error);
            double calls = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            double meshes = double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
            Assert.True(meshes >= 40, $"{scene}: only {meshes} meshes drawn");
            Assert.True(calls <= 4, $"{scene}: {calls} draw calls per frame for {meshes} meshes");
            // The board waits for a move: its frames repeat, and the kept picture is shown again.
            if (scene == "Scenes/Board")
                Assert.True(int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture) > 0, error);
        }
    }
}
