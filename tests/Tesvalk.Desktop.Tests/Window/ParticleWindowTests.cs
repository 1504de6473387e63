/*
 * Plays the sample game's board twice in a window, once plain and once with five bursts, and
 * compares the two screenshots pixel by pixel. Shoot writes a save file and a Lua chunk into the
 * temporary folder, runs the game, and returns the decoded picture with the board rectangle the
 * chunk printed. The test then sorts the changed pixels into those inside that rectangle and those
 * outside it. Both runs share the folder, which Dispose deletes, but the burst flag in the file
 * names keeps them apart.
 */
using System.Globalization;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>
/// Particle bursts on the sample game's board, drawn in the window: bursts at the board's corners
/// spill past its edge, and the window must show them inside the board only.
/// </summary>
public class ParticleWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-particles-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Prints the board's cells rectangle in window pixels; with bursts, fires one at each corner and the centre.
    private (Texture2D Shot, Rect Board) Shoot(bool bursts)
    {
        // Gives "dataTrue" or "dataFalse", so nothing the first run saves can change what the
        // second one draws.
        string data = Path.Combine(_folder, "data" + bursts);
        Directory.CreateDirectory(data);
        // Without tutorialDone the first board would come up under the tutorial.
        File.WriteAllText(Path.Combine(data, "progress.json"), """{"version":1,"levels":{},"settings":{"tutorialDone":true}}""");
        string eval = Path.Combine(_folder, $"eval{bursts}.lua");
        // With two dollar signs only double braces interpolate, so Lua's own single braces stay as
        // they are.
        File.WriteAllText(eval, $$"""
            local cells = CS.Tesvalk.Engine.SceneObject.Find("Cells").transform
            local r = cells.rect
            local lo, hi = cells:TransformPoint(r.xMin, r.yMin, 0), cells:TransformPoint(r.xMax, r.yMax, 0)
            print(("board %f %f %f %f"):format(lo.x, lo.y, hi.x, hi.y))
            if {{(bursts ? "true" : "false")}} then
              local Effects = require("game.Effects")
              local V = CS.Tesvalk.Engine.Vector2
              for _, p in ipairs({ V(-240, 240), V(240, -240), V(-240, -240), V(240, 240), V(0, 0) }) do
                Effects.burst(cells, p, "white", 80)
              end
            end
            """);
        string png = Path.Combine(_folder, $"shot{bursts}.png");
        var (exit, output, error) = WindowRun.Play("--game", WindowRun.SampleGame, "--data", data, "--scene", "Scenes/Board",
            "--size", "1280x720", "--frames", "14", "--eval", eval, "--screenshot", png);
        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        // The game's own log shares this output, so the line is picked by its prefix.
        string line = output.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith("board ", StringComparison.Ordinal));
        // Lua's %f writes a decimal point, which the invariant culture reads whatever the
        // machine's locale.
        var n = line["board ".Length..].Split(' ').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return (Texture2D.Decode("shot.png", File.ReadAllBytes(png)), Rect.MinMaxRect(n[0], n[1], n[2], n[3]));
    }

    [WindowFact]
    public void Bursts_at_the_board_corners_are_drawn_inside_the_board_only()
    {
        var (plain, board) = Shoot(bursts: false);
        var (burst, sameBoard) = Shoot(bursts: true);
        // The pictures can only be compared if the board lies in the same place in both.
        Assert.Equal(board, sameBoard);
        int inside = 0, outside = 0;
        for (int y = 0; y < plain.height; y++)
        {
            for (int x = 0; x < plain.width; x++)
            {
                var a = plain.GetPixel32(x, y);
                var b = burst.GetPixel32(x, y);
                // Sums the three channel differences: 8+8+7 = 23 is ignored, 8+8+8 = 24 counts as
                // changed.
                if (Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) < 24) continue;
                // One pixel of slack for the rectangle's rounding to whole pixels.
                if (x >= board.xMin - 1 && x <= board.xMax && y >= board.yMin - 1 && y <= board.yMax) inside++;
                else outside++;
            }
        }
        // Guards the next check, which would also pass if no burst were drawn at all.
        Assert.True(inside > 500, $"only {inside} pixels changed inside the board");
        Assert.Equal(0, outside);
    }
}
