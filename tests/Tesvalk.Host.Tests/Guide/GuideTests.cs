/*
 * Checks the guide overlay, which dims the canvas through a highlight material and leaves a hole
 * over a target. SetUp sends the target's place and a box large enough to cover the canvas to the
 * material, and the frames run by Step then shrink that box onto the target. Touch filtering is
 * separate: IsRaycastLocationValid works from the guide's targets without SetUp, and true means
 * that the overlay takes the touch. Tests add their targets before calling Overlay, so that the
 * overlay lies in front of them.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Tesvalk.Host.Tests.UI;
using Vek;

namespace Tesvalk.Host.Tests.Guide;

public sealed class GuideTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the scaled-canvas test replaces the scene with one of another screen
    /// size; Dispose then releases the replacement.
    /// </summary>
    private UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    // A full-screen overlay drawn with the guide's highlight material, in front of everything added before it.
    private (global::Guide Guide, Image Overlay) Overlay(Canvas? canvas = null, string shader = Shader.GuideHighlight)
    {
        var overlay = _ui.Add<Image>("Overlay", Vector2.zero, Vector2.zero, (canvas ?? _ui.Canvas).transform);
        // With the anchors on opposite corners of the parent, a size of zero stretches the overlay
        // over the whole canvas.
        overlay.rectTransform!.anchorMin = Vector2.zero;
        overlay.rectTransform.anchorMax = Vector2.one;
        overlay.color = new Color(0f, 0f, 0f, 0.7f);
        overlay.material = new Material(Shader.Find(shader)!);
        // The global prefix is needed because the plain name Guide means the namespace here.
        return (overlay.sceneObject.AddComponent<global::Guide>(), overlay);
    }

    /// <summary>
    /// One decimal hides the small remainder of a box still closing in: 100.04 reads as 100.0.
    /// </summary>
    private static string Show(Vector4 v) => FormattableString.Invariant($"({v.x:0.0}, {v.y:0.0}, {v.z:0.0}, {v.w:0.0})");

    [Fact]
    public void Set_up_sends_the_targets_place_and_a_canvas_covering_box_that_settles_on_the_target()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        var (guide, overlay) = Overlay();
        guide.target = target;
        guide.SetUp();
        var m = overlay.material;
        Assert.Equal("(0.0, 0.0, 0.0, 0.0)", Show(m.GetVector("_Center")));
        Assert.Equal("(0.0, 438.3, 0.0, 0.0)", Show(m.GetVector("_CenterTop")));
        Assert.Equal(120f, m.GetFloat("_Radius"));
        // The distance from the centre to each corner of the canvas: sqrt(540² + 960²) = 1101.45.
        Assert.Equal("(1101.5, 1101.5, 0.0, 0.0)", Show(m.GetVector("_RectangleSize")));

        // Three frames in (0.05 s) the box is still well above the target; half a second in it is
        // within a unit of it, and a second in it has settled.
        _ui.Step(3);
        Assert.True(m.GetVector("_RectangleSize").x > 300f, Show(m.GetVector("_RectangleSize")));
        _ui.Step(27);
        Assert.InRange(m.GetVector("_RectangleSize").x, 100f, 101f);
        _ui.Step(30);
        // The box is sent as half extents, so the 200 x 100 target ends as 100 and 50.
        Assert.Equal("(100.0, 50.0, 0.0, 0.0)", Show(m.GetVector("_RectangleSize")));
        // Settled values are no longer sent.
        _ui.Step(60);
        // The version stands for writes to the material, so an equal number after ten more frames
        // shows that nothing was sent.
        int version = m.version;
        _ui.Step(10);
        Assert.Equal(version, m.version);
    }

    [Fact]
    public void Frames_of_the_shrinking_box_allocate_nothing()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        var (guide, overlay) = Overlay();
        guide.target = target;
        // The long smoothing time keeps the box moving through all 13 frames, so the measured ones
        // do real work; the final comparison confirms it.
        guide.smoothTime = 2f;
        guide.SetUp();
        // Swapping the renderer and running three frames first keeps drawing and first-use
        // allocations out of the ten measured frames.
        _ui.Engine.Renderer = NullRenderer.Instance;
        _ui.Step(3);
        float before = overlay.material.GetVector("_RectangleSize").x;
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _ui.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.True(overlay.material.GetVector("_RectangleSize").x < before);
    }

    [Fact]
    public void Nothing_is_sent_before_set_up_but_the_hit_test_already_filters()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        var (guide, overlay) = Overlay();
        guide.target = target;
        int version = overlay.material.version;
        _ui.Step(10);
        Assert.Equal(version, overlay.material.version);
        Assert.False(guide.setUp);
        Assert.False(guide.IsRaycastLocationValid(_ui.At(0, 0), null));
    }

    [Fact]
    public void A_second_set_up_while_shrinking_starts_again_from_the_canvas_covering_box()
    {
        var first = _ui.Add<Image>("First", new Vector2(-300, 0), new Vector2(100, 100));
        var second = _ui.Add<Image>("Second", new Vector2(300, 0), new Vector2(100, 100));
        var (guide, overlay) = Overlay();
        guide.target = first;
        guide.SetUp();
        _ui.Step(60);
        guide.target = second;
        guide.SetUp();
        Assert.Equal("(300.0, 0.0, 0.0, 0.0)", Show(overlay.material.GetVector("_Center")));
        // From (300, 0) the farthest corner of the 1080 x 1920 canvas is sqrt(840² + 960²), about
        // 1275.6, away. The box had settled at 50 on the first target, so a value above 1000 shows
        // a restart.
        Assert.True(overlay.material.GetVector("_RectangleSize").x > 1000f);
        _ui.Step(60);
        Assert.Equal("(50.0, 50.0, 0.0, 0.0)", Show(overlay.material.GetVector("_RectangleSize")));
    }

    [Theory]
    // screen, reference resolution of the scaler (0 = none), target centre and size in canvas units
    [InlineData(1080, 1920, 0, 0, 100, -50, 200, 100)]
    [InlineData(1080, 1920, 540, 960, 100, -50, 200, 100)]
    [InlineData(720, 1280, 1080, 1920, -200, 300, 160, 90)]
    [InlineData(1920, 1080, 1280, 720, 250, 0, 82, 82)]
    [InlineData(1280, 720, 1280, 720, -400, 200, 300, 120)]
    public void Under_a_scaled_canvas_the_hole_sits_on_the_target_at_any_screen_size(int w, int h, int refW, int refH, float x, float y, float tw, float th)
    {
        _ui.Dispose();
        _ui = new UIScene(w, h, refW > 0 ? new Vector2(refW, refH) : null);
        _ui.Step();
        var target = _ui.Add<Image>("Target", new Vector2(x, y), new Vector2(tw, th));
        var (guide, overlay) = Overlay();
        guide.target = target;
        guide.SetUp();
        _ui.Step(60);
        var m = overlay.material;
        Assert.Equal(Show(new Vector4(x, y, 0, 0)), Show(m.GetVector("_Center")));
        Assert.Equal(Show(new Vector4(tw / 2, th / 2, 0, 0)), Show(m.GetVector("_RectangleSize")));
        // What the window draws: clear a few pixels inside the target's edge, dimmed a few outside.
        float s = _ui.Canvas.scaleFactor;
        Assert.Equal(0f, HighlightShading.CoverAlphaAt(overlay, _ui.At(x, y)));
        // Three screen pixels are divided by the scale to get canvas units: a 720 x 1280 screen
        // with a 1080 x 1920 reference has scale 2/3, so the margin is 4.5 units. This point lies
        // by a corner, so it also shows that the hole reaches into its corners.
        Assert.Equal(0f, HighlightShading.CoverAlphaAt(overlay, _ui.At(x + tw / 2 - 3 / s, y + th / 2 - 3 / s)));
        Assert.Equal(0.7f, HighlightShading.CoverAlphaAt(overlay, _ui.At(x + tw / 2 + 3 / s, y)), 3);
        Assert.Equal(0.7f, HighlightShading.CoverAlphaAt(overlay, _ui.At(x, y - th / 2 - 3 / s)), 3);
    }

    [Fact]
    public void A_target_on_another_canvas_is_highlighted_where_it_is_seen()
    {
        // This canvas has scale 2, so the target's centre at 100 is seen at 200 on the overlay's
        // canvas, and its half size of 50 x 25 as 100 x 50. The negative sorting order puts it
        // behind the overlay.
        var other = new SceneObject("Popup", typeof(RectTransform)).AddComponent<Canvas>();
        other.scaleFactor = 2f;
        other.sortingOrder = -1;
        var target = _ui.Add<Image>("Target", new Vector2(100, 0), new Vector2(100, 50), other.transform);
        var (guide, overlay) = Overlay();
        guide.target = target;
        guide.SetUp();
        _ui.Step(60);
        Assert.Equal("(200.0, 0.0, 0.0, 0.0)", Show(overlay.material.GetVector("_Center")));
        Assert.Equal("(100.0, 50.0, 0.0, 0.0)", Show(overlay.material.GetVector("_RectangleSize")));
    }

    /// <summary>
    /// The target spans x -100 to 100 and y -50 to 50; the second element, 80 units square around
    /// (0, 438), spans x -40 to 40 and y 398 to 478. Points on an edge count as inside. With
    /// neither set, the whole overlay absorbs.
    /// </summary>
    [Theory]
    // target?, second element?, canvas point -> overlay absorbs the touch
    [InlineData(false, false, 0, 0, true)]
    [InlineData(true, false, 0, 0, false)]
    [InlineData(true, false, 100, 50, false)]   // the corner is inside
    [InlineData(true, false, 101, 0, true)]
    [InlineData(true, false, 0, -51, true)]
    [InlineData(true, false, 0, 438, true)]
    [InlineData(true, true, 0, 438, false)]
    [InlineData(true, true, 40, 478, false)]    // the second element's corner
    [InlineData(true, true, 41, 438, true)]
    [InlineData(true, true, 0, 0, false)]
    [InlineData(true, true, 300, 0, true)]
    public void The_overlay_absorbs_touches_outside_the_target_and_the_second_element(bool withTarget, bool withTop, float x, float y, bool absorbed)
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        var top = _ui.Add<Image>("Top", new Vector2(0, 438), new Vector2(80, 80));
        var (guide, _) = Overlay();
        if (withTarget) guide.target = target;
        if (withTop) guide.topTarget = top;
        Assert.Equal(absorbed, guide.IsRaycastLocationValid(_ui.At(x, y), null));
    }

    [Fact]
    public void Clicks_inside_the_hole_reach_the_element_below_and_others_are_absorbed()
    {
        var clicks = new List<string>();
        var tile = _ui.Add<Image>("Tile", Vector2.zero, new Vector2(100, 100));
        var other = _ui.Add<Image>("OtherTile", new Vector2(200, 0), new Vector2(100, 100));
        UIEventListener.Get(tile.sceneObject).onClick = go => clicks.Add(go.name);
        UIEventListener.Get(other.sceneObject).onClick = go => clicks.Add(go.name);
        var (guide, _) = Overlay();
        guide.target = tile;
        guide.SetUp();
        // The covered tile is clicked before and after the allowed one, so a pass-through at
        // either time would add OtherTile to the list.
        _ui.Click(_ui.At(200, 0));
        _ui.Click(_ui.At(10, -10));
        _ui.Click(_ui.At(200, 0));
        Assert.Equal(["Tile"], clicks);
        guide.target = null;
        _ui.Click(_ui.At(10, -10));
        Assert.Equal(["Tile"], clicks);
    }

    [Fact]
    public void Set_up_without_what_it_needs_is_one_error_line_and_the_overlay_still_filters()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        var (guide, overlay) = Overlay(shader: Shader.DefaultUI);
        // Three calls meet three obstacles in turn: no target, a material without the needed
        // properties, and a destroyed target. DestroyImmediate removes the target without a frame
        // passing, so the last call already finds it gone.
        guide.SetUp();
        guide.target = target;
        guide.SetUp();
        overlay.material = new Material(Shader.Find(Shader.GuideHighlight)!);
        EngineObject.DestroyImmediate(target.sceneObject);
        guide.SetUp();
        Assert.Equal(
            ["Error: Guide on 'UIRoot/Overlay': SetUp skipped: it has no target.",
             "Error: Guide on 'UIRoot/Overlay': SetUp skipped: its material 'UI/Default' (shader 'UI/Default') has no \"_Center\", \"_CenterTop\", \"_Radius\", \"_RectangleSize\"; use a material of shader 'UI/GuideHighlight'.",
             "Error: Guide on 'UIRoot/Overlay': SetUp skipped: its target is destroyed."],
            _ui.Errors);
        Assert.False(guide.setUp);
        Assert.True(guide.IsRaycastLocationValid(_ui.At(0, 0), null));
        // The error list has already been compared, so these frames check that an overlay whose
        // SetUp failed keeps running without an exception.
        _ui.Step(3);
    }

    [Fact]
    public void A_target_destroyed_under_a_live_overlay_is_reported_once_and_every_touch_is_absorbed()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        var (guide, _) = Overlay();
        guide.target = target;
        guide.SetUp();
        _ui.Step();
        EngineObject.Destroy(target.sceneObject);
        _ui.Step(5);
        Assert.Equal(["Error: Guide on 'UIRoot/Overlay': its target 'Target' was destroyed; the overlay now absorbs every touch until a new target is set."], _ui.Errors);
        Assert.True(guide.IsRaycastLocationValid(_ui.At(0, 0), null));
    }

    [Fact]
    public void A_zero_size_target_is_reported_and_the_highlight_closes()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, Vector2.zero);
        var (guide, overlay) = Overlay();
        guide.target = target;
        guide.SetUp();
        // The box shrinks to nothing instead of stopping at a minimum, so even a point three units
        // from the centre keeps the overlay's full alpha of 0.7.
        _ui.Step(60);
        Assert.Equal(["Error: Guide on 'UIRoot/Overlay': its target 'UIRoot/Target' has a zero-size rectangle (0 x 0); the highlight closes completely."], _ui.Errors);
        Assert.Equal("(0.0, 0.0, 0.0, 0.0)", Show(overlay.material.GetVector("_RectangleSize")));
        Assert.Equal(0.7f, HighlightShading.CoverAlphaAt(overlay, _ui.At(3, 0)), 3);
    }

    [Fact]
    public void ScreenToLocalRectangle_gives_any_images_centre_and_half_diagonal()
    {
        var element = _ui.Add<Image>("Element", new Vector2(-120, 40), new Vector2(60, 80));
        var (guide, _) = Overlay();
        var centre = guide.ScreenToLocalRectangle(element, out float halfDiagonal);
        Assert.Equal(new Vector3(-120, 40, 0), centre);
        // Half of 60 x 80 is 30 x 40, whose diagonal is sqrt(30² + 40²) = 50. The element is
        // passed in directly, so neither a target nor SetUp is needed.
        Assert.Equal(50f, halfDiagonal, 3);
    }
}
