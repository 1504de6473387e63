namespace Tesvalk.Engine.UI;

/// <summary>
/// An on/off control. A click flips <see cref="isOn"/> (in a group that does not allow all off, a
/// click on the toggle that is on changes nothing); every change raises <see cref="onValueChanged"/>.
/// The <see cref="graphic"/> (the check mark) is shown while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public enum ToggleTransition
    {
        None = 0,
        Fade = 1,
    }

    private bool _isOn;
    private ToggleGroup? _group;

    [Serialized] public ToggleTransition toggleTransition { get; set; } = ToggleTransition.Fade;

    /// <summary>The graphic shown while on.</summary>
    [Serialized] public Graphic? graphic { get; set; }

    public UIEvent<bool> onValueChanged { get; } = new();

    // Failures of listeners name the control and the event.
    public Toggle()
    {
        onValueChanged.Bind(this, nameof(onValueChanged));
    }

    private protected override void ReleaseListeners()
    {
        base.ReleaseListeners();
        onValueChanged.RemoveAllListeners();
    }

    [Serialized]
    public ToggleGroup? group
    {
        get => _group is { IsDestroyed: false } g ? g : null;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (value is not null && isActiveAndEnabled) value.RegisterToggle(this);
            if (value is not null && _isOn && isActiveAndEnabled) value.NotifyToggleOn(this);
        }
    }

    [Serialized]
    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Changes the state without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        var g = group;
        if (!value && g is not null && !g.allowSwitchOff && g.IsOnlyToggleOn(this) && isActiveAndEnabled) return;
        _isOn = value;
        if (value && g is not null && isActiveAndEnabled) g.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        isOn = !isOn;
    }

    private void ShowGraphic()
    {
        if (graphic is not { IsDestroyed: false } g) return;
        g.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (group is { } g)
        {
            g.RegisterToggle(this);
            if (_isOn) g.NotifyToggleOn(this, false);
        }
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.UnregisterToggle(this);
    }
}
