/*
 * Draws an overlong text in an edit box in a real game run and inspects the screenshot pixel by
 * pixel. A Lua script builds the box in pure colours and prints its corners, which the test reads
 * back from the output. Every pixel is then sorted by colour and by whether it lies inside those
 * corners.
 */
using System.Globalization;
using Tesvalk.Desktop.Tests.Window;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Platform;

/// <summary>The edit box as the window draws it over the sample game's title.</summary>
public class EditBoxWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-editbox-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The script's text is pure green and its background pure magenta. The margins let slightly
    /// blended pixels still count.
    /// </summary>
    private static bool IsText(Color32 p) => p.g > 200 && p.r < 60 && p.b < 60;

    private static bool IsBackground(Color32 p) => p.r > 240 && p.g < 20 && p.b > 240;

    [WindowFact]
    public void A_text_longer_than_its_box_is_drawn_over_the_game_inside_the_box_only()
    {
        // The script fills a box 300 wide with 80 letters W, far more than fit, and prints a line
        // "box" with the lower and upper corners.
        string eval = Path.Combine(_folder, "box.lua");
        File.WriteAllText(eval, """
            local E = CS.Tesvalk.Engine
            local o = E.SceneObject("Field", E.RectTransform)
            o.transform:SetParent(E.SceneObject.Find("TitleCanvas").transform, false)
            o.transform.sizeDelta = E.Vector2(300, 60)
            local box = o:AddComponent(CS.EditBox)
            box.backgroundColor, box.textColor = E.Color(1, 0, 1, 1), E.Color(0, 1, 0, 1)
            box.text = string.rep("W", 80)
            local r = o.transform.rect
            local lo, hi = o.transform:TransformPoint(r.xMin, r.yMin, 0), o.transform:TransformPoint(r.xMax, r.yMax, 0)
            print(("box %f %f %f %f"):format(lo.x, lo.y, hi.x, hi.y))
            """);
        string png = Path.Combine(_folder, "box.png");
        var (exit, output, error) = WindowRun.Play("--game", WindowRun.SampleGame, "--data", Path.Combine(_folder, "data"),
            "--size", "1280x720", "--frames", "6", "--eval", eval, "--screenshot", png);
        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        string line = output.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith("box ", StringComparison.Ordinal));
        // Lua prints a decimal point, so parsing must not follow the machine's culture.
        var n = line["box ".Length..].Split(' ').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        var box = Rect.MinMaxRect(n[0], n[1], n[2], n[3]);
        var shot = Texture2D.Decode("shot.png", File.ReadAllBytes(png));

        int textInside = 0, textOutside = 0, background = 0;
        for (int y = 0; y < shot.height; y++)
        {
            for (int x = 0; x < shot.width; x++)
            {
                var p = shot.GetPixel32(x, y);
                // The upper edges are excluded: a box from 490 to 790 covers columns 490 to 789.
                bool inside = x >= box.xMin && x < box.xMax && y >= box.yMin && y < box.yMax;
                if (IsText(p)) { if (inside) textInside++; else textOutside++; }
                if (inside && IsBackground(p)) background++;
            }
        }
        Assert.True(textInside > 300, $"only {textInside} text pixels inside the box");
        Assert.Equal(0, textOutside);
        // At one pixel per unit the box has 300 x 60 = 18000 pixels, so more than 6000 must show
        // the background. This proves the text did not simply replace it.
        Assert.True(background > box.width * box.height / 3, $"only {background} background pixels");
    }
}
