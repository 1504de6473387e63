/*
 * Draws two coloured boxes through a camera into a render texture, shows the texture on the title
 * screen and reads pixels back from a screenshot. The Lua script builds the scene and prints the
 * corners of the shown image; the test parses them to know where in the screenshot to look. The
 * boxes differ from left to right and from top to bottom, so a mirrored or upside-down picture
 * gives wrong colours.
 */
using System.Globalization;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>A canvas that follows a camera drawing into a render texture, shown on the screen by a raw image.</summary>
public class CameraTargetWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-target-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_raw_image_shows_what_the_camera_canvas_drew_into_its_texture_the_right_way_up()
    {
        string eval = Path.Combine(_folder, "eval.lua");
        // Positions count from the centre of the 256 by 128 canvas. Left spans x from -128 to 0
        // over the full height, and TopRight spans x from 0 to 128 and y from 0 to 64. The raw
        // image shows this at twice the size.
        File.WriteAllText(eval, """
            local E, UI = CS.Tesvalk.Engine, CS.Tesvalk.Engine.UI
            local rt = E.RenderTexture(256, 128)
            local cam = E.SceneObject("MirrorCam"):AddComponent(E.Camera)
            cam.targetTexture = rt
            local root = E.SceneObject("Mirror")
            local canvas = root:AddComponent(UI.Canvas)
            canvas.renderMode = UI.RenderMode.ScreenSpaceCamera
            canvas.worldCamera = cam
            -- Red on the left half, green on the top right quarter, nothing below it.
            local function box(name, colour, w, h, x, y)
              local o = E.SceneObject(name)
              o:AddComponent(UI.Image).color = colour
              o.transform:SetParent(root.transform, false)
              o.transform.sizeDelta = E.Vector2(w, h)
              o.transform.anchoredPosition = E.Vector2(x, y)
            end
            box("Left", E.Color(1, 0, 0, 1), 128, 128, -64, 0)
            box("TopRight", E.Color(0, 1, 0, 1), 128, 64, 64, 32)
            local shown = E.SceneObject("Shown")
            shown:AddComponent(UI.RawImage).texture = rt
            shown.transform:SetParent(E.SceneObject.Find("TitleCanvas").transform, false)
            shown.transform.sizeDelta = E.Vector2(512, 256)
            local r = shown.transform.rect
            local lo, hi = shown.transform:TransformPoint(r.xMin, r.yMin, 0), shown.transform:TransformPoint(r.xMax, r.yMax, 0)
            print(("shown %f %f %f %f"):format(lo.x, lo.y, hi.x, hi.y))
            """);
        string png = Path.Combine(_folder, "shot.png");
        var (exit, output, error) = WindowRun.Play("--game", WindowRun.SampleGame, "--data", Path.Combine(_folder, "data"),
            "--size", "1280x720", "--frames", "10", "--eval", eval, "--screenshot", png);
        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        string line = output.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith("shown ", StringComparison.Ordinal));
        // Lua prints the numbers with a decimal point, so they are parsed without regard to the
        // machine's culture.
        var n = line["shown ".Length..].Split(' ').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        var shot = Texture2D.Decode("shot.png", File.ReadAllBytes(png));
        // Maps a fraction of the shown image to a pixel, with u from its left edge and v from its
        // bottom edge. At(0.25, 0.75) is the centre of the top left quarter, well away from the
        // edges where colours could blend.
        Color32 At(float u, float v) => shot.GetPixel32((int)(n[0] + (n[2] - n[0]) * u), (int)(n[1] + (n[3] - n[1]) * v));

        Assert.Equal(new Color32(255, 0, 0, 255), At(0.25f, 0.25f));
        Assert.Equal(new Color32(255, 0, 0, 255), At(0.25f, 0.75f));
        Assert.Equal(new Color32(0, 255, 0, 255), At(0.75f, 0.75f));
        // An upside-down picture would put the green here, and a stretched red box would reach it.
        // The exact colour depends on the title behind, so only those two are ruled out.
        var below = At(0.75f, 0.25f);
        Assert.True(below.g < 200 && below != new Color32(255, 0, 0, 255), $"the bottom right quarter should show the title behind, not {below}");
    }
}
