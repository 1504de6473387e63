namespace Tesvalk.Engine;

/// <summary>Kind of a log stream line. The numbers are stable: stored settings and scripts use them.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
