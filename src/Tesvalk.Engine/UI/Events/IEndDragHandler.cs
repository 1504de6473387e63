namespace Tesvalk.Engine.UI;

/// <summary>The drag ended (release).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
