namespace Tesvalk.Engine.UI;

/// <summary>
/// Clips the graphics below this object to its rectangle (the axis-aligned box of its screen
/// corners), for drawing and for pointer hits. Needs no graphic of its own.
/// </summary>
public sealed class RectClip : UIComponent
{
    /// <summary>The clip area in screen pixels.</summary>
    public Rect canvasRect => rectTransform is { } rt ? UIGeometry.ScreenRect(rt) : Rect.zero;
}
