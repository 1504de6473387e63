using System.Globalization;
using System.Text;
using Tesvalk.Engine;

namespace Vek;

/// <summary>
/// The host's one logging front: drops lines below <see cref="logLevel"/>, prefixes the local time
/// ("yy/MM/dd HH:mm:ss") and "[tag]", and writes the line to the engine log at the level's severity.
/// Main thread only: one builder is reused for every line.
/// </summary>
public static class Log
{
    /// <summary>Lines whose level is below this are dropped; 0 lets everything through.</summary>
    public static int logLevel = 0;

    /// <summary>Kept for scripts; the logging path does not read it.</summary>
    public static string deviceName = "";

    /// <summary>Kept for scripts; the logging path does not read it.</summary>
    public static string logIgnoreModule = "";

    private static StringBuilder? s_logMessage;

    /// <summary>The clock lines are stamped with; tests pin it.</summary>
    internal static Func<DateTime> Now = () => DateTime.Now;

    public static void Debug(string message, string module, Component? theObject = null) => Write(1, module, message);

    public static void Info(string message, string module, Component? theObject = null) => Write(2, module, message);

    public static void Waring(string message, string module, Component? theObject = null) => Write(3, module, message);

    public static void Error(string message, string module, Component? theObject = null) => Write(4, module, message);

    public static void Debug(string module, string format, params object?[] args) => WriteFormat(1, module, format, args);

    public static void Info(string module, string format, params object?[] args) => WriteFormat(2, module, format, args);

    public static void Waring(string module, string format, params object?[] args) => WriteFormat(3, module, format, args);

    public static void Error(string module, string format, params object?[] args) => WriteFormat(4, module, format, args);

    private static void WriteFormat(int level, string module, string format, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string message = format;
        if (args.Length > 0)
        {
            try
            {
                message = string.Format(CultureInfo.CurrentCulture, format, args);
            }
            catch (FormatException e)
            {
                // A bad format is the caller's bug; it still gets a line, as an error with where it came from.
                message = e.StackTrace ?? e.Message;
                level = 4;
            }
        }
        Write(level, module, message);
    }

    private static void Write(int level, string module, string message)
    {
        if (logLevel > level) return;
        var line = s_logMessage ??= new StringBuilder(1024);
        line.Append(Now().ToString("yy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture))
            .Append('[').Append(module).Append(']').Append(message);
        string text = line.ToString();
        line.Clear();
        switch (level)
        {
            case 1:
            case 2:
                EngineLog.Log(text);
                break;
            case 3:
                EngineLog.LogWarning(text);
                break;
            case 4:
            case 5:
                EngineLog.LogError(text);
                break;
        }
    }
}
