namespace Tesvalk.Engine;

/// <summary>
/// The bytes of an asset (image, sound, font, description) cannot be decoded. The message starts
/// with the source name (file or bundle entry) so that a log line alone says which asset is bad.
/// </summary>
public class AssetFormatException : Exception
{
    public AssetFormatException(string sourceName, string problem, Exception? inner = null)
        : base($"{sourceName}: {problem}", inner)
    {
        SourceName = sourceName;
        Problem = problem;
    }

    /// <summary>The file path or "bundle:entry" the bytes came from.</summary>
    public string SourceName { get; }

    /// <summary>What is wrong, without the source name.</summary>
    public string Problem { get; }
}
