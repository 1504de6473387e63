using Tesvalk.Engine;

public static partial class ZipUtility
{
    /// <summary>
    /// Where error lines go. Failures are caught at this class's boundary and reported here rather
    /// than raised; they reach the engine log as errors, tests capture them here.
    /// </summary>
    internal static Action<string> LogError = line => EngineLog.LogError(line);
}
