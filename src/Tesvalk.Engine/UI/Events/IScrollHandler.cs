namespace Tesvalk.Engine.UI;

/// <summary>The wheel moved over the element.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
