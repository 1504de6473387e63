using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// A text field of the phone's own, laid over the game where the object's rectangle transform is:
/// the game does not draw it, the platform does (the window on the desktop), with its caret,
/// selection, placeholder and scrolling. A press inside focuses it, a press outside ends the edit.
/// While focused it takes the typed characters and the editing keys each per-frame step: arrows,
/// Home and End (with Shift to select), Backspace and Delete, Ctrl+A, C, X and V through the
/// platform clipboard, Return (submits a single line, breaks a multi-line one, where Ctrl+Return
/// submits) and Escape (ends the edit, keeping the text). One box is focused at a time.
/// </summary>
public sealed partial class EditBox : ScriptBehaviour
{
    public const int DefaultFontSize = 28;

    /// <summary>Larger font sizes are taken as this one: no field of a phone screen needs more.</summary>
    public const int MaxFontSize = 256;

    /// <summary>
    /// Characters a box holds at most, whatever <see cref="maxLength"/> says: a longer text is cut
    /// (with a warning) so that laying it out cannot hold up the frame.
    /// </summary>
    public const int MaxTextLength = 65536;

    // Boxes the platform shows, in the order they were enabled (later ones drawn over earlier ones).
    private static readonly List<EditBox> s_shown = [];
    private static EditBox? s_focused;

    private string _text = "";
    private string _placeholder = "";
    private int _fontSize = DefaultFontSize;
    private int _maxLength;
    private bool _multiline;
    private bool _visible = true;
    private EditBoxInputType _inputType;

    public EditBox()
    {
        onTextChanged = new UIEvent<string>();
        onReturnPressed = new UIEvent<string>();
        onEndEdit = new UIEvent<string>();
        onFocusChanged = new UIEvent<bool>();
    }

    /// <summary>
    /// The text. Setting it cuts it to <see cref="maxLength"/> characters, turns line breaks of a
    /// single-line box into spaces, puts the caret at the end and raises <see cref="onTextChanged"/>
    /// when it changed.
    /// </summary>
    [Serialized]
    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Sets <see cref="text"/> without raising <see cref="onTextChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Shown, in <see cref="placeholderColor"/>, while the text is empty.</summary>
    [Serialized]
    public string placeholder
    {
        get => _placeholder;
        set => _placeholder = value ?? "";
    }

