namespace Tesvalk.Engine;

/// <summary>Stores stacked on one another: a path is looked up from the top store down, the first that has it wins.</summary>
public sealed class ResourceStack : IResourceStore
{
    private readonly List<IResourceStore> _stores = new();

    /// <summary>The stores, top first.</summary>
    public IReadOnlyList<IResourceStore> Stores => _stores;

    /// <summary>Puts a store on top: its files hide those of the stores below.</summary>
    public void Push(IResourceStore store) => _stores.Insert(0, store ?? throw new ArgumentNullException(nameof(store)));

    /// <summary>Puts a store at the bottom: it serves only what the others lack.</summary>
    public void Append(IResourceStore store) => _stores.Add(store ?? throw new ArgumentNullException(nameof(store)));

    public bool Remove(IResourceStore store) => _stores.Remove(store);

    public void Clear() => _stores.Clear();

    public Stream? Open(string path)
    {
        foreach (var s in _stores)
        {
            if (s.Open(path) is { } stream) return stream;
        }
        return null;
    }

    public bool Exists(string path)
    {
        foreach (var s in _stores)
        {
            if (s.Exists(path)) return true;
        }
        return false;
    }

    public void FindByStem(string pathWithoutExtension, List<string> results)
    {
        foreach (var s in _stores)
        {
            int before = results.Count;
            s.FindByStem(pathWithoutExtension, results);
            for (int i = results.Count - 1; i >= before; i--)
            {
                if (results.IndexOf(results[i]) < i) results.RemoveAt(i);
            }
        }
    }

    /// <summary>The whole file, or null.</summary>
    public byte[]? ReadAllBytes(string path)
    {
        using var stream = Open(path);
        if (stream is null) return null;
        if (stream is MemoryStream ms && ms.TryGetBuffer(out var segment) && segment.Offset == 0 && segment.Count == segment.Array!.Length)
            return segment.Array;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
