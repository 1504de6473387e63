/*
 * Serves files under one root folder, fixed at construction, when the folder must exist. Open and
 * Exists go through FullPath, which turns a stored path into a disk path or null; null reads as a
 * missing file. FindByStem lists one folder, without descending, and returns '/'-separated stored
 * paths.
 */
namespace Tesvalk.Engine;

/// <summary>Resource files in a folder of the game (e.g. <c>game/Resources</c>). Paths can't leave the folder.</summary>
public sealed class FolderResourceStore : IResourceStore
{
    private readonly string _root;

    public FolderResourceStore(string folder)
    {
        _root = Path.GetFullPath(folder);
        if (!Directory.Exists(_root)) throw new DirectoryNotFoundException($"resource folder not found: {folder}");
    }

    public string Folder => _root;

    public Stream? Open(string path)
    {
        var full = FullPath(path);
        return full is not null && File.Exists(full) ? File.OpenRead(full) : null;
    }

    public bool Exists(string path)
    {
        var full = FullPath(path);
        return full is not null && File.Exists(full);
    }

    public void FindByStem(string pathWithoutExtension, List<string> results)
    {
        var rel = ResourcePath.Normalize(pathWithoutExtension);
        if (rel is null) return;
        int slash = rel.LastIndexOf('/');
        string dirRel = slash < 0 ? "" : rel[..slash];
        string file = slash < 0 ? rel : rel[(slash + 1)..];
        string dir = Path.Combine(_root, dirRel);
        if (!Directory.Exists(dir)) return;
        foreach (var f in Directory.EnumerateFiles(dir))
        {
            string fileName = Path.GetFileName(f);
            // An exact name match is left out; BuiltinResources.Load adds that one itself through
            // Exists.
            if (ResourcePath.Stem(fileName) == file && fileName != file)
                results.Add(dirRel.Length == 0 ? fileName : dirRel + "/" + fileName);
        }
        results.Sort(StringComparer.Ordinal);
    }

    private string? FullPath(string path)
    {
        var rel = ResourcePath.Normalize(path);
        if (rel is null) return null;
        var full = Path.GetFullPath(Path.Combine(_root, rel));
        // The separator belongs to the prefix: with root "/game/Resources",
        // "/game/Resources2/a.txt" would otherwise pass.
        return full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
