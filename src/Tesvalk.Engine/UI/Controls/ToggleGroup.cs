namespace Tesvalk.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on. Unless <see cref="allowSwitchOff"/>, one stays on: turning
/// the only one off is refused, and when the group first gets a toggle with none on, that toggle is
/// switched on in the group's first-frame step (<see cref="EnsureValidState"/>).
/// </summary>
public class ToggleGroup : UIComponent
{
    private readonly List<Toggle> _toggles = new();

    [Serialized] public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> toggles => _toggles;

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyToggleOn(Toggle toggle)
    {
        foreach (var t in _toggles)
            if (!ReferenceEquals(t, toggle) && t.isOn && t.isActiveAndEnabled) return false;
        return true;
    }

    /// <summary>Turns every other toggle of the group off (raising their events when <paramref name="notify"/>).</summary>
    public void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        var snapshot = _toggles.ToArray();
        foreach (var t in snapshot)
        {
            if (ReferenceEquals(t, toggle) || !t.isOn) continue;
            // The group is changing sides: switching off here is always allowed.
            bool allow = allowSwitchOff;
            allowSwitchOff = true;
            try
            {
                if (notify) t.isOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
            finally
            {
                allowSwitchOff = allow;
            }
        }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles) if (t.isOn) return true;
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn);

    public Toggle? GetFirstActiveToggle() => _toggles.FirstOrDefault(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = allowSwitchOff;
        allowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray())
            {
                if (sendCallback) t.isOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            allowSwitchOff = allow;
        }
    }

    /// <summary>When switching off is not allowed and no toggle is on, turns the first one on.</summary>
    public void EnsureValidState()
    {
        if (allowSwitchOff || AnyTogglesOn() || _toggles.Count == 0) return;
        _toggles[0].isOn = true;
    }

    protected override void Start() => EnsureValidState();
}
