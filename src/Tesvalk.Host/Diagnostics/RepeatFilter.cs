using Tesvalk.Engine;

namespace Tesvalk.Host.Diagnostics;

/// <summary>
/// Keeps a log readable when a script fails every frame: the first line of each text passes in
/// full, its repeats are only counted, and <see cref="Due"/> hands out one summary per repeated
/// text at most once a second ("… (repeated 59 times in the last 1 s)"). Not thread-safe; the
/// caller serialises.
/// </summary>
public sealed class RepeatFilter(Func<long> clockMilliseconds, int windowMilliseconds = 1000)
{
    /// <summary>Distinct texts remembered; beyond it the oldest are forgotten (and would pass in full again).</summary>
    public const int Remembered = 512;

    private sealed class Seen(LogType type, string text)
    {
        public readonly LogType Type = type;
        public readonly string Text = text;
        public int Pending;
    }

    private readonly Dictionary<(LogType, string), Seen> _seen = [];
    private readonly Queue<(LogType, string)> _order = new();
    private readonly List<Seen> _pending = [];
    private long _windowStart = clockMilliseconds();

    /// <summary>True for a line to write in full; false for a repeat, which is counted.</summary>
    public bool Admit(LogType type, string text)
    {
        var key = (type, text);
        if (_seen.TryGetValue(key, out var seen))
        {
            if (seen.Pending++ == 0) _pending.Add(seen);
            return false;
        }
        if (_order.Count >= Remembered) _seen.Remove(_order.Dequeue());
        _seen[key] = new Seen(type, text);
        _order.Enqueue(key);
        return true;
    }

    /// <summary>The summaries of the window that ended, once it lasted a second; empty otherwise.</summary>
    public IReadOnlyList<(LogType Type, string Text)> Due()
    {
        long now = clockMilliseconds();
        if (now - _windowStart < windowMilliseconds) return [];
        return Summaries(now);
    }

    /// <summary>Every pending summary now, whatever the window (the end of a run).</summary>
    public IReadOnlyList<(LogType Type, string Text)> Flush() => Summaries(clockMilliseconds());

    private List<(LogType, string)> Summaries(long now)
    {
        double seconds = Math.Max(1, Math.Round((now - _windowStart) / 1000.0));
        _windowStart = now;
        if (_pending.Count == 0) return [];
        var lines = new List<(LogType, string)>(_pending.Count);
        foreach (var seen in _pending)
        {
            lines.Add((seen.Type, $"{seen.Text} (repeated {seen.Pending} time{(seen.Pending == 1 ? "" : "s")} in the last {seconds:0} s)"));
            seen.Pending = 0;
        }
        _pending.Clear();
        return lines;
    }
}
