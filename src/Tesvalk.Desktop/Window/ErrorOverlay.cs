using Tesvalk.Engine;

namespace Tesvalk.Desktop.Window;

/// <summary>
/// The errors of the run, shown over the game so that a failure is seen where it happens instead of
/// only in a terminal nobody watches: start-up failures (no game folder, no first scene) and every
/// error, assertion and exception on the log stream (a template or texture that fails to load).
/// The same text repeated counts up in its place instead of filling the panel; when the panel is
/// full, the error seen least recently makes room, so one that keeps coming keeps its count. The
/// log stream may call from any
/// thread while the window reads on its own, so both sides go through one lock.
/// </summary>
internal sealed class ErrorOverlay : IDisposable
{
    public const int MaxShown = 8;

    public readonly record struct Entry(string Text, int Count);

    private readonly object _gate = new();
    private sealed class Slot(string text)
    {
        public readonly string Text = text;
        public int Count = 1;
        public int LastSeen;
    }

    private readonly List<Slot> _entries = new();
    private Entry[]? _snapshot;
    private readonly LogCallback _listener;
    private int _total, _version;

    public ErrorOverlay()
    {
        _listener = OnLog;
        EngineLog.LogMessageReceived += _listener;
    }

    /// <summary>The <see cref="MaxShown"/> distinct errors seen most recently, in the order they first came.</summary>
    public IReadOnlyList<Entry> Entries
    {
        get
        {
            lock (_gate)
                return _snapshot ??= _entries.Select(e => new Entry(e.Text, e.Count)).ToArray();
        }
    }

    /// <summary>Errors seen in all, repeats included.</summary>
    public int Total
    {
        get
        {
            lock (_gate)
                return _total;
        }
    }

    /// <summary>Moves on with every error added, so the panel lays its lines out again only then.</summary>
    public int Version => Volatile.Read(ref _version);

    /// <summary>Adds an error that was not logged (the window reports start-up failures itself).</summary>
    public void Add(string text)
    {
        text = text.Trim();
        lock (_gate)
        {
            _total++;
            _snapshot = null;
            Volatile.Write(ref _version, _version + 1);
            var same = _entries.Find(e => e.Text == text);
            if (same is not null)
            {
                same.Count++;
                same.LastSeen = _total;
                return;
            }
            if (_entries.Count == MaxShown)
                _entries.Remove(_entries.MinBy(e => e.LastSeen)!);
            _entries.Add(new Slot(text) { LastSeen = _total });
        }
    }

    /// <summary>Hides the errors seen so far (the player clicked the panel); the next error shows it again.</summary>
    public void Dismiss()
    {
        lock (_gate)
        {
            if (_entries.Count == 0) return;
            _entries.Clear();
            _total = 0;
            _snapshot = null;
            Volatile.Write(ref _version, _version + 1);
        }
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Assert or LogType.Exception)
            Add(condition);
    }

    public void Dispose() => EngineLog.LogMessageReceived -= _listener;
}
