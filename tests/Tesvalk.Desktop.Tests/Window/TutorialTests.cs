/*
 * Checks the first-time tutorial of the sample game's board scene, which darkens the screen except
 * for a hole over the tile to tap. The headless tests go through Run, which plays the scene inside
 * the test process with a Lua chunk and hands back the printed lines to match. The window test
 * starts the program through WindowRun instead, then uses the tile position the tutorial logged to
 * pick pixels of a screenshot. A temporary folder made for each test holds the script, the
 * screenshot and the game's data.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>The sample game's first-time board tutorial: its flow headless, and what the window shows.</summary>
public partial class TutorialTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-tutorial-").FullName;
    private readonly Engine.Engine _engine = new();

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Runs within one test share this folder, so a second run finds what the first one stored;
    /// that is how the tutorial can know it was already shown.
    /// </summary>
    private string Data => Path.Combine(_folder, "data");

    /// <summary>
    /// Groups 4 to 6 carry the tile's width and its screen x and y, which the window test turns
    /// into sample points. A changed log text in the tutorial breaks the match.
    /// </summary>
    [GeneratedRegex(@"\[Tutorial\]step (\d) of 2: the tile at row (\d), column (\d), (\d+) pixels wide at screen (\d+), (\d+)")]
    private static partial Regex StepLine();

    private string[] Run(string chunk)
    {
        string eval = Path.Combine(_folder, "eval.lua");
        // The helpers are Lua locals, so the chunk must be in the same file to see them. A click
        // is delivered straight to the tile and never asks the overlay; whether a touch would get
        // through is what passes answers, by negating the guide's claim on that point.
        File.WriteAllText(eval, """
            local SceneObject, Vector2 = CS.Tesvalk.Engine.SceneObject, CS.Tesvalk.Engine.Vector2
            local board = SceneObject.Find("Board"):GetComponentLua("ui.Board")
            local tutorial = board.tutorial
            -- What a click on a tile delivers: the board's button and the tutorial's listener.
            local function click(tile)
              tile.obj:GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke()
              local listener = tile.obj:GetComponent("Vek.UIEventListener")
              if listener ~= nil then listener:OnPointerClick(nil) end
            end
            -- Whether the overlay lets a touch at the tile's centre through.
            local function passes(tile)
              local at = tile.rt.position
              return not tutorial.guide:IsRaycastLocationValid(Vector2(at.x, at.y), nil)
            end
            """ + "\n" + chunk);
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["run", "--game", WindowRun.SampleGame, "--data", Data, "--scene", "Scenes/Board", "--frames", "150", "--eval", eval], output, error);
        string[] lines = output.ToString().Split(Environment.NewLine);
        Assert.True(code == 0, error.ToString() + output);
        // A script error need not change the exit code, so the output is searched for logged
        // exceptions and errors too.
        Assert.DoesNotContain(lines, l => l.StartsWith("[Exception]") || l.StartsWith("[Error]"));
        return lines;
    }

    [Fact]
    public void The_first_board_lets_through_only_the_first_then_the_second_tile_of_a_move_and_is_not_shown_again()
    {
        // The count takes in every tile but the first that lets a touch through, the second tile
        // included, so it must be 0 in step 1.
        var first = Run("""
            local a, b = tutorial.tiles[1], tutorial.tiles[2]
            local others = 0
            for _, tile in ipairs(board.tiles) do
              if tile ~= a and passes(tile) then others = others + 1 end
            end
            print("step1", passes(a), passes(b), others, tutorial.label.text)
            click(a)
            print("step2", passes(a), passes(b), tutorial.label.text, board.selected == a)
            click(b)
            print("done", tutorial.overlay == nil, board.playing ~= nil)
            """);
        // Printed lines are compared whole, with tabs between the values as Lua's print writes
        // them; logged lines carry a prefix and are matched by their end.
        Assert.Contains("step1\ttrue\tfalse\t0\t▲  Tap this tile", first);
        Assert.Contains("step2\tfalse\ttrue\t▲  Now tap its neighbour to swap them\ttrue", first);
        Assert.Contains("done\ttrue\ttrue", first);
        Assert.Contains(first, l => l.EndsWith("[Tutorial]done"));
        Assert.Contains(first, l => Regex.IsMatch(l, @"\[Board\]move 1: \+\d+, score \d+$"));

        // The same data folder is used again, now with the tutorial completed, so neither the
        // tutorial object nor its overlay may exist.
        var again = Run("""print("again", tutorial == nil, SceneObject.Find("TutorialOverlay(Clone)") == nil)""");
        Assert.Contains("again\ttrue\ttrue", again);
    }

    [Fact]
    public void The_hint_covers_neither_the_levels_title_nor_the_other_tile_when_the_first_tile_is_in_the_top_row()
    {
        // Level 1's first move takes a tile of the top row and the one below it.
        var output = Run("""
            local function span(rt)
              local h = rt.rect.height * rt.lossyScale.y / 2
              return rt.position.y - h, rt.position.y + h
            end
            local function apart(a, b)
              local alo, ahi = span(a)
              local blo, bhi = span(b)
              return ahi <= blo or bhi <= alo
            end
            local header = SceneObject.Find("Header").transform
            local a, b = tutorial.tiles[1], tutorial.tiles[2]
            print("cells", tutorial.cells[1][1], tutorial.cells[2][1])
            print("step1", apart(tutorial.hint, header), apart(tutorial.hint, b.rt), apart(tutorial.hint, a.rt))
            click(a)
            print("step2", apart(tutorial.hint, header), apart(tutorial.hint, a.rt), apart(tutorial.hint, b.rt))
            """);
        // Pins the situation the test is about: if the level's first move no longer started in row
        // 1 and ended in row 2, the checks below would prove nothing about the top row.
        Assert.Contains("cells\t1\t2", output);
        Assert.Contains("step1\ttrue\ttrue\ttrue", output);
        Assert.Contains("step2\ttrue\ttrue\ttrue", output);
    }

    [Fact]
    public void After_the_window_changes_shape_the_hole_follows_its_tile()
    {
        // The old centre is read before the resize, because the last check needs proof that the
        // hole moved at all. The canvases are updated before the board is laid out, and only then
        // is the hole's centre compared with the tile's, to within 0.01.
        var output = Run("""
            local a = tutorial.tiles[1]
            local image = a.obj:GetComponent("Tesvalk.Engine.UI.Image")
            local material = tutorial.overlay:GetComponent("Tesvalk.Engine.UI.Image").material
            local before = material:GetVector("_Center")
            CS.Tesvalk.Engine.Screen.SetSize(720, 1280) -- portrait: the board moves and grows
            CS.Tesvalk.Engine.UI.Canvas.ForceUpdateCanvases()
            board:layout()
            local now, want = material:GetVector("_Center"), tutorial.guide:ScreenToLocalRectangle(image)
            print("refit", passes(a), math.abs(now.x - want.x) < 0.01 and math.abs(now.y - want.y) < 0.01, now.y ~= before.y)
            """);
        Assert.Contains("refit\ttrue\ttrue\ttrue", output);
    }

    [WindowFact]
    public void The_window_shows_the_board_through_the_hole_and_dims_the_rest()
    {
        string png = Path.Combine(_folder, "tutorial.png");
        var (exit, output, error) = WindowRun.Play("--game", WindowRun.SampleGame, "--data", Data, "--scene", "Scenes/Board",
            "--size", "1280x720", "--frames", "90", "--screenshot", png);
        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        var step = StepLine().Match(output);
        Assert.True(step.Success, output);
        // The log writes plain digits, so they are parsed without regard to the machine's culture.
        float size = float.Parse(step.Groups[4].Value, CultureInfo.InvariantCulture);
        float x = float.Parse(step.Groups[5].Value, CultureInfo.InvariantCulture), y = float.Parse(step.Groups[6].Value, CultureInfo.InvariantCulture);
        var shot = Texture2D.Decode("tutorial.png", File.ReadAllBytes(png));
        // The distance between tile centres and the sampling offset scale with the logged width: a
        // tile 72 wide gives a pitch of 82 and a spot of 25.2, well inside the tile's half width
        // of 36.
        float pitch = size * 82f / 72f, spot = size * 0.35f;

        // Inside the hole: the tile's face in one of the board's colours, undimmed.
        Color32[] palette = [new(0xFF, 0x6B, 0x6B, 255), new(0xFF, 0xD1, 0x66, 255), new(0x2E, 0xC4, 0xB6, 255), new(0x9B, 0x8C, 0xFF, 255), new(0x5D, 0xAD, 0xEC, 255)];
        foreach (var (dx, dy) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var p = shot.GetPixel32((int)(x + dx * spot), (int)(y + dy * spot));
            // The three channel differences are summed, so 30 is the allowance for the whole
            // colour and not for each channel.
            Assert.True(palette.Any(c => Math.Abs(p.r - c.r) + Math.Abs(p.g - c.g) + Math.Abs(p.b - c.b) <= 30), $"inside the hole {p} is no tile colour");
        }
        // Outside: the neighbouring tiles, tiles further off and the background are all dark.
        var outside = new List<(float, float)>();
        // Offsets are in cells: the left and right neighbours, then four tiles two cells off
        // diagonally, each sampled at two opposite corners. With a width of 72, cell (1, 0) and
        // corner (1, 1) give a point 107.2 right of and 25.2 above the hole's centre.
        foreach (var (cx, cy) in new[] { (-1, 0), (1, 0), (-2, -2), (2, -2), (-2, 2), (2, 2) })
            foreach (var (dx, dy) in new[] { (-1, -1), (1, 1) })
                outside.Add((x + cx * pitch + dx * spot, y + cy * pitch + dy * spot));
        outside.Add((40, 300));
        outside.Add((shot.width - 40, 300));
        // Tiles near the edge can put sample points off the screenshot; those are dropped before
        // any pixel is read.
        foreach (var (px, py) in outside.Where(p => p.Item1 >= 0 && p.Item1 < shot.width && p.Item2 >= 0 && p.Item2 < shot.height))
        {
            var p = shot.GetPixel32((int)px, (int)py);
            // The brightest channel decides. Even the palette's darkest colour reaches 196 there,
            // so an undimmed tile face cannot pass under 100.
            Assert.True(Math.Max(p.r, Math.Max(p.g, p.b)) < 100, $"outside the hole at ({px:0}, {py:0}) {p} is not dimmed");
        }
    }
}
