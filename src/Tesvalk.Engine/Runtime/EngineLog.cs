using System.Diagnostics;

namespace Tesvalk.Engine;

/// <summary>Receives one log stream line: its text, the stack trace (may be empty) and its kind.</summary>
public delegate void LogCallback(string condition, string stackTrace, LogType type);

/// <summary>
/// The engine's log stream. Every line goes to every subscriber of <see cref="LogMessageReceived"/>,
/// in subscription order; a subscriber that throws does not keep the line from the others.
/// Callable from any thread; subscribers run on the calling thread.
/// </summary>
public static class EngineLog
{
    // Copy-on-write so that delivering a line never allocates and subscribers may (un)subscribe
    // while a line is being delivered.
    private static LogCallback[] s_subscribers = [];
    private static readonly object s_gate = new();
    private static readonly bool[] s_captureStackTrace = [true, true, true, true, true];

    [ThreadStatic] private static int t_depth;

    public static event LogCallback LogMessageReceived
    {
        add
        {
            lock (s_gate) s_subscribers = [.. s_subscribers, value];
        }
        remove
        {
            lock (s_gate)
            {
                int i = Array.LastIndexOf(s_subscribers, value);
                if (i < 0) return;
                var next = new List<LogCallback>(s_subscribers);
                next.RemoveAt(i);
                s_subscribers = next.ToArray();
            }
        }
    }

    /// <summary>Whether lines of a kind carry the caller's stack trace (exceptions always carry their own).</summary>
    public static void SetStackTraceCapture(LogType type, bool capture)
    {
        if ((uint)type >= (uint)s_captureStackTrace.Length)
            throw new ArgumentOutOfRangeException(nameof(type), type, "Not a log kind: expected Error, Assert, Warning, Log or Exception.");
        s_captureStackTrace[(int)type] = capture;
    }

    public static void Log(object? message) => Write(LogType.Log, message, null);
    public static void Log(object? message, EngineObject? context) => Write(LogType.Log, message, context);
    public static void LogWarning(object? message) => Write(LogType.Warning, message, null);
    public static void LogWarning(object? message, EngineObject? context) => Write(LogType.Warning, message, context);
    public static void LogError(object? message) => Write(LogType.Error, message, null);
    public static void LogError(object? message, EngineObject? context) => Write(LogType.Error, message, context);
    public static void LogAssert(object? message) => Write(LogType.Assert, message, null);
    public static void LogAssert(object? message, EngineObject? context) => Write(LogType.Assert, message, context);
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, string.Format(format, args), null);

    /// <summary>
    /// Writes an Exception line: "Type: message" and the exception's own stack trace, or the caller's
    /// stack for an exception that was made but never thrown.
    /// </summary>
    public static void LogException(Exception exception) => LogException(exception, null);

    public static void LogException(Exception exception, EngineObject? context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        LogException(exception, context, exception.StackTrace ?? CallerStackTrace());
    }

    /// <summary>An exception line whose message says where it happened: "Type: " + prefix + message.</summary>
    internal static void LogException(Exception exception, EngineObject? context, string prefix, string stackTrace) =>
        Deliver($"{exception.GetType().Name}: {prefix}{exception.Message}", stackTrace, LogType.Exception);

    internal static void LogException(Exception exception, EngineObject? context, string stackTrace) =>
        Deliver($"{exception.GetType().Name}: {exception.Message}", stackTrace, LogType.Exception);

    /// <summary>The current stack with file and line, starting at the first frame outside the log.</summary>
    internal static string CallerStackTrace()
    {
        var frames = new StackTrace(1, fNeedFileInfo: true).GetFrames();
        int first = 0;
        while (first < frames.Length && frames[first].GetMethod()?.DeclaringType == typeof(EngineLog)) first++;
        return new StackTrace(frames[first..]).ToString();
    }

    /// <summary>Writes an Assert line when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, object? message = null)
    {
        if (!condition) Write(LogType.Assert, message ?? "Assertion failed", null);
    }

    private static void Write(LogType type, object? message, EngineObject? context)
    {
        string text = message?.ToString() ?? "Null";
        // File and line lookups read debug symbols: worth it for problems, too slow for every information line.
        string trace = s_captureStackTrace[(int)type] ? new StackTrace(2, fNeedFileInfo: type != LogType.Log).ToString() : "";
        Deliver(text, trace, type);
    }

    private static void Deliver(string condition, string stackTrace, LogType type)
    {
        // A subscriber that logs from inside its callback would otherwise recurse without end.
        if (t_depth > 4) return;
        t_depth++;
        try
        {
            foreach (var subscriber in s_subscribers)
            {
                try
                {
                    subscriber(condition, stackTrace, type);
                }
                catch (Exception e)
                {
                    Console.Error.WriteLine($"log subscriber failed: {e.GetType().Name}: {e.Message}");
                }
            }
        }
        finally
        {
            t_depth--;
        }
    }
}
