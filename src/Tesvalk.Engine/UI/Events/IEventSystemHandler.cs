namespace Tesvalk.Engine.UI;

/// <summary>Marker of components that receive events from the event system.</summary>
public interface IEventSystemHandler
{
}
