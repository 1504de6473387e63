using System.Diagnostics;
using Tesvalk.Engine;
using Tesvalk.Host.Diagnostics;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// The log of one `run` or `play`: every engine log line goes to standard output as "[Kind] text"
/// (an exception's stack trace following on indented lines, with source paths relative to the
/// working folder) and to the run's log file in the data folder. A text that repeats is written in
/// full once, then summarised once a second; the loader's per-module lines are debug lines, shown
/// only when asked for. Script and engine errors are counted so that <c>--strict</c> can fail the
/// run. Subscribed from construction to disposal; lines may come from any thread.
/// </summary>
internal sealed class SessionLog : IDisposable
{
    private const string DebugPrefix = "Try to load Lua: ";

    private readonly TextWriter _output;
    private readonly bool _debug;
    private readonly LogCallback _callback;
    private readonly RepeatFilter _repeats;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly string _workingFolder = Environment.CurrentDirectory;
    private RunLogFile? _file;
    private int _problems;

    /// <summary>The loader's per-module lines: shown (in the output, the file and the console) only with --verbose.</summary>
    public static bool IsDebugLine(string text, LogType type) => type == LogType.Log && text.StartsWith(DebugPrefix, StringComparison.Ordinal);

    public SessionLog(TextWriter output, bool debug = false)
    {
        _output = output;
        _debug = debug;
        _repeats = new RepeatFilter(() => _clock.ElapsedMilliseconds);
        _callback = OnLine;
        EngineLog.LogMessageReceived += _callback;
    }

    /// <summary>Error, assert and exception lines logged so far, repeats included.</summary>
    public int Problems => Volatile.Read(ref _problems);

    /// <summary>The run's log file, once opened.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>Starts the run's log file under the data folder; a folder that can't be written is reported once, and the run goes on.</summary>
    public void OpenFile(string dataFolder, TextWriter error, string command)
    {
        var file = RunLogFile.TryOpen(dataFolder, out string? problem);
        if (file is null)
        {
            error.WriteLine($"{command}: {problem}");
            return;
        }
        lock (_output) _file = file;
    }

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

    /// <summary>A line of Lua's print: standard output and the log file, as it is.</summary>
    public void Print(string line)
    {
        lock (_output)
        {
            _output.WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    /// <summary>Once a frame: writes the summaries of repeated lines when a second has passed.</summary>
    public void Pump()
    {
        lock (_output)
        {
            foreach (var (type, text) in _repeats.Due()) Write(type, text, "");
        }
    }

    private void OnLine(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception or LogType.Assert) Interlocked.Increment(ref _problems);
        if (!_debug && IsDebugLine(condition, type)) return;
        lock (_output)
        {
            foreach (var (t, text) in _repeats.Due()) Write(t, text, "");
            if (_repeats.Admit(type, condition)) Write(type, condition, type == LogType.Exception ? stackTrace : "");
        }
    }

    private void Write(LogType type, string text, string stackTrace)
    {
        string line = $"[{type}] {text}";
        _output.WriteLine(line);
        _file?.WriteLine(line);
        foreach (var frame in stackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string indented = "    " + RelativePaths(frame.Trim());
            _output.WriteLine(indented);
            _file?.WriteLine(indented);
        }
    }

    /// <summary>" in /home/me/game/src/X.cs:line 4" becomes " in src/X.cs:line 4" under the working folder.</summary>
    private string RelativePaths(string frame)
    {
        int at = frame.LastIndexOf(" in ", StringComparison.Ordinal);
        int line = frame.LastIndexOf(":line ", StringComparison.Ordinal);
        if (at < 0 || line < at) return frame;
        string path = frame[(at + 4)..line];
        if (!Path.IsPathFullyQualified(path)) return frame;
        string relative = Path.GetRelativePath(_workingFolder, path);
        return relative.StartsWith("..", StringComparison.Ordinal) ? frame : frame[..(at + 4)] + relative.Replace('\\', '/') + frame[line..];
    }

    public void Dispose()
    {
        EngineLog.LogMessageReceived -= _callback;
        lock (_output)
        {
            foreach (var (type, text) in _repeats.Flush()) Write(type, text, "");
            _file?.Dispose();
            _file = null;
        }
    }
}
