using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>
/// A focus cover and a highlight mask drawn in the window under a canvas scaled by two, checked
/// against the same scene run headless: the window's pixels are what the CPU says the cover does.
/// </summary>
public class CoverWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-covers-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A white back; the left half covered by a focus cover over a red element, the right half by a
    // mask with its hole over a green one. 640 × 360 reference units on a 1280 × 720 window.
    private const string Scene = """
        { "objects": [
          { "name": "UIRoot", "components": [ { "type": "RectTransform" }, { "type": "Tesvalk.Engine.UI.Canvas" },
              { "type": "Tesvalk.Engine.UI.CanvasScaler", "uiScaleMode": "ScaleWithScreenSize", "referenceResolution": [640, 360] } ],
            "children": [
              { "name": "Back", "components": [ { "type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] },
                  { "type": "Tesvalk.Engine.UI.Image", "color": "#FFFFFF" } ] },
              { "name": "Element", "components": [ { "type": "RectTransform", "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "sizeDelta": [100, 60], "anchoredPosition": [-150, 0] },
                  { "type": "Tesvalk.Engine.UI.Image", "color": "#FF0000" } ] },
              { "name": "Arrow", "components": [ { "type": "RectTransform", "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "sizeDelta": [100, 60], "anchoredPosition": [150, 0] },
                  { "type": "Tesvalk.Engine.UI.Image", "color": "#00FF00" } ] },
              { "name": "Cover", "components": [ { "type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [0.5, 1], "sizeDelta": [0, 0] },
                  { "type": "Tesvalk.Engine.UI.Image", "color": "#000000CC", "material": { "asset": "Materials/Focus", "kind": "Material" } },
                  { "type": "UIFocusHelper", "target": { "ref": "UIRoot/Element", "component": "Tesvalk.Engine.UI.Image" },
                    "_coverImage": { "ref": "UIRoot/Cover", "component": "Tesvalk.Engine.UI.Image" } } ] },
              { "name": "Mask", "components": [ { "type": "RectTransform", "anchorMin": [0.5, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] },
                  { "type": "GuideHighlightMask", "color": "#000000CC", "arrow": { "ref": "UIRoot/Arrow" } } ] }
            ] }
        ] }
        """;

    private string WriteGame()
    {
        string game = Path.Combine(_folder, "game");
        Directory.CreateDirectory(Path.Combine(game, "Resources", "Scenes"));
        Directory.CreateDirectory(Path.Combine(game, "Resources", "Materials"));
        File.WriteAllText(Path.Combine(game, "game.json"), """{"name": "Covers", "resources": "Resources", "scenes": ["Scenes/Covers"]}""");
        File.WriteAllText(Path.Combine(game, "Resources", "Materials", "Focus.mat"), """{ "shader": "UI/FocusCover" }""");
        File.WriteAllText(Path.Combine(game, "Resources", "Scenes", "Covers.scene"), Scene);
        return game;
    }

    [WindowFact]
    public void The_window_draws_the_focus_cover_and_the_mask_as_the_cpu_answers_say()
    {
        string game = WriteGame();
        string png = Path.Combine(_folder, "covers.png");
        var (exit, output, error) = WindowRun.Play("--game", game, "--size", "1280x720", "--frames", "10", "--screenshot", png);
        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        var shot = Texture2D.Decode("covers.png", File.ReadAllBytes(png));

        // The same scene headless, for the cover's alpha at each point.
        using var engine = new Engine.Engine();
        Screen.SetSize(1280, 720);
        try
        {
            engine.UseGame(GameManifest.Load(game));
            engine.LoadSceneNow("Scenes/Covers");
            engine.Step(1f / 60f, 2);
            var cover = SceneObject.Find("UIRoot/Cover")!.GetComponent<Image>()!;
            // Points in screen pixels (bottom-left): the element's centre and the edge of the focus
            // box (the element spans 240..440 × 300..420), the covered back, the mask's hole and its band.
            foreach (var (x, y) in new[] { (340, 360), (242, 360), (438, 418), (440, 360), (444, 360), (100, 100), (600, 650) })
            {
                float a = HighlightShading.CoverAlphaAt(cover, new Vector2(x + 0.5f, y + 0.5f));
                var under = x is >= 240 and < 440 && y is >= 300 and < 420 ? new Color32(255, 0, 0, 255) : new Color32(255, 255, 255, 255);
                var want = new Color32((byte)(under.r * (1 - a)), (byte)(under.g * (1 - a)), (byte)(under.b * (1 - a)), 255);
                var got = shot.GetPixel32(x, y);
                Assert.True(Math.Abs(got.r - want.r) + Math.Abs(got.g - want.g) + Math.Abs(got.b - want.b) <= 12, $"focus cover at ({x}, {y}): window {got}, CPU {want} (alpha {a:0.###})");
            }
            Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel32(940, 360));
            var band = shot.GetPixel32(1200, 100);
            Assert.True(band.r is >= 45 and <= 57 && band.g == band.r, $"the mask's band {band} is not the back dimmed by 0.8");
        }
        finally
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }
}
