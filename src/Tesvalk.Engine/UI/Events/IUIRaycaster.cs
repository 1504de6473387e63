namespace Tesvalk.Engine.UI;

/// <summary>
/// Something that finds the UI elements under a pointer: the hits go into the caller's list,
/// front-most first, so one list can gather the hits of several raycasters.
/// </summary>
public interface IUIRaycaster
{
    /// <summary>Appends every element under <paramref name="eventData"/>'s position that takes hits, front-most first.</summary>
    void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

    /// <summary>The camera the raycaster sees its elements through; null for an overlay canvas.</summary>
    Component? eventCamera { get; }
}
