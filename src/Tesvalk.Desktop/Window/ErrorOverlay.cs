using Tesvalk.Engine;

namespace Tesvalk.Desktop.Window;

/// <summary>
/// The errors of the run, shown over the game so that a failure is seen where it happens instead of
/// only in a terminal nobody watches: start-up failures (no game folder, no first scene) and every
/// error, assertion and exception on the log stream (a template or texture that fails to load).
/// The same text repeated counts up instead of filling the panel.
/// </summary>
internal sealed class ErrorOverlay : IDisposable
{
    public const int MaxShown = 8;

    public sealed class Entry(string text)
    {
        public string Text { get; } = text;
        public int Count { get; set; } = 1;
    }

    private readonly List<Entry> _entries = new();
    private readonly LogCallback _listener;

    public ErrorOverlay()
    {
        _listener = OnLog;
        EngineLog.LogMessageReceived += _listener;
    }

    /// <summary>The newest <see cref="MaxShown"/> distinct errors, oldest first.</summary>
    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>Errors seen in all, repeats included.</summary>
    public int Total { get; private set; }

    /// <summary>Adds an error that was not logged (the window reports start-up failures itself).</summary>
    public void Add(string text)
    {
        Total++;
        text = text.Trim();
        var same = _entries.FindIndex(e => e.Text == text);
        if (same >= 0)
        {
            _entries[same].Count++;
            return;
        }
        _entries.Add(new Entry(text));
        if (_entries.Count > MaxShown)
            _entries.RemoveAt(0);
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Assert or LogType.Exception)
            Add(condition);
    }

    public void Dispose() => EngineLog.LogMessageReceived -= _listener;
}
