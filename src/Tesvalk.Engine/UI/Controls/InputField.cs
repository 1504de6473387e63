namespace Tesvalk.Engine.UI;

/// <summary>
/// A single-line text entry: while selected it takes the characters typed each frame (backspace
/// removes the last character, return submits and ends the edit), shows them in <see cref="textComponent"/> and
/// shows <see cref="placeholder"/> while empty.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler
{
    private string _text = "";

    [Serialized] public Text? textComponent { get; set; }
    [Serialized] public Graphic? placeholder { get; set; }

    /// <summary>Most characters accepted; 0 means no limit.</summary>
    [Serialized] public int characterLimit { get; set; }

    [Serialized]
    public string text
    {
        get => _text;
        set => Set(value, true);
    }

    public UIEvent<string> onValueChanged { get; } = new();

    private protected override void ReleaseListeners()
    {
        base.ReleaseListeners();
        onValueChanged.RemoveAllListeners();
        onEndEdit.RemoveAllListeners();
        onSubmit.RemoveAllListeners();
    }

    /// <summary>Raised with the text when the edit ends for any reason (return, deselection).</summary>
    public UIEvent<string> onEndEdit { get; } = new();

    /// <summary>Raised with the text when return ends the edit, before <see cref="onEndEdit"/>.</summary>
    public UIEvent<string> onSubmit { get; } = new();

    // Failures of listeners name the control and the event.
    public InputField()
    {
        onValueChanged.Bind(this, nameof(onValueChanged));
        onEndEdit.Bind(this, nameof(onEndEdit));
        onSubmit.Bind(this, nameof(onSubmit));
    }

    public bool isFocused { get; private set; }

    public void SetTextWithoutNotify(string value) => Set(value, false);

    private void Set(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == _text) return;
        _text = value;
        Show();
        if (notify) onValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (textComponent is { IsDestroyed: false } t) t.text = _text;
        if (placeholder is { IsDestroyed: false } p) p.enabled = _text.Length == 0;
    }

    public void ActivateInputField() => Select();

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        onEndEdit.Invoke(_text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        isFocused = IsInteractable();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!isFocused || eventData.eventSystem is not { } es) return;
        var typed = es.typedText;
        if (typed.Length == 0) return;
        var value = _text;
        foreach (char ch in typed)
        {
            if (ch == '\b')
            {
                if (value.Length > 0) value = value[..^(char.IsLowSurrogate(value[^1]) && value.Length > 1 ? 2 : 1)];
            }
            else if (ch is '\n' or '\r')
            {
                Set(value, true);
                if (isFocused) onSubmit.Invoke(_text);
                DeactivateInputField();
                es.SetSelectedObject(null);
                return;
            }
            else if (!char.IsControl(ch) && (characterLimit <= 0 || value.Length < characterLimit))
            {
                value += ch;
            }
        }
        Set(value, true);
        eventData.Use();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }
}
