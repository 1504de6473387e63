/*
 * Finds bundle entries by name and turns their stored bytes into assets for the public load
 * methods. Find yields an index that addresses both _index.Entries and _objects; LoadEntry returns
 * the object cached there or has ReadEntry fetch the bytes, then decodes and caches. The loading
 * methods call ThrowIfUnloaded first, because Unload clears _memory, and a null _memory sends
 * ReadEntry to _filePath, which is null for a bundle loaded from memory.
 */
using Microsoft.Win32.SafeHandles;

namespace Tesvalk.Engine;

public sealed partial class AssetBundle
{
    /// <summary>Index of the entry for a name: exact entry name first, then the resource-path key.</summary>
    private int Find(string name, Type? type = null)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        string normalized = AssetPaths.Normalize(name);
        // An exact name settles the search: if its kind does not fit, the result is -1 and the key
        // candidates are not tried.
        if (_byName.TryGetValue(normalized, out int exact))
            return type is null || KindFits(exact, type) ? exact : -1;
        if (!_byKey.TryGetValue(AssetPaths.LookupKey(normalized), out var candidates))
            return -1;
        if (type is null)
            return candidates[0];
        // Candidates are in index order, so the first fitting entry wins.
        foreach (int i in candidates)
            if (KindFits(i, type))
                return i;
        return -1;
    }

    /// <summary>Whether an entry can yield <paramref name="type"/>, told from its kind without decoding.</summary>
    private bool KindFits(int entry, Type type)
    {
        var produced = AssetDecoders.ResultType(_index.Entries[entry].Kind);
        // A kind with no known result type passes, and so does a request for a subtype; LoadAsset
        // therefore checks the decoded object again.
        return produced is null || type.IsAssignableFrom(produced) || produced.IsAssignableFrom(type);
    }

    private EngineObject LoadEntry(int i)
    {
        // A destroyed object counts as absent and is decoded anew.
        if (_objects[i] is { IsDestroyed: false } cached)
            return cached;
        var e = _index.Entries[i];
        var bytes = ReadEntry(i);
        var asset = AssetDecoders.Decode(new AssetDecodeRequest(e.Name, e.Kind, bytes, $"{sourceName}:{e.Name}", lookup));
        _objects[i] = asset;
        return asset;
    }

    private byte[] ReadEntry(int i)
    {
        var e = _index.Entries[i];
        if (_memory is not null)
            return _memory.AsSpan((int)e.Offset, e.Length).ToArray();
        using var handle = File.OpenHandle(_filePath!, FileMode.Open, FileAccess.Read, FileShare.Read);
        // The file is reopened for each read, and the checked offsets hold only for the length
        // seen at load.
        if (RandomAccess.GetLength(handle) != _fileLength)
            throw new BundleFormatException(sourceName, "the file changed size since the bundle was loaded");
        var bytes = new byte[e.Length];
        if (ReadFully(handle, bytes, e.Offset) != e.Length)
            throw new BundleFormatException(sourceName, $"the file ended inside asset '{e.Name}'");
        return bytes;
    }

    private static int ReadFully(SafeFileHandle handle, byte[] buffer, long offset)
    {
        int total = 0;
        // One read may return fewer bytes than asked; zero means the end of the file, and the
        // short total tells the caller.
        while (total < buffer.Length)
        {
            int n = RandomAccess.Read(handle, buffer.AsSpan(total), offset + total);
            if (n <= 0)
                break;
            total += n;
        }
        return total;
    }

    private void ThrowIfUnloaded()
    {
        if (isUnloaded)
            throw new InvalidOperationException($"The bundle '{Name}' ({sourceName}) has been unloaded.");
    }
}
