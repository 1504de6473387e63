namespace Tesvalk.Engine.UI;

/// <summary>
/// Consulted when a pointer hit test reaches a graphic on this object or below it: answering false
/// makes the graphic count as not hit, so the pointer goes on to what lies beneath.
/// <paramref name="eventCamera"/> is the camera of the canvas, null for an overlay canvas.
/// </summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Component? eventCamera);
}
