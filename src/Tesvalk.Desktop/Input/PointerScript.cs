using System.Globalization;

namespace Tesvalk.Desktop.Input;

/// <summary>
/// A pointer played from a file instead of the mouse, for smoke tests and recorded demos
/// (`play --pointer FILE`). Each line is "FRAME X Y down|up" in window pixels (origin top-left);
/// between two lines the pointer moves in a straight line and the button keeps the state of the
/// earlier one. Before the first line and after the last the mouse has the pointer again.
/// A line "FRAME key NAME" presses one of the window's own keys on that frame (F3 the statistics,
/// F5 the reload). Empty lines and lines starting with '#' are skipped.
/// </summary>
internal sealed class PointerScript
{
    private readonly List<(int Frame, float X, float Y, bool Down)> _keys;

    private readonly HashSet<(int Frame, string Key)> _presses = [];

    private PointerScript(List<(int, float, float, bool)> keys) => _keys = keys;

    /// <summary>Whether the script presses the window key <paramref name="key"/> ("F5") on <paramref name="frame"/>.</summary>
    public bool Presses(int frame, string key) => _presses.Contains((frame, key));

    /// <summary>Reads a script; a bad line is refused with its file, line number and what was expected.</summary>
    public static PointerScript Parse(string text, string file)
    {
        var keys = new List<(int, float, float, bool)>();
        var pressed = new List<(int, string)>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts is [var at, "key", var name] && int.TryParse(at, NumberStyles.None, CultureInfo.InvariantCulture, out int pressFrame))
            {
                if (name is not ("F3" or "F5"))
                    throw new FormatException($"{file}:{i + 1}: the window's keys are F3 and F5, got '{name}'");
                pressed.Add((pressFrame, name));
                continue;
            }
            if (parts.Length != 4
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                || parts[3] is not ("down" or "up"))
                throw new FormatException($"{file}:{i + 1}: expected \"FRAME X Y down|up\", got '{line}'");
            if (keys.Count > 0 && frame <= keys[^1].Item1)
                throw new FormatException($"{file}:{i + 1}: frame {frame} is not after frame {keys[^1].Item1}");
            keys.Add((frame, x, y, parts[3] == "down"));
        }
        var script = new PointerScript(keys);
        foreach (var p in pressed) script._presses.Add(p);
        return script;
    }

    /// <summary>The scripted pointer at <paramref name="frame"/> (window pixels, button held), or null when the mouse has it.</summary>
    public (float X, float Y, bool Down)? At(int frame)
    {
        if (_keys.Count == 0 || frame < _keys[0].Frame || frame > _keys[^1].Frame) return null;
        int i = _keys.FindLastIndex(k => k.Frame <= frame);
        var a = _keys[i];
        if (i == _keys.Count - 1 || a.Frame == frame) return (a.X, a.Y, a.Down);
        var b = _keys[i + 1];
        float t = (float)(frame - a.Frame) / (b.Frame - a.Frame);
        return (a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Down);
    }
}
