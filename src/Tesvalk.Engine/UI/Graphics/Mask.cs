namespace Tesvalk.Engine.UI;

/// <summary>
/// Clips the graphics below this object to its rectangle (the axis-aligned box of its screen
/// corners) for drawing and for pointer hits. The graphic on the mask's own object is drawn only
/// when <see cref="showMaskGraphic"/> is set.
/// </summary>
public sealed class Mask : UIComponent
{
    [Serialized]
    public bool showMaskGraphic
    {
        get => _showMaskGraphic;
        set
        {
            _showMaskGraphic = value;
            if (IsAttached) DrawChanges.MarkSelf(transform);
        }
    }

    private bool _showMaskGraphic = true;

    /// <summary>The graphic on the mask's object, or null.</summary>
    public Graphic? graphic => GetComponent<Graphic>();

    /// <summary>Whether a screen point is inside the mask's area.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Component? eventCamera) =>
        rectTransform is not { } rt || UIGeometry.RectangleContainsScreenPoint(rt, screenPoint, eventCamera);

    public bool MaskEnabled() => IsActive() && graphic is not null;
}
