/*
 * Keeps a chosen index within a list of options and mirrors that choice in a caption text and
 * image. Both ways of setting the index meet in Set, which clamps, stores, refreshes the caption
 * and then raises the event if asked. AddOptions and ClearOptions refresh the caption themselves,
 * while code that edits the list directly has to call RefreshShownValue afterwards. Opening and
 * closing flips a flag; drawing the list is left to the game.
 */
namespace Tesvalk.Engine.UI;

/// <summary>
/// A choice among text options: <see cref="value"/> is the chosen index, shown in
/// <see cref="captionText"/>; a click toggles <see cref="isExpanded"/>, and the list a game draws for
/// it calls <see cref="value"/> when an option is picked.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>One option: its text and optional image.</summary>
    public sealed class OptionData
    {
        public OptionData() { }
        public OptionData(string text) => this.text = text;
        public OptionData(string text, Sprite? image) { this.text = text; this.image = image; }

        public string text { get; set; } = "";
        public Sprite? image { get; set; }
    }

    private int _value;

    [Serialized] public Text? captionText { get; set; }
    [Serialized] public Image? captionImage { get; set; }

    public List<OptionData> options { get; set; } = new();

    public UIEvent<int> onValueChanged { get; } = new();

    // Failures of listeners name the control and the event.
    public Dropdown()
    {
        onValueChanged.Bind(this, nameof(onValueChanged));
    }

    private protected override void ReleaseListeners()
    {
        base.ReleaseListeners();
        onValueChanged.RemoveAllListeners();
    }

    public bool isExpanded { get; private set; }

    [Serialized]
    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, false);

    private void Set(int input, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. The empty list is handled apart
        // because its upper bound would be -1, which makes Math.Clamp throw.
        int v = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        // Choosing the current index again raises no event but still redraws, since the option
        // behind it may have been replaced.
        if (v == _value && options.Count > 0) { RefreshShownValue(); return; }
        _value = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Copied and checked first, so a null entry throws before the list is touched.
        var added = data.ToList();
        if (added.Contains(null!)) throw new ArgumentException("an option is missing (nil)", nameof(data));
        options.AddRange(added);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // The index can outrun a list that was shortened directly; the caption then goes blank.
        var option = options.Count > 0 && _value < options.Count ? options[_value] : null;
        if (captionText is { IsDestroyed: false } t) t.text = option?.text ?? "";
        if (captionImage is { IsDestroyed: false } i)
        {
            i.sprite = option?.image;
            i.enabled = option?.image is not null;
        }
    }

    /// <summary>
    /// Calling this while not interactable leaves the list closed, or closes it.
    /// </summary>
    public void Show() => isExpanded = IsInteractable();

    public void Hide() => isExpanded = false;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (isExpanded) Hide(); else Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }
}
