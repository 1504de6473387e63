/*
 * Fixes the edge rules of rectangles, bounding boxes and colours: which borders count as inside,
 * how shapes grow, where a ray enters a box, and how float colours become bytes. Expected values
 * are mostly exact, since the inputs give results that floats hold without error or that the text
 * format rounds. Each test stands alone.
 */
namespace Tesvalk.Engine.Tests.Math;

public class ShapeAndColorTests
{
    /// <summary>
    /// The rectangle is half open: x runs from 0 up to but not including 10, and y likewise to 5,
    /// so adjoining rectangles never both claim a point on their shared edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.99f, 4.99f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(5f, 5f, false)]
    [InlineData(-0.01f, 2f, false)]
    public void Rect_contains_min_edges_but_not_max_edges(float px, float py, bool inside) =>
        Assert.Equal(inside, new Rect(0f, 0f, 10f, 5f).Contains(new Vector2(px, py)));

    /// <summary>
    /// Touching is not overlapping: the second row shares only the edge x = 10 and the third only
    /// the corner at the origin. The fourth lies wholly inside and does count.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, 10f, 10f, true)]
    [InlineData(10f, 0f, 5f, 5f, false)]
    [InlineData(-3f, -3f, 3f, 3f, false)]
    [InlineData(2f, 1f, 1f, 1f, true)]
    public void Rect_overlaps_when_interiors_meet(float x, float y, float w, float h, bool expected) =>
        Assert.Equal(expected, new Rect(0f, 0f, 10f, 5f).Overlaps(new Rect(x, y, w, h)));

    [Fact]
    public void Rect_min_max_and_center()
    {
        var r = Rect.MinMaxRect(-2f, 1f, 4f, 5f);
        Assert.Equal(new Vector2(6f, 4f), r.size);
        Assert.Equal(new Vector2(1f, 3f), r.center);
        // Setting xMin moves that edge and leaves xMax at 4, so the width shrinks from 6 to 4.
        r.xMin = 0f;
        Assert.Equal(4f, r.width);
        Assert.Equal(4f, r.xMax);
        Assert.Equal("(x:0.00, y:1.00, width:4.00, height:4.00)", r.ToString());
    }

    [Fact]
    public void Bounds_encapsulate_grows_to_cover_points_and_boxes()
    {
        // A zero-size box still counts as the point at its centre, so the origin stays covered.
        // The second argument is the full size: the box added below spans (-1, -1, 4) to (1, 1,
        // 6).
        var b = new Bounds(Vector3.zero, Vector3.zero);
        b.Encapsulate(new Vector3(2f, -1f, 0f));
        b.Encapsulate(new Bounds(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f)));
        Assert.Equal(new Vector3(-1f, -1f, 0f), b.min);
        Assert.Equal(new Vector3(2f, 1f, 6f), b.max);
        Assert.True(b.Contains(new Vector3(2f, 1f, 6f)));
        Assert.False(b.Contains(new Vector3(2.01f, 0f, 0f)));
    }

    /// <summary>
    /// The box spans -1 to 1 on each axis. A start inside gives distance 0, and a box behind the
    /// ray is a miss, also with 0. The diagonal row enters at (-1, -1, 0), 4 * sqrt(2) = 5.656854
    /// away, so distance is measured along a unit direction.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, true, 4f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, true, 0f)]
    [InlineData(5f, 0f, 0f, 1f, 0f, 0f, false, 0f)]
    [InlineData(-5f, 2f, 0f, 1f, 0f, 0f, false, 0f)]
    [InlineData(-5f, -5f, 0f, 1f, 1f, 0f, true, 5.656854f)]
    public void Bounds_ray_intersection_reports_entry_distance(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float distance)
    {
        var b = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
        Assert.Equal(hit, b.IntersectRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float d));
        MathAssert.Near(distance, d, 1e-4f);
    }

    /// <summary>
    /// Channels are clamped to 0 to 1, scaled by 255 and rounded: 0.5 gives 127.5 and becomes 128,
    /// 0.998 gives 254.49 and becomes 254, and 0.00196 gives 0.4998 and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1.5f, 0.5f, 0.50196f, 0, 255, 128, 128)]
    [InlineData(0.00196f, 0.998f, 0f, 1f, 0, 254, 0, 255)]
    public void Color32_conversion_saturates_and_rounds(float r, float g, float b, float a, byte er, byte eg, byte eb, byte ea)
    {
        Color32 c = new Color(r, g, b, a);
        Assert.Equal(new Color32(er, eg, eb, ea), c);
    }

    [Fact]
    public void Color_round_trips_through_Color32_and_Vector4()
    {
        Color c = new Color32(255, 0, 51, 128);
        // Bytes are divided by 255, so 51 gives 0.2 and 128 gives about 0.50196, printed as 0.502
        // below.
        Assert.Equal(new Color(1f, 0f, 0.2f, 128f / 255f), c);
        Vector4 v = Color.red;
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), v);
        Assert.Equal("RGBA(1.000, 0.000, 0.200, 0.502)", c.ToString());
        Assert.Equal("RGBA(255, 0, 51, 128)", new Color32(255, 0, 51, 128).ToString());
    }

    [Fact]
    public void Color_lerp_clamps_and_operators_act_per_component()
    {
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.black, Color.white, 0.5f));
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 3f));
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), Color.red * new Color(0.5f, 1f, 1f, 0.5f));
    }
}
