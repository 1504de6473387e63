using System.Globalization;
using Tesvalk.Engine;

/// <summary>How the platform shows an edit box: the same layout serves the window's drawing and the pointer's caret placement.</summary>
public sealed partial class EditBox
{
    /// <summary>Space between the box's edge and its text, in font sizes.</summary>
    internal const float PaddingEm = 0.35f;

    /// <summary>Distance between lines, in font sizes.</summary>
    internal const float LineHeightEm = 1.25f;

    /// <summary>What a password shows for each character.</summary>
    internal const char Bullet = '\u2022';

    /// <summary>
    /// The width in pixels of a text at a font size in pixels. The window sets the measure of the
    /// font it draws with; headless runs take every character as 0.55 font sizes wide.
    /// </summary>
    internal static Func<string, float, float> Measure { get; set; } = ApproximateWidth;

    internal static float ApproximateWidth(string text, float fontPx) => new StringInfo(text).LengthInTextElements * fontPx * 0.55f;

    private readonly EditBoxLayout _layout = new();
    private string _shownFor = "";
    private string _shown = "";

    // Scrolling kept from frame to frame: pixels of a single line, lines of a multi-line box.
    private float _scrollX;
    private int _firstLine;

    /// <summary>The text as shown: a bullet per character of a password.</summary>
    internal string ShownText
    {
        get
        {
            if (_inputType != EditBoxInputType.Password) return _text;
            if (!ReferenceEquals(_shownFor, _text))
            {
                _shownFor = _text;
                _shown = new string(Bullet, new StringInfo(_text).LengthInTextElements);
            }
            return _shown;
        }
    }

    /// <summary>A caret position of the text as a position of <see cref="ShownText"/>.</summary>
    internal int ToShown(int textIndex)
    {
        if (_inputType != EditBoxInputType.Password) return textIndex;
        int n = 0;
        for (int i = 0; i < textIndex && i < _text.Length; i += StringInfo.GetNextTextElementLength(_text, i)) n++;
        return n;
    }

    private int FromShown(int shownIndex)
    {
        if (_inputType != EditBoxInputType.Password) return shownIndex;
        int i = 0;
        for (int n = 0; n < shownIndex && i < _text.Length; n++) i += StringInfo.GetNextTextElementLength(_text, i);
        return i;
    }

    /// <summary>One frame's look of a box, in screen pixels (origin bottom-left).</summary>
    internal readonly record struct View(Rect Box, Rect Inner, float FontPx, float LineHeight, float ScrollX, int FirstLine, int VisibleLines, EditBoxLayout Layout);

    /// <summary>Lays the box out for this frame, scrolling so that the caret of a focused box stays in sight.</summary>
    internal bool TryGetView(out View view)
    {
        view = default;
        if (!TryGetScreenRect(out Rect box, out float scale)) return false;
        float fontPx = Math.Max(1f, _fontSize * scale);
        float padding = fontPx * PaddingEm, lineHeight = fontPx * LineHeightEm;
        var inner = new Rect(box.x + padding, box.y + padding * 0.5f, Math.Max(1f, box.width - 2f * padding), Math.Max(1f, box.height - padding));
        _layout.Update(ShownText, fontPx, inner.width, _multiline, Measure);
        int visibleLines = Math.Max(1, (int)(inner.height / lineHeight));
        int caretShown = ToShown(caret);
        int caretLine = _layout.LineOf(caretShown);
        if (_multiline)
        {
            _scrollX = 0f;
            if (isFocused)
            {
                if (caretLine < _firstLine) _firstLine = caretLine;
                if (caretLine >= _firstLine + visibleLines) _firstLine = caretLine - visibleLines + 1;
            }
            _firstLine = Math.Clamp(_firstLine, 0, Math.Max(0, _layout.LineCount - visibleLines));
        }
        else
        {
            _firstLine = 0;
            float caretX = _layout.X(caretShown, 0), width = _layout.Width(0);
            if (isFocused)
            {
                if (caretX - _scrollX > inner.width) _scrollX = caretX - inner.width;
                if (caretX < _scrollX) _scrollX = caretX;
            }
            _scrollX = Math.Clamp(_scrollX, 0f, Math.Max(0f, width - inner.width));
        }
        view = new View(box, inner, fontPx, lineHeight, _scrollX, _firstLine, visibleLines, _layout);
        return true;
    }

    /// <summary>The caret position under a screen point, or -1 outside the box.</summary>
    private int IndexAt(in View view, Vector2 screenPoint)
    {
        var (box, inner) = (view.Box, view.Inner);
        if (screenPoint.x < box.x || screenPoint.x > box.x + box.width || screenPoint.y < box.y || screenPoint.y > box.y + box.height) return -1;
        int line = 0;
        if (_multiline)
        {
            float fromTop = inner.y + inner.height - screenPoint.y;
            line = Math.Clamp(view.FirstLine + (int)MathF.Floor(fromTop / view.LineHeight), 0, view.Layout.LineCount - 1);
        }
        return FromShown(view.Layout.IndexAt(line, screenPoint.x - inner.x + view.ScrollX));
    }

    /// <summary>The caret one visual line up or down in a multi-line box, keeping its x; the start or end at the ends.</summary>
    private int LineStep(int index, int lines)
    {
        if (!TryGetView(out View view)) return lines < 0 ? 0 : _text.Length;
        var layout = view.Layout;
        int shown = ToShown(index), line = layout.LineOf(shown), target = line + lines;
        if (target < 0) return 0;
        if (target >= layout.LineCount) return _text.Length;
        return FromShown(layout.IndexAt(target, layout.X(shown, line)));
    }

    /// <summary>The start (or the end) of the visual line the caret is on.</summary>
    private int LineEdge(int index, bool end)
    {
        if (!_multiline) return end ? _text.Length : 0;
        if (!TryGetView(out View view))
        {
            int start = index == 0 ? 0 : _text.LastIndexOf('\n', index - 1) + 1;
            int stop = _text.IndexOf('\n', index);
            return end ? (stop < 0 ? _text.Length : stop) : start;
        }
        var (s, e) = view.Layout.Line(view.Layout.LineOf(ToShown(index)));
        return FromShown(end ? e : s);
    }
}