    /// <summary>Font size in canvas units (the canvas's scale applies), 1 to <see cref="MaxFontSize"/>.</summary>
    [Serialized]
    public int fontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Clamp(value, 1, MaxFontSize);
    }

    [Serialized] public Color textColor { get; set; } = new(0.12f, 0.12f, 0.14f, 1f);

    [Serialized] public Color placeholderColor { get; set; } = new(0.55f, 0.55f, 0.58f, 1f);

    [Serialized] public Color backgroundColor { get; set; } = Color.white;

    /// <summary>
    /// True: Return breaks the line, long lines wrap and the text scrolls up and down. False (the
    /// default): one line that scrolls sideways; turning it off joins the lines with spaces.
    /// </summary>
    [Serialized]
    public bool multiline
    {
        get => _multiline;
        set
        {
            _multiline = value;
            if (!value) SetText(_text, notify: true);
        }
    }

    /// <summary>Most characters (as the player sees them, so an emoji is one) the text may hold; 0 means no limit.</summary>
    [Serialized]
    public int maxLength
    {
        get => _maxLength;
        set
        {
            _maxLength = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>The keyboard asked for; it limits what typing and pasting let in, and a password shows as bullets.</summary>
    [Serialized]
    public EditBoxInputType inputType
    {
        get => _inputType;
        set => _inputType = Enum.IsDefined(value) ? value : EditBoxInputType.Standard;
    }

    /// <summary>The return key's label on a phone's keyboard.</summary>
    [Serialized] public EditBoxReturnKey returnKey { get; set; }

    /// <summary>Shown by the platform; hiding a focused box ends its edit.</summary>
    [Serialized]
    public bool visible
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            if (!value && isFocused) Blur();
        }
    }

    public bool isFocused => ReferenceEquals(s_focused, this);

    /// <summary>The box being typed into, if any.</summary>
    public static EditBox? focused => s_focused;

    /// <summary>Raised with the text after typing, deleting, pasting or setting <see cref="text"/> changed it (once per step for typing).</summary>
    public UIEvent<string> onTextChanged { get; }

    /// <summary>Raised with the text when Return submits it, before the edit ends.</summary>
    public UIEvent<string> onReturnPressed { get; }

    /// <summary>Raised with the text whenever an edit ends: Return, Escape, a press elsewhere, <see cref="SetFocus"/> false, hiding.</summary>
    public UIEvent<string> onEndEdit { get; }

    /// <summary>Raised with true when the box takes the focus and false when it gives it up (before <see cref="onEndEdit"/>).</summary>
    public UIEvent<bool> onFocusChanged { get; }

    /// <summary>
    /// Takes the focus (the caret goes to the end; another focused box ends its edit first) or
    /// gives it up. A box that is hidden, turned off or on an inactive object cannot take it.
    /// </summary>
    public void SetFocus(bool focus)
    {
        if (!focus)
        {
            if (isFocused) Blur();
            return;
        }
        if (isFocused || !CanFocus) return;
        s_focused?.Blur();
        if (s_focused is not null) return;
        s_focused = this;
        caret = anchor = _text.Length;
        _editTime = Time.unscaledTime;
        onFocusChanged.Invoke(true);
    }

    private bool CanFocus => !IsDestroyed && _visible && isActiveAndEnabled;

    private void Blur()
    {
        if (!isFocused) return;
        s_focused = null;
        _dragging = false;
        anchor = caret;
        onFocusChanged.Invoke(false);
        onEndEdit.Invoke(_text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        // No character is longer than a few UTF-16 units in practice; the rest is not even looked at.
        if (value.Length > 4 * MaxTextLength) value = value[..(4 * MaxTextLength)];
        string clean = Clean(value, typing: false);
        int end = Advance(clean, 0, Limit);
        if (end < clean.Length)
        {
            // Says how long, never what: the box may hold a password.
            if (Limit == MaxTextLength)
                EngineLog.LogWarning($"EditBox on '{ScriptCallbacks.PathOf(this)}': the text was cut to {MaxTextLength} characters, as many as a box holds.", this);
            clean = clean[..end];
        }
        if (clean == _text) return;
        _text = clean;
        caret = anchor = _text.Length;
        if (notify) onTextChanged.Invoke(_text);
    }

    /// <summary>Characters the text may hold.</summary>
    private int Limit => _maxLength > 0 ? Math.Min(_maxLength, MaxTextLength) : MaxTextLength;

    /// <summary>Boxes the platform draws this frame: enabled, visible, on active objects, oldest first.</summary>
    internal static IReadOnlyList<EditBox> Shown => s_shown;

    protected override void OnEnable() => s_shown.Add(this);

    /// <summary>Turning the box or its object off ends its edit, with the events.</summary>
    protected override void OnDisable()
    {
        s_shown.Remove(this);
        if (isFocused) Blur();
    }

    /// <summary>Destroyed hook: drops the listeners, which may hold script functions.</summary>
    protected override void OnDestroy()
    {
        if (isFocused) s_focused = null;
        onTextChanged.RemoveAllListeners();
        onReturnPressed.RemoveAllListeners();
        onEndEdit.RemoveAllListeners();
        onFocusChanged.RemoveAllListeners();
    }

    /// <summary>Per-frame step: the pointer's press, then, while focused, the typed text and editing keys.</summary>
    protected override void Update()
    {
        if (!_visible) return;
        HandlePointer();
        if (isFocused) HandleKeys();
    }

    /// <summary>
    /// Where the platform shows the box: its rectangle in screen pixels (origin bottom-left) and
    /// the canvas's pixels per canvas unit. False while it has no rectangle transform or no size.
    /// </summary>
    internal bool TryGetScreenRect(out Rect screenRect, out float scale)
    {
        screenRect = default;
        scale = 1f;
        if (IsDestroyed || transform is not RectTransform rt) return false;
        var corners = _corners;
        rt.GetWorldCorners(corners);
        float width = corners[2].x - corners[0].x, height = corners[2].y - corners[0].y;
        if (!(width > 0f && height > 0f) || !float.IsFinite(width + height)) return false;
        screenRect = new Rect(corners[0].x, corners[0].y, width, height);
        float local = rt.rect.height;
        scale = local > 0f ? height / local : 1f;
        return true;
    }

    private readonly Vector3[] _corners = new Vector3[4];
}
