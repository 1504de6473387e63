namespace Tesvalk.Engine.UI;

/// <summary>The press that the element received ended (wherever the pointer is).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
