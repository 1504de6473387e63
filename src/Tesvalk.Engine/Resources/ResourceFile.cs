namespace Tesvalk.Engine;

/// <summary>A resource file handed to a kind's loader: the stored path (with extension) and its bytes.</summary>
public readonly record struct ResourceFile(string StoredPath, byte[] Bytes)
{
    /// <summary>File name without folders and extension: the loaded asset's name.</summary>
    public string Name => ResourcePath.Name(StoredPath);
}
