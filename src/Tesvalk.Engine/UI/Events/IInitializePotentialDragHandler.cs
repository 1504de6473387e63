namespace Tesvalk.Engine.UI;

/// <summary>A press began over a draggable element; a drag may follow.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
