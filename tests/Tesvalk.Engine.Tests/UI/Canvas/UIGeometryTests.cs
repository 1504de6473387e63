/*
 * Checks how rect transforms on an overlay canvas turn into screen positions and back. A test
 * places elements through Add, runs a frame with Step where a new size or scale must take effect,
 * and reads world corners into the shared _corners buffer. The expected numbers rest on a 1080 by
 * 1920 screen, where one world unit is one pixel and the centre lies at (540, 960). Scaling by
 * CanvasScaler, the bounds of a subtree and the search for the nearest canvas are covered as well.
 */
using UICanvas = Tesvalk.Engine.UI.Canvas;
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class UIGeometryTests : UITest
{
    /// <summary>
    /// Refilled by each GetWorldCorners call in the order bottom-left, top-left, top-right,
    /// bottom-right, so a result must be read before the next call.
    /// </summary>
    private readonly Vector3[] _corners = new Vector3[4];

    [Fact]
    public void Overlay_canvas_covers_the_screen_with_world_corners_in_pixels()
    {
        Step();
        ((RectTransform)Canvas.transform).GetWorldCorners(_corners);
        Assert.Equal(new Vector3(0f, 0f, 0f), _corners[0]);
        Assert.Equal(new Vector3(0f, 1920f, 0f), _corners[1]);
        Assert.Equal(new Vector3(1080f, 1920f, 0f), _corners[2]);
        Assert.Equal(new Vector3(1080f, 0f, 0f), _corners[3]);
    }

    [Fact]
    public void Centred_target_on_a_1080_by_1920_canvas_has_corners_about_1101_units_from_its_centre()
    {
        var target = Add<Image>("Target", Vector2.zero, new Vector2(200f, 100f));
        Step();
        target.rectTransform!.GetWorldCorners(_corners);
        var canvasRect = (RectTransform)Canvas.transform;
        Assert.True(UIGeometry.ScreenPointToLocalPointInRectangle(canvasRect, _corners[0], null, out var c0));
        Assert.True(UIGeometry.ScreenPointToLocalPointInRectangle(canvasRect, _corners[2], null, out var c2));
        Assert.Equal(new Vector2(-100f, -50f), c0);
        Assert.Equal(new Vector2(100f, 50f), c2);
        // Overwrites the target's corners, which are no longer needed. The canvas corners lie
        // sqrt(540 * 540 + 960 * 960) = 1101.45 units from the centre.
        canvasRect.GetWorldCorners(_corners);
        for (int i = 0; i < 4; i++)
        {
            UIGeometry.ScreenPointToLocalPointInRectangle(canvasRect, _corners[i], null, out var p);
            Assert.InRange(p.magnitude, 1101.3f, 1101.5f);
        }
    }

    /// <summary>
    /// The pivot lands at the anchor point plus position times scale, and the size is scaled too.
    /// In the fifth row the pivot is at x = 540 + 50 * 2 = 640 and half the width is 100 * 2 = 200,
    /// which gives 440 to 840.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, float, Vector2, Vector2> Placements => new()
    {
        // pivot, anchor, anchored position, canvas scale, expected bottom-left and top-right screen corners of a 200 x 100 element
        { new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.zero, 1f, new(440f, 910f), new(640f, 1010f) },
        { new(0f, 0f), new(0.5f, 0.5f), Vector2.zero, 1f, new(540f, 960f), new(740f, 1060f) },
        { new(1f, 1f), new(0f, 0f), new(10f, 20f), 1f, new(-190f, -80f), new(10f, 20f) },
        { new(0.5f, 0.5f), new(1f, 1f), new(-100f, -50f), 1f, new(880f, 1820f), new(1080f, 1920f) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(50f, 0f), 2f, new(440f, 860f), new(840f, 1060f) },
        { new(0f, 1f), new(0f, 1f), Vector2.zero, 0.5f, new(0f, 1870f), new(100f, 1920f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_corners_follow_pivot_anchors_and_canvas_scale(Vector2 pivot, Vector2 anchor, Vector2 position, float scale, Vector2 bottomLeft, Vector2 topRight)
    {
        Canvas.scaleFactor = scale;
        var e = Add<Image>("E", Vector2.zero, new Vector2(200f, 100f));
        var rt = e.rectTransform!;
        rt.pivot = pivot;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        Step();
        rt.GetWorldCorners(_corners);
        Assert.Equal((Vector3)bottomLeft, _corners[0]);
        Assert.Equal((Vector3)topRight, _corners[2]);
        // The screen centre of the element maps back to the point between its local corners.
        var centre = (bottomLeft + topRight) * 0.5f;
        // The local point is measured from the pivot with the canvas scale divided out: pivot (0,
        // 0) gives (100, 50), pivot (1, 1) gives (-100, -50).
        Assert.True(UIGeometry.ScreenPointToLocalPointInRectangle(rt, centre, null, out var local));
        Assert.Equal(rt.rect.center, local);
        Assert.True(UIGeometry.RectangleContainsScreenPoint(rt, centre));
        Assert.False(UIGeometry.RectangleContainsScreenPoint(rt, topRight + new Vector2(1f, 1f)));
    }

    /// <summary>
    /// Match 0 takes the width ratio, match 1 the height ratio, and 0.5 blends them geometrically:
    /// 2160 x 1920 has the ratios 2 and 1, so the scale is sqrt(2 * 1) = 1.41421 and not the
    /// average 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1.0f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 2400, 1f, 1.25f)]
    [InlineData(2160, 1920, 0.5f, 1.41421f)]
    public void Scaler_matches_width_or_height_against_the_reference(int width, int height, float match, float expected)
    {
        var scaler = Canvas.sceneObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = match;
        Tesvalk.Engine.Screen.SetSize(width, height);
        Step();
        Assert.Equal(expected, Canvas.scaleFactor, 4);
        var size = ((RectTransform)Canvas.transform).rect.size;
        Assert.Equal(width / expected, size.x, 1);
        Assert.Equal(height / expected, size.y, 1);
    }

    [Fact]
    public void Relative_bounds_include_active_descendants_only()
    {
        var target = Add<Image>("Target", Vector2.zero, new Vector2(200f, 100f));
        // This child spans x from 100 to 200, so it moves the right edge of the bounds, while its
        // height of 20 stays inside the target. The hidden one would raise the top to 505 if it
        // counted.
        Add<Image>("Sticking out", new Vector2(150f, 0f), new Vector2(100f, 20f), target.transform);
        var hidden = Add<Image>("Hidden", new Vector2(0f, 500f), new Vector2(10f, 10f), target.transform);
        hidden.sceneObject.SetActive(false);
        var b = UIGeometry.CalculateRelativeRectTransformBounds(Canvas.transform, target.transform);
        Assert.Equal(new Vector3(-100f, -50f, 0f), b.min);
        Assert.Equal(new Vector3(200f, 50f, 0f), b.max);
    }

    [Fact]
    public void Nearest_canvas_is_the_closest_enabled_one_above()
    {
        var panel = Add<Image>("Panel", Vector2.zero, new Vector2(100f, 100f));
        var inner = panel.sceneObject.AddComponent<UICanvas>();
        var leaf = Add<Image>("Leaf", Vector2.zero, new Vector2(10f, 10f), panel.transform);
        Assert.Same(inner, leaf.canvas);
        // The leaf's canvas is read again with no Step between, so the answer has to change as
        // soon as the inner canvas is disabled.
        inner.enabled = false;
        Assert.Same(Canvas, leaf.canvas);
    }
}
