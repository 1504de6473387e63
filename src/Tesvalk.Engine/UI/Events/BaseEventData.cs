namespace Tesvalk.Engine.UI;

/// <summary>What every UI event carries: the event system, the selected object, and a used flag.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem) => this.eventSystem = eventSystem;

    public EventSystem? eventSystem { get; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;

    public void Reset() => used = false;

    public SceneObject? selectedObject
    {
        get => eventSystem?.currentSelectedObject;
        set => eventSystem?.SetSelectedObject(value, this);
    }
}
