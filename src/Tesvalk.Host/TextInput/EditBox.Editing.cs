using System.Globalization;
using System.Text;
using Tesvalk.Engine;

/// <summary>Typing and editing keys: what one per-frame step of a focused box does with the input.</summary>
public sealed partial class EditBox
{
    /// <summary>A held arrow or Delete key starts repeating after this many seconds...</summary>
    internal const float RepeatDelay = 0.45f;

    /// <summary>...and then repeats this many times a second.</summary>
    internal const float RepeatRate = 30f;

    private static readonly KeyCode[] RepeatingKeys =
        [KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.Delete];

    // Caret and selection anchor: indices into the text, always between two characters as the
    // player sees them (never inside a surrogate pair or a combined character). Equal: no selection.
    internal int caret;
    internal int anchor;

    private bool _dragging;
    private float _editTime;
    private KeyCode _repeatKey;
    private float _repeatAt;

    /// <summary>The caret, counted in characters from the start of the text; setting it clears the selection.</summary>
    public int caretPosition
    {
        get => Elements(_text, 0, caret);
        set => caret = anchor = Advance(_text, 0, Math.Max(0, value));
    }

    /// <summary>The selected text (empty without a selection); a password's selection is never handed out.</summary>
    public string selectedText => _inputType == EditBoxInputType.Password ? "" : _text[Math.Min(caret, anchor)..Math.Max(caret, anchor)];

    /// <summary>Selects the whole text.</summary>
    public void SelectAll()
    {
        anchor = 0;
        caret = _text.Length;
    }

    /// <summary>Seconds of unscaled time since the last edit or caret move: the caret shows steadily right after one, then blinks.</summary>
    internal float SinceEdit => Time.unscaledTime - _editTime;

    private void HandlePointer()
    {
        if (Input.GetMouseButtonDown(0))
        {
            Vector3 p = Input.mousePosition;
            int at = TryGetView(out View view) ? IndexAt(view, new Vector2(p.x, p.y)) : -1;
            if (at < 0)
            {
                if (isFocused) Blur();
                return;
            }
            bool extend = isFocused && Shift;
            SetFocus(true);
            if (!isFocused) return;
            caret = at;
            if (!extend) anchor = at;
            _dragging = true;
            _editTime = Time.unscaledTime;
            return;
        }
        if (!_dragging) return;
        if (!Input.GetMouseButton(0) || !isFocused)
        {
            _dragging = false;
            return;
        }
        Vector3 held = Input.mousePosition;
        if (TryGetView(out View dragView))
        {
            // Past the box's edge the caret goes to the nearest end of the line under the pointer.
            var clamped = new Vector2(Math.Clamp(held.x, dragView.Box.x, dragView.Box.x + dragView.Box.width), Math.Clamp(held.y, dragView.Box.y, dragView.Box.y + dragView.Box.height));
            int at = IndexAt(dragView, clamped);
            if (at >= 0 && at != caret)
            {
                caret = at;
                _editTime = Time.unscaledTime;
            }
        }
    }

