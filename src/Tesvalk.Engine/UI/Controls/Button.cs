namespace Tesvalk.Engine.UI;

/// <summary>A control that raises <see cref="onClick"/> when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    // Failures of listeners name the control and the event.
    public Button()
    {
        onClick.Bind(this, nameof(onClick));
    }

    private protected override void ReleaseListeners()
    {
        base.ReleaseListeners();
        onClick.RemoveAllListeners();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        onClick.Invoke();
    }
}
