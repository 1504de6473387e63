/*
 * Builds a small scene in Lua with the title canvas hidden, takes one screenshot and checks single
 * pixels of it. These cover the order of overlapping sprites, a canvas image over a sprite, and a
 * second camera's picture shown through a texture. The chunk prints where the main camera puts the
 * red and green squares, so the test samples those points instead of assuming them.
 */
using System.Globalization;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>World sprites in the window: through the main camera under the canvases, and through a camera into its texture.</summary>
public class SpriteRendererWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-sprites-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Sprites_draw_by_order_under_the_canvases_and_into_a_camera_texture()
    {
        string eval = Path.Combine(_folder, "eval.lua");
        // A 4-pixel texture at 4 pixels per unit makes each sprite 1 unit wide. Red is created
        // before Blue at the same place, so only sortingOrder can put it on top. Magenta at x =
        // 100 is far outside the main camera's view, about 8.9 units to each side, so it can reach
        // the window only through the side camera's texture. Subtracting 640 and 360 turns pixels
        // counted from the bottom left into offsets from the canvas centre.
        File.WriteAllText(eval, """
            local E, UI = CS.Tesvalk.Engine, CS.Tesvalk.Engine.UI
            E.SceneObject.Find("TitleCanvas"):SetActive(false)
            local white = E.Texture2D(4, 4)
            for y = 0, 3 do for x = 0, 3 do white:SetPixel(x, y, E.Color(1, 1, 1, 1)) end end
            white:Apply()
            local square = E.Sprite.Create(white, E.Rect(0, 0, 4, 4), E.Vector2(0.5, 0.5), 4)
            local function sprite(name, x, colour, order)
              local go = E.SceneObject(name)
              go.transform.position = E.Vector3(x, 0, 0)
              local sr = go:AddComponent(E.SpriteRenderer)
              sr.sprite, sr.color, sr.sortingOrder = square, colour, order
            end
            local camGo = E.SceneObject("Main Camera")
            camGo.transform.position = E.Vector3(0, 0, -10)
            local cam = camGo:AddComponent(E.Camera)
            sprite("Red", -3, E.Color(1, 0, 0, 1), 1)
            sprite("Blue", -3, E.Color(0, 0, 1, 1), 0)
            sprite("Green", 3, E.Color(0, 1, 0, 1), 0)
            sprite("Magenta", 100, E.Color(1, 0, 1, 1), 0)
            -- A second camera over the magenta square, into a texture shown at the bottom left.
            local rt = E.RenderTexture(64, 64)
            local side = E.SceneObject("SideCam")
            side.transform.position = E.Vector3(100, 0, -10)
            local sideCam = side:AddComponent(E.Camera)
            sideCam.orthographicSize = 1
            sideCam.targetTexture = rt
            local root = E.SceneObject("Overlay", E.RectTransform)
            root:AddComponent(UI.Canvas)
            local function ui(name, w, h, x, y)
              local o = E.SceneObject(name, E.RectTransform)
              o.transform:SetParent(root.transform, false)
              o.transform.sizeDelta = E.Vector2(w, h)
              o.transform.anchoredPosition = E.Vector2(x, y)
              return o
            end
            local green = cam:WorldToScreenPoint(E.Vector3(3, 0, 0))
            ui("Cover", 40, 40, green.x - 640, green.y - 360):AddComponent(UI.Image).color = E.Color(1, 1, 0, 1)
            ui("Shown", 128, 128, -640 + 64, -360 + 64):AddComponent(UI.RawImage).texture = rt
            local red = cam:WorldToScreenPoint(E.Vector3(-3, 0, 0))
            print(("at %f %f %f %f"):format(red.x, red.y, green.x, green.y))
            """);
        string png = Path.Combine(_folder, "shot.png");
        var (exit, output, error) = WindowRun.Play("--game", WindowRun.SampleGame, "--data", Path.Combine(_folder, "data"),
            "--size", "1280x720", "--frames", "10", "--eval", eval, "--screenshot", png);
        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        string line = output.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith("at ", StringComparison.Ordinal));
        // Four numbers: x and y of the red square's centre, then of the green one's.
        var n = line["at ".Length..].Split(' ').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        var shot = Texture2D.Decode("shot.png", File.ReadAllBytes(png));

        // At 72 pixels a unit, 3 units left of the centre is x = 640 - 216 = 424. Blue here would
        // mean the sorting order was ignored.
        Assert.Equal(new Color32(255, 0, 0, 255), shot.GetPixel32((int)n[0], (int)n[1]));
        // The square is 1 unit: 72 pixels at the camera's 10 units over 720; the cover is 40.
        Assert.Equal(new Color32(255, 255, 0, 255), shot.GetPixel32((int)n[2], (int)n[3]));
        // 30 pixels from the centre is past the cover's half width of 20 but within the square's
        // 36.
        Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel32((int)n[2] + 30, (int)n[3]));
        // The centre of the 128-pixel image in the corner. The side camera sees 2 units of height,
        // so the magenta square fills the middle half, from 32 to 96.
        Assert.Equal(new Color32(255, 0, 255, 255), shot.GetPixel32(64, 64));
    }
}
