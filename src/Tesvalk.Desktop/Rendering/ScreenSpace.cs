using Tesvalk.Engine;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Conversions between the engine's screen pixels (origin bottom-left, y up) and the window's
/// pixels (origin top-left, y down), in which the window library reports the mouse and touches.
/// The device's framebuffer and scissor are bottom-up like the engine, so drawing needs no flip.
/// </summary>
internal static class ScreenSpace
{
    /// <summary>Window y of an engine screen y, and back: the flip is its own inverse.</summary>
    public static float FlipY(float y, int screenHeight) => screenHeight - y;

    public static Vector2 WindowToScreenPoint(float windowX, float windowY, int screenHeight) =>
        new(windowX, FlipY(windowY, screenHeight));

    /// <summary>
    /// The scissor box, in the bottom-left framebuffer pixels the device expects, that keeps every
    /// pixel whose centre lies inside <paramref name="clipScreenRect"/>; clamped to the screen.
    /// False when nothing would be drawn (an empty, inverted or off-screen rectangle, or NaN).
    /// </summary>
    public static bool TryScissor(Rect clipScreenRect, int screenWidth, int screenHeight, out int x, out int y, out int width, out int height)
    {
        x = y = width = height = 0;
        float xMin = clipScreenRect.x, yMin = clipScreenRect.y;
        // An unbounded rectangle (infinite corners) has an infinite size; its far edge is infinity, not NaN.
        float xMax = float.IsPositiveInfinity(clipScreenRect.width) ? float.PositiveInfinity : xMin + clipScreenRect.width;
        float yMax = float.IsPositiveInfinity(clipScreenRect.height) ? float.PositiveInfinity : yMin + clipScreenRect.height;
        if (!(xMax > xMin) || !(yMax > yMin))
            return false;
        int left = Math.Max(0, RoundEdge(xMin, screenWidth));
        int bottom = Math.Max(0, RoundEdge(yMin, screenHeight));
        int right = Math.Min(screenWidth, RoundEdge(xMax, screenWidth));
        int top = Math.Min(screenHeight, RoundEdge(yMax, screenHeight));
        if (right <= left || top <= bottom)
            return false;
        (x, y, width, height) = (left, bottom, right - left, top - bottom);
        return true;
    }

    // Pixel i covers [i, i+1) with its centre at i + 0.5; an edge keeps the pixels whose centres it
    // encloses. Infinite edges (an unbounded clip) clamp to the screen.
    private static int RoundEdge(float edge, int limit)
    {
        if (float.IsPositiveInfinity(edge) || edge > limit) return limit;
        if (float.IsNegativeInfinity(edge) || edge < 0) return 0;
        return (int)MathF.Floor(edge + 0.5f);
    }
}
