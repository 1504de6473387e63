namespace Tesvalk.Engine.UI;

/// <summary>The element became the selected one.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
