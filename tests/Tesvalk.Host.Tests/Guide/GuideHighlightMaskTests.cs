/*
 * Checks a mask that covers its own rectangle except for a hole around a target: the mesh it
 * builds, how it follows the target between frames, and which touches it lets through. Tests add
 * the target first and then lay the mask over it with Mask, whose arrow argument is the target's
 * rectangle, or null for no hole. Quads forces a rebuild and reads the mesh as text, while tests
 * about movement or destruction advance the scene with Step. A true result from
 * IsRaycastLocationValid means that the mask takes the touch.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Tesvalk.Host.Tests.UI;
using Vek;

namespace Tesvalk.Host.Tests.Guide;

public sealed class GuideHighlightMaskTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no target, mask or logged
    /// error carries over.
    /// </summary>
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Mesh corners are measured from the pivot, so a 400 x 300 mask with pivot (0, 0) spans 0 to
    /// 400 and 0 to 300, not -200 to 200 and -150 to 150.
    /// </summary>
    private GuideHighlightMask Mask(Vector2 size, Vector2 pivot, RectTransform? arrow)
    {
        var mask = _ui.Add<GuideHighlightMask>("Mask", Vector2.zero, size);
        mask.rectTransform!.pivot = pivot;
        mask.rectTransform.anchoredPosition = Vector2.zero;
        mask.color = new Color(0f, 0f, 0f, 0.5f);
        mask.arrow = arrow;
        return mask;
    }

    // Each quad as its four corners "x,y x,y x,y x,y" (-0 shown as 0).
    private static string[] Quads(GuideHighlightMask mask)
    {
        mask.SetAllDirty();
        mask.Rebuild();
        var v = mask.localMesh.Vertices.ToArray();
        return Enumerable.Range(0, v.Length / 4)
            .Select(q => string.Join(" ", Enumerable.Range(0, 4).Select(i => FormattableString.Invariant($"{v[q * 4 + i].position.x + 0f:0.#},{v[q * 4 + i].position.y + 0f:0.#}"))))
            .ToArray();
    }

    /// <summary>
    /// Corners run bottom left, top left, top right, bottom right. In the first case the hole spans
    /// x -100 to 100 and y -50 to 50, so the left band ends at -100 and the top band starts at 50.
    /// In the last case the hole ends at x = 250 and the mask at 200, so the right band runs
    /// backwards.
    /// </summary>
    [Theory]
    // mask size, pivot, target centre and size -> left, top, right and bottom bands
    [InlineData(1000, 2000, 0.5, 0.5, 0, 0, 200, 100,
        "-500,-1000 -500,1000 -100,1000 -100,-1000", "-100,50 -100,1000 100,1000 100,50",
        "100,-1000 100,1000 500,1000 500,-1000", "-100,-1000 -100,-50 100,-50 100,-1000")]
    [InlineData(400, 300, 0, 0, 100, 100, 100, 100,
        "0,0 0,300 50,300 50,0", "50,150 50,300 150,300 150,150",
        "150,0 150,300 400,300 400,0", "50,0 50,50 150,50 150,0")]
    // A hole reaching past the cover folds the right band over: nothing is clamped.
    [InlineData(400, 400, 0.5, 0.5, 200, 0, 100, 100,
        "-200,-200 -200,200 150,200 150,-200", "150,50 150,200 250,200 250,50",
        "250,-200 250,200 200,200 200,-200", "150,-200 150,-50 250,-50 250,-200")]
    public void The_cover_is_four_bands_around_the_targets_box(float w, float h, float px, float py, float x, float y, float tw, float th,
        string left, string top, string right, string bottom)
    {
        var target = _ui.Add<Image>("Target", new Vector2(x, y), new Vector2(tw, th));
        var mask = Mask(new Vector2(w, h), new Vector2(px, py), target.rectTransform);
        Assert.Equal([left, top, right, bottom], Quads(mask));
    }

    [Fact]
    public void Every_vertex_has_the_graphics_colour_and_the_bands_are_eight_triangles()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        var mask = Mask(new Vector2(1000, 2000), new Vector2(0.5f, 0.5f), target.rectTransform);
        Quads(mask);
        // Four bands of four vertices give 16, and two triangles of three indices per band give
        // 24.
        Assert.Equal(16, mask.localMesh.currentVertCount);
        Assert.Equal(24, mask.localMesh.currentIndexCount);
        Assert.Equal([0, 1, 2, 2, 3, 0], mask.localMesh.Indices[..6].ToArray());
        foreach (var v in mask.localMesh.Vertices)
        {
            // An alpha of 0.5 is 127.5 of 255 and is stored as 128.
            Assert.Equal(new Color32(0, 0, 0, 128), v.color);
            Assert.Equal(Vector4.zero, v.uv0);
        }
    }

    [Fact]
    public void A_child_sticking_out_widens_the_drawn_hole_but_touches_on_it_are_absorbed()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        // The badge spans x 90 to 150, past the target's own edge at 100. The drawn hole therefore
        // ends at 150, while the hit test keeps to the target's rectangle: x = 90 passes through
        // and x = 130 is absorbed.
        _ui.Add<Image>("Badge", new Vector2(120, 0), new Vector2(60, 60), target.transform);
        var mask = Mask(new Vector2(1000, 2000), new Vector2(0.5f, 0.5f), target.rectTransform);
        Assert.Equal("150,-1000 150,1000 500,1000 500,-1000", Quads(mask)[2]);
        Assert.False(mask.IsRaycastLocationValid(_ui.At(90, 0), null));
        Assert.True(mask.IsRaycastLocationValid(_ui.At(130, 0), null));
    }

    [Fact]
    public void Moving_the_target_rebuilds_the_cover_on_the_next_frame_unless_the_move_is_below_the_tolerance()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        var mask = Mask(new Vector2(1000, 2000), new Vector2(0.5f, 0.5f), target.rectTransform);
        _ui.Step();
        target.rectTransform!.anchoredPosition = new Vector2(0.5f, 0f);
        _ui.Step();
        Assert.Equal(new Vector2(0.5f, 0f), mask.center);
        // Vertex 2 is the top right corner of the left band, so its x is the hole's left edge: 0.5
        // - 100 = -99.5.
        Assert.Equal(-99.5f, mask.localMesh.Vertices[2].position.x);
        // A step of 4e-6 is large enough to change a float near 0.5, so the unchanged centre comes
        // from the tolerance and not from rounding.
        target.rectTransform.anchoredPosition = new Vector2(0.5f + 4e-6f, 0f);
        _ui.Step();
        Assert.True(mask.center.Equals(new Vector2(0.5f, 0f)));
        target.rectTransform.sizeDelta = new Vector2(300, 100);
        _ui.Step();
        Assert.Equal(new Vector2(300, 100), mask.size);
        Assert.Equal(-149.5f, mask.localMesh.Vertices[2].position.x, 3);
    }

    [Fact]
    public void Touches_in_the_hole_reach_the_element_below_and_tell_the_callback_until_it_is_removed()
    {
        var clicks = new List<string>();
        int told = 0;
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        UIEventListener.Get(target.sceneObject).onClick = go => clicks.Add(go.name);
        var mask = Mask(new Vector2(1000, 2000), new Vector2(0.5f, 0.5f), target.rectTransform);
        mask.OnClickCallback(() => told++);
        _ui.Click(_ui.At(300, 0));
        Assert.Equal(0, told);
        _ui.Click(_ui.At(0, 0));
        // The callback runs inside the hit test, which may be asked more than once for a click, so
        // the exact count is left open.
        Assert.True(told > 0);
        Assert.Equal(["Target"], clicks);
        mask.OnClickCallback(null);
        int before = told;
        _ui.Click(_ui.At(0, 0));
        Assert.Equal(before, told);
        Assert.Equal(["Target", "Target"], clicks);
    }

    [Fact]
    public void Without_a_target_the_mask_covers_its_whole_rectangle_and_absorbs_every_touch()
    {
        var mask = Mask(new Vector2(400, 300), new Vector2(0.5f, 0.5f), null);
        Assert.Equal(["-200,-150 -200,150 200,150 200,-150"], Quads(mask));
        Assert.True(mask.IsRaycastLocationValid(_ui.At(0, 0), null));
        _ui.Step(2);
        Assert.Empty(_ui.Errors);
    }

    [Fact]
    public void A_destroyed_target_closes_the_cover_once_with_an_error_line()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        var mask = Mask(new Vector2(400, 300), new Vector2(0.5f, 0.5f), target.rectTransform);
        _ui.Step();
        Assert.Equal(16, mask.localMesh.currentVertCount);
        EngineObject.Destroy(target.sceneObject);
        // Three frames pass so that a report repeated per frame would show up as extra lines in
        // the last comparison.
        _ui.Step(3);
        Assert.Equal(4, mask.localMesh.currentVertCount);
        Assert.True(mask.IsRaycastLocationValid(_ui.At(0, 0), null));
        Assert.Equal(["Error: GuideHighlightMask on 'UIRoot/Mask': its target 'Target' was destroyed; the mask now covers its whole rectangle and absorbs every touch."], _ui.Errors);
    }

    [Fact]
    public void A_failing_callback_is_one_error_line_and_the_touch_still_passes()
    {
        var target = _ui.Add<Image>("Target", Vector2.zero, new Vector2(200, 100));
        var mask = Mask(new Vector2(1000, 2000), new Vector2(0.5f, 0.5f), target.rectTransform);
        mask.OnClickCallback(() => throw new InvalidOperationException("no hint"));
        // The hit test is called directly; its false result shows that the exception is caught and
        // logged without blocking the touch.
        Assert.False(mask.IsRaycastLocationValid(_ui.At(0, 0), null));
        Assert.Equal(["Exception: LuaScriptException: GuideHighlightMask.OnClickCallback on 'UIRoot/Mask' failed: InvalidOperationException: no hint"], _ui.Errors);
    }
}
