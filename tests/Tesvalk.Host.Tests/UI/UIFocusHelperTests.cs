/*
 * Checks how UIFocusHelper opens a clear hole in a dark cover around a UI element, by reading back
 * the shader values it writes. The Cover method builds the cover on the UIScene canvas; focus then
 * comes from the target field on the first frame or from a direct FocusOn call. xUnit creates a
 * new instance of the class for every test, so each has its own scene, which Dispose ends.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests.UI;

public sealed class UIFocusHelperTests : IDisposable
{
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Zero size with anchors from corner to corner makes the cover fill its parent canvas. The
    /// target is assigned after AddComponent but before a frame is stepped, so the first Step finds
    /// it.
    /// </summary>
    private (UIFocusHelper Helper, Image Cover) Cover(string shader = Shader.FocusCover, Image? target = null)
    {
        var cover = _ui.Add<Image>("Cover", Vector2.zero, Vector2.zero);
        cover.rectTransform!.anchorMin = Vector2.zero;
        cover.rectTransform.anchorMax = Vector2.one;
        cover.color = new Color(0f, 0f, 0f, 0.6f);
        cover.material = new Material(Shader.Find(shader)!);
        var helper = cover.sceneObject.AddComponent<UIFocusHelper>();
        helper.coverImage = cover;
        helper.target = target;
        return (helper, cover);
    }

    [Fact]
    public void The_first_frame_focuses_the_target_in_the_main_canvas_units()
    {
        var element = _ui.Add<Image>("Element", new Vector2(200, 0), new Vector2(300, 120));
        var (_, cover) = Cover(target: element);
        _ui.Step();
        var m = cover.material;
        // The sliders hold half the 300 × 120 size, so the hole spans x 50 to 350 and y -60 to 60.
        // The point (340, 50) lies inside and is clear; (360, 0) is 10 units outside and keeps the
        // cover's alpha.
        Assert.Equal(new Vector4(200, 0, 0, 0), m.GetVector("_Center"));
        Assert.Equal(150f, m.GetFloat("_SliderX"));
        Assert.Equal(60f, m.GetFloat("_SliderY"));
        Assert.Equal(0f, HighlightShading.CoverAlphaAt(cover, _ui.At(340, 50)));
        Assert.Equal(0.6f, HighlightShading.CoverAlphaAt(cover, _ui.At(360, 0)), 3);
    }

    [Fact]
    public void After_the_main_canvas_is_recreated_the_next_focus_finds_the_new_one()
    {
        var (helper, cover) = Cover();
        var element = _ui.Add<Image>("Element", new Vector2(100, 100), new Vector2(50, 50));
        helper.FocusOn(element.rectTransform);
        Assert.Same(_ui.Canvas, helper.canvas);
        EngineObject.DestroyImmediate(_ui.Canvas.sceneObject);
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.scaleFactor = 2f;
        // UIScene still refers to the destroyed canvas, so the new root must be passed as the
        // parent.
        var again = _ui.Add<Image>("Element", new Vector2(100, 100), new Vector2(50, 50), root.transform);
        helper.FocusOn(again.rectTransform);
        Assert.Same(canvas, helper.canvas);
        // Units of the new canvas, whatever its scale.
        Assert.Equal(new Vector4(100, 100, 0, 0), cover.material.GetVector("_Center"));
        Assert.Equal(25f, cover.material.GetFloat("_SliderX"));
    }

    [Fact]
    public void Focusing_without_what_it_needs_is_one_error_line_each_and_changes_nothing()
    {
        var (helper, cover) = Cover(shader: Shader.DefaultUI);
        var element = _ui.Add<Image>("Element", Vector2.zero, new Vector2(50, 50));
        helper.FocusOn(null);
        helper.FocusOn(element.rectTransform);
        helper.coverImage = null;
        helper.FocusOn(element.rectTransform);
        EngineObject.DestroyImmediate(_ui.Canvas.sceneObject);
        // The cover image is still null here, yet the error names the canvas: the canvas is looked
        // up before the cover is checked, and only the first thing missing is reported.
        helper.FocusOn(new SceneObject("Loose", typeof(RectTransform)).transform as RectTransform);
        Assert.Equal(
            ["Error: UIFocusHelper on 'UIRoot/Cover': FocusOn skipped: no element was given.",
             "Error: UIFocusHelper on 'UIRoot/Cover': FocusOn skipped: the cover 'UIRoot/Cover': its material 'UI/Default' (shader 'UI/Default') has no \"_Center\", \"_SliderX\", \"_SliderY\"; use a material of shader 'UI/FocusCover'.",
             "Error: UIFocusHelper on 'UIRoot/Cover': FocusOn skipped: it has no cover image.",
             "Error: UIFocusHelper on 'Cover': FocusOn skipped: there is no object 'UIRoot' with a Canvas."],
            _ui.Errors);
        Assert.False(cover.material.HasProperty("_SliderX"));
    }
}
