namespace Tesvalk.Engine;

/// <summary>
/// A bundle file is damaged: truncated, not a bundle, or its index contradicts the file. The message
/// names the file and what is wrong; nothing of the bundle is loaded or cached.
/// </summary>
public sealed class BundleFormatException : Exception
{
    public BundleFormatException(string sourceName, string problem)
        : base($"{sourceName}: bad bundle: {problem}")
    {
        SourceName = sourceName;
        Problem = problem;
    }

    public string SourceName { get; }

    public string Problem { get; }
}
