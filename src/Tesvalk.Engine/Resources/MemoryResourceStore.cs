using System.Text;

namespace Tesvalk.Engine;

/// <summary>Resource files held in memory, for tests and generated content. Paths are case-sensitive.</summary>
public sealed class MemoryResourceStore : IResourceStore
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a file.</summary>
    public MemoryResourceStore Add(string path, byte[] bytes)
    {
        var rel = ResourcePath.Normalize(path) ?? throw new ArgumentException($"invalid resource path '{path}'", nameof(path));
        _files[rel] = bytes;
        return this;
    }

    /// <summary>Adds or replaces a text file, stored as UTF-8 without a byte-order mark.</summary>
    public MemoryResourceStore Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public bool Remove(string path) => ResourcePath.Normalize(path) is { } rel && _files.Remove(rel);

    public Stream? Open(string path) =>
        ResourcePath.Normalize(path) is { } rel && _files.TryGetValue(rel, out var bytes) ? new MemoryStream(bytes, writable: false) : null;

    public bool Exists(string path) => ResourcePath.Normalize(path) is { } rel && _files.ContainsKey(rel);

    public void FindByStem(string pathWithoutExtension, List<string> results)
    {
        var stem = ResourcePath.Normalize(pathWithoutExtension);
        if (stem is null) return;
        int start = results.Count;
        foreach (var key in _files.Keys)
        {
            if (key != stem && ResourcePath.Stem(key) == stem) results.Add(key);
        }
        results.Sort(start, results.Count - start, StringComparer.Ordinal);
    }
}
