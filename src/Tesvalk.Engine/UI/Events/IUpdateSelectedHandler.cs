namespace Tesvalk.Engine.UI;

/// <summary>Once per frame, in the pointer-events phase, while the element is selected.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
