public static partial class ZipUtility
{
    /// <summary>
    /// Where error lines go. Failures are caught at this class's boundary and reported here rather
    /// than raised; the host points it at the engine log, tests capture it.
    /// </summary>
    internal static Action<string> LogError = line => Console.Error.WriteLine(line);
}
