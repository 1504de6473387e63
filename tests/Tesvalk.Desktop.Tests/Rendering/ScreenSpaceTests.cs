/*
 * Checks the conversions between top-down window coordinates and the engine's bottom-up screen,
 * and from clip rectangles to whole-pixel scissor boxes on a 640 by 360 screen.
 */
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Rendering;

public class ScreenSpaceTests
{
    [Theory]
    [InlineData(0f, 720, 720f)]
    [InlineData(720f, 720, 0f)]
    [InlineData(100f, 720, 620f)]
    [InlineData(-10f, 720, 730f)]
    public void FlipY_turns_bottom_up_into_top_down_and_back(float y, int height, float flipped)
    {
        Assert.Equal(flipped, ScreenSpace.FlipY(y, height));
        // Flipping is its own inverse, so one function serves both directions, also for points
        // outside the screen: -10 becomes 730 and then -10 again.
        Assert.Equal(y, ScreenSpace.FlipY(ScreenSpace.FlipY(y, height), height));
    }

    [Fact]
    public void A_window_point_near_the_top_left_is_high_on_the_engine_screen()
    {
        var p = ScreenSpace.WindowToScreenPoint(10f, 20f, 600);
        Assert.Equal(new Vector2(10f, 580f), p);
    }

    [Theory]
    // x, y, w, h of the clip (bottom-left screen pixels) → scissor box, or none.
    [InlineData(10f, 20f, 100f, 50f, true, 10, 20, 100, 50)]
    [InlineData(10.4f, 20.6f, 100f, 50f, true, 10, 21, 100, 50)]    // pixel centres decide
    [InlineData(-50f, -50f, 100f, 100f, true, 0, 0, 50, 50)]        // clamped to the screen
    [InlineData(600f, 300f, 500f, 500f, true, 600, 300, 40, 60)]
    [InlineData(0f, 0f, 0f, 10f, false, 0, 0, 0, 0)]                // empty
    [InlineData(50f, 50f, -10f, 10f, false, 0, 0, 0, 0)]            // inverted
    [InlineData(700f, 100f, 50f, 50f, false, 0, 0, 0, 0)]           // off screen
    [InlineData(10f, 10f, 0.2f, 0.2f, false, 0, 0, 0, 0)]           // covers no pixel centre
    [InlineData(float.NaN, 0f, 10f, 10f, false, 0, 0, 0, 0)]
    [InlineData(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity, true, 0, 0, 640, 360)]
    public void Clip_rectangles_become_scissor_boxes(float x, float y, float w, float h, bool draws, int sx, int sy, int sw, int sh)
    {
        // A pixel belongs to the box if its centre lies inside the clip: from y = 20.6 to 70.6 the
        // first centre is 21.5 and the last 70.5, so 50 rows from 21. In the infinite row x + w is
        // not a number, yet the whole screen must result.
        bool result = ScreenSpace.TryScissor(new Rect(x, y, w, h), 640, 360, out int ax, out int ay, out int aw, out int ah);
        Assert.Equal(draws, result);
        // The box is compared only when something is drawn; the zeros in the other rows are not
        // checked.
        if (draws)
            Assert.Equal((sx, sy, sw, sh), (ax, ay, aw, ah));
    }
}
