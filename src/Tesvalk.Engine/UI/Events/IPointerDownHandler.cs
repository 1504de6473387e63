namespace Tesvalk.Engine.UI;

/// <summary>A press began over the element.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
