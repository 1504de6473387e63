using System.Globalization;

namespace Tesvalk.Desktop.Input;

/// <summary>What one line of a <see cref="PointerScript"/> does with the button or the wheel.</summary>
internal enum PointerScriptAction : byte { Down, Up, Click, Wheel }

/// <summary>
/// A pointer played from a file instead of the mouse, for smoke tests and recorded demos
/// (`play --pointer FILE`). Each line is "FRAME X Y down|up|click" or "FRAME X Y wheel NOTCHES" in
/// window pixels (origin top-left): "click" presses and releases within the frame, "wheel" turns
/// the wheel (positive away from the user). Several lines may share a frame; they happen in order
/// within it. Between two frames the pointer moves in a straight line and the button keeps the
/// state the earlier line left. Before the first line the mouse has the pointer; after the last it
/// takes it back once it moves or presses. A line "FRAME key NAME" presses and releases a key on that frame: the window's own F3
/// (statistics) and F5 (reload), or any game key by its key code name (BackQuote opens the console,
/// Escape is the back key). Empty lines and lines starting with '#' are skipped.
/// </summary>
internal sealed class PointerScript
{
    private readonly List<(int Frame, float X, float Y, PointerScriptAction Action, float Wheel, bool HeldAfter)> _lines = [];

    private readonly HashSet<(int Frame, string Key)> _presses = [];

    // Ordered by frame, file order kept within a frame; looked up every frame, so without an iterator.
    private List<(int Frame, int Code)> _gameKeys = [];

    /// <summary>How many game keys (engine key codes) the script taps on <paramref name="frame"/>, the first at <paramref name="first"/> (see <see cref="GameKey"/>).</summary>
    public int GameKeysAt(int frame, out int first)
    {
        first = 0;
        while (first < _gameKeys.Count && _gameKeys[first].Frame < frame) first++;
        int end = first;
        while (end < _gameKeys.Count && _gameKeys[end].Frame == frame) end++;
        return end - first;
    }

    public int GameKey(int index) => _gameKeys[index].Code;

    /// <summary>Whether the script presses the window key <paramref name="key"/> ("F5") on <paramref name="frame"/>.</summary>
    public bool Presses(int frame, string key) => _presses.Contains((frame, key));

    /// <summary>Reads a script; a bad line is refused with its file, line number and what was expected.</summary>
    public static PointerScript Parse(string text, string file)
    {
        var script = new PointerScript();
        var lines = script._lines;
        var lineText = text.Split('\n');
        for (int i = 0; i < lineText.Length; i++)
        {
            string line = lineText[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts is [var at, "key", var name] && int.TryParse(at, NumberStyles.None, CultureInfo.InvariantCulture, out int pressFrame))
            {
                if (name is "F3" or "F5")
                    script._presses.Add((pressFrame, name));
                else if (Enum.TryParse(name, ignoreCase: false, out Engine.KeyCode code) && code != Engine.KeyCode.None
                         && Enum.IsDefined(code) && !char.IsDigit(name[0]))
                    script._gameKeys.Add((pressFrame, (int)code));
                else
                    throw new FormatException($"{file}:{i + 1}: expected F3, F5 or a key code name such as BackQuote or Escape after 'key', got '{name}'");
                continue;
            }
            float wheel = 0f;
            if (parts.Length is not (4 or 5)
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y) || !float.IsFinite(y)
                || (parts.Length == 5) != (parts[3] == "wheel")
                || parts[3] is not ("down" or "up" or "click" or "wheel")
                || (parts.Length == 5 && (!float.TryParse(parts[4], NumberStyles.Float, CultureInfo.InvariantCulture, out wheel) || !float.IsFinite(wheel))))
                throw new FormatException($"{file}:{i + 1}: expected \"FRAME X Y down|up|click\" or \"FRAME X Y wheel NOTCHES\", got '{line}'");
            if (lines.Count > 0 && frame < lines[^1].Frame)
                throw new FormatException($"{file}:{i + 1}: frame {frame} comes before frame {lines[^1].Frame}");
            var action = parts[3] switch { "down" => PointerScriptAction.Down, "up" => PointerScriptAction.Up, "click" => PointerScriptAction.Click, _ => PointerScriptAction.Wheel };
            bool heldBefore = lines.Count > 0 && lines[^1].HeldAfter;
            bool heldAfter = action switch { PointerScriptAction.Down => true, PointerScriptAction.Wheel => heldBefore, _ => false };
            lines.Add((frame, x, y, action, wheel, heldAfter));
        }
        script._gameKeys = [.. script._gameKeys.OrderBy(k => k.Frame)];
        return script;
    }

    /// <summary>Whether the script has the pointer at <paramref name="frame"/> (from its first line's frame to its last's).</summary>
    public bool Covers(int frame) => _lines.Count > 0 && frame >= _lines[0].Frame && frame <= _lines[^1].Frame;

    /// <summary>Whether the script's last line lies before <paramref name="frame"/>.</summary>
    public bool EndedBefore(int frame) => _lines.Count > 0 && frame > _lines[^1].Frame;

    /// <summary>Where the script's last line left the pointer.</summary>
    public (float X, float Y) End => (_lines[^1].X, _lines[^1].Y);

    /// <summary>How many lines fall on <paramref name="frame"/>, the first of them at <paramref name="first"/>.</summary>
    public int LinesAt(int frame, out int first)
    {
        first = 0;
        while (first < _lines.Count && _lines[first].Frame < frame) first++;
        if (first == _lines.Count || _lines[first].Frame != frame) return 0;
        int end = first;
        while (end < _lines.Count && _lines[end].Frame == frame) end++;
        return end - first;
    }

    public (float X, float Y, PointerScriptAction Action, float Wheel) Line(int index)
    {
        var l = _lines[index];
        return (l.X, l.Y, l.Action, l.Wheel);
    }

    /// <summary>Whether the button is held when line <paramref name="index"/> starts.</summary>
    public bool HeldBefore(int index) => index > 0 && _lines[index - 1].HeldAfter;

    /// <summary>The scripted pointer at <paramref name="frame"/> (window pixels, button held), or null when the mouse has it.</summary>
    public (float X, float Y, bool Down)? At(int frame)
    {
        if (!Covers(frame)) return null;
        int i = _lines.Count - 1;
        while (_lines[i].Frame > frame) i--;
        var a = _lines[i];
        if (i == _lines.Count - 1 || a.Frame == frame) return (a.X, a.Y, a.HeldAfter);
        var b = _lines[i + 1];
        float t = (float)(frame - a.Frame) / (b.Frame - a.Frame);
        return (a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.HeldAfter);
    }
}
