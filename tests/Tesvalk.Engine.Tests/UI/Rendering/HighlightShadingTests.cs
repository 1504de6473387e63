/*
 * Checks how strongly a highlight material covers a given point: 0 is fully cut out and 1 is the
 * full cover. CoverFactor is tested on bare materials with points in the material's own units. The
 * last test goes through a canvas and a frame, where CoverAlphaAt takes screen points and also
 * counts the image's own extent and colour.
 */
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests.UI.Rendering;

public sealed class HighlightShadingTests : UITest
{
    /// <summary>
    /// The two slider values are half extents, so the clear box reaches from the centre minus to
    /// the centre plus each of them.
    /// </summary>
    private static Material Focus(Vector2 center, float halfX, float halfY)
    {
        var m = new Material(Shader.Find(Shader.FocusCover)!);
        m.SetVector("_Center", new Vector4(center.x, center.y, 0, 0));
        m.SetFloat("_SliderX", halfX);
        m.SetFloat("_SliderY", halfY);
        return m;
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(49, 0, 0f)]      // two units inside the edge
    [InlineData(50, 0, 0.5f)]    // on the edge: half way through the soft edge
    [InlineData(51, 0, 1f)]
    [InlineData(0, 31, 1f)]
    [InlineData(-60, -40, 1f)]
    public void The_focus_cover_is_clear_inside_the_box_and_full_outside_with_a_soft_edge(float x, float y, float expected)
    {
        Assert.Equal(expected, HighlightShading.CoverFactor(Focus(Vector2.zero, 50, 30), new Vector2(x, y)), 3);
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(0, 200, 0.65f)]  // the hint spot: lighter
    [InlineData(0, 350, 1f)]     // beyond the radius
    [InlineData(300, 0, 1f)]
    public void The_guide_highlight_cuts_its_box_and_lightens_the_spot_above_it(float x, float y, float expected)
    {
        var m = new Material(Shader.Find(Shader.GuideHighlight)!);
        m.SetVector("_Center", Vector4.zero);
        m.SetVector("_RectangleSize", new Vector4(100, 50, 0, 0));
        // The spot is centred 200 above the box with a radius of 120. The point (0, 350) is 150
        // away from it and so gets the full cover.
        m.SetVector("_CenterTop", new Vector4(0, 200, 0, 0));
        m.SetFloat("_Radius", 120);
        Assert.Equal(expected, HighlightShading.CoverFactor(m, new Vector2(x, y)), 3);
    }

    [Fact]
    public void Other_materials_are_not_cut()
    {
        Assert.Equal(1f, HighlightShading.CoverFactor(new Material(Shader.Find(Shader.DefaultUI)!), Vector2.zero));
        // No material counts as an uncut cover, not as an error.
        Assert.Equal(1f, HighlightShading.CoverFactor(null, Vector2.zero));
    }

    [Fact]
    public void A_cover_under_a_scaled_canvas_is_cut_where_its_canvas_units_are_on_screen()
    {
        Canvas.scaleFactor = 2f;
        var cover = Add<Image>("Cover", Vector2.zero, new Vector2(400, 400));
        cover.color = new Color(0, 0, 0, 0.8f);
        cover.material = Focus(new Vector2(100, 0), 50, 50);
        Step();
        // The canvas origin is at (540, 960) on screen, and the third value is the scale of 2.
        Assert.Equal(new Vector4(540, 960, 2, 0), HighlightShading.CanvasToScreen(cover));
        // The box centre at 100 units is 200 pixels right of the origin and its half width of 50
        // is 100 pixels. So 90 past the centre is clear and 110 is covered.
        Assert.Equal(0f, HighlightShading.CoverAlphaAt(cover, new Vector2(540 + 200 + 90, 960)));
        Assert.Equal(0.8f, HighlightShading.CoverAlphaAt(cover, new Vector2(540 + 200 + 110, 960)), 3);
        // The image spans 800 pixels, from x 140 and y 560, so this point is off the cover and
        // gets no alpha at all.
        Assert.Equal(0f, HighlightShading.CoverAlphaAt(cover, new Vector2(5, 5)));
    }
}
