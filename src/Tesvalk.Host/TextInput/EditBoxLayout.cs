using System.Globalization;

/// <summary>
/// Where the characters of an edit box's shown text fall: its lines (one for a single-line box,
/// wrapped at the width and broken at line breaks for a multi-line one) and the x of every caret
/// position within its line, in pixels. Made again only when the text, the size or the width
/// changes, so an idle box costs nothing per frame.
/// </summary>
internal sealed class EditBoxLayout
{
    private string _shown = "";
    private float _fontPx = -1f;
    private float _width = -1f;
    private bool _multiline;
    private Func<string, float, float>? _measure;
    private float[] _x = [0f];
    private readonly List<(int Start, int End)> _lines = [(0, 0)];

    public int LineCount => _lines.Count;

    /// <summary>The line's first index and the index after its last character (before its line break).</summary>
    public (int Start, int End) Line(int line) => _lines[line];

    /// <summary>Lays the text out again when anything it depends on changed.</summary>
    public void Update(string shown, float fontPx, float width, bool multiline, Func<string, float, float> measure)
    {
        if (ReferenceEquals(shown, _shown) || shown == _shown)
        {
            if (fontPx == _fontPx && width == _width && multiline == _multiline && measure == _measure) return;
        }
        _shown = shown;
        _fontPx = fontPx;
        _width = width;
        _multiline = multiline;
        _measure = measure;
        if (_x.Length < shown.Length + 1) _x = new float[shown.Length + 1];
        _x[0] = 0f;
        _lines.Clear();
        int lineStart = 0, lastBreak = -1;
        for (int i = 0; i < shown.Length;)
        {
            int length = StringInfo.GetNextTextElementLength(shown, i);
            int next = i + length;
            bool newline = shown[i] == '\n';
            float advance = newline ? 0f : Math.Max(0f, measure(shown.Substring(i, length), fontPx));
            for (int k = i + 1; k < next; k++) _x[k] = _x[i];
            _x[next] = _x[i] + advance;
            if (multiline)
            {
                if (newline)
                {
                    _lines.Add((lineStart, i));
                    lineStart = next;
                    lastBreak = -1;
                }
                else if (_x[next] - _x[lineStart] > width && i > lineStart)
                {
                    // Break after the last space of the line, or inside a word longer than the line.
                    int at = lastBreak > lineStart ? lastBreak : i;
                    _lines.Add((lineStart, at));
                    lineStart = at;
                    lastBreak = -1;
                }
                if (shown[i] == ' ') lastBreak = next;
            }
            i = next;
        }
        _lines.Add((lineStart, shown.Length));
    }

    /// <summary>The x of caret position <paramref name="index"/> from the start of <paramref name="line"/>.</summary>
    public float X(int index, int line) => _x[index] - _x[_lines[line].Start];

    /// <summary>The width of a line's characters.</summary>
    public float Width(int line) => X(_lines[line].End, line);

    /// <summary>
    /// The line a caret position shows on. Where a long line wraps, the position between the two
    /// parts is the start of the second.
    /// </summary>
    public int LineOf(int index)
    {
        for (int l = 0; l < _lines.Count - 1; l++)
        {
            var (_, end) = _lines[l];
            if (index < end || (index == end && _lines[l + 1].Start != end)) return l;
        }
        return _lines.Count - 1;
    }

    /// <summary>The caret position of <paramref name="line"/> nearest to <paramref name="x"/> pixels from its start.</summary>
    public int IndexAt(int line, float x)
    {
        var (start, end) = _lines[line];
        int best = start;
        float bestDistance = float.MaxValue;
        for (int i = start; i <= end; i++)
        {
            if (i > start && i < end && _x[i] == _x[i - 1]) continue;
            float distance = MathF.Abs(X(i, line) - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }
}
