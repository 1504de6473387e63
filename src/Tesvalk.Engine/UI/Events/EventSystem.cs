namespace Tesvalk.Engine.UI;

/// <summary>Delivers pointer and keyboard input to UI elements, once per frame in the pointer-events phase.</summary>
public sealed partial class EventSystem : UIComponent
{
    /// <summary>The most recently enabled event system that is still enabled.</summary>
    public static EventSystem? current { get; private set; }

    protected override void OnEnable()
    {
        CanvasSystem.EnsureInstalled();
        current = this;
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    internal void Process() { }
}