    private static bool Shift => Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);

    // Ctrl, or the command key of a Mac keyboard.
    private static bool Control =>
        Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl) || Input.GetKey(KeyCode.LeftSuper) || Input.GetKey(KeyCode.RightSuper);

    private void HandleKeys()
    {
        string before = _text;
        int caretBefore = caret, anchorBefore = anchor;
        // Characters are put in a run at a time, so a surrogate pair (an emoji) arrives whole.
        string typed = Input.inputString;
        int run = 0;
        for (int i = 0; i <= typed.Length; i++)
        {
            char ch = i < typed.Length ? typed[i] : '\0';
            if (i < typed.Length && ch is not ('\b' or '\n' or '\r')) continue;
            if (i > run) Insert(typed[run..i]);
            run = i + 1;
            if (i == typed.Length) break;
            if (ch == '\b') Erase(forward: false);
            else if (_multiline && !Control) Insert("\n");
            else
            {
                Submit(before);
                return;
            }
        }
        if (Control) HandleShortcuts();
        if (!isFocused) return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Changed(before);
            Blur();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Home)) MoveTo(LineEdge(caret, end: false));
        if (Input.GetKeyDown(KeyCode.End)) MoveTo(LineEdge(caret, end: true));
        foreach (KeyCode key in RepeatingKeys)
        {
            if (Pressed(key)) Step(key);
        }
        if (_text != before || caret != caretBefore || anchor != anchorBefore) _editTime = Time.unscaledTime;
        Changed(before);
    }

    private void HandleShortcuts()
    {
        if (Input.GetKeyDown(KeyCode.A)) SelectAll();
        if (Input.GetKeyDown(KeyCode.C)) Copy();
        if (Input.GetKeyDown(KeyCode.X) && Copy()) Erase(forward: false);
        if (Input.GetKeyDown(KeyCode.V)) Insert(Input.Clipboard.GetText() ?? "");
    }

    // A key press, or a repeat of a held key (after the delay, at the rate, in unscaled time).
    private bool Pressed(KeyCode key)
    {
        if (Input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = Time.unscaledTime + RepeatDelay;
            return true;
        }
        if (_repeatKey != key || !Input.GetKey(key)) return false;
        if (Time.unscaledTime < _repeatAt) return false;
        _repeatAt = Math.Max(_repeatAt + 1f / RepeatRate, Time.unscaledTime - 1f / RepeatRate);
        return true;
    }

    private void Step(KeyCode key)
    {
        bool word = Control;
        switch (key)
        {
            case KeyCode.LeftArrow:
                MoveTo(!Shift && caret != anchor ? Math.Min(caret, anchor) : word ? WordStart(caret) : Back(_text, caret));
                break;
            case KeyCode.RightArrow:
                MoveTo(!Shift && caret != anchor ? Math.Max(caret, anchor) : word ? WordEnd(caret) : Advance(_text, caret, 1));
                break;
            case KeyCode.UpArrow:
                MoveTo(_multiline ? LineStep(caret, -1) : 0);
                break;
            case KeyCode.DownArrow:
                MoveTo(_multiline ? LineStep(caret, 1) : _text.Length);
                break;
            case KeyCode.Delete:
                Erase(forward: true);
                break;
        }
    }

    private void MoveTo(int index)
    {
        caret = Math.Clamp(index, 0, _text.Length);
        if (!Shift) anchor = caret;
    }

    private void Submit(string before)
    {
        Changed(before);
        onReturnPressed.Invoke(_text);
        if (isFocused) Blur();
    }

    private void Changed(string before)
    {
        if (_text != before) onTextChanged.Invoke(_text);
    }

    /// <summary>Copies the selection; a password's never leaves the box. False when nothing was copied.</summary>
    private bool Copy()
    {
        if (caret == anchor || _inputType == EditBoxInputType.Password) return false;
        Input.Clipboard.SetText(selectedText);
        return true;
    }

    private void Erase(bool forward)
    {
        if (caret == anchor)
        {
            if (forward) caret = Advance(_text, caret, 1);
            else caret = Back(_text, caret);
        }
        int from = Math.Min(caret, anchor), to = Math.Max(caret, anchor);
        _text = _text.Remove(from, to - from);
        caret = anchor = from;
    }

    /// <summary>Types or pastes <paramref name="typed"/> over the selection, as far as the keyboard kind and the length limit let it in.</summary>
    private void Insert(string typed)
    {
        if (typed.Length > 4 * MaxTextLength) typed = typed[..(4 * MaxTextLength)];
        string clean = Clean(typed, typing: true);
        if (clean.Length == 0) return;
        int from = Math.Min(caret, anchor), to = Math.Max(caret, anchor);
        int room = Limit - (Elements(_text, 0, _text.Length) - Elements(_text, from, to));
        if (room <= 0) return;
        clean = clean[..Advance(clean, 0, room)];
        // Text elements are found again after the edit: a combining mark typed after a letter joins it.
        _text = string.Concat(_text.AsSpan(0, from), clean, _text.AsSpan(to));
        caret = anchor = Boundary(_text, from + clean.Length);
    }

    /// <summary>
    /// What the text may hold: no control characters (line breaks only in a multi-line box, spaces
    /// in their place otherwise) and no lone surrogate halves; typing and pasting let in only what
    /// the keyboard kind has keys for.
    /// </summary>
    private string Clean(string value, bool typing)
    {
        var b = new StringBuilder(value.Length);
        for (int i = 0; i < value.Length; i++)
        {
            char ch = value[i];
            if (ch == '\r')
            {
                if (i + 1 < value.Length && value[i + 1] == '\n') continue;
                ch = '\n';
            }
            if (ch == '\n')
            {
                b.Append(_multiline ? '\n' : ' ');
                continue;
            }
            if (ch == '\t') ch = ' ';
            if (char.IsHighSurrogate(ch) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
            {
                if (!typing || _inputType != EditBoxInputType.Number)
                    b.Append(ch).Append(value[i + 1]);
                i++;
                continue;
            }
            if (char.IsControl(ch) || char.IsSurrogate(ch)) continue;
            if (typing && _inputType == EditBoxInputType.Number && !(char.IsAsciiDigit(ch) || ch is '+' or '-' or '.' or ',')) continue;
            if (typing && _inputType == EditBoxInputType.Email && char.IsWhiteSpace(ch)) continue;
            b.Append(ch);
        }
        return b.ToString();
    }

    private int WordStart(int index)
    {
        while (index > 0 && char.IsWhiteSpace(_text[index - 1])) index--;
        while (index > 0 && !char.IsWhiteSpace(_text[index - 1])) index--;
        return Boundary(_text, index);
    }

    private int WordEnd(int index)
    {
        while (index < _text.Length && char.IsWhiteSpace(_text[index])) index++;
        while (index < _text.Length && !char.IsWhiteSpace(_text[index])) index++;
        return Boundary(_text, index);
    }

    /// <summary>Characters (text elements) between two indices.</summary>
    private static int Elements(string text, int from, int to)
    {
        int n = 0;
        for (int i = from; i < to && i < text.Length; i += StringInfo.GetNextTextElementLength(text, i)) n++;
        return n;
    }

    /// <summary>The index <paramref name="count"/> characters after <paramref name="from"/>, at most the end.</summary>
    private static int Advance(string text, int from, int count)
    {
        int i = from;
        for (int n = 0; n < count && i < text.Length; n++) i += StringInfo.GetNextTextElementLength(text, i);
        return Math.Min(i, text.Length);
    }

    /// <summary>The start of the character before <paramref name="index"/>.</summary>
    private static int Back(string text, int index)
    {
        int previous = 0;
        for (int i = 0; i < index && i < text.Length; i += StringInfo.GetNextTextElementLength(text, i)) previous = i;
        return Math.Min(previous, index);
    }

    /// <summary>The nearest character boundary at or before <paramref name="index"/>.</summary>
    private static int Boundary(string text, int index)
    {
        int at = 0;
        for (int i = 0; i <= index && i < text.Length; i += StringInfo.GetNextTextElementLength(text, i)) at = i;
        return index >= text.Length ? text.Length : at;
    }
}
