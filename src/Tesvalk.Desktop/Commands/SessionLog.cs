using Tesvalk.Engine;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// The log of one `run` or `play`: every engine log line goes to standard output as "[Kind] text"
/// (an exception's stack trace following on indented lines), and script and engine errors are
/// counted so that <c>--strict</c> can fail the run. Subscribed from construction to disposal.
/// </summary>
internal sealed class SessionLog : IDisposable
{
    private readonly TextWriter _output;
    private readonly LogCallback _callback;
    private int _problems;

    public SessionLog(TextWriter output)
    {
        _output = output;
        _callback = OnLine;
        EngineLog.LogMessageReceived += _callback;
    }

    /// <summary>Error, assert and exception lines logged so far, repeats included.</summary>
    public int Problems => Volatile.Read(ref _problems);

    /// <summary>
    /// The exit code under <c>--strict</c>: <paramref name="exit"/> unchanged when it already failed
    /// or nothing went wrong, else 1 with a line on <paramref name="error"/> saying how many problems were logged.
    /// </summary>
    public int StrictExit(string command, int exit, TextWriter error)
    {
        int problems = Problems;
        if (exit != CommandLine.Success || problems == 0) return exit;
        error.WriteLine($"{command}: --strict: {problems} error{(problems == 1 ? " was" : "s were")} logged");
        return CommandLine.Failed;
    }

    private void OnLine(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception or LogType.Assert) Interlocked.Increment(ref _problems);
        lock (_output)
        {
            _output.WriteLine($"[{type}] {condition}");
            if (type == LogType.Exception && stackTrace.Length > 0)
            {
                foreach (var line in stackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                    _output.WriteLine("    " + line.Trim());
            }
        }
    }

    public void Dispose() => EngineLog.LogMessageReceived -= _callback;
}
